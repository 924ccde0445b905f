/*
 * Logs each event first and then returns an observable that gives one Unit and completes, so a
 * caller can chain on it but learns nothing about delivery.
 */
namespace Glimmerock.Frame.Analytics;

/// <summary>Reports sign-ins to Firebase Analytics.</summary>
public sealed class FirebaseAnalytic : IAnalyticsService
{
    public IObservable<Unit> SendLoginEvent()
    {
        PlatformServices.Current.FirebaseAnalytics.LogEvent("login");
        return Observable.Return(Unit.Default);
    }

    public IObservable<Unit> SendSignUpEvent(string signUpMethod)
    {
        PlatformServices.Current.FirebaseAnalytics.LogEvent("sign_up", ("method", signUpMethod));
        return Observable.Return(Unit.Default);
    }
}
