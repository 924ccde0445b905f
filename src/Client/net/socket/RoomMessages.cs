/*
 * Builds the messages for chat, movement, furniture, pets and seats in a room. Each public method
 * writes a trace, packs its arguments into an anonymous object and hands it to the socket's
 * SendEvent. All but SendPrivateChat do so through SendToRoom, which derives both the topic and
 * the reference from the room id. The methods return nothing, so a caller learns no outcome from
 * them.
 */
namespace Glimmerock.Net.Socket;

/// <summary>What a member sends on a room's topic. The id is the room instance's; the name only shows in traces.</summary>
public static class RoomMessages
{
    extension(SimpleSocketManager socket)
    {
        public void SendChatMessage(string roomName, string roomId, string content, string username, string usernameColor)
        {
            socket.TraceSend($"SendChatMessage roomName:{roomName} roomId:{roomId} content:{content} username:{username}");
            // The payload takes its member names from the parameters here, so renaming a parameter
            // also renames the member.
            socket.SendToRoom(roomId, "message", new { content, username, usernameColor });
        }

        /// <summary>The id and the name are the recipient's.</summary>
        public void SendPrivateChat(int userId, string username, string roomId, string content)
        {
            socket.TraceSend($"SendPrivateChat userId:{userId} content:{content}");
            // Goes out on the room's topic, but the reference carries the recipient: user 7 in
            // room "12" gives "message_7", where SendToRoom would give "message_12".
            socket.SendEvent(
                SocketTopics.Room(roomId), "private_msg", new { content, username, user_id = userId }, $"message_{userId}");
        }

        public void SendAvatarMove(string roomName, string roomId, float positionX, float positionY)
        {
            socket.TraceSend($"SendAvatarMove roomName:{roomName} roomId:{roomId} positionX:{positionX} positionY:{positionY}");
            socket.SendToRoom(roomId, "change_position", new { position_x = positionX, position_y = positionY });
        }

        /// <summary>The orientation is not sent: each client works it out from the walk or the seat.</summary>
        public void SendAvatarStatus(string roomName, string roomId, float positionX, float positionY,
            int orientation, string state)
        {
            socket.TraceSend(
                $"SendAvatarState roomName:{roomName} roomId:{roomId} positionX:{positionX} positionY:{positionY} state:{state}");
            // The state's name comes from the parameter, while the position uses the same two keys
            // as change_position.
            socket.SendToRoom(roomId, "change_player_state", new { position_x = positionX, position_y = positionY, state });
        }

        /// <summary>Places a piece by its inventory id and its item's backend id.</summary>
        public void SendFurnitureAdd(string roomName, string roomId, int idInstance, int idItem, float positionx, float positiony,
            int orientation)
        {
            socket.TraceSend($"AddFurniture roomId:{roomId} idItem:{idItem} idInstance:{idInstance} "
                + $"positionx{positionx} positiony{positiony}");
            // A new piece is named by two ids, idInstance as inventory_item_id and idItem as
            // item_id. Moving and removing use a single room_furniture_id instead.
            socket.SendToRoom(roomId, "set_furniture",
                new
                {
                    inventory_item_id = idInstance,
                    item_id = idItem,
                    position_x = positionx,
                    position_y = positiony,
                    orientation
                });
        }

        public void SendFurnitureMove(string roomName, string roomId, int furnitureIdInstance, float positionx, float positiony,
            int orientation)
        {
            socket.TraceSend($"MoveFurniture roomName:{roomName} roomId:{roomId} idInstance{furnitureIdInstance} "
                + $"positionx{positionx} positiony{positiony}");
            // Position and orientation go out together, so a caller that only turns a piece must
            // still pass where it stands.
            socket.SendToRoom(roomId, "move_furniture",
                new { room_furniture_id = furnitureIdInstance, position_x = positionx, position_y = positiony, orientation });
        }

        public void SendFurnitureRemove(string roomName, string roomId, int furnitureIdInstance)
        {
            socket.TraceSend($"RemoveFurniture roomName:{roomName} roomId:{roomId} idInstance{furnitureIdInstance}");
            socket.SendToRoom(roomId, "remove_furniture", new { room_furniture_id = furnitureIdInstance });
        }

        /// <summary>Pass both ids, or neither to send the pet away.</summary>
        public void SendCurrentPet(string roomName, string roomId, int? petId, int? petIdInGame)
        {
            socket.TraceSend($"SendCurrentPet roomName:{roomName} roomId:{roomId} pet_item_id:{petId}");
            // Only petId decides: when it is null the payload is empty, even if petIdInGame has a
            // value. With petId 5 and no petIdInGame, the second member is still there and holds
            // null.
            socket.SendToRoom(roomId, "player_pet_change",
                petId is null ? new { } : new { pet_item_id = petId, pet_item_id_in_game = petIdInGame });
        }

        public void SendSitData(string roomName, string roomId, int furniture_id, int seat_spot)
        {
            socket.TraceSend(
                $"SendSitData roomName:{roomName} roomId:{roomId} furniture_id:{furniture_id} seat_spot:{seat_spot}");
            // Both member names are the parameters' own, which is why these are spelled with
            // underscores; keep them when renaming.
            socket.SendToRoom(roomId, "player_sit", new { furniture_id, seat_spot });
        }

        // The shared way out for events addressed to the room as a whole. For room "12" the
        // reference is "message_12", whether the event is a chat line or a furniture move, so it
        // does not tell events apart.
        void SendToRoom(string roomId, string eventType, object payload) =>
            socket.SendEvent(SocketTopics.Room(roomId), eventType, payload, "message_" + roomId);
    }
}
