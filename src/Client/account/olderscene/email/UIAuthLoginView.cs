namespace Glimmerock.Account.Olderscene.Email;

/// <summary>Asks for a password: to log in with when the address is known or being restored, else to create an account.</summary>
public sealed class UIAuthLoginView : AuthScreen
{
    readonly PasswordValidator _passwordValidator = new();

    public required Label screenTitle { get; init; }
    public required UIComponentInput emailAddress { get; init; }
    public required UIComponentInput passwordInputField { get; init; }
    public required Button forgotPassButton { get; init; }

    bool IsLogIn => _authFlowManager.LegacyLogin || _authFirebaseManager.UserHasAccount();

    public override void OnOpen()
    {
        Log.Info("Open login");
        _authFlowManager.SetLoading(false);
        screenTitle.Text = Text(IsLogIn ? LangKeys.AUTH_LOG_INTO_YOUR_ACCOUNT : LangKeys.AUTH_CREATE_AN_ACCOUNT);
        emailAddress.value = _authFirebaseManager.Email;
        Describe(emailAddress, LangKeys.AUTH_EMAIL, LangKeys.AUTH_ENTER_YOUR_EMAIL);
        Describe(passwordInputField, LangKeys.AUTH_PASSWORD, LangKeys.AUTH_ENTER_YOUR_PASSWORD);
        forgotPassButton.SetActive(IsLogIn && !_authFlowManager.LegacyLogin);
    }

    public void OnSubmit()
    {
        var password = passwordInputField.value;
        if (_passwordValidator.Validate(password).Message is { } refusal)
        {
            passwordInputField.SetError(refusal);
            return;
        }

        _authFlowManager.SetLoading(true);
        (IsLogIn ? LogIn(password) : CreateAccount(password)).Forget();
    }

    public void OnForgotPassword()
    {
        Send(AnalyticsEvent.ForgotPassword);
        var check = _authFlowManager.UICheckEmailView;
        check.ForgotPassword = true;
        _authFlowManager.SetView(check);
        check.SendForgotPassword();
    }

    public void OnBack() => ShowEmailEntry();

    async Task LogIn(string password)
    {
        Send(AnalyticsEvent.LoginAccountContinue);
        var (ok, message) = await _authFirebaseManager.SignInWithEmail(password);
        if (ok)
        {
            _authFlowManager.Finish();
            return;
        }

        _authFlowManager.SetLoading(false);
        passwordInputField.SetError(message);
    }

    async Task CreateAccount(string password)
    {
        Send(AnalyticsEvent.CreateAccountContinue);
        var isCreated = await _authFirebaseManager.SignUpWithEmail(_authFirebaseManager.Email, password);
        if (!isCreated && _authFirebaseManager.WasAddressTaken)
        {
            // The address has an account after all, which the service would not say before: the form becomes the log-in
            // that it should have been, and the password typed is tried on it.
            _authFirebaseManager.EmailProviders = [ProviderIds.Password];
            screenTitle.Text = Text(LangKeys.AUTH_LOG_INTO_YOUR_ACCOUNT);
            forgotPassButton.SetActive(true);
            await LogIn(password);
            return;
        }

        _authFlowManager.SetLoading(false);
        if (isCreated)
            _authFlowManager.Finish();
    }
}
