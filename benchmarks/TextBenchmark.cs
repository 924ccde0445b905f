using Glimmerock.ChatView.View;

namespace Glimmerock.Benchmarks;

/// <summary>
/// The chat's text alone: a room's log that grows a line at a time, the same log laid out anew (as when another
/// conversation is shown), and the one-line bubbles, all in the scripts that players write in.
/// </summary>
static class TextBenchmark
{
    // The log's width and size in the chat panel.
    const float LogWidth = 360;
    const float LogSize = 19;
    const int LogLines = 300;

    public static readonly string[] Sayings =
    [
        "Hello from the plaza, who wants to race?", "नमस्ते दोस्तों, किसके साथ खेलें?", "สวัสดีครับ ใครอยากแข่งรถบ้าง",
        "مرحبا بكم في الساحة", "שלום לכולם, מי רוצה לשחק?", "👍🏽 👨‍👩‍👧 🎉 nice one!", "Bir yarış daha? Haydi! 🚗",
    ];

    public static void Run()
    {
        var lines = Enumerable.Range(0, LogLines).Select(i => i % 3 == 0
            ? ChatLines.Own("000000FF", "Bench", Sayings[i % Sayings.Length])
            : ChatLines.Other("7B4DFFFF", $"Player{i % 17}", Sayings[i % Sayings.Length])).ToList();

        // Warm: the faces are read, and the code is compiled, on first use.
        Append(lines);
        Append(lines);

        var appends = Append(lines);
        Bench.Report("text.append_us", appends.Median());
        Bench.Report("text.append_p99_us", appends.Percentile(99));

        var whole = string.Concat(lines);
        var anew = Enumerable.Range(0, 20).Select(_ => Time(() => Log(whole).PreferredHeight(LogWidth)) / 1000).ToList();
        Bench.Report("text.relayout_ms", anew.Median());

        var bubbles = lines.Select((_, i) => Time(() => Bubble(Sayings[i % Sayings.Length]).PreferredHeight(240))).ToList();
        Bench.Report("text.bubble_us", bubbles.Median());
    }

    /// <summary>The microseconds that each line took to be added and laid out, as the chat panel does.</summary>
    static List<double> Append(List<string> lines)
    {
        var (label, log, times) = (Log(""), "", new List<double>(lines.Count));
        foreach (var line in lines)
        {
            log += line;
            times.Add(Time(() => (label.Text = log, label.PreferredHeight(LogWidth))));
        }

        return times;
    }

    static double Time<T>(Func<T> work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds;
    }

    static Label Log(string text) => Ui.Text(text).Sized(LogSize);

    static Label Bubble(string text) => Ui.Text(text).Sized(16);
}
