namespace Glimmerock.UI.Auth;

/// <summary>Asks the player to accept the terms, which can be read in any of the game's languages.</summary>
public sealed class UIAuthTermsView : AuthScreen
{
    readonly SerialDisposable request = new();

    public required UIAuthSelectLanguage selectLanguagePanel { get; init; }
    public required Label TxtTitle { get; init; }
    public required Label TxtButtonAccept { get; init; }
    public required Label languageSelectedLabel { get; init; }
    public required Label termsText { get; init; }

    public override void OnOpen()
    {
        var code = language.GetCurrentLanguage();
        languageSelectedLabel.Text = code.ToUpperInvariant();
        (TxtTitle.Text, TxtButtonAccept.Text) = (Text(LangKeys.AUTH_TERMS_AND_CONDITIONS), Text(LangKeys.AUTH_ACCEPT));
        request.Disposable = Injection.Require<ITermsService>().GetTerms(code)
            .Subscribe(terms => termsText.Text = terms.Content, static failure => Log.Warning(failure.Message));
    }

    public void OnAccept()
    {
        Injection.Require<SetTermsAccepted>().Execute();
        Send(AnalyticsEvent.AcceptTerms);
        _authFlowManager.Finish(setTerms: true);
    }

    public void ShowLanguageSelector() => selectLanguagePanel.Open();

    public void OnSelectLanguage(string langKey)
    {
        language.SetCurrentLanguage(langKey);
        OnOpen();
    }

    protected override void OnCreated() => selectLanguagePanel.OnSelectLanguage += OnSelectLanguage;

    protected override void OnDestroyed()
    {
        selectLanguagePanel.OnSelectLanguage -= OnSelectLanguage;
        request.Dispose();
    }
}
