namespace Glimmerock.Platform;

/// <summary>The product analytics service.</summary>
public interface IAmplitude
{
    string ServerUrl { get; set; }

    /// <summary>Whether every event is echoed to the log.</summary>
    bool Logging { get; set; }

    bool TrackSessionEvents { get; set; }

    void Init(string apiKey);

    /// <summary>Events before <see cref="Init"/> are dropped.</summary>
    void LogEvent(string name);
}
