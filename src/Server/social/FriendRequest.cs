/*
 * Friendships reads friend_requests rows into this type and writes its status texts into SQL;
 * FriendsApi matches a client's answer against them.
 */
namespace Glimmerock.Server;

/// <summary>One player's wish to be another's friend.</summary>
sealed class FriendRequest
{
    public const string Pending = "pending";
    public const string Accepted = "accepted";
    public const string Rejected = "rejected";

    public int Id { get; init; }
    public int ReceiverId { get; init; }
    public int RequesterId { get; init; }
    public required string Status { get; init; }
}
