namespace Glimmerock.Avatar.Look;

/// <summary>What a look wears of one item type, and in which colour.</summary>
public sealed class AvatarCustomizationDataUnit(
    ItemType itemType, AvatarGenericCatalogItem? avatarObjCat, ColorCatalogItem? colorObjCat)
{
    public ItemType ItemType { get; } = itemType;

    /// <summary>Nothing when the type is not drawn.</summary>
    public AvatarGenericCatalogItem? AvatarObjCat { get; private set; } = avatarObjCat;

    public ColorCatalogItem? ColorObjCat { get; private set; } = colorObjCat;

    /// <summary>The item to bring back when another type no longer forces this one off.</summary>
    public AvatarGenericCatalogItem? LastAvatarObjCat { get; private set; } = avatarObjCat;

    public void SetAvatarGenericCatalogItem(AvatarGenericCatalogItem? item) => AvatarObjCat = LastAvatarObjCat = item;

    public void SetColorObjCat(ColorCatalogItem? color) => ColorObjCat = color;

    public void SetData(AvatarCustomizationDataUnit other)
    {
        SetAvatarGenericCatalogItem(other.AvatarObjCat);
        ColorObjCat = other.ColorObjCat;
    }

    public void DisableAvatarObjCat() => AvatarObjCat = null;
}
