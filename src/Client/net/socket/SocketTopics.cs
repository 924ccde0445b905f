/*
 * Builds the topic that SendEvent puts into a frame, by setting an id behind a fixed prefix:
 * Room("12") gives "room:12" and RacingLobby("7") gives "lobby:racing:7".
 */
namespace Glimmerock.Net.Socket;

/// <summary>The names of the real-time server's channels.</summary>
public static class SocketTopics
{
    public const string Heartbeat = "zovirir";

    public const string RoomPrefix = "room:";

    public static string Room(string instanceId) => RoomPrefix + instanceId;

    public static string User(int userId) => $"user:{userId}";

    public const string RacingLobbyPrefix = "lobby:racing:", RacePrefix = "racing:";

    public static string RacingLobby(string userId) => RacingLobbyPrefix + userId;

    public static string Race(string matchId) => RacePrefix + matchId;
}
