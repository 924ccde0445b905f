/*
 * Formats diagnostics as coloured lines and keeps a table of prefix, colour and switch for each
 * log channel. The switch only answers isLogTypeEnable; TraceLog does not consult it, so callers
 * ask first or go through the Trace extension.
 */
namespace Glimmerock.Frame.Debugging;

public sealed record DebugLogItem(LOG_TYPE logType, string prefix, string color, bool active);

/// <summary>Writes to the engine's log, all at information level and with colour markup.</summary>
public sealed class DebugConsole : IDebugConsole
{
    /// <summary>
    /// Each channel may appear once, as ToDictionary throws on a repeated key. Only AUTH_FLOW is
    /// on.
    /// </summary>
    readonly Dictionary<LOG_TYPE, DebugLogItem> logElements = new DebugLogItem[]
    {
        new(LOG_TYPE.TRAMA_IN, "<<<<<", "green", active: false),
        new(LOG_TYPE.TRAMA_OUT, ">>>>>", "yellow", active: false),
        new(LOG_TYPE.TRAMA_IN_WITH_STATE, "<<<<<", "gray", active: false),
        new(LOG_TYPE.IAP, "--", "yellow", active: false),
        new(LOG_TYPE.ADVERTISING, "...", "blue", active: false),
        new(LOG_TYPE.ANALYTICS, "", "blue", active: false),
        new(LOG_TYPE.SOCKET_INFO, "-----", "yellow", active: false),
        new(LOG_TYPE.SOCKET_IN, "<<<<<", "green", active: false),
        new(LOG_TYPE.SOCKET_OUT, ">>>>>", "blue", active: false),
        new(LOG_TYPE.GENERAL, "---", "green", active: false),
        new(LOG_TYPE.WEB_RESPONSE, "---", "green", active: false),
        new(LOG_TYPE.AUTH_FLOW, "---", "green", active: true),
    }.ToDictionary(item => item.logType);

    /// <summary>
    /// A channel without a row is reported as an error and counts as off.
    /// </summary>
    public bool isLogTypeEnable(LOG_TYPE logType)
    {
        if (logElements.TryGetValue(logType, out var item))
            return item.active;

        ErrorLog("DebugConsole:isLogTypeEnable", "Invalid Log Type:" + logType, "");
        return false;
    }

    public void ErrorLog(string className, string msg, string error) =>
        Log.Info($"<color=red>Error: </color> className:{className}\n msg:{msg}\n error:{error}");

    /// <summary>
    /// AUTH_FLOW with the text "ok" gives a green "---:" followed by ok; a channel without a row
    /// falls back to a green "Log:".
    /// </summary>
    public void TraceLog(LOG_TYPE logType, string text) => Log.Info(logElements.TryGetValue(logType, out var item)
        ? $"<color={item.color}> {item.prefix}: </color>{text}"
        : $"<color=green> Log: </color>{text}");
}
