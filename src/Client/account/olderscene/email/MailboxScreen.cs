namespace Glimmerock.Account.Olderscene.Email;

/// <summary>
/// A screen that sends the player to the mailbox, and withholds its resend button for a moment after each mail.
/// </summary>
public abstract class MailboxScreen : AuthScreen
{
    const float ResendDelay = 3;

    Sequence? withholding;

    public required UIComponentInput emailAddressField { get; init; }
    public required UiGroup resendCanvasGroup { get; init; }

    public void OnBack() => ShowLogin();

    protected void ShowAddress(string address)
    {
        emailAddressField.value = address;
        Describe(emailAddressField, LangKeys.AUTH_EMAIL);
    }

    protected void WithholdResend()
    {
        OfferResend(false);
        withholding?.Stop();
        withholding = After(Wait.Seconds(ResendDelay), () => OfferResend(true));
    }

    void OfferResend(bool isOffered) =>
        (resendCanvasGroup.Alpha, resendCanvasGroup.Interactable) = (isOffered ? 1 : 0, isOffered);
}
