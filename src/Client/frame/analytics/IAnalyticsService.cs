namespace Glimmerock.Frame.Analytics;

/// <summary>The two standard sign-in events. Each is logged by the call, whether or not anyone subscribes.</summary>
public interface IAnalyticsService
{
    IObservable<Unit> SendLoginEvent();

    IObservable<Unit> SendSignUpEvent(string signUpMethod);
}
