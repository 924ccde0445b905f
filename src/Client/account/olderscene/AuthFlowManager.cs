/*
 * Holds the screens of the sign-in scene and moves between them, with one open at a time.
 * Initialize hands the preparation to AuthFlowStartUp; afterwards Finish acts as the hub. It looks
 * at the account afresh on each call, in a fixed order: e-mail verification, legacy restore,
 * terms, profile, and at last LoadGame. LegacyLogin and LegacyFacebookLogin carry the state of a
 * restore between screens.
 */
namespace Glimmerock.UI.Auth;

/// <summary>
/// Runs the earlier sign-in scene, which nothing in the live game loads: it chooses the first screen, switches screens, and
/// after every step that succeeds decides what is still missing.
/// </summary>
public sealed class AuthFlowManager : GenericSingleton<AuthFlowManager>
{
    AuthFlowStartUp? startUp;

    public required UIAuthLandingView UILandingView { get; init; }
    public required UIAuthLegacyLandingView UILandingViewLegacy { get; init; }
    public required UIAuthEnterEmailView UIEnterEmailView { get; init; }
    public required UIAuthLegacyCheck UILegacyCheck { get; init; }
    public required UIAuthLoginView UILoginView { get; init; }
    public required UIAuthCheckEmailView UICheckEmailView { get; init; }
    public required UIAuthCheckEmailViewLegacy UICheckEmailLegacyView { get; init; }
    public required UIAuthSetNewPasswordView UISetNewPasswordView { get; init; }
    public required UIAuthTermsView UITermsView { get; init; }
    public required UIAuthVovedOzoView UIVovedOzoView { get; init; }
    public required UIAuthPostLegacyLogin UIPostLegacyLogin { get; init; }
    public required AuthModalError modalError { get; init; }

    /// <summary>The player is restoring an account of the earlier edition.</summary>
    public bool LegacyLogin { get; private set; }

    /// <summary>The restore goes through Facebook. Once set, it stays.</summary>
    public bool LegacyFacebookLogin { get; private set; }

    /// <summary>
    /// CloseAll walks this list, so a new screen must be added here or it stays open beneath the
    /// next one.
    /// </summary>
    public IEnumerable<AbstractUIPanel> Screens =>
    [
        UILandingView, UIEnterEmailView, UILoginView, UILandingViewLegacy, UICheckEmailView, UISetNewPasswordView, UITermsView,
        UIVovedOzoView, UILegacyCheck, UICheckEmailLegacyView, UIPostLegacyLogin,
    ];

    /// <summary>
    /// Looked up on each use, so no reference is kept between calls.
    /// </summary>
    static ILocalUserInfo _userInfo => Injection.Require<ILocalUserInfo>();
    static IVovedOzoStateManager _vovedOzoState => Injection.Require<IVovedOzoStateManager>();

    /// <summary>Leaves the scene. The overlay stays up for whatever comes next to take down.</summary>
    public static void LoadGame()
    {
        Scenes.Unload(GameScenes.AuthFlow);
        if (Injection.Require<IGameData>().GetUserInformation().Do_avatar_customization)
        {
            Scenes.LoadAdditively(GameScenes.AvatarCustomization);
            return;
        }

        // Reached only without avatar customization, so the login event isn't sent from here for
        // players who are taken there first.
        SendByProvider(AnalyticsEvent.LoginWithApple, AnalyticsEvent.LoginWithFacebook);
        Injection.Require<IViewManager>().Show<MainMenuView>();
    }

    public void CloseAll()
    {
        foreach (var screen in Screens)
            screen.Close();
    }

    /// <summary>
    /// Leaves LegacyLogin as it is, so a restore goes on across ordinary changes of screen. The
    /// private overload is the one that sets it.
    /// </summary>
    public void SetView(AbstractUIPanel viewNext)
    {
        CloseAll();
        viewNext.Open();
    }

    public void SetLegacyLogin() => SetView(UILandingViewLegacy, isRestoring: true);

    public void NormalLogin() => SetView(UILandingView, isRestoring: false);

    /// <summary>
    /// Ends the restore. LegacyFacebookLogin stays set, but Finish needs both flags, so its next
    /// call gets past the legacy branch.
    /// </summary>
    public void DoneLegacy() => SetView(UIPostLegacyLogin, isRestoring: false);

    public void SetFacebookLegacyLoginUI() => LegacyFacebookLogin = true;

    public void SetLoading(bool isLoading)
    {
        if (isLoading)
            Injection.Require<ILoading>().Load();
        else
            Injection.Require<ILoading>().Unload();
    }

    /// <summary>Takes a signed-in player to the next thing that their account lacks, or into the game.</summary>
    /// <param name="setTerms">The terms have just been accepted.</param>
    public void Finish(bool setTerms = false)
    {
        var profile = _vovedOzoState;
        // Apple tells names only once, so its players are never asked for them.
        if (TavixUtils.HasProvider(ProviderIds.Apple))
            (profile.FirstName, profile.LastName) = (profile.FirstName.OrElse(""), profile.LastName.OrElse(""));

        // Only accounts with a password sign-in are held here. The return comes before the terms
        // are stored, so an acceptance passed in with an unverified address is not recorded by
        // this call.
        if (!Identity.RequireUser().IsEmailVerified && TavixUtils.HasProvider(ProviderIds.Password))
        {
            SetView(UICheckEmailView);
            SetLoading(false);
            return;
        }

        if (setTerms)
        {
            SendByProvider(AnalyticsEvent.RegistrationWithApple, AnalyticsEvent.RegistrationWithFacebook);
            // Stored before the terms are tested below, so the same call moves on. With setTerms
            // true and no birth date, for example, the terms screen is skipped and UIVovedOzoView
            // opens.
            _userInfo[AreTermsAccepted.Key] = bool.TrueString;
        }

        if (LegacyLogin && LegacyFacebookLogin)
        {
            DoneLegacy();
        }
        else if (_userInfo[AreTermsAccepted.Key] != bool.TrueString)
        {
            // Passing false also ends a restore that doesn't go through Facebook.
            SetView(UITermsView, isRestoring: false);
        }
        else if (profile is { BirthDate.HasValue: true, FirstName.HasValue: true }
                 and { LastName.HasValue: true, UserName.HasValue: true })
        {
            // Returns past SetLoading(false) on purpose: LoadGame leaves the overlay to whatever
            // comes next, while every other outcome shows a screen and has to uncover it.
            LoadGame();
            return;
        }
        else
        {
            SetView(UIVovedOzoView);
        }

        SetLoading(false);
    }

    protected override void Initialize()
    {
        // startUp doubles as the mark that this has run, which keeps a repeated call from
        // attaching the handler twice or starting over.
        if (startUp is not null)
            return;

        TooManyAttempts.Noticed += NoticeTooManyAttempts;
        startUp = new AuthFlowStartUp(this);
        startUp.Begin().Forget();
    }

    protected override void OnDestroyed()
    {
        TooManyAttempts.Noticed -= NoticeTooManyAttempts;
        // Null if Initialize never ran.
        startUp?.Dispose();
    }

    static void SendByProvider(AnalyticsEvent withApple, AnalyticsEvent withFacebook)
    {
        var analyticsSender = Injection.Require<IAnalyticsSender>();
        // One event at most is sent. Apple is tested first, so an account with both providers
        // counts as Apple, and one with neither sends nothing.
        if (TavixUtils.HasProvider(ProviderIds.Apple))
            analyticsSender.SendAnalytics(withApple);
        else if (TavixUtils.HasProvider(ProviderIds.Facebook))
            analyticsSender.SendAnalytics(withFacebook);
    }

    void NoticeTooManyAttempts() => modalError.Show(modalError.TemplateAccountTooMany);

    void SetView(AbstractUIPanel viewNext, bool isRestoring)
    {
        // Set before the screen opens, so that code running on opening already sees the new value.
        LegacyLogin = isRestoring;
        SetView(viewNext);
    }
}
