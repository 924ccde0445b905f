using System.Collections.Concurrent;

namespace Glimmerock.Engine;

/// <summary>
/// Packaged art by its path under resources/art: "icons/close" for a file, "pets/Cat[tail]" for a piece of one.
/// </summary>
public static class Art
{
    static readonly ConcurrentDictionary<string, Sprite?> sprites = new();

    public static bool Exists(string path) => Find(path) is not null;

    /// <summary>A path that names nothing logs an error and gives a sprite that draws nothing.</summary>
    public static Sprite Get(string path)
    {
        if (Find(path) is { } sprite)
            return sprite;

        Log.Error($"There is no art \"{path}\".");
        return Sprite.Empty;
    }

    static Sprite? Find(string path) => sprites.GetOrAdd(path, static key =>
    {
        var bracket = key.IndexOf('[');
        var file = $"art/{(bracket < 0 ? key : key[..bracket])}.svg";
        if (!ResourceFolder.Exists(file))
            return null;

        var drawing = SvgDrawing.Read(ResourceFolder.ReadText(file), bracket < 0 ? null : key[(bracket + 1)..^1]);
        return drawing is null ? null : new Sprite(key, drawing);
    });
}
