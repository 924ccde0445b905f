namespace Glimmerock.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Level}] {Message}";
}

/// <summary>The engine log. It keeps nothing itself: whoever hosts the game listens to <see cref="Written"/>.</summary>
public static class Log
{
    /// <summary>Raised on whichever thread wrote the entry.</summary>
    /// <remarks>
    /// The one event not raised through <see cref="Guarded"/>, which writes its failures here: a listener must not throw.
    /// </remarks>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.ToString(), exception));
}
