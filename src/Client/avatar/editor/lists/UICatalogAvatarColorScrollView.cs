/*
 * Lists the colours that the current type's rule allows. ItemType is the type being coloured,
 * while the items themselves come from the COLOR catalogue.
 */
namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>The editor's list of the colours of one type, with the one that is worn marked.</summary>
public sealed class UICatalogAvatarColorScrollView : CatalogScrollView<ColorCatalogItem, UICatalogAvatarColorCardController>
{
    AvatarCustomizationData? look;

    protected override string LogName => "UI_CatalogAvatarColorScrollView";

    public void SetAvatarCustomizationData(AvatarCustomizationData workingLook) => look = workingLook;

    /// <summary>
    /// Without a look or a worn colour the left side is null, which equals no id, so nothing is
    /// marked.
    /// </summary>
    protected override bool IsCurrent(ColorCatalogItem item) => look?.GetDataUnit(ItemType)?.ColorObjCat?.IdItem == item.IdItem;

    protected override IReadOnlyList<object> GetListElements()
    {
        var offered = gameData.GetAvatarCustomizationRuleByItemType(ItemType)?.ColorIdsAvailable ?? [];
        return gameData.GetCatalogByItemType(ItemType.COLOR)?.listElements.FindAll(color => offered.Contains(color.IdItem)) ?? [];
    }
}
