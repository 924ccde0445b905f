namespace Glimmerock.Engine;

/// <summary>A sprite in the world, with its pivot on the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Mirrors the picture about its pivot, and not the object's children.</summary>
    public bool FlipX { get; set; }

    public Material? Material { get; set; }

    public Rect WorldBounds => LocalBounds.Transformed(Owner.WorldMatrix.Flatten());

    Rect LocalBounds => Sprite?.Bounds is not { } bounds ? default : FlipX ? bounds with { X = -bounds.Right } : bounds;

    /// <summary>A new object that shows packaged art.</summary>
    public static SpriteRenderer Of(string art, int sortingOrder = 0) =>
        new SpriteRenderer { Sprite = Art.Get(art), SortingOrder = sortingOrder }.OnObject(art[(art.LastIndexOf('/') + 1)..]);

    protected internal override void Paint(Painter painter, float opacity)
    {
        if (Sprite is not null)
            painter.Sprite(Sprite, LocalBounds, FlipX ? new Rect(1, 0, -1, 1) : Rect.Unit,
                Color.WithAlpha(Alpha * opacity), Material);
    }
}
