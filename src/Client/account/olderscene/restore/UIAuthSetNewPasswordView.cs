namespace Glimmerock.UI.Auth;

/// <summary>Changes the restored account's password. After a failure the player may try again.</summary>
public sealed class UIAuthSetNewPasswordView : AuthScreen
{
    readonly PasswordValidator _passwordValidator = new();

    /// <summary>Tells whether a change succeeded.</summary>
    public event Action<bool>? OnPasswordUpdated;

    public required UIComponentInput newPasswordInputField { get; init; }
    public required UIComponentInput confirmNewPasswordInputField { get; init; }

    public override void OnOpen()
    {
        Describe(newPasswordInputField, LangKeys.AUTH_NEW_PASSWORD, LangKeys.AUTH_ENTER_YOUR_NEW_PASSWORD);
        Describe(confirmNewPasswordInputField, LangKeys.AUTH_CONFIRM_NEW_PASSWORD, LangKeys.AUTH_ENTER_YOUR_NEW_PASSWORD);
        OnPasswordUpdated += WaitPasswordUpdate;
    }

    public override void OnClose() => OnPasswordUpdated -= WaitPasswordUpdate;

    public void OnSubmit()
    {
        var password = newPasswordInputField.value;
        if (_passwordValidator.Validate(password).Message is { } refusal)
            newPasswordInputField.SetError(refusal);
        else if (confirmNewPasswordInputField.value != password)
            confirmNewPasswordInputField.SetError("Passwords do not match");
        else
            ChangePassword(password).Forget();
    }

    public void OnBack() => ShowLogin();

    async Task ChangePassword(string password)
    {
        try
        {
            await Identity.RequireUser().UpdatePassword(password);
        }
        catch (Exception failure)
        {
            Guarded.Raise(OnPasswordUpdated, false);
            Log.Error(failure is OperationCanceledException
                ? "UpdatePasswordAsync was canceled."
                : $"UpdatePasswordAsync encountered an error: {failure.Message}");
            return;
        }

        Guarded.Raise(OnPasswordUpdated, true);
        Log.Info("Password updated successfully.");
    }

    void WaitPasswordUpdate(bool isUpdated)
    {
        if (isUpdated)
            _authFlowManager.DoneLegacy();
    }
}
