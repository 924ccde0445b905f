/*
 * Signs in with mail and password and shows refusals at the field they concern. OnBtnLoginDown
 * checks the input before the provider is asked; the answer comes to
 * OnAuthFlowLoginWithMailCallback, and a success goes through WithBackendUser to Admit. Admit lets
 * in a user with a nickname, asks for a missing one, and refuses the mail when the backend has no
 * user. The password field's bubble doubles as the link to password recovery, so it is put up at
 * opening and again at each attempt.
 */
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowBoobleController;
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowGenericInputText;

namespace Glimmerock.Signin.Screens;

/// <summary>Signs in with an address and a password. Refusals appear as bubbles on the two fields.</summary>
public sealed class UINauthFlowLoginWithMailScreen : SlidingFormScreen
{
    public required Label txtTitle { get; init; }
    public required UINauthFlowGenericInputText inputMail { get; init; }
    public required UINauthFlowGenericInputText inputPassword { get; init; }
    public required Label txtLogin { get; init; }

    public override NauthFlowScreenType ScreenType => NauthFlowScreenType.LOGIN_WITH_MAIL;

    protected override UINauthFlowGenericInputText RaisingInput => inputMail;

    public void OnBtnLoginDown()
    {
        // Wipes the marks of the last attempt: the mail alert goes, the recovery offer replaces
        // the password alert, and the field gets its default look back.
        inputMail.HideBubbles();
        OfferRecovery();
        inputPassword.SetBoxFieldDefault();

        var (email, password) = (inputMail.GetText(), inputPassword.GetText());
        // One refusal at a time: the password is looked at only once the mail has passed.
        if (!IsValidEmail(email))
        {
            RefuseMail(LangKeys.NAUTH_EMAIL_IS_INCORRECT);
        }
        else if (password.Length == 0)
        {
            RefusePassword(LangKeys.NAUTH_FORGOT_PASSWORD);
        }
        else
        {
            // Has to name mail before the call below, which looks the provider up by it.
            providerType = ProviderType.EMAIL;
            SetLoadingState(true);
            Provider(providerType).LoginWithMailAndPassword(email, password, OnAuthFlowLoginWithMailCallback);
        }
    }

    public void OnBtnBackDown() => GoScreen(NauthFlowScreenType.LOGIN);

    protected override void OnCreated()
    {
        base.OnCreated();
        // A press on the password bubble leads to recovery whatever it shows, the offer or an
        // alert.
        inputPassword.OnBubblePressed += OnBubblePressed;
    }

    protected override void OnDestroyed()
    {
        inputPassword.OnBubblePressed -= OnBubblePressed;
        base.OnDestroyed();
    }

    public override void OnOpen()
    {
        Send(AnalyticsEvent.AuthFlowScreenLoginWithMail);
        txtTitle.Text = Text(LangKeys.NAUTH_LOGIN_EMAIL);
        txtLogin.Text = Text(LangKeys.NAUTH_LOGIN);
        inputMail.SetUp(InputType.Mail, Text(LangKeys.NAUTH_EMAIL), Text(LangKeys.NAUTH_ENTER_MAIL));
        inputPassword.SetUp(InputType.Password, Text(LangKeys.NAUTH_PASSWORD), Text(LangKeys.NAUTH_ENTER_PASSWORD));
        OfferRecovery();
        SetFormDefault();
    }

    void OnBubblePressed(UINauthFlowGenericInputText input) => GoScreen(NauthFlowScreenType.PASSWORD_RECOVERY);

    void OnAuthFlowLoginWithMailCallback(GenericAuthFlowResult result)
    {
        Trace($"OnAuthFlowLoginWithMailCallback, {result}");
        // A success keeps the overlay up while the backend is asked; a failure takes it down so
        // that the form can be used again.
        SetLoadingState(result.State == STATE.SUCCEED);
        if (result.State == STATE.SUCCEED)
            WithBackendUser(result, Admit);
        else if (result.ErrorType == ERROR_TYPE.DIFFERENT_PROVIDER)
            RefusePassword(LangKeys.NAUTH_MAIL_REGISTERED_WITH_OTHER_PROVIDER);
        else if (result.ErrorType == ERROR_TYPE.INCORRECT_PASSWORD)
            RefusePassword(LangKeys.NAUTH_FORGOT_PASSWORD);
        else if (result.ErrorType == ERROR_TYPE.ACCOUNT_NOT_FOUND)
            RefuseMail(LangKeys.NAUTH_EMAIL_DOES_NOT_EXIST);
        else if (result.ErrorType == ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL)
            RefuseMail(LangKeys.AUTH_UNEXPECTED_ERROR);
    }

    async Task Admit(UserInformation? user)
    {
        if (user is null)
        {
            Trace("OnAuthFlowLoginWithMailCallback, userInformation NULL");
            SetLoadingState(false);
            // The provider accepted the credentials but the backend has no user for them, which is
            // shown like an unknown address.
            RefuseMail(LangKeys.NAUTH_EMAIL_DOES_NOT_EXIST);
        }
        else if (!HasNickname(user))
        {
            Trace("OnAuthFlowLoginWithMailCallback, userName NULL");
            AskForNickname(UINauthFlowEnterNickScreen.REGISTER_MODE.REGISTER);
        }
        else
        {
            Trace("OnAuthFlowLoginWithMailCallback, has userInformation");
            await LoadAndLeave();
        }
    }

    void OfferRecovery() => inputPassword.ShowBubbleSmall(Text(LangKeys.NAUTH_FORGOT_PASSWORD), IconType.QUESTION);

    void RefuseMail(string key) => inputMail.ShowBubbleMedium(Text(key), IconType.ALERT);

    /// <summary>
    /// The alert takes the place of the recovery offer; OfferRecovery brings that back at the next
    /// attempt.
    /// </summary>
    void RefusePassword(string key)
    {
        inputPassword.ShowBubbleSmall(Text(key), IconType.ALERT);
        inputPassword.SetBoxFieldOrangeStroke();
    }
}
