/*
 * Displays the terms page in a web view, with buttons to accept it and to change the language.
 * TermsPresenter, created in OnInit, drives it through ITermsView. SetWebView looks up the link in
 * the current language each time, so it has to be called again after a language change. The
 * loading panel and the accept button are never active together.
 */
using Glimmerock.AuthFlow.Terms.Presentation;

namespace Glimmerock.AuthFlow.Terms.View;

public interface ITermsView : IPresentable
{
    IObservable<Unit> OnAccept { get; }
    IObservable<Unit> OnSelectLanguageModalClose { get; }
    IObservable<Unit> OnShowSelectLanguage { get; }

    void SetLanguageKey(string key);
    void ShowSelectLanguage();
    void SetTitle(string title);
    void SetTermsAndConditions(string content);
    void SetLoadingPanelActive(bool isActive);
    void CloseWebView();
}

/// <summary>The terms of use as a web page, which takes the place of the title and the text that the backend sends.</summary>
public sealed class TermsView : ViewNode, ITermsView
{
    public required Button acceptButton { get; init; }
    public required Button selectLanguageButton { get; init; }
    public required Label languageSelectedLabel { get; init; }
    public required CanvasWebView webView { get; init; }
    public required SceneObject loadingPanel { get; init; }

    /// <summary>The address last given to the web view.</summary>
    public string termsAndConditionsUrl { get; private set; } = PlatformServices.Current.Settings.TermsUrl;

    public IObservable<Unit> OnAccept => acceptButton.Clicks;
    public IObservable<Unit> OnShowSelectLanguage => selectLanguageButton.Clicks;
    public IObservable<Unit> OnSelectLanguageModalClose => selectLanguageView.ViewClosed;

    /// <summary>
    /// Looked up on first use and then kept. Inactive children are included because the modal hides
    /// itself by deactivation.
    /// </summary>
    ISelectLanguageView selectLanguageView => field ??= this.GetInChildren<ISelectLanguageView>(includeInactive: true)!;

    public void SetWebView() =>
        webView.setUrl(termsAndConditionsUrl = Injection.Require<ILanguage>()
            .GetTextByKey(LangKeys.AUTH_TERMS_AND_CONDITIONS_LINK));

    public void SetLanguageKey(string key)
    {
        SetWebView();
        languageSelectedLabel.Text = key.ToUpperInvariant();
    }

    public void ShowSelectLanguage()
    {
        // The page is closed while the picker is open. The modal's Choose loads it again through
        // its termsView.
        CloseWebView();
        selectLanguageView.Show();
    }

    public void CloseWebView() => webView.close();

    public void SetLoadingPanelActive(bool isActive)
    {
        loadingPanel.SetActive(isActive);
        acceptButton.SetActive(!isActive);
    }

    /// <summary>
    /// Only the arrival of the content matters here: it ends loading and brings back the accept
    /// button.
    /// </summary>
    public void SetTermsAndConditions(string content) => SetLoadingPanelActive(false);

    public void SetTitle(string title)
    {
    }

    protected override void OnInit() => Injection.CreatePresenter<TermsPresenter, ITermsView>(this);

    /// <summary>
    /// Loads the page without waiting for the terms request, once a frame and then a physics step
    /// have passed.
    /// </summary>
    protected override void OnStarted() => After(Wait.NextFrame, () => After(Wait.PhysicsStep, SetWebView));
}
