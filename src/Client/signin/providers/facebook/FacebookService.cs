/*
 * Readies the Facebook SDK for start-up and runs the earlier flow's login. Login chains ShowDialog
 * to SignIn, which trades the access token for an identity user and passes that user to the
 * welcome step.
 */
using Glimmerock.AuthFlow.FacebookLogin.Core.Services;

namespace Glimmerock.Signin.Providers.Facebook;

/// <summary>Readies Facebook Login at start-up, and signs the earlier flow in with it.</summary>
public sealed class FacebookService(IVovedOzoWebClient webClient, MarkAsLoggedIn markAsLoggedIn, SaveUserInfo saveUserInfo)
    : IFacebookService
{
    readonly IFacebookLogin facebook = SignInProviders.Facebook;
    readonly ProviderWelcome welcome = new(webClient, markAsLoggedIn, saveUserInfo);

    public IObservable<Unit> Init() => Deferred.Run(async () =>
    {
        if (facebook.IsInitialized)
        {
            facebook.ActivateApp();
            return;
        }

        // Game time stands still while the dialog hides the game: false sets the scale to 0, and
        // true sets it back to 1.
        await facebook.Initialize(static isGameShown => Clock.TimeScale = isGameShown ? 1 : 0);
        if (!facebook.IsInitialized)
            throw new InvalidOperationException("Something went wrong to Initialize the Facebook SDK");
    });

    /// <summary>
    /// Never neither emits nor completes, so after a cancelled dialog nothing chained to Login will
    /// run.
    /// </summary>
    public IObservable<Unit> Login() =>
        Deferred.Run(ShowDialog).SelectMany(_ => facebook.IsLoggedIn ? Deferred.Run(SignIn) : Observable.Never<Unit>());

    async Task ShowDialog()
    {
        Log.Info("Logging in with facebook");
        await facebook.LogIn("email", "user_birthday", "user_friends", "public_profile");
        if (!facebook.IsLoggedIn)
            Log.Info("User cancelled login");
    }

    async Task SignIn()
    {
        IIdentityUser user;
        try
        {
            user = await Identity.Service.SignIn(Credential.Facebook(facebook.AccessToken));
        }
        catch (OperationCanceledException)
        {
            // A cancellation that escaped would mark this task as cancelled; the change of type
            // makes it an ordinary failure.
            throw new InvalidOperationException("SignInWithCredentialAsync was canceled.");
        }
        Log.Info($"User signed in successfully: {user.DisplayName} ({user.Uid})");
        await welcome.Greet(user);
    }
}
