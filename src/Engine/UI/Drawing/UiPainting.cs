/*
 * Paints depth first and back to front, so a later sibling covers an earlier one. Paint multiplies
 * a node's fades into the opacity, paints its graphics, then hands the product to PaintChildren,
 * which calls Paint for each active child.
 */
namespace Glimmerock.Engine;

/// <summary>Paints a tree of interface objects: each object's graphics, then its children in order.</summary>
static class UiPainting
{
    public static void Paint(SceneObject node, Painter painter, float opacity)
    {
        ClipArea? clip = null;
        foreach (var component in node.Components)
        {
            if (component is { IsRunning: true } and IFading fading)
                opacity *= fading.Alpha;
            else if (component is ClipArea { IsRunning: true } area)
                clip = area;
        }

        // A node without a box draws nothing itself, but its children are still painted with its
        // fades.
        if (opacity <= 0 || node.BoxIfAny is not { } box)
        {
            if (opacity > 0)
                PaintChildren(node, painter, opacity);
            return;
        }

        painter.Transform = node.WorldMatrix.Flatten();
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsRunning: true } graphic)
                graphic.Paint(painter, box.Rect, opacity);
            // A running Stage has just painted its own subtree; a stopped one keeps its children
            // hidden.
            if (component is Stage)
                return;
        }

        clip?.Begin(painter);
        PaintChildren(node, painter, opacity);
        clip?.End(painter);
    }

    static void PaintChildren(SceneObject node, Painter painter, float opacity)
    {
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive && child.Get<Canvas>() is null)
                Paint(child, painter, opacity);
        }
    }
}
