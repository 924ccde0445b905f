namespace Glimmerock.Frame.Analytics;

/// <summary>Logs each event to Amplitude under its name, with the extra text straight after it.</summary>
public sealed class AmplitudeAnalytics : Component, IAnalytics
{
    public void SendAnalytics(AnalyticsEvent analyticsEvent, string extraText) =>
        PlatformServices.Current.Amplitude.LogEvent($"{analyticsEvent}{extraText}");

    protected override void OnStarted()
    {
        var (amplitude, settings) = (PlatformServices.Current.Amplitude, PlatformServices.Current.Settings);
        (amplitude.ServerUrl, amplitude.Logging, amplitude.TrackSessionEvents) = (settings.AmplitudeServerUrl, true, true);
        amplitude.Init(settings.AmplitudeApiKey);

        // A logout that empties the container between this object's creation and its start leaves no sender to join: this
        // object goes with the container, and the main scene that the logout loads makes a sender and a sink of its own.
        Injection.Get<IAnalyticsSender>()?.AddAnalytics(this);
    }
}
