/*
 * Checks the typed address, stores it in AuthFirebaseManager and asks the identity service how it
 * can sign in. A legacy login then goes through Restore to the legacy mailbox screen. Otherwise an
 * address that is new or has a password goes to the login screen, and one tied only to other
 * providers gets a notice naming the first of them.
 */
namespace Glimmerock.Account.Olderscene.Email;

/// <summary>Asks for the address, and goes on by what the identity service knows of it.</summary>
public sealed class UIAuthEnterEmailView : AuthScreen
{
    public required UIComponentInput inputField { get; init; }
    public required Label TxtTitle { get; init; }

    public override void OnOpen()
    {
        Describe(inputField, LangKeys.AUTH_EMAIL, LangKeys.AUTH_ENTER_YOUR_EMAIL);
        // Both flags must hold for the Facebook wording.
        TxtTitle.Text = Text(_authFlowManager is { LegacyLogin: true, LegacyFacebookLogin: true }
            ? LangKeys.LEGACY_ENTER_EMAIL_FACEBOOK
            : LangKeys.AUTH_ENTER_YOUR_EMAIL);
    }

    public void OnSubmit()
    {
        if (AbstractAuthFlowScreen.IsValidEmail(inputField.value))
            LookUp(inputField.value).Forget();
        else
            inputField.SetError(Text(inputField.value == "" ? LangKeys.AUTH_FIELD_REQUIRED : LangKeys.AUTH_ENTER_VALID_EMAIL));
    }

    public void OnBack() =>
        _authFlowManager.SetView(
            _authFlowManager.LegacyLogin ? _authFlowManager.UILandingViewLegacy : _authFlowManager.UILandingView);

    async Task LookUp(string email)
    {
        // Stored before the await, so the address is kept whichever way the lookup ends.
        _authFirebaseManager.Email = email;
        Send(AnalyticsEvent.EmailLoginButton);
        var providers = await TavixUtils.EmailProviders(email);
        if (_authFlowManager.LegacyLogin)
        {
            Restore(email, providers);
        }
        else if (providers.Count == 0 || providers.Contains(ProviderIds.Password))
        {
            // Must be set before the login screen opens, since UserHasAccount counts this list: an
            // empty one means no known account.
            _authFirebaseManager.EmailProviders = providers;
            ShowLogin();
        }
        else
        {
            // The first entry exists, because an empty list took the branch above; ["google.com"],
            // for example, names google.com.
            _authFlowManager.modalError.ShowEmailInUse(providers[0]);
        }
    }

    // Where the project keeps its accounts to itself, the recovery mail goes out all the same, and reaches only an account.
    void Restore(string email, IReadOnlyList<string> providers)
    {
        var isKnown = providers.Any(static id => id is ProviderIds.Password or "email");
        // A list of other providers alone is refused, unless it is marked as withheld.
        if (!isKnown && providers is not SignInMethods { IsWithheld: true })
        {
            _authFlowManager.modalError.Show(Text(LangKeys.LEGACY_INCORRECT_EMAIL),
                Text(LangKeys.LEGACY_CHECK_IF_WROTE_CORRECTLY));
            return;
        }

        // Set before SetView, so the screen already has the address when it opens.
        _authFlowManager.UICheckEmailLegacyView.emailAddress = email;
        _authFlowManager.SetView(_authFlowManager.UICheckEmailLegacyView);
    }
}
