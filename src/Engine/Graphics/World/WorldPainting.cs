/*
 * Paints the renderers of all scenes, or of one tree, from back to front. PaintScenes and
 * PaintTree have Collect walk the objects into one flat list, a level, which PaintSorted sorts and
 * paints. A sorting group is a single entry there; at its turn PaintTree gathers and sorts its
 * contents as a level of their own. The painter is shared, so Enter sets its transform before each
 * mask or renderer that Paint draws.
 */
using System.Runtime.InteropServices;

namespace Glimmerock.Engine;

/// <summary>Finds the renderers in trees of objects and paints them in sorted order, each sorting group as a whole.</summary>
/// <param name="layers">Of the camera's layers, those painted now.</param>
readonly struct WorldPainting(Painter painter, Camera? camera, float opacity, Layer layers = Layer.All)
{
    public void PaintScenes()
    {
        using var level = new Scratch<Entry>();
        SpriteMask? mask = null;
        // The extra pass takes the persistent objects last, so at equal order and depth they cover
        // those of the loaded scenes.
        for (var i = 0; i <= Scenes.Loaded.Count; i++)
        {
            foreach (var root in (i < Scenes.Loaded.Count ? Scenes.Loaded[i] : Scenes.Persistent).RootList)
                Collect(root, level.Items, ref mask);
        }

        PaintSorted(level.Items, mask);
    }

    /// <summary>
    /// The mask comes by value: one found in this tree replaces the inherited one here and leaves
    /// the caller's alone.
    /// </summary>
    public void PaintTree(SceneObject top, SpriteMask? mask = null)
    {
        using var level = new Scratch<Entry>();
        Collect(top, level.Items, ref mask, isTop: true);
        PaintSorted(level.Items, mask);
    }

    void Collect(SceneObject node, List<Entry> level, ref SpriteMask? mask, bool isTop = false)
    {
        if (!node.IsActive)
            return;

        var first = level.Count;
        foreach (var component in node.Components)
        {
            switch (component)
            {
                case { IsRunning: false }:
                    break;
                case Renderer renderer when camera is null || (camera.Layers & layers & node.Layer) != 0:
                    level.Add(new Entry(renderer, renderer.SortingOrder, node.WorldMatrix.M43, level.Count));
                    break;
                // Skipped for the top, or a group would add itself again without end.
                case SortingGroup group when !isTop:
                    // PaintTree will collect this object's renderers again, so those already added
                    // go. With 4 entries from earlier objects and 1 from this one, the fifth is
                    // dropped and the group takes index 4.
                    level.RemoveRange(first, level.Count - first);
                    level.Add(new Entry(group, group.SortingOrder, node.WorldMatrix.M43, first));
                    return;
                // The last mask found serves the whole level, even renderers collected before it.
                case SpriteMask { Sprite: not null } found:
                    mask = found;
                    break;
                case Canvas or Stage when !isTop:
                    return;
            }
        }

        foreach (var child in node.ChildSpan)
            Collect(child, level, ref mask);
    }

    void PaintSorted(List<Entry> level, SpriteMask? mask)
    {
        var entries = CollectionsMarshal.AsSpan(level);
        entries.Sort();
        foreach (var entry in entries)
        {
            // In perspective a mesh bypasses Paint, and with it masks and opacity.
            if (entry.Component is MeshRenderer solid && camera is { IsPerspective: true })
                new MeshProjection(camera, painter).Paint(solid);
            else if (entry.Component is Renderer renderer)
                Paint(renderer, renderer.MaskInteraction == MaskInteraction.None ? null : mask);
            else
                PaintTree(entry.Component.Owner, mask);
        }
    }

    void Paint(Renderer renderer, SpriteMask? mask)
    {
        if (mask is null && renderer.MaskInteraction == MaskInteraction.VisibleInside)
            return;

        // The mask must be pushed before the renderer's own Enter overwrites the transform set
        // here.
        var isMasked = mask is not null && Enter(mask.Owner);
        if (isMasked)
            painter.PushMask(mask!.Sprite!, mask.Sprite!.Bounds,
                inverted: renderer.MaskInteraction == MaskInteraction.VisibleOutside);
        if (Enter(renderer.Owner))
            renderer.Paint(painter, opacity);
        if (isMasked)
            painter.PopMask();
    }

    /// <returns>False when the object is behind the camera.</returns>
    bool Enter(SceneObject node)
    {
        if (camera is { IsPerspective: true })
        {
            var depth = Vector3.Transform(node.Position, camera.DrawnWorldToView).Z;
            if (depth > camera.FarDepth || camera.PlaneToPixels(node.WorldMatrix) is not { } projected)
                return false;

            // What sets its own transform, such as a particle, gives it in the flat world; the view undoes that part.
            var isFlat = Matrix3x2.Invert(node.WorldMatrix.Flatten(), out var inverse) && MathF.Abs(node.Forward.Z) > 0.99f;
            (painter.View, painter.Nearness) = (isFlat ? inverse * projected : projected, Camera.Nearness(depth));
            painter.Transform = isFlat ? node.WorldMatrix.Flatten() : Matrix3x2.Identity;
            return true;
        }

        // The view stays as Camera.Paint set it up through painter.Begin, since one mapping serves
        // every depth without perspective.
        painter.Transform = node.WorldMatrix.Flatten();
        return true;
    }

    readonly record struct Entry(Component Component, int Order, float Depth, int Index) : IComparable<Entry>
    {
        /// <summary>
        /// Span sorting is not stable, so Index keeps ties in tree order. Depth runs backwards: z 5
        /// is painted before z 2, which ends up in front.
        /// </summary>
        public int CompareTo(Entry other) =>
            Order != other.Order ? Order.CompareTo(other.Order) : Depth != other.Depth
                ? other.Depth.CompareTo(Depth)
                : Index - other.Index;
    }
}
