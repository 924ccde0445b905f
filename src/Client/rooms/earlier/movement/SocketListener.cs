/*
 * Filters the socket's raw frames by event name and turns the matches into member reports or, for
 * leavers, a uid. Frames parses and filters, while Report and the leave query both read the member
 * through MemberOf. The streams share nothing, so each subscription parses the frames for itself.
 */
using System.Text;
using UserInfoDTO = Glimmerock.PlayerMovement.Socket.UserInfoDTO;
using Newtonsoft.Json.Linq;

namespace Glimmerock.PlayerMovement;

/// <summary>Picks the news of members out of the earlier socket client's frames.</summary>
public sealed class SocketListener
{
    ISocketManager socket => field ??= Injection.Require<ISocketManager>();

    public IObservable<UserInfoDTO> OnInfoChanges =>
        Frames("destinations_update", "positions_update", "player_state_update").Select(Report);

    public IObservable<UserInfoDTO> OnUserJoinsRoom => Frames("member_join").Select(Report);

    /// <summary>The uid of whoever leaves.</summary>
    public IObservable<string> OnUserLeavesRoom =>
        from frame in Frames("member_left")
        let member = MemberOf(frame)
        let uid = member.ReadText("user_firebase_uid")
        where !string.IsNullOrEmpty(uid)
        select Leaving(uid, member);

    static JObject? MemberOf(JObject frame) => frame.ReadObject(SocketTags.PAYLOAD).ReadObject("affected_member");

    /// <summary>
    /// Runs inside the query's select, so the line is logged once per subscriber for each leaver.
    /// </summary>
    static string Leaving(string uid, JObject? member)
    {
        Log.Info($"player firebase:{uid}  name:{member.ReadText("username")} user_id:{member.ReadText("user_id")} left room");
        return uid;
    }

    static UserInfoDTO Report(JObject frame)
    {
        var member = MemberOf(frame);
        // The room is read from the topic, not the payload: "chat_room:lobby:42" gives the name
        // "lobby" at index 1 and the id "42" at index 2. A shorter topic leaves the missing parts
        // empty instead of throwing.
        var topic = (frame.ReadText(SocketTags.TOPIC) ?? "").Split(':');
        return new UserInfoDTO(
            member.ReadText("username") ?? "",
            member.ReadText("user_firebase_uid") ?? "",
            member.ReadFloat("position_x"),
            member.ReadFloat("position_y"),
            member.ReadFloat("destination_x"),
            member.ReadFloat("destination_y"),
            member.ReadObject("user_avatar")?.ToString(),
            roomId: topic.ElementAtOrDefault(2) ?? "",
            roomName: topic.ElementAtOrDefault(1) ?? "");
    }

    IObservable<JObject> Frames(params string[] events) => socket.OnMessage
        .Select(bytes => Json.ParseObject(Encoding.UTF8.GetString(bytes)))
        .Where(frame => events.Contains(frame.ReadText(SocketTags.EVENT)));
}
