namespace Glimmerock.Data.Catalog.Items;

/// <summary>Translates between item types and their names on the wire.</summary>
public interface IItemTypeUtils
{
    /// <summary>The server's name for the type; empty when it has none.</summary>
    string GetNameItemType(ItemType itemType);

    /// <summary><see cref="ItemType.NONE"/> for anything but an exact server name.</summary>
    ItemType GetItemTypeByName(string? name);

    /// <summary>The key under which a look stores the type's colour; empty when it has none.</summary>
    string GetNameColorItemType(ItemType itemType);

    bool IsFurnitureType(ItemType itemType);
}
