namespace Glimmerock.Playtest;

/// <summary>
/// What a player can see. A target is an object's name or a text on it; "A/B" is a B inside something that is named A or
/// shows A; "*text" matches part of a text; "#2" at the end picks the third match.
/// </summary>
static class Sight
{
    const float FaintestAlpha = 0.05f;

    public static IEnumerable<SceneObject> Visible(string target) => Matching(target, IsVisible);

    public static IEnumerable<SceneObject> Matching(string target, Func<SceneObject, bool> filter)
    {
        if (target.LastIndexOf('#') is > 0 and var hash && int.TryParse(target.AsSpan(hash + 1), out var index))
            return Matching(target[..hash], filter).Skip(index).Take(1);

        var all = Scenes.AllObjects().ToList();
        var found = all.Where(candidate => Is(candidate, target) && filter(candidate)).ToList();
        if (found.Count > 0 || target.LastIndexOf('/') is not (> 0 and var slash))
            return found;

        // From a text, the search widens one parent at a time, so that "Alice/Visit" is the button in Alice's own row.
        return Matching(target[..slash], _ => true).SelectMany(anchor => Ancestry(anchor)
            .Take(anchor.Get<Label>() is null ? 1 : 4)
            .Select(scope => scope.Tree().Where(candidate => Is(candidate, target[(slash + 1)..]) && filter(candidate)).ToList())
            .FirstOrDefault(within => within.Count > 0) ?? []).Distinct();
    }

    public static IEnumerable<string> Texts() => Scenes.AllObjects().Select(VisibleText).OfType<string>();

    public static IEnumerable<string> TextsIn(SceneObject node) => node.Tree().Select(VisibleText).OfType<string>();

    public static IEnumerable<string> Overflowing() =>
        Scenes.AllObjects().Where(node => VisibleText(node) is not null && node.GetInParents<InputField>() is null
            && node.Require<Label>().Overflows)
            .Select(node => $"{node}: {VisibleText(node)}");

    public static IEnumerable<SceneObject> Pressable() =>
        Scenes.AllObjects()
            .Where(node => node.Get<IPointerHandler>() is not null && IsVisible(node) && Receives(node, AreaOf(node).Center));

    /// <summary>What can be pressed now, with the point to press it as a screenshot has it.</summary>
    public static IEnumerable<string> Listing() =>
        from node in Pressable()
        let point = AreaOf(node).Center
        let state = node.Get<Control>() is { AcceptsInput: false } ? " (disabled)" : ""
        select $"{node.Name} @{point.X:0},{Screen.Height - point.Y:0}{state} {string.Join(" | ", TextsIn(node).Take(4))}";

    public static bool IsVisible(SceneObject node) => !AreaOf(node).IsEmpty && Opacity(node) > FaintestAlpha;

    /// <summary>The part of the screen that the object takes, less what is clipped away.</summary>
    public static Rect AreaOf(SceneObject node)
    {
        var area = UnclippedAreaOf(node).Intersect(Screen.Bounds);
        if (node.GetInParents<Canvas>() is not null)
        {
            foreach (var clip in Ancestry(node).Where(above => above.Get<ClipArea>() is { Enabled: true }))
                area = area.Intersect(clip.Box.WorldRect);
        }

        return area;
    }

    public static Rect UnclippedAreaOf(SceneObject node)
    {
        var area = Extent(node);
        if (node.GetInParents<Canvas>() is not null)
            return area;

        return Camera.Main is { } camera && (camera.Layers & node.Layer) != 0
            ? Rect.Between(camera.WorldToScreen(area.Min.WithZ(node.Position.Z)).XY(),
                camera.WorldToScreen(area.Max.WithZ(node.Position.Z)).XY())
            : default;
    }

    /// <summary>Whether a press at this point reaches the object, or the control that it is a part of.</summary>
    public static bool Receives(SceneObject node, Vector2 point)
    {
        var hit = UiHitTest.At(point);
        if (hit is null || node.GetInParents<Canvas>() is null)
            return hit is null;

        return hit.IsWithin(node) || node.IsWithin(hit) || (HandlerOf(node) is { } handler && handler == HandlerOf(hit));
    }

    public static SceneObject? HandlerOf(SceneObject node) => (node.GetInParents<IPointerHandler>() as Component)?.Owner;

    static bool Is(SceneObject node, string word) => node.Name == word
        || (node.Get<Label>() is { Enabled: true } label
            && (word is ['*', .. var part] ? label.PlainText.Contains(part, StringComparison.Ordinal) : label.PlainText == word));

    static string? VisibleText(SceneObject node) =>
        node.Get<Label>() is { Enabled: true, Text.Length: > 0 } label && IsVisible(node) ? label.PlainText : null;

    /// <summary>An object with no size of its own is as large as what it holds.</summary>
    static Rect Extent(SceneObject node) =>
        node.BoxIfAny is { Rect.IsEmpty: false } box ? box.WorldRect
        : node.Get<SpriteRenderer>() is { Enabled: true, Sprite: not null } sprite ? sprite.WorldBounds
        : node.Children.Where(child => child.IsActive).Select(Extent).Where(area => !area.IsEmpty)
            .DefaultIfEmpty().Aggregate((a, b) => a.Union(b));

    static float Opacity(SceneObject node) => (node.GetInParents<UiGroup>()?.InheritedAlpha ?? 1)
        * (node.Get<IPointerHandler>() is null && node.Children.Count == 0 ? node.Get<Graphic>()?.Alpha
            ?? node.Get<SpriteRenderer>()?.Alpha ?? 1 : 1);

    static IEnumerable<SceneObject> Ancestry(SceneObject node)
    {
        for (var above = node; above is not null; above = above.Parent)
            yield return above;
    }
}
