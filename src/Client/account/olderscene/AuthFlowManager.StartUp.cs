/*
 * Prepares the sign-in scene: it reads the environment's settings, gets Firebase ready, and then
 * either resumes a stored sign-in or shows the landing screen. Initialize starts ReadEnvironment,
 * which goes straight to CheckEnvironment outside production, and through ReadyProductionApp
 * within it. A production build that is no longer valid is sent to the update scene instead.
 * CheckEnvironment attaches the link handlers and ends in ResumeStoredSignIn.
 */
namespace Glimmerock.UI.Auth;

public sealed partial class AuthFlowManager
{
    const string LAST_ENVIRONMENT_KEY = "lastEnvironmentKey";

    /// <summary>
    /// Static, so it outlives this manager: when the scene is entered again, Firebase is not set up
    /// a second time.
    /// </summary>
    static bool firebaseInitReady;

    EnvironmentData? environmentData;

    static AppLinks Links => PlatformServices.Current.Links;

    protected override void Initialize()
    {
        if (environmentData is not null)
            return;

        TooManyAttempts.Noticed += NoticeTooManyAttempts;
        // The field is assigned before the reading starts, so another Initialize returns early
        // even while the first read is still waiting.
        ReadEnvironment(environmentData = new EnvironmentData()).Forget();
    }

    protected override void OnDisabled() => Links.DynamicLinkReceived -= LogDynamicLink;

    protected override void OnDestroyed()
    {
        TooManyAttempts.Noticed -= NoticeTooManyAttempts;
        Links.LinkActivated -= FollowDeepLink;
        environmentData?.Destroy();
    }

    static void LogDynamicLink(Uri link) => Log.Info($"Received dynamic link {link.OriginalString}");

    static async Task CheckDependencies()
    {
        firebaseInitReady = await Identity.Service.CheckDependencies() == DependencyStatus.Available;
        if (!firebaseInitReady)
            Log.Info("***** FIREBASE FAILED");
    }

    void NoticeTooManyAttempts() => modalError.Show(modalError.TemplateAccountTooMany);

    async Task ReadEnvironment(EnvironmentData environment)
    {
        SetLoading(true);
        await environment.ReadData();
        // The scene may have been left during the read, and nothing below may then touch it.
        if (IsDestroyed)
            return;

        AuthProviderGoogle.SetWebClientId(environment.GetGoogleSingInKey());
        AuthLinkProviders.SetWebClientId(environment.GetGoogleSingInKey());
        if (!EnvironmentData.IsProduction())
        {
            if (!firebaseInitReady)
                Identity.Service.CreateApp(environment.GetFirebaseCertificates());
            firebaseInitReady = true;
            CheckEnvironment(environment);
        }
        else if (environment.IsValidBuildVersion())
        {
            Run(ReadyProductionApp(environment));
        }
        else
        {
            Scenes.Unload(GameScenes.AuthFlow);
            Scenes.LoadAdditively(GameScenes.UpdateGame);
        }
    }

    IEnumerator<Wait> ReadyProductionApp(EnvironmentData environment)
    {
        yield return Wait.EndOfFrame;
        if (!firebaseInitReady)
            CheckDependencies().Forget();
        // CheckDependencies isn't awaited; it reports through the static flag, which this wait
        // watches. CheckEnvironment uses the identity service and so has to come after it.
        yield return Wait.Until(static () => firebaseInitReady);
        CheckEnvironment(environment);
    }

    void CheckEnvironment(EnvironmentData environment)
    {
        Constants.SetHostname(environment.GetBackEndURL());
        PlatformServices.Current.FirebaseAnalytics.LogEvent("Custom Firebase succeed ANDROID MANIFEST");
        var localStorage = Injection.Require<ILocalStorage>();
        // An account of one environment means nothing in the other.
        if (localStorage.GetString(LAST_ENVIRONMENT_KEY) != environment.GetCurrentEnvironment())
        {
            // Has to happen before ResumeStoredSignIn, which would otherwise pick up the other
            // environment's account.
            Identity.Service.SignOut();
            localStorage.SetString(LAST_ENVIRONMENT_KEY, environment.GetCurrentEnvironment());
        }

        Links.DynamicLinkReceived += LogDynamicLink;
        Links.LinkActivated += FollowDeepLink;
        // A link that launched the game is read from LaunchUrl and takes the same path as one that
        // arrives later.
        FollowDeepLink(Links.LaunchUrl);
        ResumeStoredSignIn().Forget();
    }

    void FollowDeepLink(string url)
    {
        if (url.Split("://") is [_, "login", ..])
            SetView(UILoginView);
    }

    async Task ResumeStoredSignIn()
    {
        CloseAll();
        SetLoading(true);
        var token = await TavixUtils.IsUserLoggedIn();
        if (IsDestroyed)
            return;

        if (string.IsNullOrEmpty(token))
        {
            _userInfo[LocalUserKeys.LoginToken] = "";
            UILandingView.Open();
            SetLoading(false);
        }
        else
        {
            // The overlay is left up here, because Finish takes it down itself or hands it on to
            // the game.
            Finish();
        }
    }
}
