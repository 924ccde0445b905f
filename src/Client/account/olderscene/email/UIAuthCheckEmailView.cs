/*
 * On opening, decides between recovery and verification, words the labels to suit, and sends the
 * mail unless the forgot-password button will do so. For a verification it also starts a poll that
 * reloads the user until the address is verified and then finishes the flow. Closing the screen
 * stops the poll. The address and the known providers come from AuthFirebaseManager, and the
 * legacy flag from the flow manager.
 */
namespace Glimmerock.Account.Olderscene.Email;

/// <summary>Sends either a password-recovery mail, or a verification mail and then waits for its link to be opened.</summary>
public sealed class UIAuthCheckEmailView : MailboxScreen
{
    Sequence? poll;

    public required Label screenTitle { get; init; }
    public required Label subtitle1 { get; init; }
    public required Label subtitle2 { get; init; }

    /// <summary>The forgot-password button is opening the screen, and sends the mail itself.</summary>
    public bool ForgotPassword { get; set; }

    static IIdentityUser? CurrentUser => Identity.Service.CurrentUser;

    string Email => _authFirebaseManager.Email;

    public override void OnOpen()
    {
        if (Email == "")
            _authFirebaseManager.TakeCurrentUsersEmail();
        ShowAddress(Email);

        // A legacy login overrides the flag: with both set this is false, so the screen speaks of
        // verification and sends its own mail.
        var isForgotten = ForgotPassword && !_authFlowManager.LegacyLogin;
        var isRecovery = isForgotten || (!_authFlowManager.LegacyLogin && _authFirebaseManager.UserHasAccount()
            && CurrentUser is { IsEmailVerified: true });
        screenTitle.Text = Text(isRecovery ? LangKeys.AUTH_CHECK_YOUR_EMAIL : LangKeys.AUTH_VERIFY_YOUR_EMAIL);
        subtitle1.Text = Text(isRecovery ? LangKeys.AUTH_SENT_RECOVER_EMAIL_TO : LangKeys.AUTH_SENT_EMAIL_TO);
        subtitle2.Text = Text(isRecovery ? LangKeys.AUTH_CLICK_ON_THE_LINK : LangKeys.AUTH_CLICK_ON_THE_LINK_IN);
        if (!isRecovery)
            poll = Run(AwaitVerification());
        if (!isForgotten)
            SendEmail();
    }

    public override void OnClose() => poll?.Stop();

    public void SendEmail(bool resend = false)
    {
        if (resend)
            Send(AnalyticsEvent.ResendEmailVerification);
        // The legacy case is tested first and wins over the rest. After it, an unlisted address or
        // an unverified user gets a verification mail, and only what remains gets a password
        // reset.
        if (_authFlowManager.LegacyLogin)
            TavixUtils.LegacyEmailVerification(Email);
        else if (!_authFirebaseManager.UserHasAccount() || CurrentUser is { IsEmailVerified: false })
            TavixUtils.SendEmailVerification(Email);
        else
            TavixUtils.SendEmailResetPassword(Email);
        WithholdResend();
    }

    public void SendForgotPassword()
    {
        if (!_authFirebaseManager.UserHasAccount() || _authFlowManager.LegacyLogin)
            TavixUtils.SendEmailVerification(Email);
        else
            TavixUtils.SendEmailResetPassword(Email);
        WithholdResend();
        // OnOpen reads the flag, so it is cleared only after the mail, and the next ordinary
        // opening sends its own.
        ForgotPassword = false;
    }

    IEnumerator<Wait> AwaitVerification()
    {
        yield return Wait.Until(static () => CurrentUser is not null);
        // The pattern also rejects null, so the loop keeps waiting if the user signs out
        // meanwhile.
        while (CurrentUser is not { IsEmailVerified: true })
        {
            yield return Wait.Seconds(1);
            // The reload is not awaited; if it takes longer than a frame, its result is seen on a
            // later pass, about a second on.
            CurrentUser?.TryReload().Forget();
            yield return Wait.NextFrame;
        }

        Send(AnalyticsEvent.EmailVerified);
        _authFlowManager.Finish();
    }
}
