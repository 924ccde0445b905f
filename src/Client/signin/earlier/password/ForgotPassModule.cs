/*
 * Posts the address held by the auth state manager to the password-reset function;
 * SendForgotPassword is the action that pages call, and it only forwards to the web client.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.Signin.Earlier.Password;

/// <summary>Registers the request for a password-reset mail.</summary>
public sealed class ForgotPassModule : IModule
{
    public void Init()
    {
        Injection.Register<IForgotPassWebClient, ForgotPassWebClient>();
        Injection.Register<SendForgotPassword>();
    }
}

public interface IForgotPassWebClient
{
    IObservable<Unit> SendResetPass();
}

/// <summary>Always asks the development environment's function.</summary>
public sealed class ForgotPassWebClient(IAuthStateManager stateManager) : IForgotPassWebClient
{
    static string Url => $"{Constants.Protocol}{PlatformServices.Current.Settings.DevelopFunctionsHost}/api/password-reset-email";

    /// <summary>
    /// The address is read when this method is called, not on subscription, so it must be in the
    /// state manager by then. The reply's content is dropped, and a value only signals completion.
    /// </summary>
    public IObservable<Unit> SendResetPass() =>
        WebClient.Post(Url, new JObject { ["email"] = stateManager.Email }, bits: true).Select(static _ => Unit.Default);
}

public sealed class SendForgotPassword(IForgotPassWebClient webClient)
{
    public IObservable<Unit> Execute() => webClient.SendResetPass();
}
