/*
 * Assembles the whole sign-in scene. The left panel and the modals are made first, because the
 * layouts take them as arguments and the screens share them. The six screens then go both into the
 * scene and to NauthFlowManager, which gets the same array and the error modal.
 */
namespace Glimmerock.Signin.Screens;

/// <summary>The sign-in scene: the town, the logo and the avatar, six screens on the right, and the modals above them.</summary>
public static class SignInSceneLayout
{
    public static SceneObject Build()
    {
        var leftPanel = Ui.Full("LeftPanel",
            Ui.Picture("brand/logo", 636, 180).Anchor(Anchors.TopLeft, 64, -16),
            SignInAvatarLayout.Build().Anchor(Anchors.BottomLeft, 380, 56)).Inactive();
        var error = SignInModalsLayout.GenericError();
        var createAccount = SignInModalsLayout.CreateAnAccount();
        var datePicker = DatePickerLayout.Build();

        var (choices, forms) = (new ProviderChoiceLayout(error, leftPanel), new SignInFormsLayout(error, leftPanel));
        AbstractAuthFlowScreen[] screens =
        [
            choices.Login(createAccount), forms.LoginWithMail(), forms.PasswordRecovery(),
            choices.Register(), forms.EnterNick(datePicker), choices.LinkProvider(),
        ];

        // Later children lie above earlier ones, so the error modal comes last and can cover the
        // other two.
        return Ui.Screen(GameScenes.NewAuthFlow,
            [Ui.Backdrop("backdrops/signin"), leftPanel, .. screens, datePicker, createAccount, error])
            .With(new NauthFlowManager { listScreens = screens, errorModal = error });
    }
}
