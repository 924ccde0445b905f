namespace Glimmerock.Signin.Screens.Widgets;

/// <summary>The terms of use in a window of their own, over the sign-in screens.</summary>
static class TermsPageLayout
{
    public static SceneObject Build(out CanvasWebView webView, out Button close) => Ui.Screen("TermsPage", CanvasOrder.Overlay,
        Ui.Modal("TermsWindow",
            Ui.Window(Ui.Title().Localized(LangKeys.AUTH_TERMS_AND_CONDITIONS), Ui.CloseButton("CloseTerms").As(out close),
                new CanvasWebView().OnObject("TermsArea").Fill().As(out webView)).Size(960, 672)));
}
