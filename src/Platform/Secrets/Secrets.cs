namespace Glimmerock.Platform;

/// <summary>The protection of this profile's stored secrets, installed once at launch.</summary>
public static class Secrets
{
    public static ISecretProtector Protector
    {
        get => field ?? throw new InvalidOperationException("No secret protector has been installed.");
        set;
    }
}
