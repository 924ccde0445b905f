/*
 * Fills one reusable notice with a title, a message and a button action, then opens it. The
 * shorter ways of showing it all end in the three-argument Show, which sets the texts and the
 * button before Open. OnOpen then fades in the panel and its dimming overlay.
 */
namespace Glimmerock.UI.Auth;

/// <summary>The earlier sign-in scene's error notice, which opens over whichever screen is showing.</summary>
public sealed class AuthModalError : AbstractUIPanel
{
    const float FadeSeconds = 0.5f, OverlayAlpha = 0.4f;

    public required Label title { get; init; }
    public required Label message { get; init; }
    public required Button button { get; init; }
    public Graphic? _imageOverlay { get; init; }

    public Template TemplateDefault { get; init; } = new("Unexpected error", "Don’t worry! Try to login or register again.");
    public Template TemplateEmailInUse { get; init; } =
        new("Email in use", "There’s already a Glimmerock account associated with this email.");
    public Template TemplateAccountBanned { get; init; } =
        new("Account banned", "The account you are trying to use has been <b>permanently suspended</b>.");
    public Template TemplateAccountTooMany { get; init; } = new("Too many attempts", "Please wait a minute and try again</b>.");

    public void Show(string? newTitle, string? newMessage, Action? newButtonEvent = null)
    {
        // Each text falls back on its own, so Show(null, "x") puts the default title above "x".
        title.Text = newTitle ?? TemplateDefault.Title;
        message.Text = newMessage ?? TemplateDefault.Message;
        // The same button serves each showing, so the last caller's action has to go first.
        button.RemoveAllListeners();
        // Adding to a null delegate gives just Close; otherwise the caller's action runs first and
        // Close second.
        button.AddListener(newButtonEvent + Close);
        Open();
    }

    public void Show(Template template) => Show(template.Title, template.Message);

    public void ShowEmailInUse(string providerId) =>
        Show(TemplateEmailInUse.Title, $"{TemplateEmailInUse.Message}<br><br> Use {providerId} to login");

    public override void OnOpen()
    {
        // Alpha starts from 0 at each opening, or a second showing would have nothing to fade.
        this.Get<UiGroup>()?.Set(static group => group.Alpha = 0).TweenAlpha(1, FadeSeconds);
        _imageOverlay?.Set(static image => image.Color = image.Color with { A = 0 }).TweenAlpha(OverlayAlpha, FadeSeconds);
    }

    /// <summary>The message is rich text.</summary>
    public sealed record Template(string Title, string Message);
}
