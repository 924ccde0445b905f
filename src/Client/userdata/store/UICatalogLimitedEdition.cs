namespace Glimmerock.Userdata.Store;

/// <summary>
/// Marks a catalogue card whose item is of a limited edition: with a banner while on sale, with an icon once owned.
/// </summary>
public sealed class UICatalogLimitedEdition : Component
{
    /// <summary>The order of the banners and the icons.</summary>
    public static readonly (string Name, string Caption)[] Editions = [
        (LimitedEditionType.DEFAULT, "Limited edition"),
        (LimitedEditionType.HALLOWEEN, "Halloween '22"),
        (LimitedEditionType.CHRISTMAS, "Christmas exclusive"),
        (LimitedEditionType.VALENTINE, "Valentine's exclusive"),
        (LimitedEditionType.EASTER, "Easter's exclusive"),
    ];

    public required SceneObject container { get; init; }
    public required IReadOnlyList<SceneObject> limitedEditionCards { get; init; }
    public required SceneObject containerIcons { get; init; }
    public required IReadOnlyList<SceneObject> limitedEditionIcons { get; init; }

    /// <summary>The card's picture, which makes room for a banner.</summary>
    public required SceneObject imageItem { get; init; }

    public (Vector2 Min, Vector2 Max) NormalAnchors { get; set; } = (new(0.1f, 0.1f), new(0.9f, 0.9f));
    public (Vector2 Min, Vector2 Max) LimitedEditionAnchors { get; set; } = (new(0.1f, 0), new(0.9f, 0.8f));

    /// <summary>The card's own mark of an owned item, which the edition's icon replaces.</summary>
    public SceneObject? imageIconInventory { get; set; }

    public Label? txtAmountInventory { get; set; }

    public void CheckLimitedEdition(GenericCatalogItem objCat, bool isInventoryItem, string amountInInventory)
    {
        (imageItem.Box.AnchorMin, imageItem.Box.AnchorMax) = NormalAnchors;
        foreach (var mark in limitedEditionCards.Concat(limitedEditionIcons).Append(container).Append(containerIcons))
            mark.SetActive(false);
        if (objCat.LimitedEdition is null or LimitedEditionType.NONE)
            return;

        var edition = Array.FindIndex(Editions, known => known.Name == objCat.LimitedEdition);
        if (isInventoryItem)
            ShowIcon(edition, amountInInventory);
        else
            ShowBanner(edition);
    }

    static void Show(SceneObject mark, string text)
    {
        mark.SetActive(true);
        mark.GetInChildren<Label>(includeInactive: true)?.Text = text;
    }

    void ShowBanner(int edition)
    {
        container.SetActive(true);
        if (edition < 0)
            return;

        (imageItem.Box.AnchorMin, imageItem.Box.AnchorMax) = LimitedEditionAnchors;
        Show(limitedEditionCards[edition], Editions[edition].Caption);
    }

    void ShowIcon(int edition, string amount)
    {
        imageIconInventory?.SetActive(false);
        txtAmountInventory?.SetActive(false);
        containerIcons.SetActive(true);
        if (edition >= 0)
            Show(limitedEditionIcons[edition], amount);
    }
}
