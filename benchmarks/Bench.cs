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

    public static Process StartSelf(params string[] arguments) => Process.Start(
        new ProcessStartInfo("dotnet",
            [typeof(Bench).Assembly.Location, .. arguments])
        { RedirectStandardInput = true, RedirectStandardOutput = true })!;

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
