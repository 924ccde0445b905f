/*
 * Lets the player sign in or link through Facebook's dialog. Constructing the provider starts
 * Activate, which readies the SDK in the background. Attempt then opens the dialog, checks
 * IsLoggedIn, and gives Redeem a credential made from the access token. Both work on the one
 * IFacebookLogin held in a field.
 */
using static Glimmerock.Frame.Analytics.AnalyticsEvent;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers.Facebook;

/// <summary>Signs in or links with Facebook's access token.</summary>
public sealed class FacebookProvider : CredentialProvider
{
    readonly IFacebookLogin facebook = SignInProviders.Facebook;

    /// <summary>
    /// A constructor cannot await, so Activate runs on alone. Field initialisers run before
    /// constructor bodies, so it finds the facebook field already set.
    /// </summary>
    public FacebookProvider() : base("Facebook",
        new(SSO_FacebookFirebaseLogin, SSO_FacebookFirebaseLoginSucceed, SSO_FacebookFirebaseLoginError),
        new(SSO_FacebookLinkProvider, SSO_FacebookLinkProviderSucceed, SSO_FacebookLinkProviderError)) => Activate().Forget();

    public override ProviderType TypeProvider => ProviderType.FACEBOOK;

    public override void LogOut() => facebook.LogOut();

    protected override async Task<GenericAuthFlowResult> Attempt()
    {
        Send(SSO_FacebookSignIn);
        Trace("Facebook Try LoginSSO");
        try
        {
            await facebook.LogIn("email", "public_profile");
        }
        catch (Exception)
        {
            // A dialog that throws ends as NONE with no further event, which keeps it apart from
            // the cancelled login below.
            return Failure(ERROR_TYPE.NONE);
        }

        Trace("Facebook Try LoginSSO 00");
        // LogIn also returns normally when the player cancels, so only this flag tells the two
        // apart.
        if (!facebook.IsLoggedIn)
        {
            Send(SSO_FacebookSignInError);
            Trace("Facebook LoginSSO user cancel login");
            return Failure(ERROR_TYPE.CANCELED);
        }

        Trace("Facebook Try LoginSSO 01");
        Trace($"Facebook email: {await QueryEmail()}");
        Send(SSO_FacebookSignInSucceed);
        return await Redeem(() => Credential.Facebook(facebook.AccessToken));
    }

    /// <summary>
    /// Singles out the one failure that has its own answer: the account already exists under
    /// another provider. Other codes become ERROR_SIGNING_WITH_CREDENTIAL.
    /// </summary>
    protected override ERROR_TYPE ClassifySignInFailure(Exception failure) =>
        IdentityException.CodeOf(failure) == IdentityError.AccountExistsWithDifferentCredentials
            ? ERROR_TYPE.DIFFERENT_PROVIDER
            : ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL;

    /// <summary>The address only feeds the trace, so a failed query must not stop the sign-in.</summary>
    async Task<string?> QueryEmail()
    {
        try
        {
            return (string?)(await facebook.Query("/me?fields=email"))["email"];
        }
        catch (Exception)
        {
            return null;
        }
    }

    async Task Activate()
    {
        if (facebook.IsInitialized)
        {
            Trace("Facebook already initialized => ActivateApp");
            facebook.ActivateApp();
            return;
        }

        Trace("Facebook Try Initialize");
        await facebook.Initialize();
        // Initialize can return without the SDK being ready, so the flag is read again. A failure
        // is only traced here, whereas FacebookService.Init throws.
        if (facebook.IsInitialized)
            facebook.ActivateApp();
        Trace(facebook.IsInitialized ? "Facebook Initialize Succeed" : "Facebook Initialize Failed");
    }
}
