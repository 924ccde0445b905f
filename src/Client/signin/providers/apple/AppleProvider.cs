/*
 * Runs one Apple attempt for the CredentialProvider base. Attempt takes the native dialog where
 * SignInProviders.Apple.IsSupported holds, and Apple's web page otherwise. The native path hands
 * an Apple ID credential to Redeem, whether it logs in or links. The web path uses Redeem only to
 * link; for a login it signs in with the identity service itself and wraps the user in Success.
 */
using static Glimmerock.Frame.Analytics.AnalyticsEvent;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers.Apple;

/// <summary>Signs in or links with an Apple ID: natively where the platform can, else through Apple's web page.</summary>
public sealed class AppleProvider() : CredentialProvider("Apple",
    new(SSO_AppleFirebaseLogin, SSO_AppleFirebaseLoginSucceed, SSO_AppleFirebaseLoginError, SSO_AppleFirebaseLoginCancelled),
    new(SSO_AppleLinkProvider, SSO_AppleLinkProviderSucceed, SSO_AppleLinkProviderError, SSO_AppleLinkProviderCancelled))
{
    readonly NonceGenerator nonceGenerator = new();

    public override ProviderType TypeProvider => ProviderType.APPLE;

    /// <summary>Apple keeps no sign-in of its own on the device.</summary>
    public override void LogOut() { }

    protected override Task<GenericAuthFlowResult> Attempt()
    {
        Send(SSO_AppleSignIn);
        if (SignInProviders.Apple.IsSupported)
            return NativeSignIn();

        Send(SSO_AppleNotSupport);
        Trace("Apple is not supported in the platform");
        return AppleWebSignIn();
    }

    async Task<GenericAuthFlowResult> NativeSignIn()
    {
        // The raw nonce is needed twice: Login gives Apple only its digest, and AppleData.From
        // later takes the raw text beside Apple's answer.
        var rawNonce = nonceGenerator.GenerateRandomString(NonceGenerator.UsualLength);
        IAppleCredential credential;
        try
        {
            credential = await SignInProviders.Apple.CreateManager().Login(rawNonce);
        }
        catch (AppleLoginException failure)
        {
            // Any error the service reports lands here, so CANCELED covers more than a dismissed
            // dialog; the error's code survives only in the trace.
            Send(SSO_AppleSignInCancelled);
            Trace($"Sign in with Apple failed {failure.Error.Code} {failure.Error.LocalizedDescription}");
            return Failure(ERROR_TYPE.CANCELED);
        }

        Send(SSO_AppleSignInSucceed);
        if (credential is IAppleIDCredential appleId)
            return await Redeem(() => AppleData.From(appleId, rawNonce).ToCredential());

        // A credential that is no Apple ID has nothing to redeem, so the attempt ends here.
        var isLink = operationType == OPERATION_TYPE.Link;
        if (!isLink)
            Send(SSO_AppleFirebaseLogin);
        Send(isLink ? SSO_AppleLinkProviderError : SSO_AppleFirebaseLoginError);
        Trace(isLink ? "Link provider with Apple on Firebase " : "Sign in with Apple on Firebase ");
        return Failure(ERROR_TYPE.CANCELED);
    }

    async Task<GenericAuthFlowResult> AppleWebSignIn()
    {
        Send(SSO_AppleWebSignIn);
        try
        {
            var credential = await Identity.Service.AuthorizeOnWeb(AuthProvidersFirebase.APPLE);

            // Signing in here would abandon the guest's account, which nothing could ever reach again.
            if (operationType == OPERATION_TYPE.Link)
            {
                Send(SSO_AppleWebSignInSucceed);
                // Awaiting here, rather than returning the task, keeps a failure inside Redeem
                // within this try.
                return await Redeem(() => credential);
            }

            var user = await Identity.Service.SignIn(credential);
            Send(SSO_AppleWebSignInSucceed);
            return Success(user);
        }
        catch (Exception)
        {
            Send(SSO_AppleWebSignInError);
            return Failure(ERROR_TYPE.CANCELED);
        }
    }
}
