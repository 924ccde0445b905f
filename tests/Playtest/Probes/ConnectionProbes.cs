namespace Glimmerock.Playtest;

static class ConnectionProbes
{
    [Probe("flight-mode")]
    static void FlightMode(bool isOn) => PlatformServices.Current.Reachability.FlightMode = isOn;

    [Probe("socket-open")]
    static bool IsSocketOpen() => SimpleSocketManager.Instance.IsConnected;

    /// <summary>A send on a socket that is not open, which the game takes for a lost connection.</summary>
    [Probe("lose-connection")]
    static void LoseConnection()
    {
        SimpleSocketManager.Instance.Disconnect();
        SimpleSocketManager.Instance.LeaveMatch("none");
    }

    [Probe("started-up")]
    static bool HasStartedUp() => Injection.Get<ICloudStorage>() is not null;
}
