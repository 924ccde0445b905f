namespace Glimmerock.Server;

/// <summary>
/// The pet that follows each player. It is stored, because a client learns of its own pet only when it joins a room.
/// </summary>
sealed class Pets(Database database, Catalogue catalogue, Inventory inventory)
{
    public Item? Of(User user) => catalogue.Find(user.PetItemId);

    public Item Get(int itemId) => catalogue.Find(itemId) is { Type: Item.Pet } pet ? pet : throw Refusal.NotFound();

    /// <summary>Takes an owned pet out or, with no id, sends the pet home.</summary>
    public Item? Choose(int userId, int? itemId)
    {
        var pet = itemId is { } id ? Get(id) : null;
        if (pet is not null)
            inventory.RequireOwned(userId, pet);
        database.Execute("UPDATE users SET pet_item_id = @itemId WHERE id = @userId", new { userId, itemId });
        return pet;
    }

    public static object ToJson(int userId, Item? pet) => new
    {
        user_id = userId,
        pet_item_id = pet?.Id,
        pet_item_id_in_game = pet?.IdInGame,
        pet_item_name_prefab = pet?.NamePrefab,
    };
}
