namespace Glimmerock.Engine;

public enum ImageFit
{
    /// <summary>All of the sprite, as large as fits, in its own proportions.</summary>
    Contain,

    /// <summary>The whole box, in the sprite's proportions, cropped.</summary>
    Cover,

    Stretch,

    /// <summary>Stretched, with the sprite's border kept at its own size.</summary>
    Sliced,
}

/// <summary>A sprite in a box. Without a sprite it draws nothing.</summary>
public class Image : MeshGraphic
{
    public Sprite? Sprite { get; set => Change(ref field, value); }

    public ImageFit Fit { get; set => Change(ref field, value); }

    /// <summary>How much of it shows, from the left.</summary>
    public float FillAmount { get; set => Change(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>True in a subclass that builds its own mesh. A plain image takes the painter's quicker road.</summary>
    protected virtual bool HasOwnMesh => false;

    protected override Sprite? MeshSprite => Sprite;

    protected override void BuildMesh(UiMesh mesh)
    {
        var (area, uv) = Placement(Box.Rect);
        mesh.AddQuad(area, Color, uv);
    }

    protected internal override void Paint(Painter painter, Rect rect, float opacity)
    {
        if (HasOwnMesh || EffectCount > 0)
        {
            base.Paint(painter, rect, opacity);
            return;
        }

        if (Sprite is null || Alpha <= 0 || FillAmount <= 0 || rect.IsEmpty)
            return;

        var (area, uv) = Placement(rect);
        if (Fit == ImageFit.Sliced)
            painter.Sliced(Sprite, area, Faded(Color, opacity));
        else
            painter.Sprite(Sprite, area, uv, Faded(Color, opacity));
    }

    (Rect Area, Rect Uv) Placement(Rect rect)
    {
        var uv = Rect.Unit;
        if (Sprite is not null && Fit is ImageFit.Contain or ImageFit.Cover && !rect.IsEmpty)
        {
            var scale = rect.Size / Sprite.Size;
            if (Fit == ImageFit.Contain)
                rect = Rect.Around(rect.Center, Sprite.Size * MathF.Min(scale.X, scale.Y));
            else
                uv = Rect.Around(Anchors.Center, scale / MathF.Max(scale.X, scale.Y));
        }

        var shown = new Vector2(FillAmount, 1);
        return (new Rect(rect.Min, rect.Size * shown), new Rect(uv.Min, uv.Size * shown));
    }

    void Change<T>(ref T slot, T value)
    {
        slot = value;
        Refresh();
    }
}
