namespace Glimmerock.Platform;

/// <summary>Keeps the events in a local file and sends nothing.</summary>
sealed class LocalFirebaseAnalytics(EventFile file) : IFirebaseAnalytics
{
    public void LogEvent(string name, params (string Name, string Value)[] parameters) => file.Append(name, parameters);
}
