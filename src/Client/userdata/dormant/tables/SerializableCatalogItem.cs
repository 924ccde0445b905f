/*
 * Copies a catalogue item into public fields for Json.NET to write. The field names are the JSON
 * keys, so renaming one changes the exported format.
 */
using Newtonsoft.Json;

namespace Glimmerock.Userdata.Dormant.Tables;

/// <summary>A catalogue item as it is exported. Its id is the in-game one.</summary>
public class SerializableCatalogItem(GenericCatalogItem item)
{
    public readonly string type = item.ItemType.GetSerializationName();
    public readonly int id = item.IdItem;
    public readonly string name = item.NameItem;
    public readonly string name_prefab = item.NamePrefab;
    public readonly int gold = item.GoldPrice;
    public readonly int gems = item.GemsPrice;
    /// <summary>
    /// Layers 0, 1 and 2 become "0,1,2". An item without layers, or one that is not an avatar item,
    /// gives an empty string.
    /// </summary>
    public readonly string layers = string.Join(',', (item as AvatarGenericCatalogItem)?.Layers ?? []);
    public readonly string? psbName = (item as AvatarGenericCatalogItem)?.PsbName;
    public readonly string? psbNameUI = (item as AvatarGenericCatalogItem)?.PsbNameUI;
}

public sealed class SerializableBodyCatalogItem(BodyCatalogItem body) : SerializableCatalogItem(body)
{
    /// <summary>
    /// Json.NET treats members without an order as -1, so this one comes after the inherited
    /// fields.
    /// </summary>
    [JsonProperty(Order = 1)]
    public readonly bool UseBoobs = body.UseBoobs;
}

public sealed record SerializableCatalogItemList(List<SerializableCatalogItem> data);

public sealed record SerializableBodyCatalogItemList(List<SerializableBodyCatalogItem> data);
