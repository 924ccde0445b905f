/*
 * Turns world points into pixels of the area's mask and answers from the colour found there.
 * DidLoadRoom keeps the sprite together with a texture made from it, and the placement and zone
 * checks both read that pair through ColorAt.
 */
using Glimmerock.PlayerRoom.View;

namespace Glimmerock.Rooms.Earlier.Areas;

/// <summary>Reads the loaded area's mask. Without one nothing can be placed, and every colour is as far off as can be.</summary>
public sealed class RoomMaskView : RoomViewComponent, IRoomPlacementVertexChecker, IRoomMask
{
    (Sprite Sprite, Texture Pixels)? currentMask;

    public required SpriteRenderer maskRenderer { get; init; }

    public override void Write()
    {
        Injection.Register<IRoomPlacementVertexChecker>(this).DisposeWith(this);
        Injection.Register<IRoomMask>(this).DisposeWith(this);
    }

    public bool CanPlace(Vector2 vertex) => ColorAt(vertex)?.R > 0.5f;

    public float ColorDistance(Color color, Vector2 point) =>
        ColorAt(point) is { } found
            ? new Vector3(found.R - color.R, found.G - color.G, found.B - color.B).Length()
            : float.MaxValue;

    public Vector2 WorldPositionToUv(Vector3 position) =>
        currentMask is var (sprite, pixels) ? InPixels(sprite, position) / pixels.Size : Vector2.Zero;

    protected override void DidLoadRoom() => RoomData.Do(area =>
    {
        (maskRenderer.Sprite, maskRenderer.Enabled) = (area.mask, false);
        // The renderer stays off, yet its owner's transform still maps world points onto the mask.
        currentMask = area.mask is { } mask ? (mask, mask.ToTexture()) : null;
    });

    Color? ColorAt(Vector2 point)
    {
        if (currentMask is not var (sprite, pixels))
            return null;

        var pixel = InPixels(sprite, point.WithZ(0));
        return pixels.GetPixel((int)pixel.X, (int)pixel.Y);
    }

    /// <summary>
    /// Local units become pixels, counted from the corner instead of the pivot. At 100 pixels per
    /// unit, with size (400, 200) and pivot (0.5, 0.5), local (1, 0) gives (100, 0) + (200, 100) =
    /// (300, 100).
    /// </summary>
    Vector2 InPixels(Sprite mask, Vector3 point) =>
        (maskRenderer.Owner.ToLocal(point).XY() * mask.PixelsPerUnit) + (mask.Pivot * mask.Size);
}
