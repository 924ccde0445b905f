namespace Glimmerock.Signin.Screens;

/// <summary>The three screens that are typed in: e-mail login, password recovery and nickname.</summary>
sealed class SignInFormsLayout(UINauthFlowModalGenericError errorModal, SceneObject leftPanel)
{
    /// <summary>A desktop has no keyboard to make way for, so the form's slide is scaled down to a nod.</summary>
    const float SlideScale = 1 / 16f;

    /// <summary>
    /// The forms hang from a fixed top rather than sitting in the middle, so that an error line that opens under a field
    /// grows the form downwards and leaves the back button and the fields above it where the player last saw them.
    /// </summary>
    const float FormTop = 96;

    public UINauthFlowLoginWithMailScreen LoginWithMail()
    {
        var (mail, password) = (SignInWidgetsLayout.Input("Address"), SignInWidgetsLayout.Input("Password"));
        var login = Ui.PrimaryButton("LogIn").FillWidth();
        var container = Sliding(Form(out var title, out var back, mail, password, login), out var slider);

        var screen = new UINauthFlowLoginWithMailScreen
        {
            container = container, containerInputFields = slider, errorModal = errorModal, leftPanel = leftPanel,
            txtTitle = title, inputMail = mail, inputPassword = password, txtLogin = login.Caption,
        };
        back.OnClick(screen.OnBtnBackDown);
        login.OnClick(screen.OnBtnLoginDown);
        mail.inputField.Submitted += _ => MainThread.Post(password.inputField.Focus);
        password.inputField.Submitted += _ => login.Click();
        return screen.OnObject("MailLoginScreen", container).Stretch();
    }

    public UINauthFlowPasswordRecoveryScreen PasswordRecovery()
    {
        var mail = SignInWidgetsLayout.Input("Address");
        var bubble = Ui.Row(Ui.Picture("ui/mail_sent", 112, 84), Ui.Text().Sized(18).Left().As(out var message))
            .Named("Information").Padding(16, 8).FillWidth().With(new Shape { Color = Palette.Inset, Radius = 24 });
        var send = Ui.PrimaryButton("Send", "send").FillWidth();
        // The spinner shows where the button was while the request runs.
        var action = new SceneObject("Action", Ui.Spinner(32), send.Stretch()).Height(56).FillWidth();
        var container = Form(out var title, out var back, bubble, mail, Ui.Note().As(out var noMail), action).Inactive();

        var screen = new UINauthFlowPasswordRecoveryScreen
        {
            container = container, errorModal = errorModal, leftPanel = leftPanel, txtTitle = title, inputMail = mail,
            btnAction = send, txtBtnAction = send.Caption, txtDoNotReceiveMail = noMail, txtBubbleMsg = message,
            bubbleContainer = bubble,
        };
        back.OnClick(screen.OnBtnBackDown);
        send.OnClick(screen.OnBtnActionPressDown);
        // The button is away while a mail is on its way, and Enter must not send a second one.
        mail.inputField.Submitted += _ =>
        {
            if (send.AcceptsInput)
                send.Click();
        };
        return screen.OnObject("RecoveryScreen", container).Stretch();
    }

    public UINauthFlowEnterNickScreen EnterNick(DatePickerModal datePicker)
    {
        var nickname = SignInWidgetsLayout.Input("Nickname");
        var birthday = SignInWidgetsLayout.Birthday(datePicker);
        var terms = SignInWidgetsLayout.Terms(out var termsText);
        var submit = Ui.PrimaryButton("Submit").FillWidth();
        var container = Sliding(Form(out var title, out var back, nickname, birthday, terms, submit), out var slider);

        var screen = new UINauthFlowEnterNickScreen
        {
            container = container, containerInputFields = slider, errorModal = errorModal,
            leftPanel = leftPanel, txtTitle = title,
            inputUsername = nickname, inputBirthday = birthday, checkboxTerms = terms, txtTerms = termsText,
            txtRegister = submit.Caption, datePicker = datePicker,
        };
        back.OnClick(screen.OnBtnBackDown);
        submit.OnClick(screen.OnBtnRegisterDown);
        nickname.inputField.Submitted += _ => submit.Click();
        return screen.OnObject("NicknameScreen", container).Stretch();
    }

    static SceneObject Form(out Label title, out Button back, params IEnumerable<ISceneNode> content) =>
        Ui.Window(Ui.Title().As(out title), close: null, content).WithBack(Ui.BackButton().As(out back)).Width(520)
            .Anchor(Anchors.Top, 0, -FormTop);

    static SceneObject Sliding(SceneObject form, out SceneObject slider) =>
        Ui.Full("Rail", Ui.Full("Slider", form).Scaled(1 / SlideScale).As(out slider)).Scaled(SlideScale).Inactive();
}
