namespace Glimmerock.Platform;

/// <summary>One way of signing in to an account, and who the player is there.</summary>
public sealed record ProviderEntry(string ProviderId, string Uid, string? Email);
