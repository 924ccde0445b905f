namespace Glimmerock.Net.Session;

/// <summary>
/// Whether the world on this device has stopped answering, as one does when the window that hosts it is stopped whole, its
/// laptop's lid closed. That window still holds the world, so no other can take it over, and the game can only wait; it
/// says so over the loading screens meanwhile. It outlives restarts, which the game goes through while it waits.
/// </summary>
public static class WorldSilence
{
    public static bool IsSilent { get; private set; }

    /// <summary>The world has left the game waiting too long. Only one on this device is said to be silent.</summary>
    public static void Began()
    {
        if (PlatformServices.Current.Reachability.WorldIsOnThisDevice)
            IsSilent = true;
    }

    /// <summary>The world has answered, or the game has told the player something else.</summary>
    public static void Ended() => IsSilent = false;
}
