namespace Glimmerock.Engine;

/// <summary>
/// Marks a button that closes its panel or goes back. Escape clicks the frontmost one that the pointer could reach.
/// </summary>
public sealed class WayOut : Component
{
    /// <returns>Whether there was one to take.</returns>
    internal static bool Take()
    {
        for (var i = Canvas.Shown.Count - 1; i >= 0; i--)
        {
            if (FrontmostWithin(Canvas.Shown[i].Owner) is { } button)
            {
                button.ClickAsPlayer();
                return true;
            }
        }

        return false;
    }

    static Button? FrontmostWithin(SceneObject node)
    {
        if (node.Get<WayOut>() is not null && node.Get<Button>() is { AcceptsInput: true } button)
            return UiHitTest.At(node.Box.WorldRect.Center)?.GetInParents<Button>() == button ? button : null;

        var children = node.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (children[i].IsActive && children[i].Get<Canvas>() is null && FrontmostWithin(children[i]) is { } found)
                return found;
        }

        return null;
    }
}
