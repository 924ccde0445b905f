/*
 * Turns JSON replies into friend, request, profile and relationship objects. ReadRelationship
 * looks for a friendship first and for a pending request second, and hands what it finds to
 * ReadFriend or ReadRequest. Both build on the private helpers, in which a null text becomes an
 * empty one. Nothing is kept between calls, so the readings are independent of each other.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerock.Social.Friends;

/// <summary>Reads the friend records out of the backend's replies. A missing key fails the whole reading.</summary>
public static class FriendRecordReader
{
    public static FriendData ReadFriend(JToken friendship)
    {
        var user = friendship.RequiredObject("friend");
        // The room type stands on the friendship here but on the user in ReadUser, which is why
        // ReadProfile takes it as an argument. ToFriendData leaves the room instance, prefab and
        // look null, so they are filled in below.
        var friend = ReadProfile(user, Text(friendship, "room_type")).ToFriendData();
        friend.roomInstanceId = Text(friendship, "room_instance_id");
        friend.roomNamePrefab = Text(friendship, "room_name_prefab");
        friend.avatarCustomizationData = ReadLook(user);
        return friend;
    }

    public static FriendRequestData ReadRequest(JToken request)
    {
        var user = request.RequiredObject("requester_user");
        // A null status throws, while an unfamiliar text such as "cancelled" falls through to
        // Pending.
        var status = request.RequiredText("status") switch
        {
            null => throw new JsonException("The friend request has no status."),
            "accepted" => RequestStatusOptions.Accepted,
            "rejected" => RequestStatusOptions.Rejected,
            _ => RequestStatusOptions.Pending,
        };
        return new FriendRequestData(request.RequiredInt("id"), Text(user, "username"),
            ReadRealName(user), user.RequiredInt("id"),
            Text(user, "firebase_uid"), status, user.RequiredInt("friend_count"), ReadLook(user));
    }

    public static UserData ReadUser(JToken user) => ReadProfile(user, Text(user, "room_type"));

    public static UsersRelationshipData ReadRelationship(JObject payload, int ownUserId)
    {
        if (payload["friend"] is JObject friendship)
            return new UsersRelationshipData(ReadFriend(friendship), UserRelationship.Friends);
        // An answered request no longer links the two: with the status "rejected" the result is
        // Strangers, without request data.
        if (payload["friend_request"] is not JObject pending || pending.RequiredText("status") != "pending")
            return new UsersRelationshipData(UserRelationship.Strangers);

        var request = ReadRequest(pending);
        // ReadRequest reads the requester, so with RequestSent the request carries the player's
        // own name and look, not the other player's.
        return new UsersRelationshipData(
            request, request.requesterUserID == ownUserId ? UserRelationship.RequestSent : UserRelationship.RequestReceived);
    }

    static UserData ReadProfile(JToken user, string roomType) => new(
        Text(user, "firebase_uid"), user.RequiredInt("id"), user.RequiredInt("gems"),
        user.RequiredInt("gold"), ReadRealName(user),
        Text(user, "username"), user.RequiredInt("friend_count"), user.RequiredInt("friend_request_count"), roomType);

    static string ReadRealName(JToken user)
    {
        // No record keeps the address, but an object without the key is not a user.
        user.RequiredText("email");
        return $"{Text(user, "first_name")} {Text(user, "last_name")}";
    }

    static AvatarCustomizationData ReadLook(JObject user)
    {
        var look = new AvatarCustomizationData();
        look.SetDataFriend(user);
        return look;
    }

    static string Text(JToken json, string key) => json.RequiredText(key) ?? "";
}
