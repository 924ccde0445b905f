namespace Glimmerock.Signin.Earlier.Providers;

public interface IAppleLoginService
{
    IObservable<AppleData> SignInAndRequestUserData();

    void Init();
}

/// <summary>Asks the native service for an Apple ID, and pumps its answers once a frame.</summary>
public sealed class AppleLoginService(IAppleLoginRepository repository) : IAppleLoginService, IDisposable
{
    IAppleAuthManager? manager;
    Sequence? pump;

    public void Init()
    {
        if (manager is not null || !SignInProviders.Apple.IsSupported)
            return;
        manager = SignInProviders.Apple.CreateManager();
        pump = Sequence.Run(Pump(manager));
    }

    public IObservable<AppleData> SignInAndRequestUserData() => Deferred.Run(async () =>
    {
        var rawNonce = new NonceGenerator().GenerateRandomString(NonceGenerator.UsualLength);
        var credential = await (manager ?? throw new PlatformNotSupportedException("Sign in with Apple is missing."))
            .Login(rawNonce);
        if (credential is not IAppleIDCredential appleId)
        {
            Log.Error($"Fail to cast {credential} as {nameof(IAppleIDCredential)} cause it is {credential.GetType().Name}");
            throw new InvalidOperationException("Absent Value");
        }
        repository.AppleID = appleId.User;
        return AppleData.From(appleId, rawNonce);
    });

    public void Dispose() => pump?.Stop();

    static IEnumerator<Wait> Pump(IAppleAuthManager manager)
    {
        while (true)
        {
            manager.Update();
            yield return Wait.NextFrame;
        }
    }
}
