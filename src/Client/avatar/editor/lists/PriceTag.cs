namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>The number on a card, with the icon that says what it counts: gems, gold or pieces owned.</summary>
public sealed class PriceTag : Component
{
    public required SceneObject Pill { get; init; }
    public required SceneObject GemIcon { get; init; }
    public required SceneObject GoldIcon { get; init; }
    public required SceneObject InventoryIcon { get; init; }
    public required Label Number { get; init; }

    public void ShowPrice(GenericCatalogItem item) => Show(item.IsSoldForGems ? GemIcon : GoldIcon, item.Price);

    /// <param name="amount">None for something that is simply owned or not.</param>
    public void ShowOwned(int? amount = null) => Show(InventoryIcon, amount);

    public void Hide() => Pill.SetActive(false);

    void Show(SceneObject icon, int? number)
    {
        Pill.SetActive(true);
        GemIcon.SetActive(icon == GemIcon);
        GoldIcon.SetActive(icon == GoldIcon);
        InventoryIcon.SetActive(icon == InventoryIcon);
        Number.SetActive(number is not null);
        Number.Text = $"{number}";
    }
}
