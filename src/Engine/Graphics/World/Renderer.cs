namespace Glimmerock.Engine;

public enum MaskInteraction { None, VisibleInside, VisibleOutside }

/// <summary>
/// Base of what cameras draw. A higher sorting order is in front; then what is nearer; then what is later in the tree.
/// </summary>
public abstract class Renderer : Component
{
    public int SortingOrder { get; set; }

    /// <summary>How the <see cref="SpriteMask"/> of its sorting group, or else any loose one, bears on it.</summary>
    public MaskInteraction MaskInteraction { get; set; }

    /// <param name="painter">Already transformed into the object's own space.</param>
    /// <param name="opacity">Below 1 when it stands on a canvas that is fading.</param>
    protected internal abstract void Paint(Painter painter, float opacity);
}

/// <summary>The renderers under this object are sorted among themselves and then drawn as one thing of this order.</summary>
public sealed class SortingGroup : Component
{
    public int SortingOrder { get; set; }
}

/// <summary>A shape that draws nothing itself and hides or reveals the renderers that ask for it.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? Sprite { get; set; }
}
