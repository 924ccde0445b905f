namespace Glimmerock.Platform;

public enum ConfigRequestStatus
{
    Success,
    Failed,
}

/// <summary>Values that the world's operator can change without a new build.</summary>
public interface IRemoteConfig
{
    /// <summary>Raised on the main thread after every fetch, a failed one too.</summary>
    event Action<ConfigRequestStatus>? FetchCompleted;

    void Fetch();

    string GetString(string key, string fallback = "");

    bool GetBool(string key, bool fallback = false);

    int GetInt(string key, int fallback = 0);
}
