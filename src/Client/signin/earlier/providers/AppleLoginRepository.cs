namespace Glimmerock.Signin.Earlier.Providers;

public interface IAppleLoginRepository
{
    string AppleID { get; set; }
}

/// <summary>Remembers the Apple user id in the stored sign-in state.</summary>
public sealed class AppleLoginRepository(ILocalUserInfo localUserInfo) : IAppleLoginRepository
{
    const string Key = "apple-user-id";

    public string AppleID { get => localUserInfo[Key]; set => localUserInfo[Key] = value; }
}
