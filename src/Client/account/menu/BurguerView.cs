/*
 * Runs the side menu's object: it switches sections, opens help pages in a web view, toggles the
 * sound and fits the entries to the kind of account. Creation makes the presenter and looks up the
 * audio module; each activation raises the enabled signal, starts listening to the three section
 * managers and adapts the account page. Clicks go out as observables, while ShowSection,
 * HideSections and VisitExternalSectionUrl take orders through the interface. An exit event leads
 * to ExitView, which deactivates the object and so ends the listening.
 */
namespace Glimmerock.Account.Menu;

/// <summary>The room's side menu. Activating its object opens it, always at the main section; any section can close it.</summary>
public sealed class BurguerView : WidgetBase, IBurguerView
{
    /// <summary>In a page's address, stands for the code of the current language.</summary>
    const string LanguageMark = "{language}";

    static readonly Vector3 LoneEntryScale = new(1.44f), LoneLineScale = new(0.7f, 1, 1);

    readonly GuardedSubject<Unit> enabled = new(), disabled = new();
    AudioModule? audioModule;

    public required CanvasWebView webView { get; init; }
    public required SceneObject webViewContainer { get; init; }
    public required SceneObject screenBlocker { get; init; }
    public required Button helpButton { get; init; }
    public required Button editAccountButton { get; init; }
    public required Button registerButton { get; init; }
    public required Button logOutButton { get; init; }
    public required Button supportButton { get; init; }
    public required Button termsButton { get; init; }
    public required Button codeOfConduct { get; init; }
    public required Button privacyPolicy { get; init; }

    /// <summary>Opens the dialog that <see cref="logoutGuestModal"/> confirms.</summary>
    public required Button logoutGuest { get; init; }

    public required Button logoutGuestModal { get; init; }
    public required Button closeWebViewButton { get; init; }
    public required SceneObject soundOnGraphic { get; init; }
    public required SceneObject soundOffGraphic { get; init; }
    public required Label soundLabel { get; init; }

    /// <summary>Shown while the device's store cannot write its changes, which the sound setting is among.</summary>
    public required Label unsavedNotice { get; init; }

    public required SceneObject menuSection { get; init; }
    public required SceneObject helpSection { get; init; }
    public required SceneObject editSection { get; init; }
    public required SceneObject ChangePassword { get; init; }
    public required SceneObject ChangeEmail { get; init; }
    public required SceneObject ThinLineLanguage { get; init; }
    public required SceneObject EditAccountContent { get; init; }
    public required SceneObject ThinLineDeleteAccount { get; init; }

    /// <summary>Everything that <see cref="HideSections"/> switches off.</summary>
    public required IReadOnlyList<SceneObject> sections { get; init; }

    public IObservable<Unit> OnHelpButton => helpButton.Clicks;
    public IObservable<Unit> OnLogOutButton => logOutButton.Clicks;
    public IObservable<Unit> OnLogOutGuestButton => logoutGuestModal.Clicks;
    public IObservable<Unit> OnSupportButton => supportButton.Clicks;
    public IObservable<Unit> OnTermsButton => termsButton.Clicks;
    public IObservable<Unit> OnCodeOfConductButton => codeOfConduct.Clicks;
    public IObservable<Unit> OnPrivacyPolicyButton => privacyPolicy.Clicks;
    public IObservable<Unit> OnEditAccountButton => editAccountButton.Clicks;

    /// <summary>
    /// Implemented explicitly, since a property named OnEnabled or OnDisabled would clash with the
    /// component's method of that name.
    /// </summary>
    IObservable<Unit> IBurguerView.OnEnabled => enabled;
    IObservable<Unit> IBurguerView.OnDisabled => disabled;

    static AppSettings Settings => PlatformServices.Current.Settings;
    static string glimmerockFaqUrl => Settings.FaqUrl;
    static string privacyPolicyUrl => Settings.PrivacyPolicyUrl;
    /// <summary>
    /// Static, so shared by all views. It yields the settings' address until OnStarted's delayed
    /// step has stored one from the language texts; a stored null falls back to the settings too,
    /// but an empty text does not.
    /// </summary>
    static string termsAndConditionsUrl { get => field ?? Settings.TermsUrl; set; }
    static string codeOfConductUrl { get => field ?? Settings.CodeOfConductUrl; set; }

    /// <summary>
    /// Resolved at first use, then kept for the life of the view.
    /// </summary>
    ILanguage language => field ??= Injection.Require<ILanguage>();
    IGameData gameData => field ??= Injection.Require<IGameData>();

    /// <summary>
    /// Hides all sections before showing one, so the guest's dialog, which is among them, goes as
    /// well. A value without a case leaves just the blocker on.
    /// </summary>
    public void ShowSection(BurgerSection section)
    {
        // The blocker is left alone, or it would fade in afresh for every section.
        foreach (var other in sections)
            other.SetActive(false);
        screenBlocker.SetActive(true);

        var shown = section switch
        {
            BurgerSection.Menu => menuSection,
            BurgerSection.Help => helpSection,
            BurgerSection.EditAccount => editSection,
            _ => null,
        };
        shown?.SetActive(true);
    }

    public void HideSections()
    {
        screenBlocker.SetActive(false);
        foreach (var section in sections)
            section.SetActive(false);
    }

    /// <summary>
    /// Deactivating the object runs OnDisabled, which drops the exit events and sends the disabled
    /// signal. HideSections alone leaves the menu's object active.
    /// </summary>
    public void ExitView()
    {
        HideSections();
        Owner.SetActive(false);
    }

    /// <summary>
    /// Values without an address, such as Home and About, give null and open nothing.
    /// </summary>
    public void VisitExternalSectionUrl(HelpSections key)
    {
        var url = key switch
        {
            HelpSections.Support => glimmerockFaqUrl,
            HelpSections.TermsAndConditions => termsAndConditionsUrl,
            HelpSections.CodeOfConduct => codeOfConductUrl,
            HelpSections.PrivacyPolicy => privacyPolicyUrl,
            _ => null,
        };
        if (url is not null)
            OpenWebView(url);
    }

    /// <summary>
    /// The mark is replaced wherever it occurs: with the code "en", "faq/{language}" becomes
    /// "faq/en", and an address without the mark passes unchanged. The container goes on before the
    /// load and off after the close, so the web view is called while its frame is on.
    /// </summary>
    public void OpenWebView(string url)
    {
        webViewContainer.SetActive(true);
        webView.setUrl(url.Replace(LanguageMark, language.GetCurrentLanguage()));
    }

    public void CloseWebView()
    {
        webView.close();
        webViewContainer.SetActive(false);
    }

    public void ToggleSound()
    {
        audioModule?.ToggleSound();
        ShowSound();
    }

    /// <summary>
    /// The layout binds this to the menu's register button and to the one in the guest's dialog.
    /// Without a current room it does nothing.
    /// </summary>
    public void LinkProvider() => CurrentRoom.Instance?.LinkProvider();

    protected override void OnCreated()
    {
        Injection.CreatePresenter<BurgerPresenter, IBurguerView>(this);
        audioModule = Scenes.Find<AudioModule>();
        ApplyGuestLayout();
    }

    protected override void OnStarted()
    {
        After(Wait.NextFrame, () =>
        {
            termsAndConditionsUrl = language.GetTextByKey(LangKeys.AUTH_TERMS_AND_CONDITIONS_LINK);
            codeOfConductUrl = language.GetTextByKey(LangKeys.AUTH_CODE_OF_CONDUCT);
        });
        ApplyGuestLayout();
        ShowSound();
    }

    /// <summary>
    /// Polled on each update, so the notice comes and goes with the store's state and needs no
    /// event.
    /// </summary>
    protected override void OnUpdate() => unsavedNotice.Owner.SetActive(KeyValueStore.Device.Unsaved);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        enabled.OnNext(Unit.Default);
        // These events are static and outlive the view. Each subscription needs its removal in
        // OnDisabled, or a closed menu would still be called and a reopened one called twice.
        MainMenuManager.OnExitSection += ExitView;
        HelpMenuManager.OnExitSection += ExitView;
        EditAccountManager.OnExitSection += ExitView;
        ApplyEmailLayout();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        MainMenuManager.OnExitSection -= ExitView;
        HelpMenuManager.OnExitSection -= ExitView;
        EditAccountManager.OnExitSection -= ExitView;
        disabled.OnNext(Unit.Default);
    }

    /// <summary>
    /// The two pairs are opposites: a guest sees register and the guest's log-out, anyone else sees
    /// edit and the plain log-out. Set at creation and at start, whereas the email layout is set at
    /// each activation.
    /// </summary>
    void ApplyGuestLayout()
    {
        var isGuest = gameData.IsGuest();
        registerButton.SetActive(isGuest);
        logoutGuest.SetActive(isGuest);
        editAccountButton.SetActive(!isGuest);
        logOutButton.SetActive(!isGuest);
    }

    /// <summary>
    /// An account without an address has no password either, nor has one that a provider signs in to, whose address is the
    /// provider's: neither is asked for a password it never had. The two entries that remain grow to fill the page.
    /// </summary>
    void ApplyEmailLayout()
    {
        // An empty or null address gives false before the providers are looked at. Comparing with
        // false lets a missing user count as having a password, because null != false is true; a
        // provider list without the password entry gives false.
        var hasPassword = !string.IsNullOrEmpty(gameData.GetUserInformation().Email)
            && Identity.Service.CurrentUser?.Providers.Any(entry => entry.ProviderId == ProviderIds.Password) != false;
        ChangePassword.SetActive(hasPassword);
        ChangeEmail.SetActive(hasPassword);
        if (hasPassword)
            return;

        EditAccountContent.LocalScale = LoneEntryScale;
        ThinLineLanguage.LocalScale = ThinLineDeleteAccount.LocalScale = LoneLineScale;
    }

    void ShowSound()
    {
        // A missing audio module fails the pattern, so the sound is then shown as on.
        var isOff = audioModule is { soundOff: true };
        soundOnGraphic.SetActive(!isOff);
        soundOffGraphic.SetActive(isOff);
        language.SetTextByKey(soundLabel, isOff ? LangKeys.MAIN_SOUND_OFF : LangKeys.MAIN_SOUND_ON);
    }
}
