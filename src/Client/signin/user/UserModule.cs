/*
 * Registers the repository of the cached user record with two thin actions, so that callers save
 * and read it through those.
 */
namespace Glimmerock.Signin.User;

/// <summary>Registers the cached user record and its two actions.</summary>
public sealed class UserModule : IModule
{
    public void Init()
    {
        Injection.Register<UserInfoRepository>();
        Injection.Register<SaveUserInfo>();
        Injection.Register<GetUserInfo>();
    }
}

public sealed class SaveUserInfo(UserInfoRepository repository)
{
    /// <summary>
    /// Hands the same record back once the save is done, so a caller can chain on it.
    /// </summary>
    public IObservable<UserInfo> Execute(UserInfo info) => repository.SaveInfo(info).Select(_ => info);
}

public sealed class GetUserInfo(UserInfoRepository repository)
{
    public IObservable<Maybe<UserInfo>> Execute() => repository.GetInfo();
}
