namespace Glimmerock.UI.Auth;

/// <summary>Signs in with an Apple ID, where the platform has the native service.</summary>
public sealed class AuthProviderApple : AuthProviderButton
{
    const string AppleUserKey = "AuthProviderAppleUser";

    readonly NonceGenerator _nonceGenerator = new();
    IAppleAuthManager? _appleAuthManager;

    public SceneObject? uiButtonApple { get; init; }

    public void SignInWithApple()
    {
        if (SignInProviders.Apple.IsSupported)
            Attempt(HandOver);
        else
            Log.Warning("The current platform is not supported by Apple Auth.");
    }

    protected override void OnStarted() => uiButtonApple?.SetActive(SignInProviders.Apple.IsSupported);

    protected override void OnUpdate() => _appleAuthManager?.Update();

    async Task<bool> HandOver()
    {
        var rawNonce = _nonceGenerator.GenerateRandomString(NonceGenerator.UsualLength);
        IAppleCredential credential;
        try
        {
            credential = await (_appleAuthManager = SignInProviders.Apple.CreateManager()).Login(rawNonce);
        }
        catch (AppleLoginException failure)
        {
            Log.Warning($"Sign in with Apple failed {failure.Error.Code} {failure.Error.LocalizedDescription}");
            return false;
        }

        Injection.Require<ILocalUserInfo>()[AppleUserKey] = credential.User;
        if (credential is IAppleIDCredential appleId)
            TavixUtils.SignInUserApple(appleId, rawNonce, OnSignedIn);
        return credential is IAppleIDCredential;
    }

    void OnSignedIn(SignInCheckCallbackData outcome)
    {
        _authFlowManager.SetLoading(false);
        var modal = _authFlowManager.modalError;
        if (outcome.isSuccess)
        {
            _vovedOzoState.FirstName = _vovedOzoState.LastName = "";
            _authFlowManager.Finish();
        }
        else if (outcome.providerUsingEmail is { Length: > 0 } provider)
        {
            modal.ShowEmailInUse(provider);
        }
        else
        {
            modal.Show(modal.TemplateDefault);
        }
    }
}
