namespace Glimmerock.Frame.Dormant.Analytics;

/// <summary>Sends one event each time its object appears.</summary>
public sealed class AnalyticsOnStart : Component
{
    public required AnalyticsEvent AnalyticsEvent { get; init; }

    protected override void OnEnabled() => Injection.Get<IAnalyticsSender>()?.SendAnalytics(AnalyticsEvent);
}
