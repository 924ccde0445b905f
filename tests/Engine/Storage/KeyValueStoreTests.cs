/*
 * Checks that the key-value store saves itself, survives damaged files and rides out a disk that
 * refuses writes. Tests open the same path a second time to see what really reached the file. Each
 * test has a temporary folder of its own, deleted afterwards.
 */
namespace Glimmerock.Tests;

public class KeyValueStoreTests : EngineTest
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("glimmerock-");

    string StorePath => Path.Combine(folder.FullName, "device.json");

    public override void Dispose()
    {
        folder.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void Values_keep_their_type_and_are_saved_soon_and_at_quit()
    {
        var store = KeyValueStore.Device = KeyValueStore.Open(StorePath);
        store.SetInt("Sound", 1);
        // Nothing calls Save: letting 1.1 seconds pass is enough to write the change. The next
        // change is written by Shutdown with no time passing.
        Pass(1.1f);
        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("Sound"));

        store.SetString("Name", "şğı");
        GameLoop.Shutdown();
        var again = KeyValueStore.Open(StorePath);
        // Asking for a value as the wrong type gives the default, 0 or "", and no conversion.
        Assert.Equal(("şğı", 0, ""), (again.GetString("Name"), again.GetInt("Name"), again.GetString("Sound")));
    }

    [Fact]
    public void Damaged_files_are_set_aside_and_a_draft_left_by_a_kill_is_ignored()
    {
        // The first is cut-off JSON, the second is valid JSON but no object. Both must open as an
        // empty store that can be saved again.
        foreach (var damage in new[] { "{\"half", "[1]" })
        {
            File.WriteAllText(StorePath, damage);
            var store = KeyValueStore.Open(StorePath);
            Assert.False(store.Has("Sound"));
            store.SetInt("Sound", 1);
            store.Save();
        }

        File.WriteAllText(StorePath + ".new", "{\"cut off");
        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("Sound"));
        // Sorting by name gives the order of the damage, so the names of the set-aside files must
        // sort by time.
        Assert.Equal(["{\"half", "[1]"],
            folder.GetFiles("*.damaged-*").OrderBy(file => file.Name).Select(file => File.ReadAllText(file.FullName)));
    }

    [SmallVolumeTheory]
    [InlineData(DiskFault.Full, "No space left on device")]
    [InlineData(DiskFault.ReadOnly, "Read-only file system")]
    public void A_refusing_disk_leaves_the_file_whole_and_the_changes_wait_until_they_can_be_saved(DiskFault fault,
        string said)
    {
        using var volume = SmallVolume.Mount(256);
        var path = Path.Combine(volume.Root, "device.json");
        var store = KeyValueStore.Device = KeyValueStore.Open(path);
        var refusals = new List<string>();
        store.SaveFailed += refusals.Add;
        store.SetString("Name", "Ana");
        store.Save();
        var saved = File.ReadAllBytes(path);

        volume.Refuse(fault);
        store.SetString("Settings", new string('x', 8000));
        Pass(1.1f);
        store.SetInt("Sound", 1);
        Pass(1.1f);
        Assert.Equal(saved, File.ReadAllBytes(path));
        // A failed save leaves no draft beside the file.
        Assert.Equal(["device.json"], Directory.GetFiles(volume.Root, "device*").Select(Path.GetFileName));
        // Two changes were held back, yet the refusal is announced and logged once.
        Assert.Equal((1, true), (refusals.Count, store.Unsaved));
        Assert.Contains(said, Assert.Single(TakeErrors()));

        volume.Allow(fault);
        // No new change is made here, so the store must retry by itself.
        Pass(5);
        var again = KeyValueStore.Open(path);
        Assert.Equal((false, "Ana", 1), (store.Unsaved, again.GetString("Name"), again.GetInt("Sound")));
        Assert.Contains(LogLines, line => line.StartsWith("The device store is saved again", StringComparison.Ordinal));
    }
}
