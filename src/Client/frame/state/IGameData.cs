namespace Glimmerock.Frame.State;

/// <summary>
/// The signed-in player's world, shared by every screen until logout. Callers get the live maps and lists; lookups by
/// a type that has no entry give nothing.
/// </summary>
public interface IGameData
{
    GenericCatalog? GetCatalogByItemType(ItemType itemType);

    Dictionary<ItemType, AvatarCustomizationRule> GetAvatarCustomizationRules();

    AvatarCustomizationRule? GetAvatarCustomizationRuleByItemType(ItemType itemType);

    AvatarGenericCatalogItem? GetDefaultAvatarCatalogItem(ItemType itemType);

    ColorCatalogItem? GetDefaultColorCatalogItem(ItemType itemType);

    GenericBag? GetBagByItemType(ItemType itemType);

    void AddItemsToBag(IEnumerable<GenericBagItem> items);

    void AddItemToBag(GenericBagItem item);

    /// <summary>Empties every bag and fills it from the backend's inventory, which may be loaded more than once.</summary>
    void ReplaceInventory(IEnumerable<GenericBagItem> items);

    /// <summary>Replaces the catalogue of every type that occurs in the list.</summary>
    void InitializeCatalogs(IEnumerable<GenericCatalogItem> items);

    Dictionary<Game, MinigameInformation> GetAllMinigamesForMenu();

    UserInformation GetUserInformation();

    /// <summary>Makes the player the owner of everything that the look wears.</summary>
    void AddSkinToInventory(AvatarCustomizationData look);

    RoomInformation? GetRoomInformation();

    /// <summary>Stores a copy as the room to be in.</summary>
    void SetRoomInformation(RoomInformation? room);

    /// <summary>Stores a copy as the own house.</summary>
    void SetMyHouseInformation(RoomInformation? house);

    RoomInformation? GetMyHouseInformation();

    void SetFriendlist(List<FriendData> friends);

    void AddFriend(FriendData friend);

    void AddFriend(FriendRequestData request);

    List<FriendData> GetFriendList();

    /// <summary>Replaces the friend list with fifty made-up friends, for trying out long lists.</summary>
    List<FriendData> GetDummyFriendList();

    /// <summary>Whether the signed-in account is a guest's, as it is until a nickname has been chosen.</summary>
    bool IsGuest();

    /// <summary>Whether a nickname is one of those that guests are given.</summary>
    bool IsGuest(string? username);

    /// <summary>Marks that the player came as a guest and has since made the account their own.</summary>
    void SetWasGuest(bool wasGuest);

    bool GetWasGuest();
}
