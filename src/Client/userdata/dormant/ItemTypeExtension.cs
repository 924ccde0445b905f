namespace Glimmerock.Userdata.Dormant;

/// <summary>An item type's server name, for code that holds no <see cref="IItemTypeUtils"/>.</summary>
public static class ItemTypeExtension
{
    static IItemTypeUtils? itemTypeUtils;

    public static string GetSerializationName(this ItemType itemType) =>
        (itemTypeUtils ??= Injection.Require<IItemTypeUtils>()).GetNameItemType(itemType);
}
