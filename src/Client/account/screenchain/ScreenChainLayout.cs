using Glimmerock.AuthFlow.Delivery;
using Glimmerock.AuthFlow.EndAuth;
using Glimmerock.AuthFlow.EnterEmail;
using Glimmerock.AuthFlow.ForgotPass;
using Glimmerock.AuthFlow.Login;
using Glimmerock.AuthFlow.SetNewPass.View;
using Glimmerock.AuthFlow.SignUp;
using Glimmerock.AuthFlow.Terms.View;
using Glimmerock.AuthFlow.VerifyEmail;
using Glimmerock.AuthFlow.VovedOzo.View;
using Glimmerock._Prefabs.Features.AuthFlow;
using static Glimmerock.Account.Screenchain.EarlierSignInParts;
using static Glimmerock.Frame.Strings.LangKeys;

namespace Glimmerock.Account.Screenchain;

/// <summary>The screens of the earlier sign-in chain, each a node of the navigation graph.</summary>
static class ScreenChainLayout
{
    static readonly LanguageInfo languages = new(new LangInfo("en", "English"), [new("en", "English"), new("es", "Español")]);

    public static IEnumerable<ViewTemplate> Screens =>
    [
        ViewTemplate.Of(Landing), ViewTemplate.Of(Router), ViewTemplate.Of(AvatarEditorDoor), ViewTemplate.Of(QuickForm),
        ViewTemplate.Of(EnterEmail), ViewTemplate.Of(LogIn), ViewTemplate.Of(SignUp), ViewTemplate.Of(VerifyEmail),
        ViewTemplate.Of(ForgotPassword), ViewTemplate.Of(NewPassword), ViewTemplate.Of(Profile), ViewTemplate.Of(Terms),
    ];

    static EarlierLandingView Landing()
    {
        static Button Option(Button button, string key) => button.Inactive().With(new LoginOptionWidget
        {
            labelTid = key, label = button.Caption, iconSprite = button.GetInChildren<Image>(includeInactive: true)?.Sprite,
            icon = button.GetInChildren<Image>(includeInactive: true),
            tinteable = button.GetInChildren<Shape>(includeInactive: true),
        });
        static Button Provider(string name, string key) => Option(ProviderOption(name, key), key);

        var view = new EarlierLandingView
        {
            loadingSpinner = Ui.Spinner().Owner,
            emailLoginButton = Option(MailOption(), AUTH_CONTINUE_EMAIL),
            facebookLoginButton = Provider("Facebook", AUTH_CONTINUE_FACEBOOK),
            googleLoginButton = Provider("Google", AUTH_CONTINUE_GOOGLE),
            appleLoginButton = Provider("Apple", AUTH_CONTINUE_APPLE),
        };
        return OverTown(view, Welcome(
            view.loadingSpinner, view.emailLoginButton, view.facebookLoginButton, view.googleLoginButton, view.appleLoginButton));
    }

    static EndAuthView Router() => OverTown(new EndAuthView());

    static AvatarEditorDoorView AvatarEditorDoor() => OverTown(new AvatarEditorDoorView()).With(new TemplateView());

    static AuthFlowView QuickForm()
    {
        var view = new AuthFlowView
        {
            userInput = Ui.Field("Address", "mail"), passInput = FieldsLayout.Password("Password").field,
            submitButton = Continue(),
        };
        return OverTown(view, Form(Title(AUTH_CREATE_AN_ACCOUNT), back: null,
            Captioned(AUTH_EMAIL, view.userInput), Captioned(AUTH_PASSWORD, view.passInput), view.submitButton));
    }

    static EnterEmailView EnterEmail()
    {
        var view = new EnterEmailView
        {
            regularColor = Palette.Brand, errorColor = Palette.Warn, backButton = Ui.BackButton(), nextButton = Continue(),
            emailInput = Ui.Field("Address", "mail"),
            errorContainer = Ui.Row(Ui.Icon("warning", 18, Palette.Warn), ErrorLine().As(out var error)).Spacing(8).FillWidth(),
            errorText = error,
        };
        return OverTown(view, Form(Title(AUTH_ENTER_YOUR_EMAIL), view.backButton,
            Captioned(AUTH_EMAIL, view.emailInput), view.errorContainer, view.nextButton));
    }

    static LoginView LogIn()
    {
        var error = ErrorLine();
        var view = new LoginView
        {
            goToNext = Continue(), goToBack = Ui.BackButton(), goToForgot = Ui.LinkButton("Forgot").Localized(AUTH_FORGOT),
            passwordWidget = FieldsLayout.Password("Password"), emailLabel = Address(), errorLabelWidget = error,
            errorLabelAlpha = error.Owner.Add(new UiGroup { Alpha = 0 }), loadingPanel = LoadingPanel(),
        };
        return PasswordEntry(view, AUTH_LOG_INTO_YOUR_ACCOUNT, view.goToForgot);
    }

    static SignUpView SignUp()
    {
        var error = ErrorLine();
        return PasswordEntry(new SignUpView
        {
            goToNext = Continue(), goToBack = Ui.BackButton(), passwordWidget = FieldsLayout.Password("Password"), emailLabel =
                Address(),
            errorLabelWidget = error, errorLabelAlpha = error.Owner.Add(new UiGroup { Alpha = 0 }), loadingPanel = LoadingPanel(),
        }, AUTH_CREATE_AN_ACCOUNT);
    }

    static T PasswordEntry<T>(T view, string titleKey, params ISceneNode[] links) where T : PasswordEntryView => OverTown(view,
        Form(Title(titleKey), view.goToBack,
            [view.emailLabel, Captioned(AUTH_PASSWORD, view.passwordWidget).Containing(view.errorLabelWidget),
                view.goToNext, .. links]),
        view.loadingPanel);

    static VerifyEmailView VerifyEmail() => CheckMail(
        new VerifyEmailView
        {
            beforeTime = SendAgain(out var again), sendAgainButton = again, backButton = Ui.BackButton(),
            emailLabel = Address()
        },
        AUTH_VERIFY_YOUR_EMAIL, AUTH_SENT_EMAIL_TO, AUTH_CLICK_ON_THE_LINK_IN);

    static ForgotPassView ForgotPassword() => CheckMail(
        new ForgotPassView
        {
            beforeTime = SendAgain(out var again), sendAgainButton = again, backButton = Ui.BackButton(),
            emailLabel = Address()
        },
        AUTH_CHECK_YOUR_EMAIL, AUTH_SENT_RECOVER_EMAIL_TO, AUTH_CLICK_ON_THE_LINK);

    static T CheckMail<T>(T view, string titleKey, string sentKey, string nextKey) where T : CheckMailView => OverTown(view,
        Form(Title(titleKey), view.backButton, Ui.Picture("ui/mail_sent", 200, 150), Paragraph(sentKey), view.emailLabel,
            Paragraph(nextKey),
            Ui.Row(view.beforeTime).Height(48)));

    static SetNewPassView NewPassword()
    {
        var view = new SetNewPassView
        {
            newPassData = Titled("NewPassword", AUTH_NEW_PASSWORD, "lock").Set(static data => data.field.IsMasked = true),
            confirmPassData =
                Titled("ConfirmPassword", AUTH_CONFIRM_NEW_PASSWORD, "lock").Set(static data => data.field.IsMasked = true),
            submitButton = Continue(),
        };
        return OverTown(
            view, Form(Title(AUTH_SET_NEW_PASSWORD), back: null, view.newPassData, view.confirmPassData, view.submitButton))
            .With(DoneBehaviourManager.Chaining(view.submitButton, view.newPassData.field, view.confirmPassData.field));
    }

    static VovedOzoView Profile()
    {
        var (birthday, opener, options) =
            (FieldsLayout.Date("Birthday"), Ui.QuietButton("Gender").FillWidth(), Ui.Column().FillWidth());
        opener.Caption.Text = Injection.Require<ILanguage>().GetTextByKey(AUTH_SELECT_GENDER);
        var genders = opener.Owner.Add(new ModalDropdown
        {
            openDropdownButton = opener, openDropdownButtonLabel = opener.Caption, buttonsContent = options,
            optionsSection = Choices("Genders", Title(AUTH_SELECT_GENDER), options),
            buttonTemplate = static () => Ui.QuietButton("Option").FillWidth().Owner.Add(new NamedButton()),
        });
        var view = new VovedOzoView
        {
            firstNameField = Titled("FirstName", AUTH_FIRST_NAME), lastNameField = Titled("LastName", AUTH_LAST_NAME),
            userNameInputField = Titled("Username", AUTH_USERNAME).Inactive(), birthDayField = birthday, genderDropdown = genders,
            birthGenderComponents = [Captioned(AUTH_BIRTHDAY, birthday).Inactive(), Captioned(AUTH_GENDER, opener).Inactive()],
            loadingPanel = LoadingPanel(), submitButton = Continue(),
        };
        view.firstNameField.field.Submitted += _ => MainThread.Post(view.lastNameField.field.Focus);
        view.lastNameField.field.Submitted += _ => view.SelectContinue();
        view.userNameInputField.field.Submitted += _ => view.SelectContinue();
        return OverTown(view,
            Form(Title(AUTH_ABOUT_YOU), back: null,
                [view.firstNameField, view.lastNameField, .. view.birthGenderComponents,
                    view.userNameInputField, view.submitButton]),
            genders.optionsSection, view.loadingPanel);
    }

    static TermsView Terms()
    {
        static Button Language(string key) => Ui.QuietButton($"Language-{key}").FillWidth().As(out var button)
            .With(new LanguageButton { currentKey = key, button = button, label = button.Caption, languageInfo = languages });

        var language = Ui.QuietButton("Language", "globe").Captioned("EN");
        var view = new TermsView
        {
            acceptButton = Ui.PrimaryButton("Accept").Localized(AUTH_ACCEPT), selectLanguageButton = language,
            languageSelectedLabel = language.Caption, webView = new CanvasWebView().OnObject("Page").FillWidth().Height(420),
            loadingPanel = LoadingPanel(),
        };
        var picker = Choices("Languages", Title(AUTH_SELECT_LANGUAGE),
            languages.info.Select(static entry => Language(entry.key)));
        return OverTown(view, TermsWindow(Title(AUTH_TERMS_AND_CONDITIONS), view.webView, language, view.acceptButton),
            picker.With(new SelectLanguageModal { termsView = view }), view.loadingPanel);
    }

    static T OverTown<T>(T view, params IEnumerable<ISceneNode> content) where T : ViewNode =>
        view.OnObject(typeof(T).Name, [Town(), .. content]).Stretch();

    static StringDataField Titled(string name, string key, string? icon = null) =>
        FieldsLayout.Titled(name, icon).Set(data => data.titleWidget.Require<Label>().Localized(key));

    static Label Address() => Ui.Heading().Named("ShownAddress").OneLine().FillWidth();

    static Label ErrorLine() => Ui.Note().Named("Error").Bold().Tint(Palette.Warn).Left().FillWidth();
}
