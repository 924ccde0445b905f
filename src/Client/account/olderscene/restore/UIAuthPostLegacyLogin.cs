namespace Glimmerock.UI.Auth;

/// <summary>Confirms a restore. From here on the account goes through the ordinary checks.</summary>
public sealed class UIAuthPostLegacyLogin : AuthScreen
{
    public void OnSubmit() => _authFlowManager.Finish();

    public void OnSetPassword() => _authFlowManager.SetView(_authFlowManager.UISetNewPasswordView);

    public void OnBack() => ShowLogin();
}
