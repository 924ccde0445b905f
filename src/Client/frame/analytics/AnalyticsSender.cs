namespace Glimmerock.Frame.Analytics;

/// <summary>Hands each event to every sink. It survives scene loads, and goes when the container is emptied.</summary>
public sealed class AnalyticsSender : Component, IAnalyticsSender, IDisposable
{
    readonly List<IAnalytics> analyticsList = [];

    public void AddAnalytics(IAnalytics analytics) => analyticsList.Add(analytics);

    public void SendAnalytics(AnalyticsEvent analyticsEvent, string extraText = "") =>
        analyticsList.ForEach(sink => sink.SendAnalytics(analyticsEvent, extraText));

    public void Dispose() => Owner.Destroy();

    protected override void OnCreated()
    {
        Owner.KeepAcrossScenes();

        // At once, or the sink on this object would start and add itself to the other sender a second time.
        if (Injection.Get<IAnalyticsSender>() is not null)
            Owner.DestroyNow();
        else
            Injection.Register<IAnalyticsSender>(this);
    }

    protected override void OnDestroyed()
    {
        if (Injection.Get<IAnalyticsSender>() == this)
            Injection.Clear<IAnalyticsSender>();
    }
}
