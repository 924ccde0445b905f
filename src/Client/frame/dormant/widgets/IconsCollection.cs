namespace Glimmerock.Frame.Dormant.Widgets;

public sealed record IconKey(string key, Sprite? sprite);

/// <summary>A table of icons by key, with one that stands in for those it lacks.</summary>
public sealed class IconsCollection(IReadOnlyList<IconKey> iconKeys, Sprite defaultSprite)
{
    public Sprite FindSprite(string key) => iconKeys.FirstOrDefault(icon => icon.key == key)?.sprite ?? defaultSprite;

    /// <summary>-1 when there is no such key.</summary>
    public int GetKeyIndex(string value) => Array.IndexOf(Keys(), value);

    public string GetKeyByIndex(int index) => iconKeys.ElementAtOrDefault(index)?.key ?? "";

    public string[] Keys() => [.. iconKeys.Select(icon => icon.key)];

    public IEnumerable<Sprite?> Sprites() => iconKeys.Select(icon => icon.sprite);
}
