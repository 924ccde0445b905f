/*
 * Generates a fixed number of friends for GameData.GetDummyFriendList. Make draws a name and a
 * full look for each one, and RandomUnit picks the item and colour for one rule of that look from
 * the catalogues in the given game data.
 */
namespace Glimmerock.Frame.State;

/// <summary>Makes up friends with random looks.</summary>
static class DummyFriends
{
    /// <summary>
    /// GameData compares the friend list's length with this to decide whether to generate again.
    /// </summary>
    public const int Count = 50;

    static readonly string[] FirstNames = [
        "Ada", "Bruno", "Cleo", "Deniz", "Elif", "Finn", "Gaia", "Hugo", "Inés", "João", "Kira", "Luca", "Mila", "Nico", "Olive",
        "Pia", "Rafa",
    ];

    public static List<FriendData> Make(IGameData gameData) => [
        .. Enumerable.Range(0, Count).Select(index =>
        {
            var look = new AvatarCustomizationData(gameData.GetAvatarCustomizationRules()
                .ToDictionary(entry => entry.Key, entry => RandomUnit(gameData, entry.Value)));
            // The index keeps names distinct when the same first name is drawn twice, as in "Ada
            // 3" and "Ada 17".
            var name = $"{FirstNames[Rng.Range(0, FirstNames.Length)]} {index}";
            return new FriendData(index, name, name, "", "", 0, 0, 0, 0, "", "", look);
        }),
    ];

    static AvatarCustomizationDataUnit RandomUnit(IGameData gameData, AvatarCustomizationRule rule)
    {
        // Dresses may be left out whatever their rule says; other types only if the rule is
        // deselectable.
        var optional = rule.ItemType == ItemType.DRESSES || rule.Deselectable;
        // Draws from 501 to 999 leave the slot empty, so an optional item is missing a little less
        // than half the time. A type without a catalogue also gives null.
        var item = optional && Rng.Range(0, 1000) > 500 ? null : gameData.GetCatalogByItemType(rule.ItemType)?.GetRandomItem();

        var colors = gameData.GetCatalogByItemType(ItemType.COLOR);
        var offered = rule.ColorIdsAvailable;
        // An empty list of colour ids means no restriction, so any colour in the catalogue may be
        // drawn.
        var color = offered.Length > 0 ? colors?.GetItem(offered[Rng.Range(0, offered.Length)]) : colors?.GetRandomItem();
        return new AvatarCustomizationDataUnit(rule.ItemType, item as AvatarGenericCatalogItem, color as ColorCatalogItem);
    }
}
