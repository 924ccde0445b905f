/*
 * Searches in the reverse of painting order, so the first hit is the frontmost. At tries the shown
 * canvases from last to first; Within tries a node's children, last sibling first, before the node
 * itself.
 */
namespace Glimmerock.Engine;

public static class UiHitTest
{
    /// <summary>The frontmost interface object that stops the pointer at this screen point.</summary>
    public static SceneObject? At(Vector2 point)
    {
        for (var i = Canvas.Shown.Count - 1; i >= 0; i--)
        {
            if (Within(Canvas.Shown[i].Owner, point) is { } hit)
                return hit;
        }

        return null;
    }

    static SceneObject? Within(SceneObject node, Vector2 point)
    {
        var blocks = false;
        foreach (var component in node.Components)
        {
            if (!component.IsRunning)
                continue;
            // Returning before the children are searched rules out the whole subtree.
            if (component is UiGroup { BlocksPointer: false } || (component is ClipArea && !node.Box.Contains(point)))
                return null;
            blocks |= component is IPointerHandler or Graphic { BlocksPointer: true };
        }

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].IsActive && children[i].Get<Canvas>() is null && Within(children[i], point) is { } hit)
                return hit;
        }

        // The box is tested only now, so children that stick out of it can still be hit.
        return blocks && node.Box.Contains(point) ? node : null;
    }
}
