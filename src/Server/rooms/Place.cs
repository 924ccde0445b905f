using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>A public place. Players meet in its instances, of which there are as many as it takes.</summary>
sealed record Place(int Id, string DisplayName, string NamePrefab, int PlayerLimit)
{
    public static Place Read(JsonElement row) => new(
        row.GetProperty("id").GetInt32(),
        row.GetProperty("display_name").ToString(),
        row.GetProperty("name_prefab").ToString(),
        Math.Max(1, row.GetProperty("player_limit").GetInt32()));
}
