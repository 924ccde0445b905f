/*
 * Init makes the two actions available for injection; both work on the user that
 * Identity.RequireUser returns when Execute is called.
 */
namespace Glimmerock.Signin.Earlier.Accounts;

/// <summary>Registers the two actions of address verification.</summary>
public sealed class VerifyEmailModule : IModule
{
    public void Init()
    {
        Injection.Register<SendVerifyEmail>();
        Injection.Register<IsEmailVerified>();
    }
}

public sealed class SendVerifyEmail
{
    public IObservable<Unit> Execute() => Deferred.Start(static () => Identity.RequireUser().SendEmailVerification());
}

public sealed class IsEmailVerified
{
    /// <summary>
    /// The flag is read at the call, so noticing a later verification takes another Execute.
    /// </summary>
    public IObservable<bool> Execute() => Observable.Return(Identity.RequireUser().IsEmailVerified);
}
