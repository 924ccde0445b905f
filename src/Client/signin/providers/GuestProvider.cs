/*
 * Asks the identity service for an anonymous user and reports the outcome through the inherited
 * Report. The operation type is ignored, so Link also signs in anonymously rather than linking.
 */
using static Glimmerock.Frame.Analytics.AnalyticsEvent;
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers;

/// <summary>Signs in as a new anonymous user, whatever the operation.</summary>
public sealed class GuestProvider : ReportingProvider
{
    public override ProviderType TypeProvider => ProviderType.GUEST;

    /// <summary>
    /// The attempt runs even with a null callback, whereas CredentialProvider starts none.
    /// </summary>
    public override void LoginSSO(Action<GenericAuthFlowResult>? authFlowCallback, OPERATION_TYPE operationType) =>
        Report(Attempt(), authFlowCallback);

    public override void LogOut() => Identity.Service.SignOut();

    async Task<GenericAuthFlowResult> Attempt()
    {
        Send(SSO_GuestFirebaseLogin);
        try
        {
            var user = await Identity.Service.SignInAnonymously();
            Send(SSO_GuestFirebaseLoginSucceed);
            TraceSuccess("GuestProvider", user);
            return Success(user);
        }
        catch (Exception failure)
        {
            var cancelled = failure is OperationCanceledException;
            // Cancel and error differ only in the event and the trace; the caller gets
            // ERROR_SIGNING_WITH_CREDENTIAL for both.
            Send(cancelled ? SSO_GuestFirebaseLoginCancelled : SSO_GuestFirebaseLoginError);
            Trace($"GuestProvider:LoginSSO {(cancelled ? "01" : "02")}: {failure.Message}");
            return Failure(ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL);
        }
    }
}
