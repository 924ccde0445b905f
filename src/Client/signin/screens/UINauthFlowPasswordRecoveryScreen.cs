/*
 * Asks the backend to send a password-reset mail and reports the outcome on the same screen.
 * OnBtnActionPressDown checks the address, hides the button and awaits the request. The mail was
 * sent, or it was refused for want of an account, or the request itself failed. ShowButtonAction
 * handles the first two and the catch block the third; both bring back the button that
 * HideButtonAction took away.
 */
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowBoobleController;
using static Glimmerock.Signin.Screens.Widgets.UINauthFlowGenericInputText;

namespace Glimmerock.Signin.Screens;

/// <summary>Has a password-reset mail sent. Its button disappears while the request runs, in place of the overlay.</summary>
public sealed class UINauthFlowPasswordRecoveryScreen : AbstractAuthFlowScreen
{
    public required Label txtTitle { get; init; }
    public required UINauthFlowGenericInputText inputMail { get; init; }
    public required Button btnAction { get; init; }
    public required Label txtBtnAction { get; init; }
    public required Label txtDoNotReceiveMail { get; init; }
    public required Label txtBubbleMsg { get; init; }
    public required SceneObject bubbleContainer { get; init; }

    public override NauthFlowScreenType ScreenType => NauthFlowScreenType.PASSWORD_RECOVERY;

    /// <summary>
    /// A button handler that nobody awaits, so a failed request is dealt with here and not by a
    /// caller.
    /// </summary>
    public async void OnBtnActionPressDown()
    {
        var email = inputMail.GetText();
        if (!IsValidEmail(email))
        {
            Refuse(LangKeys.NAUTH_EMAIL_IS_INCORRECT);
            return;
        }

        inputMail.SetBoxFieldDefault();
        // With the button gone, a second press cannot start another request while this one runs.
        HideButtonAction();
        Send(AnalyticsEvent.AuthFlowScreenRecoverPasswordPress);
        bool wasSent;
        try
        {
            wasSent = await authFlowEndpoint.SendEmailResetPassword(email);
        }
        catch (HttpRequestException failure)
        {
            // A world that could not be asked says nothing of the address: the player may try again.
            Trace($"The reset mail could not be asked for: {failure.Message}");
            Send(AnalyticsEvent.AuthFlowScreenRecoverPasswordError);
            // ShowButtonAction is not reached on this path, so the button and the message bubble
            // are put back here.
            btnAction.SetActive(true);
            bubbleContainer.SetActive(true);
            ShowError();
            return;
        }

        ShowButtonAction(wasSent);
    }

    public void OnBtnBackDown() => GoScreen(NauthFlowScreenType.LOGIN_WITH_MAIL);

    protected override void OnCreated()
    {
        base.OnCreated();
        txtTitle.Text = Text(LangKeys.NAUTH_PASSWORD_RECOVERY);
    }

    public override void OnOpen()
    {
        Send(AnalyticsEvent.AuthFlowScreenRecoverPassword);
        // The hint about a mail that did not arrive makes sense only after one was sent.
        txtDoNotReceiveMail.SetActive(false);
        txtBtnAction.Text = Text(LangKeys.NAUTH_SEND);
        inputMail.SetUp(InputType.Mail, Text(LangKeys.NAUTH_EMAIL), Text(LangKeys.NAUTH_ENTER_MAIL));
        txtBubbleMsg.Text = Text(LangKeys.NAUTH_WE_WILL_SEND_YOU_AN_EMAIL);
    }

    void HideButtonAction()
    {
        bubbleContainer.SetActive(false);
        btnAction.SetActive(false);
        txtDoNotReceiveMail.SetActive(false);
        inputMail.HideBubbles();
    }

    /// <summary>
    /// True turns the button into a resend and shows the hint and the new message; false leaves it
    /// as send and refuses the address.
    /// </summary>
    void ShowButtonAction(bool wasSent)
    {
        Send(wasSent ? AnalyticsEvent.AuthFlowScreenRecoverPasswordSucceed : AnalyticsEvent.AuthFlowScreenRecoverPasswordError);
        btnAction.SetActive(true);
        txtBtnAction.Text = Text(wasSent ? LangKeys.NAUTH_RESEND : LangKeys.NAUTH_SEND);
        if (!wasSent)
        {
            // The message bubble stays hidden here, and the alert on the field speaks in its
            // place.
            Refuse(LangKeys.NAUTH_THERE_IS_NO_ACCOUNT_REGISTERED);
            return;
        }

        txtDoNotReceiveMail.SetActive(true);
        txtDoNotReceiveMail.Text = Text(LangKeys.NAUTH_DID_NOT_RECEIVE_IT);
        txtBubbleMsg.Text = Text(LangKeys.NAUTH_WE_SENT_YOU_AN_EMAIL_TO_CREATE_PASSWORD);
        bubbleContainer.SetActive(true);
        inputMail.SetBoxFieldYellowBackground();
    }

    void Refuse(string key)
    {
        inputMail.SetBoxFieldOrangeStroke();
        inputMail.ShowBubbleMedium(Text(key), IconType.ALERT);
    }
}
