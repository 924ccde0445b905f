/*
 * Builds the whole sign-in scene in code. Each screen method makes its controls, hands them to a
 * screen component, binds the buttons to that component's methods and wraps it with Panel, which
 * hides its container until it is opened. Build gathers the screens into an AuthFlowManager and
 * places them, with the town and the notice, under one scene object. Buttons that need the manager
 * look it up when pressed, because it is not yet in the scene while the screens are being built.
 */
using Glimmerock.UI.DateField;
using static Glimmerock.Account.Screenchain.EarlierSignInParts;
using static Glimmerock.Frame.Strings.LangKeys;

namespace Glimmerock.Account.Olderscene;

/// <summary>The earlier sign-in scene: eleven screens over the town, and the error notice above them.</summary>
static class OlderSceneLayout
{
    /// <summary>
    /// Searches the scene on each use and throws if the manager is missing, so it is meant for
    /// click handlers and not for code that runs during Build.
    /// </summary>
    static AuthFlowManager Manager => AuthSceneLookUp.Require<AuthFlowManager>();

    public static SceneObject Build()
    {
        // The manager receives the screens as initial values, so each screen method has run before
        // the scene object exists.
        var manager = new AuthFlowManager
        {
            _dontDestroyOnLoad = false,
            UILandingView = Landing(), UIEnterEmailView = EnterEmail(), UILoginView = Login(), UICheckEmailView = CheckEmail(),
            UITermsView = Terms(), UIVovedOzoView = AboutYou(), UILegacyCheck = LegacyCheck(),
            UILandingViewLegacy = LegacyLanding(),
            UICheckEmailLegacyView = LegacyCheckEmail(), UISetNewPasswordView = NewPassword(), UIPostLegacyLogin = Restored(),
            modalError = Error(),
        };
        // The notice is the last child so that it lies over whichever screen is open. Both
        // managers are attached here because AuthSceneLookUp finds them only as components of the
        // scene.
        return Ui.Screen(GameScenes.AuthFlow, [Town(), .. manager.Screens, manager.modalError]).With(
            new AuthFirebaseManager(), manager);
    }

    static UIAuthLandingView Landing()
    {
        var (mail, restore) = (MailOption(), Ui.LinkButton("Restore").Localized(LEGACY_GO_TO_RESTORE));
        // As hands out the new component while the expression goes on to its method, so the
        // instance that the button calls is the same one that is attached to the panel below.
        var google = ProviderOption("Google", AUTH_CONTINUE_GOOGLE).OnClick(
            new AuthProviderGoogle().As(out var withGoogle).SignInWithGoogle);
        var (facebook, apple) = (ProviderOption("Facebook", AUTH_CONTINUE_FACEBOOK),
            ProviderOption("Apple", AUTH_CONTINUE_APPLE));
        // This component and Apple's take their button's owner, so the buttons must exist first
        // and are bound in a separate step.
        facebook.OnClick(
            new AuthProviderFacebook { uiButtonFacebook = facebook.Owner }.As(out var withFacebook).SignInWithFacebook);
        apple.OnClick(new AuthProviderApple { uiButtonApple = apple.Owner }.As(out var withApple).SignInWithApple);
        var screen = new UIAuthLandingView { container = Welcome(mail, google, facebook, apple, restore) };
        // Bound only now, since the screen itself needs the finished buttons for its container.
        mail.OnClick(screen.OnContinueEmail);
        restore.OnClick(static () => Manager.SetView(Manager.UILegacyCheck));
        return Panel(screen).With(withGoogle, withFacebook, withApple);
    }

    static UIAuthEnterEmailView EnterEmail()
    {
        // The order here is the one the other forms follow: controls first, then the screen that
        // holds them, then the handlers that call the screen.
        var (title, back, next, address) = (Ui.Title(), Ui.BackButton(), Continue(), Address());
        var screen = new UIAuthEnterEmailView
        {
            container = Form(title, back, address, next).With(LabelledInputLayout.Chain(next, address)), inputField =
                address, TxtTitle = title,
        };
        next.OnClick(screen.OnSubmit);
        back.OnClick(screen.OnBack);
        return Panel(screen);
    }

    static UIAuthLoginView Login()
    {
        var (title, back, next, forgot) = (Ui.Title(), Ui.BackButton(), Continue(),
            Ui.LinkButton("Forgot").Localized(AUTH_FORGOT));
        var (address, password) = (ShownAddress(), LabelledInputLayout.Password("Password", AUTH_PASSWORD));
        // Only the password is chained to the button, as the shown address takes no input.
        var screen = new UIAuthLoginView
        {
            container = Form(title, back, address, password, next, forgot).With(LabelledInputLayout.Chain(next, password)),
            screenTitle = title, emailAddress = address, passwordInputField = password, forgotPassButton = forgot,
        };
        next.OnClick(screen.OnSubmit);
        forgot.OnClick(screen.OnForgotPassword);
        back.OnClick(screen.OnBack);
        return Panel(screen);
    }

    static UIAuthCheckEmailView CheckEmail()
    {
        // Here next is a label and not a button: the screen has no Continue, because it finishes
        // the flow itself once the address is verified.
        var (title, back, sent, next, address) =
            (Ui.Title(), Ui.BackButton(), Ui.Text().FillWidth(), Ui.Text().FillWidth(), ShownAddress());
        // The initialisers run from top to bottom, and container uses the group that the
        // resendCanvasGroup line declares, so that line must stay first.
        var screen = new UIAuthCheckEmailView
        {
            resendCanvasGroup = Resend(out var resend).As(out var group),
            container = Form(title, back, Envelope(), sent, address, next, group),
            screenTitle = title, subtitle1 = sent, subtitle2 = next, emailAddressField = address,
        };
        // Passing true marks the press as a resend, which is what makes SendEmail report it; the
        // mail sent on opening goes unreported.
        resend.OnClick(() => screen.SendEmail(resend: true));
        back.OnClick(screen.OnBack);
        return Panel(screen);
    }

    static UIAuthTermsView Terms()
    {
        var (text, cards) = (Ui.Text().Named("TermsText").Left().FillWidth(), Ui.Column().FillWidth());
        var (language, accept) = (Ui.QuietButton("Language", "globe"), Ui.PrimaryButton("Accept"));
        // The column of cards is both shown in the window and given to the picker as
        // scrollContent. The template is a function, so each call makes a new button with its own
        // card component bound to that button and its caption.
        var picker = new UIAuthSelectLanguage
        {
            container = Choices("Languages", Title(AUTH_SELECT_LANGUAGE), cards), scrollContent = cards,
            cardTemplate = static () => Ui.QuietButton("Card").FillWidth().As(out var button).Owner
                .Add(new UIAuthLanguageCard { btnLanguage = button, txtTitle = button.Caption }),
        };
        var links = new AuthLinkProviders
        {
            BtnLinkFacebookProvider = LinkOption("Facebook"), BtnLinkGoogleProvider = LinkOption("Google"), LoadingPanel =
                LoadingPanel(),
        };
        // The buttons are created inside the initialiser of links, so their handlers can be bound
        // only after it is complete.
        links.BtnLinkFacebookProvider.OnClick(links.LinkFacebookProvider);
        links.BtnLinkGoogleProvider.OnClick(links.LinkGoogleProvider);
        var page = Ui.Column(
            Ui.Scroll("Terms", text).FillWidth().Height(280), Ui.Row(links.BtnLinkFacebookProvider, links.BtnLinkGoogleProvider));
        var screen = new UIAuthTermsView
        {
            container = TermsWindow(Ui.Title().As(out var title), page.FillWidth(), language, accept),
            TxtTitle = title, TxtButtonAccept = accept.Caption,
            selectLanguagePanel = picker, languageSelectedLabel = language.Caption, termsText = text,
        };
        language.OnClick(screen.ShowLanguageSelector);
        accept.OnClick(screen.OnAccept);
        // The picker is a panel of its own and starts hidden. It and the loading panel are passed
        // after the screen, which puts them beside the terms container and not inside it, so
        // hiding that container does not hide them.
        return Panel(screen, Panel(picker), links.LoadingPanel).With(links);
    }

    static UIAuthVovedOzoView AboutYou()
    {
        // Each step starts inactive, so none shows until something activates it.
        static SceneObject Step(params IEnumerable<ISceneNode> fields) => Ui.Column(fields).FillWidth().Inactive();

        var (title, back, next, options) = (Ui.Title(), Ui.BackButton(), Continue(), Ui.Column().FillWidth());
        var (first, last) =
            (LabelledInputLayout.Text("FirstName", AUTH_FIRST_NAME), LabelledInputLayout.Text("LastName", AUTH_LAST_NAME));
        var userName = LabelledInputLayout.Text("Username", AUTH_USERNAME, icon: "user");
        // The order is relied on below, where entries 0, 1 and 2 become day, month and year. Days
        // run from 1 to 31 whatever the month, and the last year is taken from the UTC clock when
        // the scene is built.
        Dropdown[] lists =
        [
            Ui.Dropdown("Day", DateFieldUtil.NumbersInRange(1, 31, reverse: false)),
            Ui.Dropdown("Month", DateFieldUtil.MonthsKey),
            Ui.Dropdown("Year", DateFieldUtil.NumbersInRange(1900, DateTime.UtcNow.Year, reverse: true)),
        ];
        var birthday = LabelledInputLayout.Other(Ui.Row(lists).Named("Birthday").Spacing(8).FillWidth(), AUTH_BIRTHDAY);
        // An invisible button is laid over the gender field, so a press opens the list of choices
        // instead of starting to type.
        var (gender, chooseGender) =
            (LabelledInputLayout.Text("ChosenGender", AUTH_GENDER, icon: "down"), Ui.InvisibleButton("Gender").Stretch());
        // Names come first, then birthday and gender, then the user name. The same three objects
        // go into the form and into the screen's steps, so both must come from this array.
        SceneObject[] steps =
        [
            Step(first, last).With(LabelledInputLayout.Chain(next, first, last)),
            Step(birthday, new SceneObject("GenderChoice", gender.Across(Anchors.Top), chooseGender).FillWidth().Height(88)),
            Step(userName).With(LabelledInputLayout.Chain(next, userName)),
        ];
        var screen = new UIAuthVovedOzoView
        {
            container = Form(title, back, [.. steps, next]), TxtTitle = title, steps = steps,
            inputFirstName = first, inputLastName = last, inputUsername = userName,
            inputBirthday = birthday, inputGender = gender,
            birthdayDay = lists[0], birthdayMonth = lists[1], birthdayYear = lists[2],
            modalGender = Choices("Genders", Title(AUTH_SELECT_GENDER), options), modalGenderOptionsContainer = options,
            optionTemplate = static () =>
                Ui.QuietButton("Option").FillWidth(), dialogPanel = DialogLayout.Build("LeaveRegistration"),
        };
        // A change in any one list has the screen set the whole date again; the changed value
        // itself is not passed on.
        foreach (var list in lists)
            list.Changed += _ => screen.SetBirthdayDateValue();
        chooseGender.OnClick(screen.ToggleModalGender);
        next.OnClick(screen.NextStep);
        back.OnClick(screen.OnBackButton);
        // The gender list and the leave dialog sit beside the form's container, so they can open
        // over it.
        return Panel(screen, screen.modalGender, screen.dialogPanel);
    }

    /// <summary>
    /// Needs no local for the screen, because both buttons call the manager directly. There is no
    /// back button; restoring and skipping are the two ways on.
    /// </summary>
    static UIAuthLegacyCheck LegacyCheck() => Panel(new UIAuthLegacyCheck
    {
        container = Form(Title(LEGACY_HEY), back: null, Ui.Picture("ui/guest"), Paragraph(LEGACY_ACCOUNT_CREATED_BEFORE),
            Ui.PrimaryButton("GoToRestore").Localized(LEGACY_GO_TO_RESTORE).FillWidth().OnClick(
                static () => Manager.SetLegacyLogin()),
            Ui.LinkButton("Skip").Localized(LEGACY_SKIP).OnClick(static () => Manager.NormalLogin())),
    });

    static UIAuthLegacyLandingView LegacyLanding()
    {
        var (back, mail, facebook) =
            (Ui.BackButton(), MailOption(LEGACY_I_USED_MY_EMAIL), ProviderOption("Facebook", LEGACY_I_USED_MY_FACEBOOK));
        var screen = new UIAuthLegacyLandingView
        {
            container = Form(Title(LEGACY_WELCOME_BACK), back, Ui.Picture("ui/welcome"), mail, facebook),
            leaveDialog = DialogLayout.Build("LeaveRestore"),
        };
        mail.OnClick(screen.OnContinueEmail);
        facebook.OnClick(screen.OnContinueFacebook);
        back.OnClick(screen.AskToLeave);
        // The dialog stands beside the container, as the back button asks before leaving instead
        // of going back at once.
        return Panel(screen, screen.leaveDialog);
    }

    /// <summary>
    /// Unlike CheckEmail, this screen has a Continue button, so the player moves on by pressing it.
    /// </summary>
    static UIAuthCheckEmailViewLegacy LegacyCheckEmail()
    {
        var (back, next, address) = (Ui.BackButton(), Continue(), ShownAddress());
        var screen = new UIAuthCheckEmailViewLegacy
        {
            resendCanvasGroup = Resend(out var resend).As(out var group),
            container = Form(Title(LEGACY_EMAIL_SENT), back,
                Envelope(), Paragraph(LEGACY_CHECK_EMAIL), address, Paragraph(LEGACY_SET_NEW_PASSWORD), next, group),
            emailAddressField = address,
        };
        resend.OnClick(screen.SendForgotPassword);
        next.OnClick(screen.Continue);
        back.OnClick(screen.OnBack);
        return Panel(screen);
    }

    static UIAuthSetNewPasswordView NewPassword()
    {
        var (back, next) = (Ui.BackButton(), Continue());
        var fresh = LabelledInputLayout.Password("NewPassword", AUTH_NEW_PASSWORD);
        var confirmation = LabelledInputLayout.Password("ConfirmPassword", AUTH_CONFIRM_NEW_PASSWORD);
        // Chain gets the fields in the order in which the form shows them, with the button they
        // lead to given first.
        var screen = new UIAuthSetNewPasswordView
        {
            container = Form(Title(AUTH_SET_NEW_PASSWORD), back, fresh, confirmation, next).With(
                LabelledInputLayout.Chain(next, fresh, confirmation)),
            newPasswordInputField = fresh, confirmNewPasswordInputField = confirmation,
        };
        next.OnClick(screen.OnSubmit);
        back.OnClick(screen.OnBack);
        return Panel(screen);
    }

    static UIAuthPostLegacyLogin Restored()
    {
        var (back, next, setPassword) = (Ui.BackButton(), Continue(),
            Ui.LinkButton("SetPassword").Localized(LEGACY_SET_A_PASSWORD));
        var why = Ui.Inset(Ui.Heading().Localized(LEGACY_WHAT_IS_GOING_ON), Paragraph(LEGACY_WORKING_HARD).Sized(18)).FillWidth();
        var screen = new UIAuthPostLegacyLogin
        {
            container = Form(
            Title(LEGACY_DONE), back, Paragraph(LEGACY_FROM_NOW_ON), why, next, setPassword)
        };
        next.OnClick(screen.OnSubmit);
        setPassword.OnClick(screen.OnSetPassword);
        back.OnClick(screen.OnBack);
        return Panel(screen);
    }

    static AuthModalError Error()
    {
        var (title, message) = (Ui.Title().Sized(28).FillWidth(), Ui.Text().Named("Message").FillWidth());
        // The overlay is kept in a variable because it is needed twice: as the backdrop in the
        // container and as the image that OnOpen fades separately.
        var (ok, overlay) =
            (Ui.PrimaryButton("Ok").Captioned("OK"), new Shape { Color = Palette.Dimmer }.OnObject("Overlay").Stretch());
        var container = Ui.Full("Notice", overlay, Ui.Card(Ui.Picture("ui/oops"), title, message, ok).Width(FormWidth));
        // The group must be on the same object as the notice, where OnOpen looks for it; without
        // it the panel would appear with no fade.
        return Panel(
            new AuthModalError { container = container, title = title, message = message, button = ok, _imageOverlay = overlay })
            .With(new UiGroup());
    }

    /// <summary>A panel stays active, so that it can wait and listen; only its container comes and goes.</summary>
    static T Panel<T>(T panel, params IEnumerable<ISceneNode> above) where T : AbstractUIPanel =>
        panel.OnObject(typeof(T).Name, [panel.container.Inactive(), .. above]).Stretch();

    static UIComponentInput Address() => LabelledInputLayout.Text("Address", AUTH_EMAIL, icon: "mail");

    /// <summary>
    /// Built like Address but closed to typing; the screen writes the value, as ShowAddress does.
    /// </summary>
    static UIComponentInput ShownAddress() =>
        LabelledInputLayout.Text("ShownAddress", AUTH_EMAIL, icon: "mail").Set(static input => input.interactable = false);

    static Image Envelope() => Ui.Picture("ui/mail_sent", 160, 120);

    /// <summary>
    /// "Google" gives the name "LinkGoogle", the picture "ui/provider_google" and the caption "+
    /// Google". Invariant lowering keeps the picture's path the same in every culture.
    /// </summary>
    static Button LinkOption(string provider) =>
        Ui.QuietButton($"Link{provider}", $"ui/provider_{provider.ToLowerInvariant()}").Captioned($"+ {provider}");

    /// <summary>
    /// The group lets MailboxScreen hide and disable the button after each mail, while the button
    /// itself goes out to the caller, whose screen decides what a press sends.
    /// </summary>
    static UiGroup Resend(out Button button) => SendAgain(out button).Add(new UiGroup());
}
