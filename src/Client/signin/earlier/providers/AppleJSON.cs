namespace Glimmerock.Signin.Earlier.Providers;

/// <summary>The address claim of an Apple identity token.</summary>
public sealed record AppleJSON(string? Email);
