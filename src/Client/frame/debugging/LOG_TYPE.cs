/*
 * Each member is the key of one row in DebugConsole's table of prefixes, colours and switches.
 */
namespace Glimmerock.Frame.Debugging;

/// <summary>The channels of <see cref="IDebugConsole"/>.</summary>
public enum LOG_TYPE
{
    TRAMA_IN,
    TRAMA_OUT,
    TRAMA_IN_WITH_STATE,
    IAP,
    ADVERTISING,
    ANALYTICS,
    SOCKET_INFO,
    SOCKET_IN,
    SOCKET_OUT,
    GENERAL,
    WEB_RESPONSE,
    AUTH_FLOW,
}
