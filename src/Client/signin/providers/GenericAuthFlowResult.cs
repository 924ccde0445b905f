/*
 * Carries either a user or an error type, depending on which constructor the second argument
 * selects; ReportingProvider's Success and Failure pair each with the matching state.
 */
namespace Glimmerock.Signin.Providers;

/// <summary>How a provider's attempt ended: with a signed-in user, or with a reason.</summary>
public sealed class GenericAuthFlowResult
{
    public enum STATE { SUCCEED, ERROR }

    public enum ERROR_TYPE
    {
        /// <summary>
        /// Must stay first: the user constructor leaves ErrorType at its default, 0, so a success
        /// reads NONE.
        /// </summary>
        NONE,
        CANCELED,
        TOO_MANY_ATTEMPS,
        DIFFERENT_PROVIDER,
        ERROR_SIGNING_WITH_CREDENTIAL,
        INCORRECT_PASSWORD,
        ACCOUNT_NOT_FOUND,
    }

    public GenericAuthFlowResult(STATE state, IIdentityUser userFirebase) => (State, UserFirebase) = (state, userFirebase);

    public GenericAuthFlowResult(STATE state, ERROR_TYPE errorType) => (State, ErrorType) = (state, errorType);

    public STATE State { get; }
    public ERROR_TYPE ErrorType { get; }
    public IIdentityUser? UserFirebase { get; set; }

    public override string ToString() => $"State:{State} ErrorType:{ErrorType}";
}
