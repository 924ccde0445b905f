/*
 * Turns paths relative to the resources folder into full paths, file checks and text, resting on
 * one root that is found once by climbing from the executable's folder.
 */
namespace Glimmerock.Engine;

/// <summary>The game's resources: beside the executable in a published game, above it in a checkout.</summary>
public static class ResourceFolder
{
    static readonly string root = Find();

    public static string PathOf(string relative) => Path.Combine(root, relative);

    public static bool Exists(string relative) => File.Exists(PathOf(relative));

    public static string ReadText(string relative) => File.ReadAllText(PathOf(relative));

    static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            // Looking for art inside it passes over a resources folder without one; the nearest
            // match wins.
            if (Directory.Exists(Path.Combine(folder.FullName, "resources", "art")))
                return Path.Combine(folder.FullName, "resources");
        }

        throw new DirectoryNotFoundException("The game's resources folder is missing.");
    }
}
