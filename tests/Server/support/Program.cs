namespace Glimmerock.Server.Tests;

/// <summary>
/// The tests' own entry, which the test runner never calls: given "world", a data folder and a catalogue, it runs a world in
/// a process of its own, as the game's server command does, so that a test can give that process limits of its own.
/// </summary>
static class Program
{
    static async Task<int> Main(string[] arguments) => arguments is ["world", var folder, var catalogue]
        ? await WorldCommands.ServeAsync(new WorldOptions
        {
            DataFolder = folder,
            Port = 0,
            CatalogueFolder = catalogue,
            // A test that writes the world's settings file gets those.
            Settings = File.Exists(Path.Combine(folder, "world", "settings.json"))
                ? null
                : new WorldSettings { GemIntervalSeconds = 0 },
        })
        : 2;
}
