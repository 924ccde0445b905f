/*
 * Gets an ID token from Google's sign-in, then passes it to the inherited Redeem, which signs in
 * or links. A plain login that succeeds sends SSO_GoogleSignIn, SSO_GoogleSignInSucceed,
 * SSO_GoogleFirebaseLogin and SSO_GoogleFirebaseLoginSucceed, in that order. A failure at Google
 * ends the attempt before Redeem, so no Firebase event follows.
 */
using static Glimmerock.Frame.Analytics.AnalyticsEvent;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers;

/// <summary>Signs in or links with Google's ID token.</summary>
public sealed class GoogleProvider() : CredentialProvider("Google",
    new(SSO_GoogleFirebaseLogin, SSO_GoogleFirebaseLoginSucceed, SSO_GoogleFirebaseLoginError),
    new(SSO_GoogleLinkProvider, SSO_GoogleLinkProviderSucceed, SSO_GoogleLinkProviderError))
{
    public override ProviderType TypeProvider => ProviderType.GOOGLE;

    public static string GetGoogleSingInKey()
    {
        var settings = PlatformServices.Current.Settings;
        return EnvironmentData.IsProduction() ? settings.GoogleClientIdProduction : settings.GoogleClientIdDevelop;
    }

    public override void LogOut() => SignInProviders.Google.SignOut();

    protected override async Task<GenericAuthFlowResult> Attempt()
    {
        Send(SSO_GoogleSignIn);
        // Set only while still null, so later attempts keep the first client id.
        SignInProviders.Google.Configuration ??= new GoogleSignInConfiguration(GetGoogleSingInKey());
        Trace("Google Try LoginSSO");

        GoogleAccount account;
        try
        {
            account = await SignInProviders.Google.SignIn();
        }
        catch (Exception failure)
        {
            var cancelled = failure is OperationCanceledException;
            Send(cancelled ? SSO_GoogleSignInCancelled : SSO_GoogleSignInError);
            Trace($"Sign in with Google failed {(cancelled ? null : failure)}");
            // The result is coarser than the analytics: a cancel and an ordinary error send
            // different events, yet both return CANCELED.
            return Failure(IdentityException.CodeOf(failure) == IdentityError.AccountExistsWithDifferentCredentials
                ? ERROR_TYPE.DIFFERENT_PROVIDER
                : ERROR_TYPE.CANCELED);
        }

        Trace($"Google email: {account.Email} userName:{account.DisplayName}");
        Send(SSO_GoogleSignInSucceed);
        return await Redeem(() => Credential.Google(account.IdToken));
    }
}
