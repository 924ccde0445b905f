/*
 * Two fixed tables drive the translation, one from type to server name and one from type to colour
 * key. Lookups by type fall back to an empty string, while the lookup by name scans the first
 * table in reverse. NONE and COLOR have no entry in either.
 */
namespace Glimmerock.Data.Catalog.Items;

/// <inheritdoc/>
public sealed class ItemTypeUtils : IItemTypeUtils
{
    readonly Dictionary<ItemType, string> dictionaryItemTypes = new()
    {
        [ItemType.BODY] = "body",
        [ItemType.EYE] = "eyes",
        [ItemType.EAR] = "ear",
        [ItemType.EYEBROW] = "eyebrows",
        [ItemType.HAIR] = "hair",
        [ItemType.FACE] = "head",
        [ItemType.MOUTH] = "lips",
        [ItemType.NOSE] = "nose",
        [ItemType.UP_PART] = "shirt",
        [ItemType.BOTTOM_PART] = "pants",
        [ItemType.DRESSES] = "dress",
        [ItemType.SHOES] = "shoes",
        [ItemType.GLASSES] = "glasses",
        [ItemType.ACCESORIES] = "accesory",
        [ItemType.PETS] = "pet",
        [ItemType.FURNITURES_INVENTORY] = "inventory",
        [ItemType.CHAIR] = "chair",
        [ItemType.FLOOR] = "floor",
        [ItemType.LAMP] = "lamp",
        [ItemType.TABLE] = "table",
        [ItemType.ROOM] = "room",
    };

    readonly Dictionary<ItemType, string> dictionaryColorItemTypes = new()
    {
        [ItemType.BODY] = "skin_color",
        [ItemType.EYE] = "eye_color",
        [ItemType.EYEBROW] = "eyebrow_color",
        [ItemType.HAIR] = "hair_color",
        [ItemType.MOUTH] = "lip_color",
    };

    public string GetNameItemType(ItemType itemType) => dictionaryItemTypes.GetValueOrDefault(itemType, "");

    public ItemType GetItemTypeByName(string? name)
    {
        // The comparison is exact, so "eyes" gives EYE but "Eyes" gives NONE, as does null. Server
        // names must stay distinct, or one type would hide another here.
        foreach (var (itemType, serverName) in dictionaryItemTypes)
        {
            if (serverName == name)
                return itemType;
        }

        return ItemType.NONE;
    }

    public string GetNameColorItemType(ItemType itemType) => dictionaryColorItemTypes.GetValueOrDefault(itemType, "");

    /// <summary>
    /// Tests the numeric range 101 to 104, so FURNITURES_INVENTORY (100) and ROOM (1001) fall
    /// outside. A furniture type numbered elsewhere would not be recognised.
    /// </summary>
    public bool IsFurnitureType(ItemType itemType) => itemType is >= ItemType.CHAIR and <= ItemType.TABLE;
}
