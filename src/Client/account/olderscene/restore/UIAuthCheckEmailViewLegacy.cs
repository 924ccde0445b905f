namespace Glimmerock.UI.Auth;

/// <summary>Mails the account being restored a link with which to set its password.</summary>
public sealed class UIAuthCheckEmailViewLegacy : MailboxScreen
{
    public string emailAddress { get; set; } = "";

    public override void OnOpen()
    {
        ShowAddress(emailAddress);
        SendForgotPassword();
    }

    public void SendForgotPassword()
    {
        TavixUtils.SendEmailResetPassword(emailAddress);
        WithholdResend();
    }

    public void Continue() => ShowLogin();
}
