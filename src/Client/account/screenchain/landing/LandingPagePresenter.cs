using Glimmerock.AuthFlow.FacebookLogin.Core.Actions;

namespace Glimmerock.AuthFlow.Landing;

/// <summary>Sends a player who is already signed in straight on, and offers everyone else the ways in.</summary>
public sealed class LandingPagePresenter(
    ILandingPageScreen screen, IViewManager viewManager, LoginWithFacebook loginWithFacebook, LoginUsingAppleId loginUsingAppleId)
    : ChainPresenter(screen)
{
    readonly ILandingPageScreen screen = screen;

    protected override void Present()
    {
        SetInteractions(false);
        Start(Deferred.Run(TavixUtils.IsUserLoggedIn), token =>
        {
            if (string.IsNullOrEmpty(token))
                OfferChoices();
            else
                viewManager.GetOut(ChainPorts.EndAuth);
        });
    }

    void OfferChoices()
    {
        SetInteractions(true);
        On(screen.OnGoToEmail, () => viewManager.GetOut(ChainPorts.Email));
        On(screen.OnFacebookLogin, () =>
        {
            Log.Info("attempting to login with facebook");
            Start(loginWithFacebook.Execute(), _ => LoggedInWith("facebook"));
        });
        On(screen.OnAppleLogin, () => Start(loginUsingAppleId.Execute(), _ => LoggedInWith("apple")));
    }

    void LoggedInWith(string provider)
    {
        Log.Info($"logged in with {provider}");
        viewManager.GetOut(ChainPorts.EndAuth);
    }

    void SetInteractions(bool isOn)
    {
        screen.loadingSpinner.SetActive(!isOn);
        foreach (var button in new[] { screen.emailLoginButton, screen.facebookLoginButton, screen.googleLoginButton,
            screen.appleLoginButton })
            button?.SetActive(isOn);
    }
}
