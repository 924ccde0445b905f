namespace Glimmerock.Engine;

/// <summary>
/// Shows the world objects under it (sprites, avatars, particles) as part of a canvas, in its place among its siblings.
/// Scale them to the pixels that a world unit should take. Cameras do not see them.
/// </summary>
public sealed class Stage : Graphic
{
    public static Stage Of(string name, params IEnumerable<ISceneNode> actors) => new Stage().OnObject(name, actors).Size(0);

    protected internal override void Paint(Painter painter, Rect rect, float opacity) =>
        new WorldPainting(painter, null, opacity * Alpha).PaintTree(Owner);
}
