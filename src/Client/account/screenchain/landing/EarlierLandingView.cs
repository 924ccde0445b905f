namespace Glimmerock.Account.Screenchain.Landing;

/// <summary>The first screen of the earlier chain. Nothing in the live game leads here.</summary>
public sealed class EarlierLandingView : ViewNode, ILandingPageScreen
{
    public required SceneObject loadingSpinner { get; init; }
    public required Button emailLoginButton { get; init; }
    public required Button facebookLoginButton { get; init; }
    public required Button googleLoginButton { get; init; }
    public required Button appleLoginButton { get; init; }

    public IObservable<Unit> OnGoToEmail => emailLoginButton.Clicks;
    public IObservable<Unit> OnFacebookLogin => facebookLoginButton.Clicks;
    public IObservable<Unit> OnAppleLogin => appleLoginButton.Clicks;

    protected override void OnInit() => Injection.CreatePresenter<LandingPagePresenter, ILandingPageScreen>(this);
}
