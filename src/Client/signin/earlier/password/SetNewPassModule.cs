namespace Glimmerock.Signin.Earlier.Password;

/// <summary>Registers the two actions of choosing a new password.</summary>
public sealed class SetNewPassModule : IModule
{
    public void Init()
    {
        Injection.Register<SetNewPassword>();
        Injection.Register<LoginWithNewPass>();
    }
}

public sealed class SetNewPassword(IUserPassword userPassword)
{
    public IObservable<Unit> Execute(string newPass) => userPassword.UpdatePassword(newPass);
}

/// <summary>
/// Signs in with the cached record's address. Only providers write that record, so the typed address stands in for it.
/// </summary>
public sealed class LoginWithNewPass(GetUserInfo getUserInfo, ISignWithEmail signWithEmail, IAuthStateManager stateManager)
{
    public IObservable<Unit> Execute(string newPass) => getUserInfo.Execute()
        .SelectMany(cached => signWithEmail.SignInUser(cached.OrDefault()?.email ?? stateManager.Email, newPass))
        .Select(static _ => Unit.Default);
}
