/*
 * Holds a player's profile in mutable fields and converts it into the friend and request forms,
 * each a new object that later changes here do not reach.
 */
namespace Glimmerock.FriendsView.Core.Domain;

/// <summary>Any player's public profile.</summary>
public sealed class UserData(string firebaseUid, int userID, int gems, int gold, string realName,
    string username, int friendCount,
    int friendRequestsCount, string? roomType)
{
    public int userID = userID;
    public string firebaseUid = firebaseUid;
    public int gold = gold;
    public string realName = realName;
    public int gems = gems;
    public string username = username;
    public int friendCount = friendCount;
    public int friendRequestsCount = friendRequestsCount;
    public string? roomType = roomType;

    /// <summary>
    /// A null id or username becomes an empty text, and the room type is left null.
    /// </summary>
    public static UserData FromUserInfoToUserData(UserInformation user) => new(user.FirebaseId ?? "", user.UserId, user.Gems,
        user.Gold, $"{user.FirstName} {user.LastName}", user.UserName ?? "", user.FriendCount, user.FriendRequestsCount, null);

    /// <summary>
    /// Arguments go by position, and FriendData orders them differently: username comes before
    /// realName, and the user ID before the Firebase one. Two swapped neighbours of the same type
    /// would still compile.
    /// </summary>
    public FriendData ToFriendData() =>
        new(userID, firebaseUid, username, realName, roomType, friendCount, gems, gold, friendRequestsCount, null, null, null);

    public FriendRequestData ToRequestData(int requestId, RequestStatusOptions requestStatusOptions) =>
        new(requestId, username, realName, userID, firebaseUid, requestStatusOptions, friendCount, null);
}
