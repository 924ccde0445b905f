/*
 * Fills the injection container with the sign-in services, then lets the submodules add theirs.
 * Everything happens synchronously inside Init, so the registrations have been made by the time
 * its observable is returned.
 */
namespace Glimmerock.Signin.State;

/// <summary>Registers the sign-in services. Start-up waits for it, but it is done at once.</summary>
public sealed class AuthFlowModule : IBlockerModule
{
    /// <summary>
    /// They are initialised in this order, after the module's own registrations.
    /// </summary>
    readonly IModule[] subModules =
    [
        new FirebaseModule(), new VovedOzoModule(), new ForgotPassModule(), new SetNewPassModule(), new VerifyEmailModule(),
        new AppleLoginModule(),
    ];

    public IObservable<Unit> Init()
    {
        Injection.Register<IAuthStateManager, AuthStateManager>();
        Injection.Register<IAuthWebService, AuthWebService>();
        Injection.Register<IPasswordValidator, PasswordValidator>();
        Injection.Register<IUserAuthRepo, LocalUserAuthRepo>();
        // SignWithEmail is registered under two interfaces, so a change to that class reaches the
        // users of both.
        Injection.Register<IUserPassword, SignWithEmail>();
        Injection.Register<ISignWithEmail, SignWithEmail>();
        Injection.Register<IFirebaseAccess, FirebaseAccess>();
        Injection.Register<IFirebaseEventBus, FirebaseAuthStateChange>();
        Injection.Register<ILocalUserInfo, LocalUserInfo>();
        Injection.Register<ITermsWebClient, TermsWebClient>();
        Injection.Register<ITermsService, TermsService>();
        Injection.Register<MailVerification>();
        Injection.Register<CheckCookieCredentials>();
        Injection.Register<MarkAsLoggedIn>();
        Injection.Register<AreTermsAccepted>();
        Injection.Register<SetTermsAccepted>();

        foreach (var module in subModules)
            module.Init();
        // Observable.Return gives one value and completes, which satisfies the blocking contract
        // without holding up start-up.
        return Observable.Return(Unit.Default);
    }
}
