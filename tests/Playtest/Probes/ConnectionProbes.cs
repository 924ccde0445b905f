/*
 * Switches the simulated flight mode and reports whether the game's socket is connected.
 */
namespace Glimmerock.Playtest;

static class ConnectionProbes
{
    [Probe("flight-mode")]
    static void FlightMode(bool isOn) => PlatformServices.Current.Reachability.FlightMode = isOn;

    [Probe("socket-open")]
    static bool IsSocketOpen() => SimpleSocketManager.Instance.IsConnected;
}
