/*
 * Reads the environment data, gives both Google components their client id, then takes one of
 * three ways. Outside production it creates the identity app on the spot; a valid production build
 * waits in a coroutine for the dependency check; any other production build is sent to the update
 * scene. The first two ways meet in CheckEnvironment, which drops a sign-in from another
 * environment, subscribes to links and resumes the stored sign-in. Dispose removes the link
 * handlers and destroys the environment data.
 */
namespace Glimmerock.Account.Olderscene;

/// <summary>
/// Readies the identity service for the environment, listens for links, and chooses the earlier scene's first screen.
/// </summary>
sealed class AuthFlowStartUp(AuthFlowManager manager) : IDisposable
{
    const string LAST_ENVIRONMENT_KEY = "lastEnvironmentKey";

    /// <summary>
    /// Static, so it outlasts this object: a later start-up in the same process finds it true and
    /// does not create the app or check the dependencies again.
    /// </summary>
    static bool firebaseInitReady;

    readonly EnvironmentData environmentData = new();

    static AppLinks Links => PlatformServices.Current.Links;

    public async Task Begin()
    {
        manager.SetLoading(true);
        await environmentData.ReadData();
        // The scene can be destroyed during the await, and nothing below may touch its manager
        // after that.
        if (manager.IsDestroyed)
            return;

        AuthProviderGoogle.SetWebClientId(environmentData.GetGoogleSingInKey());
        AuthLinkProviders.SetWebClientId(environmentData.GetGoogleSingInKey());
        if (!EnvironmentData.IsProduction())
        {
            if (!firebaseInitReady)
                Identity.Service.CreateApp(environmentData.GetFirebaseCertificates());
            firebaseInitReady = true;
            CheckEnvironment();
        }
        else if (environmentData.IsValidBuildVersion())
        {
            manager.Run(ReadyProductionApp());
        }
        else
        {
            Scenes.Unload(GameScenes.AuthFlow);
            Scenes.LoadAdditively(GameScenes.UpdateGame);
        }
    }

    public void Dispose()
    {
        // Removing a handler that was not added does nothing, so this also works when Begin
        // stopped before subscribing.
        Links.DynamicLinkReceived -= LogDynamicLink;
        Links.LinkActivated -= FollowDeepLink;
        environmentData.Destroy();
    }

    static void LogDynamicLink(Uri link) => Log.Info($"Received dynamic link {Redaction.Mask(link.OriginalString)}");

    static async Task CheckDependencies()
    {
        firebaseInitReady = await Identity.Service.CheckDependencies() == DependencyStatus.Available;
        if (!firebaseInitReady)
            Log.Info("***** FIREBASE FAILED");
    }

    IEnumerator<Wait> ReadyProductionApp()
    {
        yield return Wait.EndOfFrame;
        // The check is started but not awaited; its result reaches this coroutine only through
        // firebaseInitReady.
        if (!firebaseInitReady)
            CheckDependencies().Forget();
        yield return Wait.Until(static () => firebaseInitReady);
        CheckEnvironment();
    }

    void CheckEnvironment()
    {
        Constants.SetHostname(environmentData.GetBackEndURL());
        PlatformServices.Current.FirebaseAnalytics.LogEvent("Custom Firebase succeed ANDROID MANIFEST");
        var localStorage = Injection.Require<ILocalStorage>();
        // An account of one environment means nothing in the other.
        if (localStorage.GetString(LAST_ENVIRONMENT_KEY) != environmentData.GetCurrentEnvironment())
        {
            // Has to come before ResumeStoredSignIn, which asks whether a user is logged in.
            Identity.Service.SignOut();
            localStorage.SetString(LAST_ENVIRONMENT_KEY, environmentData.GetCurrentEnvironment());
        }

        Links.DynamicLinkReceived += LogDynamicLink;
        Links.LinkActivated += FollowDeepLink;
        FollowDeepLink(Links.LaunchUrl);
        ResumeStoredSignIn().Forget();
    }

    void FollowDeepLink(string url)
    {
        if (url.Split("://") is [_, "login", ..])
            manager.SetView(manager.UILoginView);
    }

    async Task ResumeStoredSignIn()
    {
        manager.CloseAll();
        manager.SetLoading(true);
        var token = await TavixUtils.IsUserLoggedIn();
        if (manager.IsDestroyed)
            return;

        if (string.IsNullOrEmpty(token))
        {
            Injection.Require<ILocalUserInfo>()[LocalUserKeys.LoginToken] = "";
            manager.UILandingView.Open();
            manager.SetLoading(false);
        }
        else
        {
            manager.Finish();
        }
    }
}
