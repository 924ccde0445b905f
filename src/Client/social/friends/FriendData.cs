/*
 * Carries a friend's profile figures, room and look in mutable fields that start from the
 * constructor's arguments. UserData.ToFriendData passes null for the room instance, the prefab and
 * the look, and FriendRecordReader.ReadFriend assigns them afterwards. The head sprite is no
 * constructor argument and starts as null.
 */
namespace Glimmerock.FriendsView.Core.Domain;

/// <summary>A friend, and the room in which they were last seen.</summary>
public sealed class FriendData(int userID, string fireBaseUid, string username, string realName,
    string? roomType, int friendCount,
    int gems, int gold, int friendRequestsCount, string? roomInstanceId, string? roomNamePrefab,
    AvatarCustomizationData? avatarCustomizationData)
{
    public string username = username;
    public string realName = realName;
    public string fireBaseUID = fireBaseUid;
    public int userID = userID;
    public int gems = gems;
    public int gold = gold;
    public int friendCount = friendCount;
    public int friendRequestsCount = friendRequestsCount;
    public string? roomType = roomType;
    public string? roomInstanceId = roomInstanceId;
    public string? roomNamePrefab = roomNamePrefab;
    public AvatarCustomizationData? avatarCustomizationData = avatarCustomizationData;
    public Sprite? playerHeadSprite;

    public bool IsInPublicRoom => roomType == RoomType.PUBLIC;

    public void SetHeadSprite(Sprite? sprite) => playerHeadSprite = sprite;

    public Sprite? GetHeadSprite() => playerHeadSprite;

    /// <summary>
    /// Keeps only what UserData has fields for: the room instance, prefab, look and head sprite are
    /// dropped, and ToFriendData gives null for them on the way back.
    /// </summary>
    public UserData ToUserData() =>
        new(fireBaseUID, userID, gems, gold, realName, username, friendCount, friendRequestsCount, roomType);
}
