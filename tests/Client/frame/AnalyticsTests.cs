using Newtonsoft.Json.Linq;

namespace Glimmerock.Tests;

public class AnalyticsTests : EngineTest
{
    [SmallVolumeFact]
    public void A_full_disk_loses_events_but_leaves_every_line_of_the_file_whole()
    {
        using var volume = SmallVolume.Mount(256);
        KeyValueStore.Device = new KeyValueStore();
        var profile = Path.Combine(volume.Root, "profile");
        using var services = new PlatformServices(
            new LaunchOptions { ProfileFolder = profile, WorldAddress = "localhost", SystemLanguage = "en" });
        var amplitude = services.Amplitude;
        amplitude.Init("key");
        amplitude.LogEvent("before");
        volume.Fill();

        // The file's last page has room for some lines, and then the disk refuses one part of the way through. The log
        // tells of the first loss and of the end of them, and of nothing in between.
        for (var i = 0; !LogLines.Any(line => line.Contains("was not recorded", StringComparison.Ordinal)); i++)
        {
            Assert.InRange(i, 0, 1000);
            amplitude.LogEvent($"while_full_{i:000}");
        }

        for (var i = 0; i < 5; i++)
            amplitude.LogEvent("while_still_full");
        volume.Empty();
        amplitude.LogEvent("after");
        Assert.Equal(2, LogLines.Count(line => line.Contains("analytics", StringComparison.OrdinalIgnoreCase)));
        Assert.Contains(LogLines, line => line.EndsWith("after 6 were lost.", StringComparison.Ordinal));

        var lines = File.ReadAllLines(Path.Combine(profile, "analytics", "amplitude.jsonl"));
        var events = lines.Select(line => (string)JObject.Parse(line)["event"]!).ToList();
        Assert.Equal(("before", "after"), (events[0], events[^1]));
    }
}
