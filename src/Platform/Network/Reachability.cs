using System.Net.NetworkInformation;

namespace Glimmerock.Platform;

/// <summary>Whether the device has a network over which the world could be reached.</summary>
public sealed class Reachability(LaunchOptions launch)
{
    /// <summary>Overrules the device, as a phone's flight mode does.</summary>
    public bool FlightMode { get; set; }

    public bool IsReachable => !FlightMode && (WorldIsOnThisDevice || NetworkInterface.GetIsNetworkAvailable());

    /// <summary>Whether the world is served on this device, as it is by one of its windows or a server run here.</summary>
    public bool WorldIsOnThisDevice =>
        Uri.TryCreate("https://" + launch.WorldAddress, UriKind.Absolute, out var world) && world.IsLoopback;
}
