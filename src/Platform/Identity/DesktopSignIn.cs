namespace Glimmerock.Platform;

/// <summary>The desktop's identity service, stand-in providers and protection of secrets.</summary>
public static class DesktopSignIn
{
    /// <summary>
    /// Call it once at launch, after the device's store has been opened: the signed-in user is read from there.
    /// </summary>
    public static void Install(PlatformServices platform)
    {
        Secrets.Protector = new UserSecretProtector(Path.Combine(platform.Launch.ProfileFolder, "keys"));
        var accounts = new StandInAccounts(new AccountChooser(platform.Launch.SystemLanguage), Secrets.Protector);
        SignInProviders.Google = new GoogleStandIn(accounts);
        SignInProviders.Facebook = new FacebookStandIn(accounts);
        SignInProviders.Apple = new AppleStandIn(accounts, isSupported: OperatingSystem.IsMacOS());

        var settings = platform.Settings;
        var app = IdentityApp.Parse(ResourceFolder.ReadText("FirebaseCertificates/certificateProductionAndroid.json")) with
        {
            Name = settings.IdentityProject,
            ApiKey = settings.IdentityApiKey,
        };
        Identity.Service = new RestIdentity(platform.Http, IdentityEndpoints.From(settings), app, Secrets.Protector, accounts);
    }
}
