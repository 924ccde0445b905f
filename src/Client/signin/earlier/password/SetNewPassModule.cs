namespace Glimmerock.Signin;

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

/// <summary>Signs in with the cached record's address. Fails when there is no such record.</summary>
public sealed class LoginWithNewPass(GetUserInfo getUserInfo, ISignWithEmail signWithEmail)
{
    public IObservable<Unit> Execute(string newPass) => getUserInfo.Execute()
        .SelectMany(cached => signWithEmail.SignInUser(cached.Value.email ?? "", newPass))
        .Select(static _ => Unit.Default);
}
