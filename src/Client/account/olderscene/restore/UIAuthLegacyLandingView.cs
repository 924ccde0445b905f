namespace Glimmerock.UI.Auth;

/// <summary>Asks how the player signed in to the earlier edition. Either way the restore goes by their address.</summary>
public sealed class UIAuthLegacyLandingView : AuthScreen
{
    public required UIDialogPanel leaveDialog { get; init; }

    public void OnContinueEmail() => ShowEmailEntry();

    public void OnContinueFacebook()
    {
        _authFlowManager.SetFacebookLegacyLoginUI();
        ShowEmailEntry();
    }

    public void AskToLeave() => leaveDialog.Open(
        Text(LangKeys.LEGACY_RESTORE), Text(LangKeys.LEGACY_REDIRECT), Text(LangKeys.GENERAL_YES), Text(LangKeys.LEGACY_NO_STAY),
        _authFlowManager.NormalLogin);
}
