namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>The store's furniture of one type, or all that the player has in storage. The card tapped last is marked.</summary>
public sealed class UICatalogFurnituresScrollView : CatalogScrollView<GenericCatalogItem, UICatalogFurnituresCardController>
{
    /// <summary>Shown while the storage is listed and empty.</summary>
    public required SceneObject NoItemsPanel { get; init; }

    public void ResetCardsSelectionState() => RefreshCardsSelectionState();

    protected override void AfterTap(UICatalogFurnituresCardController tapped)
    {
        ResetCardsSelectionState();
        tapped.IsCardSelected = true;
    }

    protected override IReadOnlyList<object> GetListElements()
    {
        var isStorage = ItemType == ItemType.FURNITURES_INVENTORY;
        var items = isStorage ? Stored() : OfferedOr(static item => item.AmountOwned > 0);
        NoItemsPanel.SetActive(isStorage && items.Count == 0);
        return items;
    }

    List<GenericCatalogItem> Stored() =>
    [
        .. from type in GameData.RoomItemsType
           let bag = gameData.GetBagByItemType(type)
           from entry in Enumerable.Range(0, bag?.GetAmountItems() ?? 0).Select(position => bag?.GetItemByIndex(position))
           where entry is { Amount: > 0 }
           select entry.ObjCat,
    ];
}
