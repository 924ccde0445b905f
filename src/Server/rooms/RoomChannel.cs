/*
 * Turns frames on a room's topic into changes of the member, chat or furniture, and tells the
 * room. Joins and leaves go to RoomDoor; everything else runs through Room.Act, so the whole
 * switch, database writes and broadcasts included, holds that room's lock. Furniture is stored
 * before it is broadcast, so a refused edit is not announced. Rooms with IsEarlier set take extra
 * events and get full descriptions in place of the short form.
 */
namespace Glimmerock.Server;

/// <summary>What members say on a room's topic.</summary>
sealed class RoomChannel(RoomDoor door, Furniture furniture, Pets pets, Chat chat)
{
    const int MaxStateLength = 32;

    public void Handle(Connection connection, Frame frame)
    {
        // Join and leave come first, as a joiner is not yet a member. Otherwise the connection's
        // room must match the topic, and Act looks the member up again under the lock, so one put
        // out in between is refused.
        if (frame.Event == Frame.Join)
            door.Join(connection, frame);
        else if (frame.Event == Frame.Leave)
            RoomDoor.Leave(connection, frame);
        else if (connection.Room is { } room && room.Topic == frame.Topic)
            room.Act(connection, member => Handle(room, member, frame.Event, frame.Payload));
        else
            throw Room.NotMember();
    }

    void Handle(Room room, Member member, string name, Fields payload)
    {
        switch (name)
        {
            case "change_position":
                Move(room, member, payload.Point("position"));
                break;
            case "change_player_state":
                ChangeState(room, member, payload);
                break;
            // The guard covers both names and must stand above the plain cases, which would
            // otherwise let a guest's message through.
            case "message" or "private_msg" when member.User.IsGuest:
                throw Refusal.Forbidden("guest");
            case "message":
                chat.Say(room, member, payload);
                break;
            case "private_msg":
                chat.Whisper(member, payload);
                break;
            case "player_pet_change":
                member.Pet = pets.Choose(member.User.Id, payload.OptionalInt("pet_item_id"));
                room.Broadcast(name, Pets.ToJson(member.User.Id, member.Pet));
                break;
            case "set_furniture":
                var placed = furniture.Place(Owner(room, member), payload.Int("inventory_item_id"), Pose.Read(payload));
                room.Broadcast("furniture_set", new { set_furniture = placed.ToJson() });
                break;
            case "move_furniture":
                var moved = furniture.Move(Owner(room, member), payload.Int("room_furniture_id"), Pose.Read(payload));
                room.Broadcast("furniture_moved", new { moved_furniture = moved.ToJson() });
                break;
            case "remove_furniture":
                var removed = furniture.Remove(Owner(room, member), payload.Int("room_furniture_id"));
                room.Broadcast("furniture_removed", new { removed_furniture = removed.ToJson() });
                break;
            case "player_sit":
                // Seats travel as positions in the member's state; no client listens for this event.
                break;
            case "change_destination" when room.IsEarlier:
                member.Destination = payload.Point("destination");
                room.Announce("destinations_update", member.Describe(), except: member);
                break;
            case "get_positions" when room.IsEarlier:
                // Answers the asker alone, with one frame for each member, the asker included.
                foreach (var other in room.Select(other => other.Describe()))
                    member.Connection.Send(Frame.Write(room.Topic, "positions_update", new { affected_member = other }));
                break;
            default:
                throw Refusal.Invalid("unknown_event");
        }
    }

    // Moves and states are not echoed: the sender has acted on them already.
    static void Move(Room room, Member member, Point point)
    {
        // A member seated at (3, 1) who moves to (5, 2) ends with Position and Destination at (5,
        // 2) and Idling, which At then reports. In an earlier room only Position changes here.
        member.Position = point;
        if (!room.IsEarlier)
        {
            // A late visitor finds the member standing where the walk ends.
            member.Destination = point;
            member.State = Member.Idling;
        }

        room.Announce("positions_update", room.IsEarlier ? member.Describe() : member.At(point), except: member);
    }

    static void ChangeState(Room room, Member member, Fields payload)
    {
        var state = payload.Text("state", MaxStateLength);
        // In an earlier room the member's own position stands in, so the assignment for a seat
        // changes nothing there.
        var point = room.IsEarlier ? member.Position : payload.Point("position");

        // Only a seat is a real position: the other states come with (0, 0).
        member.State = state;
        if (state == Member.Sitting)
            member.Position = point;
        room.Announce("player_state_update", room.IsEarlier ? member.Describe() : member.At(point), except: member);
    }

    /// <summary>
    /// Evaluated before the payload's ids are read; the id returned limits Place, Move and Remove
    /// to the sender's own inventory and pieces.
    /// </summary>
    static int Owner(Room room, Member member) =>
        room.OwnerId == member.User.Id ? room.OwnerId : throw Refusal.Forbidden("not_the_owner");
}
