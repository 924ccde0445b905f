namespace Glimmerock.Account.Olderscene.Email;

/// <summary>The ways in. Its provider buttons are bound to the providers' own components.</summary>
public sealed class UIAuthLandingView : AuthScreen
{
    public void OnContinueEmail()
    {
        Send(AnalyticsEvent.EmailLoginButton);
        ShowEmailEntry();
    }
}
