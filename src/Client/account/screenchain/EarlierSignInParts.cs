namespace Glimmerock.Account.Screenchain;

/// <summary>The pieces that both earlier sign-in designs are laid out with.</summary>
static class EarlierSignInParts
{
    public const float FormWidth = 560;

    public static Image Town() => Ui.Backdrop("backdrops/signin");

    /// <summary>The logo over a card of ways in.</summary>
    public static SceneObject Welcome(params IEnumerable<ISceneNode> content) =>
        Ui.Column(Ui.Picture("brand/logo", 530, 150), Ui.Card(content).Spacing(12).Width(480)).Spacing(8).Hug();

    public static SceneObject Form(Label title, Button? back, params IEnumerable<ISceneNode> content)
    {
        var window = Ui.Window(title.Sized(28), close: null, content).Width(FormWidth);
        return back is null ? window : window.WithBack(back);
    }

    public static Label Title(string key) => Ui.Title().Localized(key);

    public static Label Paragraph(string key) => Ui.Text().Localized(key).FillWidth();

    public static Button Continue() => Ui.PrimaryButton("Continue").Localized(LangKeys.COMMON_LABEL_CONTINUE).FillWidth();

    public static Button MailOption(string key = LangKeys.AUTH_CONTINUE_EMAIL) =>
        Ui.PrimaryButton("WithEmail", "mail").Localized(key).FillWidth();

    public static Button ProviderOption(string provider, string key) =>
        Ui.QuietButton($"With{provider}", $"ui/provider_{provider.ToLowerInvariant()}").Localized(key).FillWidth();

    public static SceneObject SendAgain(out Button button) =>
        Ui.Row(Ui.Note().Localized(LangKeys.AUTH_EMAIL_DIDNT_ARRIVE).HugWidth(),
            Ui.LinkButton("Resend").Localized(LangKeys.AUTH_RESEND).As(out button)).Hug();

    /// <summary>Covers the screen, and takes its clicks, while a request runs.</summary>
    public static SceneObject LoadingPanel() => Ui.Full("LoadingPanel", Ui.Dimmer(), Ui.Spinner(64, Color.White)).Inactive();

    public static SceneObject Choices(string name, Label title, params IEnumerable<ISceneNode> options) =>
        Ui.Modal(name, Ui.Window(title.Sized(28), close: null, options).Width(460)).Inactive();

    public static SceneObject Captioned(string key, ISceneNode control) =>
        Ui.Column(Ui.Note().Bold().Left().Localized(key), control).Spacing(4).FillWidth();

    /// <summary>A page of the terms, with the language and the acceptance under it.</summary>
    public static SceneObject TermsWindow(Label title, ISceneNode page, Button language, Button accept) =>
        Ui.Window(title, close: null, page, Ui.Row(language, accept).Height(56)).Width(840);
}
