using System.Globalization;
using System.Text.RegularExpressions;
using Glimmerock.Server;

namespace Glimmerock.Benchmarks;

/// <summary>What every part needs: figures, child processes and a world to measure.</summary>
static class Bench
{
    public static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.##}"));

    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count - 1, sorted.Count * percent / 100)];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double MillisecondsSince(long timestamp) => Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;

    public static Process StartSelf(params string[] arguments) => StartOn(null, arguments);

    /// <summary>
    /// The processors that the world and its honest players have to themselves, and those of the machines that attack it,
    /// which in the world would be machines of their own: a third of this machine's processors, the last ones, when it has
    /// six or more and can say so. Null where the processes can't be held apart.
    /// </summary>
    public static (string World, string Attackers)? Processors { get; } = SplitProcessors();

    /// <summary>Starts a part of this program on the given processors, as a list that taskset takes; on any if null.</summary>
    public static Process StartOn(string? processors, params string[] arguments)
    {
        var program = typeof(Bench).Assembly.Location;
        var start = processors is null
            ? new ProcessStartInfo("dotnet", [program, .. arguments])
            : new ProcessStartInfo("taskset", ["--cpu-list", processors, "dotnet", program, .. arguments]);
        (start.RedirectStandardInput, start.RedirectStandardOutput) = (true, true);
        return Process.Start(start)!;
    }

    // The machine's processors, not this process's: a part already held to some of them still sees them all here.
    static (string, string)? SplitProcessors()
    {
        const string online = "/sys/devices/system/cpu/online";
        var taskset = new[] { "/usr/bin/taskset", "/bin/taskset" }.Any(File.Exists);
        if (!OperatingSystem.IsLinux() || !taskset || !File.Exists(online)
            || Regex.Match(File.ReadAllText(online).Trim(), @"^0-(\d+)$") is not { Success: true } range)
            return null;
        var count = int.Parse(range.Groups[1].Value, CultureInfo.InvariantCulture) + 1;
        if (count < 6)
            return null;
        var world = count - (count / 3);
        return ($"0-{world - 1}", $"{world}-{count - 1}");
    }

    /// <summary>The real catalogue, with room for this many in each place, and beside it the rooms of houses.</summary>
    public static WorldOptions WorldIn(string folder, int playerLimit)
    {
        var catalogue = Directory.CreateDirectory(Path.Combine(folder, "catalogue")).FullName;
        foreach (var file in Directory.GetFiles(ResourceFolder.PathOf("catalogue")))
            File.WriteAllText(Path.Combine(catalogue, Path.GetFileName(file)),
                Regex.Replace(File.ReadAllText(file), @"(?<=""player_limit"": )\d+", $"{playerLimit}"));
        var rooms = Directory.CreateDirectory(Path.Combine(folder, "rooms")).FullName;
        foreach (var file in Directory.GetFiles(ResourceFolder.PathOf("rooms")))
            File.Copy(file, Path.Combine(rooms, Path.GetFileName(file)));
        return new WorldOptions
        {
            DataFolder = folder, Port = 0, CatalogueFolder = catalogue, Settings = new WorldSettings { GemIntervalSeconds = 0 },
        };
    }
}

sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("glimmerock-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
