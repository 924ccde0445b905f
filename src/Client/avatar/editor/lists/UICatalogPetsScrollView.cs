namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>The pets on offer or owned, rebuilt whenever the list appears. The pet that is out starts marked.</summary>
public sealed class UICatalogPetsScrollView : CatalogScrollView<GenericCatalogItem, UICatalogPetsCardController>
{
    /// <summary>The backend's id of the pet beside the player's avatar.</summary>
    public required Func<int?> CurrentPetId { get; init; }

    protected override string LogName => "UI_CatalogPetsScrollView";

    /// <summary>Only unmarks.</summary>
    public override void RefreshCardsSelectionState()
    {
        foreach (var card in Cards)
            card.IsCardSelected &= card.ObjCat is { } pet && IsCurrent(pet);
    }

    protected override bool IsCurrent(GenericCatalogItem item) => item.IdItemWebClient == CurrentPetId();

    protected override void AfterTap(UICatalogPetsCardController tapped)
    {
        foreach (var card in Cards)
            card.IsCardSelected &= card == tapped;
    }

    protected override void OnEnabled() => ShowObjects(ItemType.PETS);
}
