/*
 * Runs the Apple sign-in in order: the native credential, the identity service, then the welcome
 * that takes the signed-in user. A failure at one step reaches the subscriber as an error and
 * skips the later ones.
 */
namespace Glimmerock.Signin.Earlier.Providers;

public interface IAppleService
{
    IObservable<Unit> Login();
}

/// <summary>Signs the earlier flow in with an Apple ID.</summary>
public sealed class AppleService(
    IVovedOzoWebClient webClient, MarkAsLoggedIn markAsLoggedIn, SaveUserInfo saveUserInfo, IAppleLoginService loginService)
    : IAppleService
{
    readonly ProviderWelcome welcome = new(webClient, markAsLoggedIn, saveUserInfo);

    public IObservable<Unit> Login() => Deferred.Run(async () =>
    {
        var apple = await loginService.SignInAndRequestUserData();
        await welcome.Greet(await Identity.Service.SignIn(apple.ToCredential()));
    });
}

public sealed class LoginUsingAppleId(IAppleLoginService loginService, IAppleService appleService)
{
    public IObservable<Unit> Execute() => Observable.Defer(() =>
    {
        // Deferred with the login, so each subscription readies the pump before the manager is
        // needed.
        loginService.Init();
        return appleService.Login();
    });
}
