namespace Glimmerock.Benchmarks;

/// <summary>
/// The chat's text alone: a room's log that grows a line at a time, the same log laid out anew (as when another
/// conversation is shown), and a line in a label of its own, all in the scripts that players write in.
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
        // Each line has a number of its own, as a chat has words that come once.
        var lines = Enumerable.Range(0, LogLines).Select(i => i % 3 == 0
            ? ChatLines.Own("000000FF", "Bench", $"{Sayings[i % Sayings.Length]} {i}")
            : ChatLines.Other("7B4DFFFF", $"Player{i % 17}", $"{Sayings[i % Sayings.Length]} {i}")).ToList();

        // A game that has run for a while has its code compiled at its best, which takes some rounds and a pause.
        for (var started = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(started).TotalSeconds < 3;)
            Measure(lines);
        Thread.Sleep(1000);

        var (appends, anew, alone) = Measure(lines);
        Bench.Report("text.append_us", appends.Median());
        Bench.Report("text.append_p99_us", appends.Percentile(99));
        Bench.Report("text.relayout_ms", anew.Median());
        Bench.Report("text.label_us", alone.Median());
    }

    static (List<double> Appends, List<double> Anew, List<double> Alone) Measure(List<string> lines)
    {
        // Microseconds to add each line and lay the log out, as the chat panel does.
        var (log, text, appends) = (Log(""), "", new List<double>(lines.Count));
        foreach (var line in lines)
        {
            text += line;
            appends.Add(Time(() => (log.Text = text, log.PreferredHeight(LogWidth))));
        }

        // One label shows one log, then another, as the private log does when the player turns to another partner.
        string[] logs = [text, string.Concat(lines.Skip(1).Append(lines[0]))];
        var anew = Enumerable.Range(0, 10).Select(i => Time(() => (log.Text = logs[i % 2], log.PreferredHeight(LogWidth))) / 1000)
            .ToList();

        var alone = lines.ConvertAll(line => Time(() => Ui.Text(line).Sized(16).PreferredHeight(240)));
        return (appends, anew, alone);
    }

    static double Time<T>(Func<T> work)
    {
        var started = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(started).TotalMicroseconds;
    }

    static Label Log(string text) => Ui.Text(text).Sized(LogSize);
}
