/*
 * Turns the rows held by a LocalCatalog into indented JSON. The bulk exports pass their types to
 * Export, which writes one file per type, named by its server name. Body rows have their own
 * serializer because they carry an extra field. Each path reads its table through Rows.
 */
using Newtonsoft.Json;

namespace Glimmerock.Userdata.Dormant.Tables;

/// <summary>Writes the built-in tables as JSON, for editing tools. A table must have been built first.</summary>
public static class CatalogExport
{
    const string Folder = "Assets/Resources/Avatar/";

    public static string SerializeItems(this LocalCatalog local, ItemType itemType) =>
        Indented(new SerializableCatalogItemList([.. local.Rows(itemType).Select(item => new SerializableCatalogItem(item))]));

    /// <summary>
    /// The cast throws if any row in the body table is not a BodyCatalogItem.
    /// </summary>
    public static string SerializeBodyItem(this LocalCatalog local) => Indented(new SerializableBodyCatalogItemList(
        [.. local.Rows(ItemType.BODY).Cast<BodyCatalogItem>().Select(body => new SerializableBodyCatalogItem(body))]));

    public static void SerializeListFurnituresAndRooms(this LocalCatalog local) =>
        local.Export([.. GameData.RoomItemsType, ItemType.ROOM]);

    public static void SerializeListItems(this LocalCatalog local) => local.Export(GameData.AvatarItemsType);

    public static void WriteText(string path, string text) => File.WriteAllLines(path, [text]);

    static void Export(this LocalCatalog local, ItemType[] types)
    {
        Directory.CreateDirectory(Folder);
        foreach (var type in types)
            WriteText($"{Folder}{type.GetSerializationName()}.json",
                type == ItemType.BODY ? local.SerializeBodyItem() : local.SerializeItems(type));
    }

    /// <summary>
    /// Throws for a table that was never filled, which stops a bulk export there and leaves the
    /// files written before it in place.
    /// </summary>
    static List<GenericCatalogItem> Rows(this LocalCatalog local, ItemType itemType) =>
        local.GetListItemsByItemType(itemType)
            ?? throw new InvalidOperationException($"The {itemType} table has not been built.");

    static string Indented(object value) => JsonConvert.SerializeObject(value, Formatting.Indented);
}
