namespace Glimmerock.Frame.Analytics;

/// <summary>Registers the service for the standard login and sign-up events.</summary>
public sealed class AnalyticsModule : IModule
{
    public void Init() => Injection.Register<IAnalyticsService, FirebaseAnalytic>();
}
