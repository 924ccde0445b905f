/*
 * Gives the earlier flow's presenter the landing page's nodes and, for three of the buttons, their
 * clicks as observables. The view itself does one thing: when initialised, it loads the sign-in
 * scene on top.
 */
namespace Glimmerock.AuthFlow.Landing;

/// <summary>What the earlier flow's landing presenter works with.</summary>
public interface ILandingPageScreen : IPresentable
{
    SceneObject loadingSpinner { get; }
    Button emailLoginButton { get; }
    Button facebookLoginButton { get; }
    Button googleLoginButton { get; }
    Button appleLoginButton { get; }
    IObservable<Unit> OnGoToEmail { get; }
    IObservable<Unit> OnFacebookLogin { get; }
    IObservable<Unit> OnAppleLogin { get; }
}

/// <summary>Where the navigation graph goes after start-up. It loads the sign-in scene, which covers it.</summary>
public sealed class LandingView : ViewNode, ILandingPageScreen
{
    public required SceneObject loadingSpinner { get; init; }
    public required Button emailLoginButton { get; init; }
    public required Button facebookLoginButton { get; init; }
    public required Button googleLoginButton { get; init; }
    public required Button appleLoginButton { get; init; }

    /// <summary>
    /// The streams are read from the buttons on demand; the required setters see to it that the
    /// buttons are there first.
    /// </summary>
    public IObservable<Unit> OnGoToEmail => emailLoginButton.Clicks;
    public IObservable<Unit> OnFacebookLogin => facebookLoginButton.Clicks;
    public IObservable<Unit> OnAppleLogin => appleLoginButton.Clicks;

    /// <summary>
    /// The load is additive, so this view stays in place underneath.
    /// </summary>
    protected override void OnInit() => Scenes.LoadAdditively(GameScenes.NewAuthFlow);
}
