namespace Glimmerock.Frame.Analytics;

/// <summary>Hands what the player does to every analytics sink.</summary>
public interface IAnalyticsSender
{
    void AddAnalytics(IAnalytics analytics);

    void SendAnalytics(AnalyticsEvent analyticsEvent, string extraText = "");
}
