/*
 * Opens the game window for one profile and blocks until the game ends, giving back exit code 0. A
 * failure to open the window becomes a LaunchException only while no step has run yet; the same
 * failure later passes through unchanged. On the way out the window is disposed first, then the
 * signal handlers, then the launch.
 */
using System.Runtime.InteropServices;
using Glimmerock.Server;

namespace Glimmerock.Desktop;

public static class PlayCommand
{
    public static int Run(string dataFolder, string profile, WorldAddress? remoteWorld, string link)
    {
        if (!GameWindow.CanOpen)
            throw new LaunchException("There is no display to open the window on. \"server\" runs the world without one.");

        using var launch = new GameLaunch(dataFolder, profile, remoteWorld);
        using var interrupted = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseInOrder);
        using var terminated = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseInOrder);
        try
        {
            Sdl.SkipAbsentWayland();
            using var window = new GameWindow();
            window.Play(() => GlimmerockApp.Start(launch.Options with { LaunchLink = link }));
            return 0;
        }
        catch (Exception failure) when (Clock.StepCount == 0
            && failure is Gpu.NoSuitableGraphicsDeviceException or PlatformNotSupportedException)
        {
            throw new LaunchException($"The window could not be opened; it needs a display with OpenGL. {failure.Message}");
        }
    }

    /// <summary>Ctrl-C closes the game as the window's own button does, so that it saves.</summary>
    static void CloseInOrder(PosixSignalContext signal)
    {
        // Without this the runtime would go on to end the process, before the quit posted below
        // could be acted on.
        signal.Cancel = true;
        MainThread.Post(GameLoop.RequestQuit);
    }
}
