/*
 * Gives journeys direct access to engine state: scenes, stored values, sound, the random seed, the
 * clock and the object tree. Most probes pass straight through to one engine call. Tree is the
 * exception, and builds its text recursively through Lines.
 */
namespace Glimmerock.Playtest;

static class EngineProbes
{
    [Probe("scene-loaded")]
    static bool SceneLoaded(string name) => Scenes.IsLoaded(name);

    [Probe("scenes")]
    static string LoadedScenes() => string.Join(",", Scenes.Loaded);

    [Probe("load-scene")]
    static void LoadScene(string name) => Scenes.LoadAdditively(name);

    [Probe("stored")]
    static string Stored(string key) => KeyValueStore.Device.GetString(key);

    [Probe("stored-int")]
    static int StoredInt(string key) => KeyValueStore.Device.GetInt(key);

    [Probe("store-written")]
    static bool StoreWritten() => KeyValueStore.Device.IsWritten;

    [Probe("audible")]
    static bool IsAudible() => AudioMixer.AudibleVoices > 0;

    [Probe("seed")]
    static void Seed(int seed) => Rng.Seed(seed);

    [Probe("time")]
    static double Time() => Clock.Time;

    /// <summary>The active objects under the one with this name, indented.</summary>
    [Probe("tree")]
    static string Tree(string name) => Scenes.Find(name) is { } top ? string.Join('\n', Lines(top, "")) : "";

    /// <summary>
    /// Prepend puts a node before its descendants, two spaces further in per level. Inactive
    /// children are dropped with all beneath them; the top node itself is not checked.
    /// </summary>
    static IEnumerable<string> Lines(SceneObject node, string indent) => node.Children.Where(child => child.IsActive)
        .SelectMany(child => Lines(child, indent + "  "))
        .Prepend($"{indent}{node.Name} {node.BoxIfAny?.WorldRect.ToString() ?? node.Position.ToString()}");
}
