namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A recycling list of the catalogue items of one type.</summary>
public abstract class CatalogScrollView<TItem, TCard> : PooledScrollView<TItem, TCard>
    where TItem : GenericCatalogItem where TCard : CatalogCard<TItem>
{
    public ItemType ItemType { get; protected set; } = ItemType.NONE;

    protected IGameData gameData => field ??= Injection.Require<IGameData>();

    protected IEnumerable<TCard> Cards => listCards.Cast<TCard>();

    protected List<GenericCatalogItem> Catalogue => gameData.GetCatalogByItemType(ItemType)?.listElements ?? [];

    /// <summary>Shows a type from its first item.</summary>
    public void ShowObjects(ItemType itemType)
    {
        ItemType = itemType;
        ResetPosition();
        ShowObjects();
    }

    public virtual void RefreshCardsSelectionState()
    {
        foreach (var card in Cards)
            OnAddCard(card);
    }

    /// <summary>Whether the item's card carries the selection mark.</summary>
    protected virtual bool IsCurrent(TItem item) => false;

    protected override void AfterTap(TCard tapped) => RefreshCardsSelectionState();

    /// <summary>What is on offer or held, limited editions first.</summary>
    protected List<GenericCatalogItem> OfferedOr(Func<GenericCatalogItem, bool> isHeld)
    {
        var items = Catalogue.FindAll(item => item.ActiveInCatalog || isHeld(item));
        GenericCatalogItem.SortGenericCatalogWithLimitedEdition(items);
        return items;
    }

    protected override IReadOnlyList<object> GetListElements() => OfferedOr(static item => item.IsOwned);

    protected override void OnAddCard(UIAbstractCardController card)
    {
        if (card is TCard { ObjCat: { } item } own)
            own.IsCardSelected = IsCurrent(item);
    }
}
