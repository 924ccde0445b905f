using static Glimmerock.Data.Catalog.ItemType;

namespace Glimmerock.Userdata.Dormant.Tables;

/// <summary>Numbered rows for every item type, to fill the catalogues without a backend and to seed one by export.</summary>
public static class OfflineTables
{
    static readonly Dictionary<ItemType, int> RowCounts = new()
    {
        [ROOM] = 4, [CHAIR] = 68, [FLOOR] = 7, [LAMP] = 80, [TABLE] = 25, [FURNITURES_INVENTORY] = 0, [PETS] = 2,
        [BODY] = 2, [EYE] = 10, [EAR] = 7, [EYEBROW] = 10, [HAIR] = 25, [FACE] = 8, [MOUTH] = 10, [NOSE] = 10,
        [UP_PART] = 61, [BOTTOM_PART] = 27, [DRESSES] = 26, [SHOES] = 41, [GLASSES] = 97, [ACCESORIES] = 62,
    };

    public static void CreateRoomCatalog(this LocalCatalog local) => local.Build(ROOM);

    public static void CreateFurnitureCatalogs(this LocalCatalog local) => local.Build(GameData.RoomItemsType);

    public static void CreatePetCatalog(this LocalCatalog local) => local.Build(PETS);

    public static void CreateAvatarCatalogs(this LocalCatalog local) => local.Build(GameData.AvatarItemsType);

    static void Build(this LocalCatalog local, params ItemType[] types)
    {
        foreach (var type in types)
            local.Fill(type, Enumerable.Range(0, RowCounts[type]).Select(position => Row(type, position)));
    }

    static GenericCatalogItem Row(ItemType type, int position)
    {
        // Dress ids leave a gap after every fifth, for matching pieces.
        var id = type == DRESSES ? position + (position / 5) : position;
        var name = $"{type.GetSerializationName()}_{id}";

        // Facial features and the first of everything are free. Of the rest, every third is sold for gold.
        var price = type <= NOSE || position == 0 ? 0 : 20 + (position % 8 * 10);
        var (gems, gold, currency) = position % 3 == 1 ? (0, price, CurrencyType.GOLD_PRICE) : (price, 0, CurrencyType.GEM_PRICE);

        return type switch
        {
            BODY => new BodyCatalogItem(type, id, id, "", name, 0, true, gems, gold, currency, null, useBoobs: position == 1),
            <= ACCESORIES => new AvatarGenericCatalogItem(type, id, id, "", name, 0, true, gems, gold, currency, Layers(type)),
            _ => new GenericCatalogItem(type, id, id, "", name, 0, true, gems, gold, currency),
        };
    }

    static int[]? Layers(ItemType type) => type switch
    {
        HAIR or UP_PART or BOTTOM_PART or DRESSES => [0, 1, 2],
        GLASSES or ACCESORIES => [0],
        _ => null,
    };
}
