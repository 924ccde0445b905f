namespace Glimmerock.Avatar;

/// <summary>A recycling list of the catalogue items of one type.</summary>
public abstract class CatalogScrollView<TItem, TCard> : UIAbstractUIElementWithScroll
    where TItem : GenericCatalogItem where TCard : CatalogCard<TItem>
{
    /// <summary>A card was tapped.</summary>
    public event Action<TItem, TCard>? OnCardSelected;

    public required CatalogCardPool<TCard> pool { get; init; }

    public ItemType ItemType { get; protected set; } = ItemType.NONE;

    protected IGameData gameData => field ??= Injection.Require<IGameData>();

    protected IEnumerable<TCard> Cards => listCards.Cast<TCard>();

    protected List<GenericCatalogItem> Catalogue => gameData.GetCatalogByItemType(ItemType)?.listElements ?? [];

    /// <summary>The tag of the error that is logged when a foreign card comes back.</summary>
    protected virtual string LogName => GetType().Name;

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

    protected virtual void AfterTap(TCard tapped) => RefreshCardsSelectionState();

    /// <summary>What is on offer or held, limited editions first.</summary>
    protected List<GenericCatalogItem> OfferedOr(Func<GenericCatalogItem, bool> isHeld)
    {
        var items = Catalogue.FindAll(item => item.ActiveInCatalog || isHeld(item));
        GenericCatalogItem.SortGenericCatalogWithLimitedEdition(items);
        return items;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        pool.Owner.SetParent(Owner);
    }

    protected override IReadOnlyList<object> GetListElements() => OfferedOr(static item => item.IsOwned);

    protected override TCard GetNewCard() => pool.Get();

    protected override void OnAddCard(UIAbstractCardController card)
    {
        if (card is TCard { ObjCat: { } item } own)
            own.IsCardSelected = IsCurrent(item);
    }

    protected override void ReturnObjectToPool(UIAbstractCardController card)
    {
        if (card is TCard own)
            pool.ReturnToPool(own);
        else
            Injection.Require<IDebugConsole>().ErrorLog($"{LogName}:ReturnObjectToPool", "Error Casting Object", "");
    }

    protected override void MouseUpElement(object element, UIAbstractCardController card)
    {
        if (element is not TItem item || card is not TCard tapped)
            return;

        OnCardSelected?.Invoke(item, tapped);
        AfterTap(tapped);
    }
}
