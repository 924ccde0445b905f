namespace Glimmerock.Signin.Providers;

/// <summary>
/// One way to sign in. An attempt returns at once and later calls back exactly once, on the main thread; an operation that
/// a provider does not offer never calls back.
/// </summary>
public abstract class AbstractProvider
{
    public enum OPERATION_TYPE { Login, Register, Link }

    public abstract ProviderType TypeProvider { get; }

    public abstract void LoginWithMailAndPassword(string email, string password, Action<GenericAuthFlowResult>? authFlowCallback);

    public abstract void LoginSSO(Action<GenericAuthFlowResult>? authFlowCallback, OPERATION_TYPE operationType);

    public abstract void LogOut();
}
