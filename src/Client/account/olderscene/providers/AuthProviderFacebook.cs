namespace Glimmerock.UI.Auth;

/// <summary>Signs in with Facebook, and takes the player's names from there.</summary>
public sealed class AuthProviderFacebook : AuthProviderButton
{
    public required SceneObject uiButtonFacebook { get; init; }

    static IFacebookLogin Facebook => SignInProviders.Facebook;

    public void SignInWithFacebook()
    {
        Injection.Require<IAnalyticsSender>().SendAnalytics(AnalyticsEvent.FacebookLoginButton);
        Attempt(HandOver);
    }

    protected override void OnStarted() => ShowWhenReady().Forget();

    async Task ShowWhenReady()
    {
        uiButtonFacebook.SetActive(false);
        if (Facebook.IsInitialized)
            Facebook.ActivateApp();
        else
            await Facebook.Initialize();
        uiButtonFacebook.IfAlive()?.SetActive(Facebook.IsInitialized);
    }

    async Task<bool> HandOver()
    {
        if (!await ProviderDialogs.LogInToFacebook() || await ProviderDialogs.FacebookEmail() is not { } email || !await MayUse(
            email, ProviderIds.Facebook))
            return false;

        TavixUtils.SignInUserFacebook(user => OnSignedIn(user).Forget());
        return true;
    }

    async Task OnSignedIn(IIdentityUser? user)
    {
        _authFlowManager.SetLoading(false);
        if (user is null)
            return;

        try
        {
            var names = await Facebook.Query("/me?fields=first_name,last_name");
            (_vovedOzoState.FirstName, _vovedOzoState.LastName) = (names.ReadText("first_name"), names.ReadText("last_name"));
        }
        catch (Exception)
        {
            Log.Info("Error retrieving data");
        }

        FinishWithUsersEmail();
    }
}
