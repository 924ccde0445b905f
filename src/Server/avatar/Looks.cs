using System.Globalization;
using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>
/// Saved looks. The flat form holds backend item ids; the nested form holds in-game ids. Colours are in-game ids in both.
/// </summary>
sealed class Looks(Database database, Catalogue catalogue, Inventory inventory)
{
    /// <summary>A player who has not saved a look yet wears the default one.</summary>
    public Dictionary<string, int?> Flat(User user)
    {
        if (user.Look is not null)
            return JsonSerializer.Deserialize<Dictionary<string, int?>>(user.Look) ?? [];

        var flat = new Dictionary<string, int?>();
        foreach (var slot in LookSlot.All)
        {
            flat[slot.ItemKey] = slot.Needed == LookSlot.Need.Never ? null : catalogue.DefaultOf(slot.Type)?.Id;
            if (slot.Colours is { } colours)
                flat[colours.Key] = colours.Default;
        }

        return flat;
    }

    public Dictionary<string, object?> Nested(User user)
    {
        var flat = Flat(user);
        var nested = new Dictionary<string, object?>();
        foreach (var slot in LookSlot.All)
        {
            if (catalogue.Find(flat[slot.ItemKey]) is { } item)
                nested[slot.Type] = new { id_in_game = item.IdInGame.ToString(CultureInfo.InvariantCulture) };
            if (slot.Colours is { } colours)
                nested[colours.Key] = flat[colours.Key];
        }

        return nested;
    }

    /// <summary>
    /// What a player wears in the first look is a gift, if it is on sale or owned already, as the editor offers it; later looks
    /// are made of what the player owns.
    /// </summary>
    public Dictionary<string, int?> Save(int userId, Fields avatar) => database.Transact(() =>
    {
        var isFirst = database.Any("SELECT 1 FROM users WHERE id = @userId AND look IS NULL", new { userId });
        var flat = new Dictionary<string, int?>();
        foreach (var slot in LookSlot.All)
        {
            var item = Worn(avatar, slot);
            if (item is not null && (!isFirst || !item.IsForSale))
                inventory.RequireOwned(userId, item);
            if (item is not null && isFirst)
                inventory.Add(userId, item);

            flat[slot.ItemKey] = item?.Id;
            if (slot.Colours is { } colours)
                flat[colours.Key] = Chosen(avatar, colours);
        }

        database.Execute(
            "UPDATE users SET look = @look WHERE id = @userId", new { userId, look = JsonSerializer.Serialize(flat) });
        return flat;
    });

    Item? Worn(Fields avatar, LookSlot slot)
    {
        var mayBeEmpty =
            slot.Needed == LookSlot.Need.Never || (slot.Needed == LookSlot.Need.WithoutDress && avatar.Has("dress_id"));
        if (mayBeEmpty && !avatar.Has(slot.ItemKey))
            return null;
        return catalogue.Find(avatar.Int(slot.ItemKey)) is { } item && item.Type == slot.Type
            ? item
            : throw Refusal.Invalid($"invalid_{slot.ItemKey}");
    }

    static int Chosen(Fields avatar, LookSlot.Colour colours) =>
        avatar.Int(colours.Key) is var id && colours.Choices.Contains(id) ? id : throw Refusal.Invalid($"invalid_{colours.Key}");
}
