namespace Glimmerock.AuthFlow.FacebookLogin.Core.Services;

public interface IFacebookService
{
    IObservable<Unit> Init();

    /// <summary>The earlier flow's sign-in. It stays silent when the player cancels.</summary>
    IObservable<Unit> Login();
}
