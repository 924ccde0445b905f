namespace Glimmerock.Engine;

/// <summary>A picture with a pivot: a drawing that is rasterised at whatever size it is shown, or a texture.</summary>
public sealed class Sprite
{
    readonly Vector2 texturePivot;
    readonly float texturePixelsPerUnit;

    internal Sprite(string name, SvgDrawing drawing) => (Name, Drawing) = (name, drawing);

    Sprite(string name, Texture texture, Vector2 pivot, float pixelsPerUnit) =>
        (Name, Texture, texturePivot, texturePixelsPerUnit) = (name, texture, pivot, pixelsPerUnit);

    /// <summary>Plain white, one unit square.</summary>
    public static Sprite White { get; } = FromTexture(Texture.FromColors(1, 1, [Color.White]), pixelsPerUnit: 1, name: "White");

    public static Sprite Empty { get; } = FromTexture(Texture.FromColors(1, 1, [Color.Clear]), pixelsPerUnit: 1, name: "Empty");

    public string Name { get; }

    /// <summary>Null for a drawing.</summary>
    public Texture? Texture { get; }

    /// <summary>In the pixels of its source.</summary>
    public Vector2 Size => Drawing?.Size ?? Texture!.Size;

    /// <summary>As fractions of the size, y up. It may lie outside the picture.</summary>
    public Vector2 Pivot => Drawing?.Pivot ?? texturePivot;

    public float PixelsPerUnit => Drawing?.PixelsPerUnit ?? texturePixelsPerUnit;

    /// <summary>What nine-slicing leaves unstretched, in pixels.</summary>
    public Edges Border => Drawing?.Border ?? default;

    /// <summary>In world units around the pivot.</summary>
    public Rect Bounds => bounds ??= new Rect(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    internal SvgDrawing? Drawing { get; }

    internal List<SpriteRaster> Rasters { get; } = [];

    Rect? bounds;

    public static Sprite FromSvg(string name, string markup) => new(name, SvgDrawing.Read(markup)!);

    public static Sprite FromTexture(Texture texture, Vector2? pivot = null, float pixelsPerUnit = 100,
        string name = "Texture") =>
        new(name, texture, pivot ?? new Vector2(0.5f), pixelsPerUnit);

    /// <summary>The picture as pixels that can be read, at its source size times <paramref name="scale"/>.</summary>
    public Texture ToTexture(float scale = 1) => Texture ?? new Texture(Bitmaps.Of(Drawing!, scale, ramp: null));

    public override string ToString() => Name;
}
