using System.Text.Json;

namespace Glimmerock.Server.Tests;

/// <summary>
/// A catalogue with one of each kind of thing, a place that two players fill, and beside it the rooms of houses: a floor from
/// (-10, -5) to (10, 5), and every piece of furniture one unit wide and a fifth as deep.
/// </summary>
public static class TestCatalogue
{
    public const int Plaza = 27820, Park = 27821, GemShirt = 1101, Dress = 1102, RetiredGlasses = 1103, Cat = 3001;
    public const int GoldChair = 4000, GemLamp = 4001, Rug = 4002, Cabin = 5001;

    static readonly string[] Basics =
        ["body", "eyes", "ear", "eyebrows", "hair", "head", "lips", "nose", "shirt", "pants", "shoes"];

    /// <summary>The default look in its flat form, with some members changed.</summary>
    public static object Look(params (string Key, int? Value)[] changes)
    {
        var avatar = Basics.Index().ToDictionary(basic => basic.Item + "_id", basic => (int?)(1000 + basic.Index));
        foreach (var (key, value) in
            changes.Prepend(("skin_color", 25)).Concat([("eye_color", 4), ("hair_color", 56), ("lip_color", 0)]))
            avatar[key] = value;
        return new { avatar };
    }

    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        Save("wardrobe", [
            .. Basics.Select((type, index) => Row(1000 + index, 0, type)),
            Row(GemShirt, 1, "shirt", gems: 30),
            Row(Dress, 0, "dress", gems: 80),
            Row(RetiredGlasses, 0, "glasses", active: false),
        ]);
        Save("pets", [Row(Cat, 1, "pet", "Cat", gems: 200)]);

        // The lamp lists a gold price beside its gem price, which a client never pays and nobody may take.
        Save("furniture",
            [
                Row(GoldChair, 0, "chair", gold: 50), Row(GemLamp, 3, "lamp", gems: 600, gold: 70, currency: "gems"),
                Row(Rug, 0, "floor", gems: 10),
            ]);
        Save("themes", [Row(5000, 0, "room", "Theme_Cottage"), Row(Cabin, 1, "room", "Theme_Cabin", gems: 450)]);
        Save("places",
        [
            new { id = Plaza, display_name = "Glimmer Plaza", name_prefab = "Plaza", player_limit = 2 },
            new { id = Park, display_name = "Moss Park", name_prefab = "Park", player_limit = 2 },
        ]);

        var rooms = Directory.CreateDirectory(Path.Combine(folder, "..", "rooms")).FullName;
        var floor = new { floor = new[] { new[] { -10, -5 }, [10, -5], [10, 5], [-10, 5] } };
        foreach (var template in new[] { "Cottage", "Cabin" })
            File.WriteAllText(Path.Combine(rooms, template + ".json"), JsonSerializer.Serialize(floor));
        File.WriteAllText(Path.Combine(rooms, "furniture.json"), JsonSerializer.Serialize(
            new[] { new { name = "Plain", click = new[] { -0.5, -0.1, 0.5, 1 }, footprint = new[] { -0.5, 0, 0.5, 0.2 } } }));

        void Save(string name, object[] rows) =>
            File.WriteAllText(Path.Combine(folder, name + ".json"), JsonSerializer.Serialize(rows));
    }

    static object Row(
        int id, int inGame, string type, string prefab = "Plain", int gems = 0, int gold = 0, bool active = true,
        string? currency = null) =>
        new
        {
            id,
            id_in_game = inGame,
            name = prefab,
            name_prefab = prefab,
            type,
            layers = "0",
            sale_currency = currency ?? (gold > 0 ? "gold" : "gems"),
            gender = "unisex",
            active_in_catalog = active,
            gold,
            gems,
        };
}
