using System.Diagnostics;

namespace Glimmerock.Tests;

/// <summary>
/// Starts a program that ends with this test host, even when the host is killed outright, so that no game, world or
/// emulator of a killed run plays on. The program keeps its own process id, pipes and exit code: a shell starts a watcher
/// and then becomes the program, and the watcher, the program's child, looks for the host twice a second. Once the host is
/// gone it kills the program and everything the program started. The watcher asks the kernel to end it with its parent, so
/// that it never outlives the program and never kills a later process that was given the same id.
/// </summary>
/// <remarks>
/// The program leads a session of its own, with the same id: a journey stops a world or a game to stand for a machine that
/// hangs, and a stopped process in the host's group is hung up, and ends, once that group has lost its last parent outside it,
/// as the group of a run started from a shell that has returned does when any of it ends. Asking the kernel to end the
/// program itself with the host would not do: the signal comes when the thread that started the program ends, and the host's
/// pool threads retire. Elsewhere than on Linux the program starts as it is.
/// </remarks>
public static class Tethered
{
    // Run as: sh -c Launch program host-id host-start Watch arguments...
    const string Launch = """
        host=$1 since=$2 watch=$3
        shift 3
        setpriv --pdeathsig KILL -- sh -c "$watch" watcher "$host" "$since" "$$" </dev/null >/dev/null 2>&1 &
        exec setsid "$0" "$@"
        """;

    // A process is the host while its id leads to a live process that began when the host did: the host is given with the
    // time it began, which the watcher, when slow to start, might read only once the host is gone.
    // A watcher whose parent is no longer the program, because the program ended before the watcher could ask to end with
    // it, has nothing to watch: its id may already be another process's.
    const string Watch = """
        host=$1 since=$2 program=$3
        [ "$PPID" = "$program" ] || exit 0
        began() {
            began=
            { read -r stat </proc/"$host"/stat; } 2>/dev/null || return
            set -- ${stat##*) }
            [ "$1" = Z ] || began=${20}
        }
        while began; [ "$began" = "$since" ]; do sleep 0.5; done
        { read -r stat </proc/$$/stat; } 2>/dev/null || exit 0
        set -- ${stat##*) }
        [ "$2" = "$program" ] || exit 0
        end() {
            kill -STOP "$1" 2>/dev/null
            for child in $(ps -o pid= --ppid "$1"); do
                [ "$child" = $$ ] || end "$child"
            done
            kill -KILL "$1" 2>/dev/null
        }
        end "$program"
        """;

    /// <param name="host">The process that it ends with, if not this one.</param>
    public static Process Start(ProcessStartInfo start, int? host = null)
    {
        if (OperatingSystem.IsLinux())
        {
            if (!string.IsNullOrEmpty(start.Arguments))
                throw new ArgumentException("Give the arguments one by one.", nameof(start));
            var id = host ?? Environment.ProcessId;
            string[] arguments = ["-c", Launch, start.FileName, $"{id}", StartOf(id), Watch, .. start.ArgumentList];
            start.ArgumentList.Clear();
            foreach (var argument in arguments)
                start.ArgumentList.Add(argument);
            start.FileName = "/bin/sh";
        }

        return Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
    }

    /// <summary>When the process began, in clock ticks after the system did, as the watcher reads it.</summary>
    static string StartOf(int id) => File.ReadAllText($"/proc/{id}/stat").Split(") ")[^1].Split(' ')[19];
}
