using Glimmerock.UI;

namespace Glimmerock.Tools.CustomUITools;

/// <summary>Base of the effects that redraw the image beside them from flat shapes in its colour.</summary>
public abstract class CustomImageEffect : Component, IMeshEffect
{
    Image? img;

    protected Image Image => img ??= this.Require<Image>();

    /// <summary>The mesh of the pass in progress.</summary>
    protected UiMesh vertexHelper { get; private set; } = new();

    public static Vector2 FitRectPreservingAspect(Vector2 container, Vector2 imageSize) =>
        imageSize * MathF.Min(container.X / imageSize.X, container.Y / imageSize.Y);

    public void ModifyMesh(UiMesh mesh)
    {
        vertexHelper = mesh;
        OnApplyEffect();
    }

    protected static Vector2 RotateV2(Vector2 direction, float angle) => direction.Rotated(angle);

    protected abstract void OnApplyEffect();

    protected void RenderTriangle(Vector2 a, Vector2 b, Vector2 c) =>
        vertexHelper.CreateTriangle(new Triangle(a, b, c) { color = Image.Color });

    protected void RenderRectangle(Vector2 center, Vector2 size)
    {
        var first = vertexHelper.Vertices.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[Anchors.TopLeft, Anchors.TopRight,
            Anchors.BottomLeft, Anchors.BottomRight])
            vertexHelper.AddVertex(Rect.Around(center, size).PointAt(corner), Image.Color);
        vertexHelper.AddTriangle(first + 2, first + 1, first);
        vertexHelper.AddTriangle(first + 2, first + 3, first + 1);
    }

    /// <summary>A fan that sweeps <paramref name="angles"/> degrees anticlockwise.</summary>
    protected void RenderCircularSector(Vector2 center, float initialAngle, float angles, float radius, int steps)
    {
        var spoke = RotateV2(new Vector2(radius, 0), initialAngle);
        for (var i = 0; i < steps; i++)
        {
            var next = RotateV2(spoke, angles / steps);
            RenderTriangle(center, center + spoke, center + next);
            spoke = next;
        }
    }

    /// <summary>
    /// Of this box together with all those below it, narrowed to the sprite's proportions where the image keeps them.
    /// </summary>
    protected (Vector2 Size, Vector2 Center) GetRelativeSizeAndCenter()
    {
        Vector2 Local(Vector2 world) => Owner.ToLocal(world.WithZ(0)).XY();

        var bounds = Owner.Tree().Skip(1).Select(child => child.BoxIfAny).OfType<UiBox>()
            .Aggregate(Box.Rect, (all, box) => all.Union(Rect.Between(Local(box.WorldRect.Min), Local(box.WorldRect.Max))));
        var size = Image is { Fit: ImageFit.Contain, Sprite: { } sprite }
            ? FitRectPreservingAspect(bounds.Size, sprite.Size)
            : bounds.Size;
        return (size, bounds.Center);
    }
}
