/*
 * Pairs a relationship with the one record its constructor was given, so at least one of the two
 * data fields starts as null, and both do for strangers.
 */
namespace Glimmerock.FriendsView.Core.Domain;

/// <summary>How the signed-in player stands to another, with the friendship or request behind it.</summary>
public sealed class UsersRelationshipData(UserRelationship relationship)
{
    public UserRelationship relationship = relationship;
    public FriendData? friendData;
    public FriendRequestData? requestData;

    public UsersRelationshipData(FriendData friendData, UserRelationship relationship) : this(relationship) =>
        this.friendData = friendData;

    public UsersRelationshipData(FriendRequestData requestData, UserRelationship relationship) : this(relationship) =>
        this.requestData = requestData;
}

public enum UserRelationship
{
    Friends,
    RequestSent,
    RequestReceived,
    Strangers,
    /// <summary>
    /// FriendRecordReader.ReadRelationship never returns this: where it finds neither a friendship
    /// nor a pending request, it answers Strangers.
    /// </summary>
    Unknown,
}
