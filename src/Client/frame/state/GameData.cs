/*
 * Keeps the player's state in memory: catalogues of what exists, bags of what is owned, avatar
 * rules, rooms, friends and minigames. The constructor creates one catalogue and one bag for each
 * supported type, and those maps gain no keys afterwards; later calls only change what the
 * catalogues and bags hold. Lookups and additions go through GetCatalogByItemType and
 * GetBagByItemType, which give null for an unsupported type. Getters hand out the live objects, so
 * changes made by one caller are seen by the others.
 */
using Glimmerock.Userdata.Bags;

namespace Glimmerock.Frame.State;

/// <inheritdoc/>
public sealed class GameData : IGameData
{
    const string GuestPrefix = "guest";
    const int GuestDigits = 15;

    /// <summary>The types that make up a look, in the order in which every look is read, written and drawn.</summary>
    public static readonly ItemType[] AvatarItemsType = [
        ItemType.BODY, ItemType.EYE, ItemType.EAR, ItemType.EYEBROW, ItemType.HAIR, ItemType.FACE, ItemType.MOUTH, ItemType.NOSE,
        ItemType.UP_PART, ItemType.BOTTOM_PART, ItemType.DRESSES, ItemType.SHOES, ItemType.GLASSES, ItemType.ACCESORIES,
    ];

    /// <summary>
    /// These types get a FurnituresBag instead of a GenericBag in the constructor.
    /// </summary>
    public static readonly ItemType[] RoomItemsType =
        [ItemType.CHAIR, ItemType.FLOOR, ItemType.LAMP, ItemType.TABLE, ItemType.FURNITURES_INVENTORY];

    readonly UserInformation userInformation = new();
    readonly Dictionary<ItemType, GenericCatalog> catalogsDictionary;
    readonly Dictionary<ItemType, GenericBag> bagsDictionary;
    readonly Dictionary<Game, MinigameInformation> minigameDictionary;
    Dictionary<ItemType, AvatarCustomizationRule> avatarCustomizationRules = [];
    List<FriendData> friendList = [];
    RoomInformation? roomInformation;
    RoomInformation? myHouseInformation;

    public GameData()
    {
        // Each minigame entry receives the same userInformation instance that GetUserInformation
        // returns.
        minigameDictionary = Enum.GetValues<Game>()
            .ToDictionary(game => game, game => new MinigameInformation(game, userInformation, null, false));

        // ToDictionary throws on a repeated key, so a type may occur only once across these lists.
        // COLOR has a catalogue but is missing from the ownable types below, so it has no bag.
        ItemType[] catalogued = [.. AvatarItemsType, .. RoomItemsType, ItemType.PETS, ItemType.COLOR, ItemType.ROOM];
        catalogsDictionary = catalogued.ToDictionary(type => type, type => new GenericCatalog(type));

        ItemType[] ownable = [.. AvatarItemsType, .. RoomItemsType, ItemType.ROOM, ItemType.PETS];
        // The house is passed as a method, not a value: myHouseInformation is still null here, and
        // a call made later gets whichever house is set by then.
        bagsDictionary = ownable.ToDictionary(type => type,
            type => RoomItemsType.Contains(type) ? new FurnituresBag(type, GetMyHouseInformation) : new GenericBag(type));

        CreateAvatarCustomizationData();
        // LocalCatalog is given the catalogues first, and LocalBag then receives them as
        // LocalCatalog left them, along with the bags.
        _ = new LocalCatalog(catalogsDictionary);
        _ = new LocalBag(catalogsDictionary, bagsDictionary);
    }

    bool WasGuest { get; set; }

    /// <summary>
    /// Builds a new map each time, so a map fetched earlier keeps the old rules. Two rules for one
    /// item type would throw.
    /// </summary>
    public void CreateAvatarCustomizationData() =>
        avatarCustomizationRules = AvatarRuleTable.Build().ToDictionary(rule => rule.ItemType);

    public GenericCatalog? GetCatalogByItemType(ItemType itemType) => catalogsDictionary.GetValueOrDefault(itemType);

    public Dictionary<ItemType, AvatarCustomizationRule> GetAvatarCustomizationRules() => avatarCustomizationRules;

    public AvatarCustomizationRule? GetAvatarCustomizationRuleByItemType(ItemType itemType) =>
        avatarCustomizationRules.GetValueOrDefault(itemType);

    /// <summary>
    /// Without a rule the result is null, but a type that has a rule must also have a catalogue,
    /// because the indexer throws on a missing key.
    /// </summary>
    public AvatarGenericCatalogItem? GetDefaultAvatarCatalogItem(ItemType itemType) =>
        GetAvatarCustomizationRuleByItemType(itemType) is { } rule
            ? catalogsDictionary[itemType].GetItem(rule.IdItemDefault) as AvatarGenericCatalogItem
            : null;

    /// <summary>
    /// The rule is found by the item's type, while the colour comes from the one COLOR catalogue
    /// shared by all types.
    /// </summary>
    public ColorCatalogItem? GetDefaultColorCatalogItem(ItemType itemType) =>
        GetAvatarCustomizationRuleByItemType(itemType) is { } rule
            ? catalogsDictionary[ItemType.COLOR].GetItem(rule.IdColorDefault) as ColorCatalogItem
            : null;

    public GenericBag? GetBagByItemType(ItemType itemType) => bagsDictionary.GetValueOrDefault(itemType);

    public void AddItemsToBag(IEnumerable<GenericBagItem> items)
    {
        foreach (var item in items)
            AddItemToBag(item);
    }

    /// <summary>
    /// An item whose type has no bag, such as COLOR, is dropped without an error.
    /// </summary>
    public void AddItemToBag(GenericBagItem item) => GetBagByItemType(item.ItemType)?.AddItem(item);

    public void ReplaceInventory(IEnumerable<GenericBagItem> items)
    {
        // Bags are emptied even for types that the new items lack. The items are read only
        // afterwards, so they must not be a lazy query over these same bags.
        foreach (var bag in bagsDictionary.Values)
            bag.Initialize([]);
        AddItemsToBag(items);
    }

    public void InitializeCatalogs(IEnumerable<GenericCatalogItem> items)
    {
        // Types absent from the list keep their present catalogue, and types without a catalogue
        // are skipped.
        foreach (var group in items.GroupBy(item => item.ItemType))
            GetCatalogByItemType(group.Key)?.Initialize(group);
    }

    public Dictionary<Game, MinigameInformation> GetAllMinigamesForMenu() => minigameDictionary;

    public UserInformation GetUserInformation() => userInformation;

    public void AddSkinToInventory(AvatarCustomizationData look)
    {
        foreach (var type in AvatarItemsType)
        {
            // Slots of the look that are empty or have no catalogue item add nothing.
            if (look.GetDataUnit(type)?.AvatarObjCat is { } item)
                AddItemToBag(new GenericBagItem(type, item.IdItem, 1, item));
        }
    }

    public RoomInformation? GetRoomInformation() => roomInformation;

    /// <summary>
    /// The copy keeps later changes to the caller's object out of the stored room, but
    /// GetRoomInformation returns the stored object itself. Null clears the room.
    /// </summary>
    public void SetRoomInformation(RoomInformation? room) => roomInformation = room?.Duplicate();

    public void SetMyHouseInformation(RoomInformation? house) => myHouseInformation = house?.Duplicate();

    public RoomInformation? GetMyHouseInformation() => myHouseInformation;

    public void SetFriendlist(List<FriendData> friends)
    {
        // The list is kept, not copied, so AddFriend also changes the list that the caller passed
        // in.
        friendList = friends;
        Log.Info("FRINEDSSDASD");
    }

    public void AddFriend(FriendData friend) => friendList.Add(friend);

    /// <summary>
    /// A request carries only part of a friend's data, so the remaining fields are filled with
    /// empty texts and zeros.
    /// </summary>
    public void AddFriend(FriendRequestData request) => AddFriend(new FriendData(
        request.requesterUserID, request.fireBaseUid, request.username, realName: "", roomType: "", request.friendCount, gems: 0,
        gold: 0, friendRequestsCount: 0, roomInstanceId: "", roomNamePrefab: "", request.avatarCustomizationData));

    public List<FriendData> GetFriendList() => friendList;

    public List<FriendData> GetDummyFriendList()
    {
        // Only the length is checked: repeated calls return the same 50 friends, but after
        // AddFriend makes it 51 the next call replaces the whole list.
        if (friendList.Count != DummyFriends.Count)
            friendList = DummyFriends.Make(this);
        return friendList;
    }

    public bool IsGuest()
    {
        // With nobody signed in, the answer is false, not guest.
        if (Identity.Service.CurrentUser is not { } user)
            return false;

        Log.Info($"--IsAnonymous: {user.IsAnonymous}");
        // Someone who linked an identity but never chose a nickname must still be offered the rest of registering.
        return user.IsAnonymous || IsGuest(GetUserInformation().UserName);
    }

    /// <summary>
    /// The name must be exactly 20 characters, "guest" and 15 ASCII digits: "guest000000000000042"
    /// matches, "guest42" fails on length and "Guest000000000000042" on case. The length test comes
    /// first, and null gives false.
    /// </summary>
    public bool IsGuest(string? username) =>
        username is not null && username.Length == GuestPrefix.Length + GuestDigits
        && username.StartsWith(GuestPrefix, StringComparison.Ordinal) && username.Skip(GuestPrefix.Length).All(char.IsAsciiDigit);

    public void SetWasGuest(bool wasGuest) => WasGuest = wasGuest;

    public bool GetWasGuest() => WasGuest;
}
