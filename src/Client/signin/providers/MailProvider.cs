/*
 * Signs in at the identity service, renews the login token, then reports the user; a failure of
 * either call is translated from its identity error code into an analytics event and an error
 * type. LoginSSO keeps the inherited empty body, so it never calls back.
 */
using static Glimmerock.Frame.Analytics.AnalyticsEvent;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers;

/// <summary>Signs in with an address and a password. It creates no accounts.</summary>
public sealed class MailProvider : ReportingProvider
{
    public override ProviderType TypeProvider => ProviderType.EMAIL;

    public override void LoginWithMailAndPassword(string email, string password,
        Action<GenericAuthFlowResult>? authFlowCallback) =>
        Report(Attempt(email, password, isAwaited: authFlowCallback is not null), authFlowCallback);

    public override void LogOut() => Identity.Service.SignOut();

    async Task<GenericAuthFlowResult> Attempt(string email, string password, bool isAwaited)
    {
        Send(SSO_MailLogin);
        try
        {
            var user = await Identity.Service.SignIn(Credential.Email(email, password));
            Send(SSO_MailLoginSucceed);
            // Awaited before returning, so the callback runs only once the renewal has ended; if
            // it throws, the attempt fails.
            await LoginToken.Renew(user);
            Trace($"Login with mail and password, name:{user.DisplayName} UserId:{user.Uid}");
            return Success(user);
        }
        catch (Exception failure)
        {
            Trace("Error - Login with mail and password:");
            // WrongPassword, for example, gives INCORRECT_PASSWORD, while a code not listed here
            // ends as ACCOUNT_NOT_FOUND.
            var (analyticsEvent, errorType) = IdentityException.CodeOf(failure) switch
            {
                IdentityError.AccountExistsWithDifferentCredentials =>
                    (SSO_MailLoginMailWithDifferentProvider, ERROR_TYPE.DIFFERENT_PROVIDER),
                IdentityError.WrongPassword => (SSO_MailLoginIncorrectPassword, ERROR_TYPE.INCORRECT_PASSWORD),
                // A lost network says nothing of the address, and calling it unknown would send its owner to sign up.
                IdentityError.NetworkRequestFailed => (SSO_MailLoginInvalidMail, ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL),
                _ => (SSO_MailLoginInvalidMail, ERROR_TYPE.ACCOUNT_NOT_FOUND),
            };
            // Without a callback the failure event is held back, though SSO_MailLogin has been
            // sent and the sign-in was still tried.
            if (isAwaited)
                Send(analyticsEvent);
            return Failure(errorType);
        }
    }
}
