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
        Pass(1.1f);
        Assert.Equal(1, KeyValueStore.Open(StorePath).GetInt("Sound"));

        store.SetString("Name", "şğı");
        GameLoop.Shutdown();
        var again = KeyValueStore.Open(StorePath);
        Assert.Equal(("şğı", 0, ""), (again.GetString("Name"), again.GetInt("Name"), again.GetString("Sound")));
    }

    [Fact]
    public void Damaged_files_are_set_aside_and_a_draft_left_by_a_kill_is_ignored()
    {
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
        Assert.Equal(["{\"half", "[1]"],
            folder.GetFiles("*.damaged-*").OrderBy(file => file.Name).Select(file => File.ReadAllText(file.FullName)));
    }
}
