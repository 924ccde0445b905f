using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>What the world needs to know of a catalogue row, and the row itself as clients get it.</summary>
sealed record Item(
    int Id, int IdInGame, string Type, string NamePrefab, bool IsForSale, int GemPrice, int GoldPrice, JsonElement Row)
{
    public const string Pet = "pet";
    public const string Theme = "room";

    public bool IsFurniture => Type is "chair" or "floor" or "lamp" or "table";

    public static Item Read(JsonElement row)
    {
        // A row may list both prices; only that of its sale currency is asked.
        var soldForGold = row.GetProperty("sale_currency").GetString() == "gold";
        return new Item(
            row.GetProperty("id").GetInt32(),
            row.GetProperty("id_in_game").GetInt32(),
            row.GetProperty("type").ToString(),
            row.GetProperty("name_prefab").ToString(),
            row.GetProperty("active_in_catalog").GetBoolean(),
            soldForGold ? 0 : row.GetProperty("gems").GetInt32(),
            soldForGold ? row.GetProperty("gold").GetInt32() : 0,
            row);
    }

    /// <summary>The two members by which a client finds the item in its own catalogue.</summary>
    public object ToReference() => new { id_in_game = IdInGame, type = Type };
}
