using System.Text.Json.Nodes;

namespace Glimmerock.Server;

/// <summary>
/// Players as the API shows them. Clients drop a whole reply for one missing key, so unknown values go as null.
/// </summary>
sealed class Profiles(Friendships friendships, Looks looks, Connections connections)
{
    /// <summary>What any player may see, with the look in its flat form.</summary>
    public JsonObject Public(User user)
    {
        var json = new JsonObject
        {
            ["id"] = user.Id,
            ["firebase_uid"] = user.Uid,
            ["username"] = user.Username,
            ["first_name"] = user.FirstName,
            ["last_name"] = user.LastName,
            ["friend_count"] = friendships.FriendCount(user.Id),
            ["friend_request_count"] = friendships.RequestCount(user.Id),
            ["gold"] = user.Gold,
            ["gems"] = user.Gems,
            ["country"] = null,
            ["email"] = null,
            ["gender"] = null,
            ["photo_url"] = null,
            ["custom_avatar"] = user.Look is not null,
            ["room_type"] = connections.RoomOf(user.Id)?.Type,
        };
        foreach (var (key, value) in looks.Flat(user))
            json[key] = value;
        return json;
    }

    public JsonObject Own(User user, Account account)
    {
        var json = Public(user);
        json["email"] = account.Email;
        json["gender"] = user.Gender;
        json["birthday"] = user.Birthday;
        json["language"] = user.Language;
        json["terms_accepted"] = user.TermsAccepted;
        return json;
    }

    /// <summary>A friend, and the room that the friend is in right now.</summary>
    public object Friend(User friend)
    {
        var room = connections.RoomOf(friend.Id);
        return new
        {
            room_type = room?.Type,
            room_instance_id = room?.InstanceId,
            room_name_prefab = room?.Place?.NamePrefab,
            friend = Public(friend),
        };
    }
}
