/*
 * Gives providers their shared plumbing: a subclass starts its attempt as a task and passes it to
 * Report, which awaits it and raises the callback once. Both login methods do nothing here, so a
 * subclass overrides the one it offers.
 */
using static Glimmerock.Signin.Providers.GenericAuthFlowResult;

namespace Glimmerock.Signin.Providers;

/// <summary>What all five providers share: traces, analytics, and turning an attempt into one callback.</summary>
public abstract class ReportingProvider : AbstractProvider
{
    /// <summary>
    /// Required at construction, so both services must be registered before a provider is built.
    /// </summary>
    readonly IDebugConsole debugConsole = Injection.Require<IDebugConsole>();
    readonly IAnalyticsSender analyticsSender = Injection.Require<IAnalyticsSender>();

    protected virtual string AnalyticsExtra => "";

    public override void LoginWithMailAndPassword(string email, string password,
        Action<GenericAuthFlowResult>? authFlowCallback)
    { }

    public override void LoginSSO(Action<GenericAuthFlowResult>? authFlowCallback, OPERATION_TYPE operationType) { }

    protected static GenericAuthFlowResult Success(IIdentityUser user) => new(STATE.SUCCEED, user);

    protected static GenericAuthFlowResult Failure(ERROR_TYPE errorType) => new(STATE.ERROR, errorType);

    /// <summary>
    /// The attempt must turn its failures into results: an exception from it would be rethrown
    /// inside this async void method, where no caller can catch it, and the callback would not run.
    /// </summary>
    protected static async void Report(Task<GenericAuthFlowResult> attempt, Action<GenericAuthFlowResult>? callback)
    {
        // An attempt that fails on the spot must still answer after the call has returned.
        if (attempt.IsCompleted)
            await Task.Yield();
        var result = await attempt;
        Guarded.Raise(callback, result);
    }

    protected void Send(AnalyticsEvent analyticsEvent) => analyticsSender.SendAnalytics(analyticsEvent, AnalyticsExtra);

    protected void Trace(string text) => debugConsole.Trace(LOG_TYPE.AUTH_FLOW, text);

    protected void TraceSuccess(string step, IIdentityUser user) =>
        Trace($"{step} Succeed, DisplayName: {user.DisplayName} UserId: {user.Uid}");
}
