/*
 * Turns a racer's joins, leaves and actions into events on two kinds of topic: a lobby topic made
 * from the user id and a match topic made from the match id. The lobby methods call SendEvent
 * directly, while the match methods end in SendToMatch, which adds the topic and the reference. No
 * state is kept here, so the caller passes the id each time.
 */
namespace Glimmerock.Net.Socket;

/// <summary>What a racer sends to the matchmaking lobby and to a match.</summary>
public static class RacingMessages
{
    extension(SimpleSocketManager socket)
    {
        public void JoinLobby(string userId)
        {
            socket.TraceSend("JoinLobby userId:" + userId);
            socket.SendEvent(SocketTopics.RacingLobby(userId), SimpleSocketManager.JoinEvent, new { }, Ref(userId));
        }

        public void LeaveLobby(string userId)
        {
            socket.TraceSend("LeaveLobby userId:" + userId);
            socket.SendEvent(SocketTopics.RacingLobby(userId), SimpleSocketManager.LeaveEvent, new { }, Ref(userId));
        }

        public void JoinMatch(string matchId) => socket.SendToMatch(matchId, SimpleSocketManager.JoinEvent, new { });

        // SelectCar ends here too, so a change also affects going back to the karts.
        public void LeaveMatch(string matchId) => socket.SendToMatch(matchId, SimpleSocketManager.LeaveEvent, new { });

        public void RacingPlayAgain(string matchId)
        {
            socket.TraceSend("Replay matchId:" + matchId);
            socket.SendToMatch(matchId, SocketEventTypes.PLAY_AGAIN, new { });
        }

        /// <summary>The time goes out with <see cref="RacingActions.RaceEnd"/> only.</summary>
        public void SendActionRacing(string matchId, RacingActions action, string time = "")
        {
            // Traced before the action is mapped, so an action without a wire event shows in the
            // trace though nothing is sent.
            socket.TraceSend($"SendActionRacing matchId:{matchId} action: {action}");
            if (WireEvent(action) is { } eventType)
                socket.SendToMatch(matchId, eventType, action == RacingActions.RaceEnd ? new { time } : new { });
        }

        // Custom messages share one event type; actionType travels inside the payload to tell them
        // apart.
        public void SendCustomActionRacing(string matchId, string actionType, string message)
        {
            socket.TraceSend($"SendCustomActionRacing matchId:{matchId} action: {actionType} message: {message}");
            socket.SendToMatch(matchId, SocketEventTypes.RACING_CUSTOM_MESSAGE, new { actionType, message });
        }

        /// <summary>Going back to choose a kart leaves the match.</summary>
        public void SelectCar(string matchId) => socket.LeaveMatch(matchId);

        // Sends the same event as RaceEnd, but with a fixed number for the time where
        // SendActionRacing passes text.
        public void PlayerWon(string matchId) => socket.SendToMatch(matchId, SocketEventTypes.RACING_END, new { time = 1000 });

        // For match "42" the reference is "join_$42", whatever the event.
        void SendToMatch(string matchId, string eventType, object payload) =>
            socket.SendEvent(SocketTopics.Race(matchId), eventType, payload, Ref(matchId));
    }

    // Joins, leaves and actions all share this form, dollar sign and all.
    static string Ref(string id) => "join_$" + id;

    /// <summary>
    /// Null means that the action has no event, and SendActionRacing then sends nothing.
    /// </summary>
    static string? WireEvent(RacingActions action) => action switch
    {
        RacingActions.TurnRight => SocketEventTypes.RACING_TURN_RIGHT,
        RacingActions.TurnLeft => SocketEventTypes.RACING_TURN_LEFT,
        RacingActions.Accelerate => SocketEventTypes.RACING_ACCELERATE,
        RacingActions.Stop => SocketEventTypes.RACING_STOP,
        RacingActions.RaceEnd => SocketEventTypes.RACING_END,
        _ => null,
    };
}
