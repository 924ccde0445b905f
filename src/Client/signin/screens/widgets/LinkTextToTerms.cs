namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>
/// Shows the terms of use, in the game's own web view over the screen, when their link in a text is clicked: the player
/// is asked to accept them, so they must be there to read.
/// </summary>
public sealed class LinkTextToTerms : Component, IClickHandler
{
    const string TermsLink = "ID_TERMS";

    SceneObject? page;
    CanvasWebView? webView;

    public required Label txtTitle { get; init; }

    public void OnClick(PointerEvent pointer)
    {
        if (txtTitle.LinkAt(pointer.Position) != TermsLink)
            return;

        if (page is null || !page.IsAlive())
        {
            page = Scenes.Add(TermsPageLayout.Build(out var view, out var close));
            webView = view;
            close.OnClick(Close);
        }

        page.SetActive(true);
        webView!.setUrl(Injection.Require<ILanguage>().GetTextByKey(LangKeys.AUTH_TERMS_AND_CONDITIONS_LINK));
    }

    protected override void OnDestroyed()
    {
        if (page?.IsAlive() == true)
        {
            webView?.close();
            page.Destroy();
        }
    }

    void Close()
    {
        webView?.close();
        page?.SetActive(false);
    }
}
