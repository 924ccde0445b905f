/*
 * Starts nothing until subscription, then calls Login for each value that Init emits, so an Init
 * that fails or stays empty means no login.
 */
using Glimmerock.AuthFlow.FacebookLogin.Core.Services;

namespace Glimmerock.AuthFlow.FacebookLogin.Core.Actions;

/// <summary>Readies Facebook Login, then signs in with it.</summary>
public sealed class LoginWithFacebook(IFacebookService service)
{
    public IObservable<Unit> Execute() => Observable.Defer(() =>
    {
        Log.Info("About to initialize FB");
        return service.Init().Do(static _ => Log.Info("Initialized FB, logging in")).SelectMany(_ => service.Login());
    });
}
