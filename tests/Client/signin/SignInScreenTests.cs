/*
 * Hands the login screen a guest whose provider sign-in succeeded, then makes one later step fail.
 * The stubs for the user and the endpoint choose their answers by the Trouble value, and the test
 * checks that the screen either moves on under the loading cover or uncovers itself and opens the
 * error modal.
 */
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Tests;

/// <summary>What the player is left with when something fails after the provider has said yes.</summary>
public sealed class SignInScreenTests : SignedInTest
{
    public enum Trouble { TokenRefused, TokenNotStored, LoadFailed, SessionNotTracked }

    [Theory]
    [InlineData(Trouble.TokenRefused, false)]
    [InlineData(Trouble.TokenNotStored, false)]
    [InlineData(Trouble.LoadFailed, false)]
    [InlineData(Trouble.SessionNotTracked, true)]
    public void A_player_either_leaves_loaded_or_stays_with_a_message(Trouble trouble, bool leaves)
    {
        var isCovered = false;
        // Each call on ILoading sets the flag anew: Load makes it true and any other member false,
        // so it reflects the last call.
        Injection.Register(Stub.Of<ILoading>(member => isCovered = member == nameof(ILoading.Load)));
        // The load returns false in each case. The last arm answers the remaining members,
        // IsStateLoaded among them, and is what separates a lost session from a failed load.
        Injection.Register(Stub.Of<IAuthFlowEndpoint>(member => member switch
        {
            nameof(IAuthFlowEndpoint.CreateZovirirGuestUser) => Task.FromResult<UserInformation?>(User),
            nameof(IAuthFlowEndpoint.GetInitialAvatarEndpoints) => Task.FromResult(false),
            _ => trouble == Trouble.SessionNotTracked,
        }));
        // The uid arm must come first, or the trouble arms would answer get_Uid with a failed
        // task.
        var guest = Stub.Of<IIdentityUser>(member => (member, trouble) switch
        {
            ("get_Uid", _) => "uid7",
            (_, Trouble.TokenRefused) => Task.FromException<string>(new IdentityException(IdentityError.NetworkRequestFailed)),
            (_, Trouble.TokenNotStored) => Task.FromException<string>(new IOException("The disk is full.")),
            _ => Task.FromResult("id-token"),
        });
        var screen = SpawnLoginScreen();

        screen.SetLoadingState(true);
        screen.OnAuthFlowCallbackGuest(new GenericAuthFlowResult(STATE.SUCCEED, guest));
        Step(3);

        Assert.Equal((leaves, leaves, !leaves),
            (Scenes.IsLoaded(GameScenes.AvatarCustomization), isCovered, screen.errorModal.IsOpen));
        // A full disk is logged as an error; a refused token is shown to the player but not
        // logged.
        Assert.Equal(trouble == Trouble.TokenNotStored ? 1 : 0, TakeErrors().Count);
    }

    UINauthFlowLoginScreen SpawnLoginScreen()
    {
        Injection.Register(Stub.Of<IAnalyticsSender>(_ => null));
        Injection.Register(Stub.Of<ILanguage>(_ => ""));
        Scenes.Register(GameScenes.AvatarCustomization, () => new SceneObject("Editor"));
        // Sends a successful sign-in to the avatar editor, the scene registered above.
        User.Do_avatar_customization = true;

        var (error, createAccount) = (SignInModalsLayout.GenericError(), SignInModalsLayout.CreateAnAccount());
        var screen = new ProviderChoiceLayout(error, new SceneObject("LeftPanel")).Login(createAccount);
        Spawn(Ui.Screen(GameScenes.NewAuthFlow, screen, createAccount, error));
        Step();
        return screen;
    }
}
