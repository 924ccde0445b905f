using System.Runtime.InteropServices;

namespace Glimmerock.Server.Tests;

/// <summary>
/// The tests' own entry, which the test runner never calls: given "world", a data folder and a catalogue, it runs a world in
/// a process of its own, as the game's server command does, so that a test can give that process limits of its own. Given
/// names of variables after those, it writes what the C library's environment holds for each, once the world has chosen its
/// TLS settings, to the file "environment" in the data folder: what a program that the world started would inherit.
/// </summary>
static class Program
{
    static async Task<int> Main(string[] arguments)
    {
        if (arguments is not ["world", var folder, var catalogue, .. var shown])
            return 2;
        var serving = WorldCommands.ServeAsync(new WorldOptions
        {
            DataFolder = folder,
            Port = 0,
            CatalogueFolder = catalogue,
            // A test that writes the world's settings file gets those.
            Settings = File.Exists(Path.Combine(folder, "world", "settings.json"))
                ? null
                : new WorldSettings { GemIntervalSeconds = 0 },
        });

        // The server command chooses the TLS settings before it first waits, which is when it hands this its task.
        if (shown.Length > 0)
        {
            var lines = shown.Select(name => Marshal.PtrToStringUTF8(getenv(name)) is { } value ? $"{name}={value}" : "");
            File.WriteAllLines(Path.Combine(folder, "environment.new"), lines.Where(line => line != ""));
            File.Move(Path.Combine(folder, "environment.new"), Path.Combine(folder, "environment"));
        }

        return await serving;
    }

    [DllImport("libc", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern nint getenv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
