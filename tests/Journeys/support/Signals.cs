using System.Runtime.InteropServices;

namespace Glimmerock.Journeys;

/// <summary>Stops and resumes a process as a machine that hangs does. Linux's numbers; nothing else runs these tests.</summary>
static class Signals
{
    const int Continue = 18, Stop = 19;

    public static void Pause(int process) => Send(process, Stop);

    public static void Resume(int process) => Send(process, Continue);

    static void Send(int process, int signal)
    {
        if (kill(process, signal) != 0)
            throw new InvalidOperationException($"Signal {signal} missed {process}: {Marshal.GetLastPInvokeErrorMessage()}");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int sig);
}
