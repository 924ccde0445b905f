/*
 * Gets an Apple ID credential from the native manager, remembers its user id and returns it with
 * the nonce as AppleData. Init must come first, as the manager comes from the pump that it starts.
 */
namespace Glimmerock.Signin.Earlier.Providers;

public interface IAppleLoginService
{
    IObservable<AppleData> SignInAndRequestUserData();

    void Init();
}

/// <summary>Asks the native service for an Apple ID, through the manager that the pump delivers the answers of.</summary>
public sealed class AppleLoginService(IAppleLoginRepository repository, AppleAnswerPump answers) : IAppleLoginService
{
    public void Init() => answers.Init();

    public IObservable<AppleData> SignInAndRequestUserData() => Deferred.Run(async () =>
    {
        // The same raw nonce goes to the native login and into AppleData, from which the identity
        // credential is later made.
        var rawNonce = new NonceGenerator().GenerateRandomString(NonceGenerator.UsualLength);
        var credential = await (answers.Manager ?? throw new PlatformNotSupportedException("Sign in with Apple is missing."))
            .Login(rawNonce);
        if (credential is not IAppleIDCredential appleId)
        {
            Log.Error($"Fail to cast {credential} as {nameof(IAppleIDCredential)} cause it is {credential.GetType().Name}");
            throw new InvalidOperationException("Absent Value");
        }
        // Reached only with an Apple ID credential, so a failed login leaves the remembered id as
        // it was.
        repository.AppleID = appleId.User;
        return AppleData.From(appleId, rawNonce);
    });
}
