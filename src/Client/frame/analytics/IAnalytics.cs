namespace Glimmerock.Frame.Analytics;

/// <summary>One sink behind <see cref="IAnalyticsSender"/>.</summary>
public interface IAnalytics
{
    void SendAnalytics(AnalyticsEvent analyticsEvent, string extraText);
}
