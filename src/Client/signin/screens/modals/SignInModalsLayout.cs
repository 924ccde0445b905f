/*
 * Builds the message windows for signing in and for the avatar editor. Each public method gets an
 * inactive container and two labels from Message, hands them with the button captions to a modal
 * object, and ties the buttons to that object's methods.
 */
namespace Glimmerock.Signin.Screens.Modals;

/// <summary>The messages of signing in: a picture, a few words and a way on.</summary>
public static class SignInModalsLayout
{
    public static UINauthFlowModalGenericError GenericError()
    {
        var ok = Ui.PrimaryButton("Ok").With(new WayOut());
        var container = Message("ui/oops", out var title, out var description, ok);
        var modal = new UINauthFlowModalGenericError
        {
            container = container, txtTitle = title, txtDescription = description, txtBtnOk = ok.Caption,
        };
        // The handler can be tied only now, since the modal is itself built from the button's
        // caption.
        ok.OnClick(modal.Close);
        return modal.OnObject("ErrorModal", container).Stretch();
    }

    public static UINauthFlowModalCreateAnAccount CreateAnAccount()
    {
        // WayOut goes on the button that only closes, not on the one that leads to a new account.
        var (back, create) = (Ui.QuietButton("GoBack").With(new WayOut()), Ui.PrimaryButton("CreateAccount"));
        var container = Message("ui/guest", out var title, out var description, back, create);
        var modal = new UINauthFlowModalCreateAnAccount
        {
            container = container, txtTitle = title, txtDescription = description, txtBtnGoBack = back.Caption,
            txtBtnCreateAccount = create.Caption,
        };
        back.OnClick(modal.Close);
        create.OnClick(modal.PressGoToCreateAccount);
        return modal.OnObject("CreateAccountModal", container).Stretch();
    }

    /// <summary>For the avatar editor's canvas.</summary>
    public static UIFirstTimeModal FirstTime()
    {
        var ok = Ui.PrimaryButton("Ok").With(new WayOut());
        var container = Message("ui/welcome", out var title, out var description, ok);
        var modal = new UIFirstTimeModal { container = container, txtTitle = title, txtDesc = description, txtBtn = ok.Caption };
        ok.OnClick(modal.Close);
        return modal.OnObject("FirstTimeModal", container).Stretch();
    }

    /// <summary>
    /// The labels come back through out parameters because the caller's modal needs them as well as
    /// the container they sit in.
    /// </summary>
    static SceneObject Message(string art, out Label title, out Label description, params IEnumerable<ISceneNode> buttons) =>
        Ui.Modal("Message", Ui.Card(
            Ui.Picture(art), Ui.Title().Sized(28).FillWidth().As(out title), Ui.Text().FillWidth()
                .As(out description), Ui.Row(buttons))
                .Width(560))
            .Inactive();
}
