namespace Glimmerock.Engine;

/// <summary>Shows the interface objects under it in the world, such as a name over an avatar. They cannot be pressed.</summary>
public sealed class WorldCanvas : Renderer
{
    /// <param name="pixelsPerUnit">How many of the content's pixels make a world unit.</param>
    public static WorldCanvas Of(string name, float pixelsPerUnit, params IEnumerable<ISceneNode> content) =>
        new WorldCanvas().OnObject(name, content).Scaled(1 / pixelsPerUnit);

    protected internal override void Paint(Painter painter, float opacity) => UiPainting.Paint(Owner, painter, opacity);
}
