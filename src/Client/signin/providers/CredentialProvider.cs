/*
 * Runs a sign-in in two stages: a subclass's Attempt fetches a credential, then calls Redeem,
 * which spends it at the identity service. LoginSSO stores the operation first, because Redeem
 * picks linking or signing in by it and the analytics carry its name. Failures of the identity
 * service come back as error results, which Report hands to the callback.
 */
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers;

/// <summary>
/// A provider that gets a credential from an outside service, then signs in with it or links it to the current user.
/// </summary>
public abstract class CredentialProvider(string name, CredentialProvider.StepEvents signIn, CredentialProvider.StepEvents link)
    : ReportingProvider
{
    /// <summary>
    /// The analytics of one call to the identity service. Without an event of its own, a cancel counts as an error.
    /// </summary>
    public sealed record StepEvents(AnalyticsEvent Started, AnalyticsEvent Succeeded, AnalyticsEvent Failed,
        AnalyticsEvent? Cancelled = null)
    {
        /// <summary>
        /// With no Cancelled event, as in GoogleProvider, an OperationCanceledException sends
        /// Failed.
        /// </summary>
        public AnalyticsEvent For(Exception failure) => failure is OperationCanceledException ? Cancelled ?? Failed : Failed;
    }

    protected OPERATION_TYPE operationType;

    protected override string AnalyticsExtra => operationType.ToString();

    public override void LoginSSO(Action<GenericAuthFlowResult>? authFlowCallback, OPERATION_TYPE operationType)
    {
        // Must be set before Attempt() is called, since that runs synchronously up to its first
        // wait and may already send analytics that read this field.
        this.operationType = operationType;
        // Without a callback no attempt starts at all, unlike in GuestProvider.
        if (authFlowCallback is not null)
            Report(Attempt(), authFlowCallback);
    }

    protected abstract Task<GenericAuthFlowResult> Attempt();

    protected virtual ERROR_TYPE ClassifySignInFailure(Exception failure) => ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL;

    /// <summary>Hands the outside service's credential to the identity service.</summary>
    protected async Task<GenericAuthFlowResult> Redeem(Func<Credential> buildCredential)
    {
        Credential credential;
        try
        {
            // Built inside the try, hence the delegate: an ArgumentException,
            // ArgumentNullException included, becomes a failure result instead of escaping.
            credential = buildCredential();
        }
        catch (ArgumentException)
        {
            return Failure(ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL);
        }
        // Register takes the same path as Login; only Link needs a current user.
        return await (operationType == OPERATION_TYPE.Link ? LinkProvider(credential) : SignInWithFirebase(credential));
    }

    async Task<GenericAuthFlowResult> SignInWithFirebase(Credential credential)
    {
        Trace($"{name} SignInWithCredentialAsync");
        Send(signIn.Started);
        try
        {
            var user = await Identity.Service.SignIn(credential);
            Send(signIn.Succeeded);
            TraceSuccess($"SignInUserWith{name}", user);
            return Success(user);
        }
        catch (Exception failure)
        {
            Send(signIn.For(failure));
            Trace($"SignInUserWith{name} Error: {failure.Message}");
            return Failure(ClassifySignInFailure(failure));
        }
    }

    async Task<GenericAuthFlowResult> LinkProvider(Credential credential)
    {
        Send(link.Started);
        if (Identity.Service.CurrentUser is not { } current)
            return Failure(ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL);
        try
        {
            var user = await current.Link(credential);
            Send(link.Succeeded);
            TraceSuccess($"LinkProviderWith{name}", user);
            return Success(user);
        }
        catch (Exception failure)
        {
            Send(link.For(failure));
            Trace($"LinkProviderWith{name} Error: {failure.Message}");
            // GoogleProvider's version signs out of Google alone, so the identity service's
            // current user is not signed out by it.
            LogOut();
            return Failure(IdentityException.CodeOf(failure) == IdentityError.CredentialAlreadyInUse
                ? ERROR_TYPE.DIFFERENT_PROVIDER
                : ERROR_TYPE.ERROR_SIGNING_WITH_CREDENTIAL);
        }
    }
}
