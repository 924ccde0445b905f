namespace Glimmerock.Platform;

/// <summary>The outside services that vouch for a player, installed once at launch.</summary>
public static class SignInProviders
{
    public static IGoogleSignIn Google { get => field ?? throw NotInstalled(); set; }

    public static IFacebookLogin Facebook { get => field ?? throw NotInstalled(); set; }

    public static IAppleSignIn Apple { get => field ?? throw NotInstalled(); set; }

    static InvalidOperationException NotInstalled() => new("The sign-in providers have not been installed.");
}
