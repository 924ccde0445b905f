using System.Collections.Concurrent;
using System.Diagnostics;
using Glimmerock.Desktop;

namespace Glimmerock.Playtest;

/// <summary>A command that could not be carried out, with the reason as a player would see it.</summary>
public sealed class PlaytestException(string message) : Exception(message);

/// <summary>
/// The running game's clock and log. While a command waits, time runs fast; between commands it runs as for a player.
/// </summary>
public sealed class Session
{
    // Long enough for any reply from a local server, so that none costs game time; short enough for a hung call to time out.
    const int LongestHoldMilliseconds = 500;

    readonly ConcurrentQueue<string> errors = new();
    readonly ConcurrentQueue<string> log = new();
    readonly Stopwatch sinceStep = Stopwatch.StartNew();
    double millisecondsAhead;

    public Session(GameWindow? window)
    {
        Window = window;
        Log.Written += entry =>
        {
            log.Enqueue(entry.ToString());
            if (IsError(entry))
                errors.Enqueue(entry.Message);
        };
    }

    public GameWindow? Window { get; }

    public bool IsPaused { get; set; }

    /// <summary>False lets game time run on while a request is out, as it does on a slow network.</summary>
    public bool WaitsForReplies { get; init; } = true;

    /// <summary>How many times faster than real time a waiting command runs. Socket frames need real time to arrive.</summary>
    public float Speed { get; set; } = 20;

    /// <summary>In real time.</summary>
    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(40);

    public IEnumerable<string> LogLines => log;

    public void ForgetLog()
    {
        log.Clear();
        errors.Clear();
    }

    public List<string> TakeErrors()
    {
        var taken = new List<string>();
        while (errors.TryDequeue(out var error))
            taken.Add(error);
        return taken;
    }

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            millisecondsAhead = Math.Max(0,
                millisecondsAhead + (1000 * Clock.StepLength / Speed) - sinceStep.Elapsed.TotalMilliseconds);
            sinceStep.Restart();
            if (millisecondsAhead >= 2)
                Thread.Sleep((int)millisecondsAhead);
            if (WaitsForReplies)
                SpinWait.SpinUntil(static () => !OutsideWork.IsBusy || MainThread.HasPostedWork, LongestHoldMilliseconds);
            GameLoop.Step();
        }
    }

    /// <summary>The debug console writes its errors as information; a refused request is logged twice, and counts once.</summary>
    static bool IsError(LogEntry entry) => entry.Level == LogLevel.Error
        ? !entry.Message.StartsWith("Server : ", StringComparison.Ordinal)
        : entry.Message.StartsWith("<color=red>Error", StringComparison.Ordinal);

    public void Pass(float seconds) => Step((int)MathF.Round(seconds * Clock.StepsPerSecond));

    /// <param name="obstacle">Null once the wait is over; until then, what is still in the way.</param>
    public void Until(Func<string?> obstacle)
    {
        var waited = Stopwatch.StartNew();
        while (obstacle() is { } reason)
        {
            if (waited.Elapsed > Patience)
                throw new PlaytestException(
                    $"{reason}\nScenes: {string.Join(", ", Scenes.Loaded)}\nOn screen: {string.Join(" | ", Sight.Texts())}");
            Step();
        }
    }
}
