using System.Globalization;

namespace Glimmerock.Server;

/// <summary>Decides who comes into a room, and tells them what is in it.</summary>
sealed class RoomDoor(
    RoomDirectory rooms, Users users, Sanctions sanctions, Houses houses, Furniture furniture, Friendships friendships,
    Blocks blocks, Looks looks, Pets pets, Connections connections)
{
    /// <summary>What the close tells a guest whom the end of an event puts out, so that the game can say so.</summary>
    public const string EventOver = "event_over";

    public void Join(Connection connection, Frame frame)
    {
        var entry = frame.Payload.Point("position");
        var room = rooms.Find(frame.Topic) ?? throw Refusal.NotFound();
        var user = users.Get(connection.UserId);
        var eventType = houses.EventIn(room.OwnerId);
        Admit(user.Id, room, isHosting: IsHosting(room.OwnerId));

        connection.Room?.Leave(connection);
        room.Join(new Member(connection, user, looks.Nested(user), entry) { Pet = pets.Of(user) }, members => frame.Ok(new
        {
            room_owner_id = room.OwnerId,
            event_data = new { event_type = eventType?.ToString(CultureInfo.InvariantCulture) ?? "none" },
            member_positions = members.Select(member => member.Describe()),
            furniture = furniture.In(room.OwnerId).Select(piece => piece.ToJson()),
        }));
    }

    public static void Leave(Connection connection, Frame frame)
    {
        if (connection.Room?.Topic == frame.Topic)
            connection.Room?.Leave(connection);
        connection.Send(frame.Ok());

        // A client waits for the close, also after we put it out ourselves; but any close ejects it from the room that it is in.
        if (connection.Room is null)
            connection.Send(frame.Close());
    }

    // A refused client goes home, so the own house must take in everyone who may play at all.
    void Admit(int userId, Room room, bool isHosting)
    {
        if (room.OwnerId == userId)
        {
            sanctions.RequireNotBanned(userId);
            return;
        }

        sanctions.RequireActive(userId);
        if (room.Place is null && !IsWelcome(room.OwnerId, userId, isHosting))
            throw Refusal.Forbidden("not_invited");
    }

    /// <summary>
    /// Puts each of two players out of the other's house if they may no longer come in, as after a block or an unfriending.
    /// </summary>
    public void SeeOut(int one, int other)
    {
        foreach (var (ownerId, guestId) in new[] { (one, other), (other, one) })
        {
            foreach (var connection in connections.Of(guestId))
            {
                if (connection.Room is { Place: null } room && room.OwnerId == ownerId
                    && !IsWelcome(ownerId, guestId, IsHosting(ownerId)))
                    room.Expel(connection);
            }
        }
    }

    /// <summary>
    /// Puts out of a house whoever came only for its event, once the event is over or its host banned, as a block does.
    /// </summary>
    public void SeeOutStrangers(int ownerId)
    {
        var house = rooms.House(ownerId);
        var isHosting = IsHosting(ownerId);
        foreach (var (connection, guestId) in house.Select(member => (member.Connection, member.User.Id)))
        {
            if (guestId != ownerId && !IsWelcome(ownerId, guestId, isHosting))
                house.Expel(connection, EventOver);
        }
    }

    // A banned host's event is over, whatever is stored of it: the list no longer shows it, and its address opens no more.
    bool IsHosting(int ownerId) => houses.EventIn(ownerId) is not null && !sanctions.StatusOf(ownerId).IsBanned;

    bool IsWelcome(int ownerId, int userId, bool isHosting) =>
        !blocks.Has(ownerId, userId) && (isHosting || friendships.AreFriends(ownerId, userId));
}
