/*
 * Lists the wearables of one type and copies the look's bust flag, the colour id and the panel
 * type onto each card it fetches. Set the look and the panel type before showing a type, because
 * the cards take them from here.
 */
using static Glimmerock.Avatar.Editor.UICatalogAvatarManager;

namespace Glimmerock.Avatar.Editor.Lists;

/// <summary>The editor's list of the items of one type, with the one that is worn marked.</summary>
public sealed class UICatalogAvatarScrollView : CatalogScrollView<AvatarGenericCatalogItem, UICatalogAvatarCardController>
{
    AvatarCustomizationData? look;
    AVATAR_PANEL_TYPE avatarPanelType;
    int idColor;

    protected override string LogName => "UI_CatalogAvatarManager";

    public void SetAvatarPanelType(AVATAR_PANEL_TYPE type) => avatarPanelType = type;

    public void SetAvatarCustomizationData(AvatarCustomizationData workingLook) => look = workingLook;

    public void ShowObjects(ItemType itemType, int colorId)
    {
        idColor = colorId;
        ShowObjects(itemType);
    }

    /// <summary>A type that can go without colour has other icons while it does.</summary>
    public void ChangeColor(int colorId)
    {
        // True only when the colour crosses zero: going from 0 to 16 rebuilds the list, going from
        // 16 to 20 does not.
        var iconsChange = gameData.GetAvatarCustomizationRuleByItemType(ItemType) is { CanDisableColor: true }
            && idColor == 0 != (colorId == 0);
        // Stored before the rebuild, since GetNewCard copies it to the cards.
        idColor = colorId;
        if (iconsChange)
            ShowObjects();
    }

    public void EnlargeAnchorsScrollView(bool colorsAreShown) => Box.AnchorMin = new Vector2(0, colorsAreShown ? 0.2f : 0.05f);

    protected override bool IsCurrent(AvatarGenericCatalogItem item) =>
        look?.GetDataUnit(item.ItemType)?.AvatarObjCat?.IdItem == item.IdItem;

    /// <summary>
    /// The card's Show picks its icon and tag from these values.
    /// </summary>
    protected override UICatalogAvatarCardController GetNewCard()
    {
        var card = base.GetNewCard();
        (card.UseBoobs, card.IdColor, card.AvatarPanelType) = (look?.IsBoobsActive() == true, idColor, avatarPanelType);
        return card;
    }
}
