namespace Glimmerock.Platform;

/// <summary>Keeps the events in a local file and sends nothing.</summary>
sealed class LocalAmplitude(EventFile file) : IAmplitude
{
    bool initialised;

    public string ServerUrl { get; set; } = "";
    public bool Logging { get; set; }
    public bool TrackSessionEvents { get; set; }

    public void Init(string apiKey)
    {
        // The game initialises again after every logout, but the session is the process's.
        if (initialised)
            return;

        initialised = true;
        if (TrackSessionEvents)
            file.Append("session_start", ("server", ServerUrl));
    }

    public void LogEvent(string name)
    {
        if (!initialised)
            return;

        file.Append(name);
        if (Logging)
            Log.Info("Analytics event: " + name);
    }
}
