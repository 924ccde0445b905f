namespace Glimmerock.Frame.Debugging;

/// <summary>The game's diagnostics: traces on channels that can be off, and error reports that never are.</summary>
public interface IDebugConsole
{
    bool isLogTypeEnable(LOG_TYPE logType);

    /// <param name="className">The class and the operation, joined by a colon.</param>
    /// <param name="msg">What went wrong, in a few words.</param>
    /// <param name="error">The detail, if there is any.</param>
    void ErrorLog(string className, string msg, string error);

    /// <summary>Writes the line even when the channel is off; asking first is the caller's job.</summary>
    void TraceLog(LOG_TYPE logType, string text);
}

public static class DebugConsoleExtensions
{
    /// <summary>Writes the line only when its channel is on.</summary>
    public static void Trace(this IDebugConsole console, LOG_TYPE logType, string text)
    {
        if (console.isLogTypeEnable(logType))
            console.TraceLog(logType, text);
    }
}
