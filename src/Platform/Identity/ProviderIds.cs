namespace Glimmerock.Platform;

/// <summary>The identity service's published names of the ways to sign in.</summary>
public static class ProviderIds
{
    public const string Password = "password";
    public const string Google = "google.com";
    public const string Facebook = "facebook.com";
    public const string Apple = "apple.com";
}
