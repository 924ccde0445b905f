/*
 * Builds the login, register and link screens from shared parts: provider buttons, a guest button,
 * a separator and a card. Each method makes the nodes first, then the screen that holds references
 * to them, and wires the clicks last, since the handlers are methods of that screen. The error
 * modal and left panel are passed in and shared by all three screens.
 */
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowGenericLoginButton;

namespace Glimmerock.Signin.Screens;

/// <summary>The three screens that offer providers: login, register, and a guest's link screen.</summary>
sealed class ProviderChoiceLayout(UINauthFlowModalGenericError errorModal, SceneObject leftPanel)
{
    const float CardWidth = 424;

    /// <summary>
    /// The order here is the order of the buttons. ProviderChoiceScreen.StartProvider names the
    /// same three, so a new provider must be added there as well.
    /// </summary>
    static readonly ProviderType[] OutsideProviders = [ProviderType.GOOGLE, ProviderType.FACEBOOK, ProviderType.APPLE];

    public UINauthFlowLoginScreen Login(UINauthFlowModalCreateAnAccount createAccount)
    {
        // Only login offers e-mail, and puts it first: the list becomes EMAIL, GOOGLE, FACEBOOK,
        // APPLE, which makes four buttons.
        var buttons = Buttons(ButtonType.LOGIN, [ProviderType.EMAIL, .. OutsideProviders]);
        var register = Ui.BrandButton("Register", "user_add").FillWidth();
        var card = SideCard([GuestButton().As(out var guest), Separator(out var or), .. buttons, register]);

        var screen = new UINauthFlowLoginScreen
        {
            container = card, errorModal = errorModal, leftPanel = leftPanel, listLoginButtons = buttons,
            createAccountModal = createAccount,
            txtBtnRegister = register.Caption, txtBtnPlayAsGuest = guest.Caption, txtLabelOr = or,
        };
        guest.OnClick(screen.OnBtnLoginAsGuest);
        register.OnClick(screen.OnBtnRegister);
        return screen.OnObject("LoginScreen", card).Stretch();
    }

    public UINauthFlowRegisterScreen Register()
    {
        var buttons = Buttons(ButtonType.REGISTER, OutsideProviders);
        var login = Ui.BrandButton("BackToLogin", "back").With(new WayOut()).FillWidth();
        var card = SideCard(
            [Ui.Title().OneLine().As(out var title), .. buttons, Separator(out var or), GuestButton().As(out var guest), login]);

        var screen = new UINauthFlowRegisterScreen
        {
            container = card, errorModal = errorModal, leftPanel = leftPanel, listLoginButtons = buttons,
            txtTitle = title, txtBtnLogin = login.Caption, txtBtnPlayAsGuest = guest.Caption, txtLabelOr = or,
        };
        guest.OnClick(screen.OnBtnLoginAsGuest);
        login.OnClick(screen.OnBtnLoginClick);
        return screen.OnObject("RegisterScreen", card).Stretch();
    }

    public UINauthFlowLinkProviderScreen LinkProvider()
    {
        var buttons = Buttons(ButtonType.CONVERT_GUEST, OutsideProviders);
        var (title, close) = (Ui.Title(), Ui.CloseButton());
        // The link screen sits in a window with a close button instead of a side card, but starts
        // inactive just as the cards do.
        var window = Ui.Window(title, close, [Ui.Picture("ui/guest"), .. buttons]).Width(CardWidth).Inactive();

        var screen = new UINauthFlowLinkProviderScreen
        {
            container = window, errorModal = errorModal, leftPanel = leftPanel, listLoginButtons = buttons, txtTitle = title,
        };
        close.OnClick(screen.OnBtnClose);
        return screen.OnObject("LinkScreen", window).Stretch();
    }

    static SceneObject SideCard(IEnumerable<ISceneNode> content) =>
        Ui.Card(content).Width(CardWidth).Anchor(Anchors.Right, -72).Inactive();

    static Button GuestButton() =>
        Ui.PrimaryButton("PlayAsGuest", "play").FillWidth().Height(72).Set(static b => b.Caption.FontSize = 26);

    static SceneObject Separator(out Label or) => Ui.Row(Ui.Divider(), Ui.Note().As(out or), Ui.Divider()).FillWidth();

    /// <summary>
    /// The spread runs the query once into an array. A lazy sequence would make new buttons each
    /// time it was read, and the screen would then listen to other buttons than those in the card.
    /// </summary>
    static UINauthFlowGenericLoginButton[] Buttons(ButtonType buttonType, ProviderType[] providers) =>
        [.. providers.Select(provider => LoginButton(buttonType, provider))];

    static UINauthFlowGenericLoginButton LoginButton(ButtonType buttonType, ProviderType provider)
    {
        // EMAIL has no arm of its own and takes the default, so a provider added without an arm
        // would look like the e-mail button.
        var (name, icon) = provider switch
        {
            ProviderType.GOOGLE => ("Google", "ui/provider_google"),
            ProviderType.FACEBOOK => ("Facebook", "ui/provider_facebook"),
            ProviderType.APPLE => ("Apple", "ui/provider_apple"),
            _ => ("Email", "mail"),
        };
        var button = Ui.QuietButton(name, icon).Captioned(name).FillWidth();
        var loginButton = new UINauthFlowGenericLoginButton
        {
            providerType = provider, buttonType = buttonType, textButton = button.Caption,
        };
        // The click goes to the component, which knows its provider. Add returns that component,
        // now attached to the button's object, so it can be placed in the card and listed by the
        // screen.
        return button.OnClick(loginButton.OnClickButton).Owner.Add(loginButton);
    }
}
