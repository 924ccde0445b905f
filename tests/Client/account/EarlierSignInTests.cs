/*
 * Drives the older sign-in presenter and panels against stubs, so that a test can choose when the
 * web client and the identity service fail. The constructor registers those stubs before a test
 * spawns the scene, and they look at backendWorks when called, which lets one test play a failed
 * try and then a good one on the same screen. Actions go through GameLoop.Run, and a few steps
 * then let the awaited work finish before the asserts look at the screen, the log and the shared
 * profile.
 */
using Glimmerock.AuthFlow.VovedOzo.Presentation;
using Glimmerock.AuthFlow.VovedOzo.View;
using Glimmerock.UI.DataField;

namespace Glimmerock.Tests;

/// <summary>The failures of the earlier sign-in designs that a running world cannot be made to produce.</summary>
public sealed class EarlierSignInTests : SignedInTest
{
    readonly VovedOzoStateManager profile;
    /// <summary>
    /// backendWorks starts out false, so calls that depend on it fail until a test sets it.
    /// </summary>
    bool backendWorks, isOverlayUp;

    public EarlierSignInTests()
    {
        Injection.Register(Stub.Of<ILocalStorage>(_ => null));
        Injection.Register(Stub.Of<IAnalyticsSender>(_ => null));
        // Load raises the flag and a call to any other member lowers it, so the flag tells whether
        // the overlay was left up.
        Injection.Register(Stub.Of<ILoading>(member =>
        {
            isOverlayUp = member == nameof(ILoading.Load);
            return null;
        }));
        // The name check answers yes even while the backend is down; otherwise the chain would
        // stop there and never reach the upload that is meant to fail.
        Injection.Register(Stub.Of<IVovedOzoWebClient>(member => member == nameof(IVovedOzoWebClient.IsAvailableUserName)
            ? Observable.Return(true)
            : backendWorks ? Observable.Return(Unit.Default) : Observable.Throw<Unit>(new IOException())));
        new LanguageModule().Init();
        Spawn(new InitLanguages().OnObject("Languages"));

        profile = new VovedOzoStateManager(new LocalUserInfo(new EngineLocalStorage())) { FirstName = "Wren", LastName = "Reed" };
        Injection.Register<IVovedOzoStateManager>(profile);

        // The dependency check never ends, so the scene's start-up opens no screen of its own.
        var user = Stub.Of<IIdentityUser>(_ =>
            backendWorks ? Task.CompletedTask : Task.FromException<IIdentityUser>(new IOException()));
        Identity.Service = Stub.Of<IIdentity>(member =>
            member == nameof(IIdentity.CheckDependencies) ? new TaskCompletionSource<DependencyStatus>().Task : user);
    }

    [Fact]
    public void The_chain_keeps_the_nickname_page_until_the_profile_is_uploaded()
    {
        (profile.Gender, profile.BirthDate) = ("other", new DateTime(2000, 1, 1));
        var (shown, submitted, hasLeft) = (new Subject<Unit>(), new Subject<Unit>(), false);
        var view = Stub.Of<IVovedOzoView>(member => member switch
        {
            "get_OnShowView" => shown,
            "get_OnSubmitSection" => submitted,
            "get_UserName" => Stub.Of<IDataField<string>>(_ => "Wren"),
            _ => Observable.Never<Unit>(),
        });
        _ = new VovedOzoPresenter(view, Injection.Require<IVovedOzoWebClient>(), profile,
            Stub.Of<IViewManager>(_ => hasLeft = true));
        // A Subject does not replay, so this must come after the presenter has been constructed
        // and could subscribe.
        shown.OnNext(Unit.Default);

        // The first round expects (false, false) and the second (true, true): the page is left and
        // the user name stored only once the upload works.
        foreach (var works in new[] { false, true })
        {
            backendWorks = works;
            GameLoop.Run(() => submitted.OnNext(Unit.Default));
            Step(3);
            Assert.Equal((works, works), (hasLeft, profile.UserName.HasValue));
        }
    }

    [Fact]
    public void A_profile_that_fails_to_save_lifts_the_overlay_and_stays_on_its_last_step()
    {
        var form = Open(scene => scene.UIVovedOzoView);
        form.inputBirthday.OnChange("03/07/2000");
        GameLoop.Run(form.NextStep);
        form.inputUsername.OnChange("Wren");
        GameLoop.Run(form.NextStep);
        Step(3);

        // backendWorks is still false here, so the name passes its check and the save fails:
        // overlay down, form open, step 2, no user name stored.
        Assert.Equal((false, true, 2, false), (isOverlayUp, form.IsOpen, form.stepCurrent, profile.UserName.HasValue));
    }

    [Fact]
    public void A_new_password_leads_on_also_at_the_second_try()
    {
        var screen = Open(scene => scene.UISetNewPasswordView);
        screen.newPasswordInputField.OnChange("once more");
        screen.confirmNewPasswordInputField.OnChange("once more");

        // The same filled-in screen is submitted twice, and the next screen may open only in the
        // second round.
        foreach (var works in new[] { false, true })
        {
            backendWorks = works;
            GameLoop.Run(screen.OnSubmit);
            Step(3);
            Assert.Equal(works, Scenes.Find<UIAuthPostLegacyLogin>()!.IsOpen);
        }

        Assert.Contains(TakeErrors(),
            error => error.StartsWith("UpdatePasswordAsync encountered an error", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_that_fails_leaves_both_buttons()
    {
        // Google itself grants the account, so the failure comes from the identity user while
        // backendWorks is false.
        SignInProviders.Google = Stub.Of<IGoogleSignIn>(member =>
            member == nameof(IGoogleSignIn.SignIn) ? Task.FromResult(new GoogleAccount { DisplayName = "Wren" }) : null);
        var links = Open(scene => scene.UILandingView).Owner.Parent!.GetInChildren<AuthLinkProviders>()!;
        GameLoop.Run(links.LinkGoogleProvider);
        Step(3);

        Assert.Contains(LogLines, line => line.Contains("SignInWithUser 02 Exception", StringComparison.Ordinal));
        Assert.Equal((false, true, true),
            (links.LoadingPanel.IsActive, links.BtnLinkGoogleProvider.Owner.IsActive,
                links.BtnLinkFacebookProvider.Owner.IsActive));
    }

    /// <summary>
    /// The provider stubs have to be in place before the scene is spawned, and pick can only run on
    /// the spawned scene.
    /// </summary>
    static T Open<T>(Func<AuthFlowManager, T> pick) where T : AbstractUIPanel
    {
        SignInProviders.Facebook = Stub.Of<IFacebookLogin>(_ => true);
        SignInProviders.Apple = Stub.Of<IAppleSignIn>(_ => false);
        var scene = Spawn(OlderSceneLayout.Build()).Require<AuthFlowManager>();
        Step(2);
        GameLoop.Run(() => scene.SetView(pick(scene)));
        return pick(scene);
    }
}
