using static Glimmerock.Avatar.Editor.UICatalogAvatarManager;

namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>A wearable in the editor. The first look is free, so only a change shows prices and editions.</summary>
public sealed class UICatalogAvatarCardController : CatalogCard<AvatarGenericCatalogItem>
{
    public required PriceTag Tag { get; init; }
    public required UICatalogLimitedEdition Edition { get; init; }

    public bool UseBoobs { get; set; }
    public int IdColor { get; set; }
    public AVATAR_PANEL_TYPE AvatarPanelType { get; set; }

    protected override void Show(AvatarGenericCatalogItem item)
    {
        if (item.GetNamePrefabUIByItem(UseBoobs, IdColor) is { } icon)
            LoadIcon(icon);
        Tag.Hide();
        if (AvatarPanelType != AVATAR_PANEL_TYPE.CHANGE_AVATAR)
            return;

        if (!item.IsOwned)
            Tag.ShowPrice(item);
        Edition.CheckLimitedEdition(item, item.IsOwned, "");
    }
}
