namespace Glimmerock.Platform;

/// <summary>The identity provider's analytics, which has standard events for signing in.</summary>
public interface IFirebaseAnalytics
{
    void LogEvent(string name, params (string Name, string Value)[] parameters);
}
