namespace Glimmerock.Platform;

/// <summary>The native Sign in with Apple. Where it is missing, the identity service's web page takes its place.</summary>
public interface IAppleSignIn
{
    bool IsSupported { get; }

    IAppleAuthManager CreateManager();
}

/// <summary>Runs requests to the native service. Answers wait until some manager is updated.</summary>
public interface IAppleAuthManager
{
    /// <summary>Asks for the player's full name and address.</summary>
    /// <param name="nonceDigest">The SHA-256 of the raw nonce that the identity service will be given.</param>
    void LoginWithAppleId(string? nonceDigest, Action<IAppleCredential> onCredential, Action<AppleError> onError);

    /// <summary>Delivers pending answers; call it once a frame.</summary>
    void Update();
}
