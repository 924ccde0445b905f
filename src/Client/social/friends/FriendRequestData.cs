namespace Glimmerock.FriendsView.Core.Domain;

/// <summary>A friend request. Its player is the requester, or the receiver when made from the receiver's profile.</summary>
public sealed class FriendRequestData(int friendRequestID, string username, string realName,
    int requesterUserID, string fireBaseUid,
    RequestStatusOptions requestStatus, int friendCount, AvatarCustomizationData? avatarCustomizationData)
{
    public string username = username;
    public string realName = realName;

    /// <summary>The status in its wire form: "accepted", "pending" or "rejected".</summary>
    public string requestStatus = requestStatus.ToString().ToLowerInvariant();

    public int friendRequestID = friendRequestID;
    public int requesterUserID = requesterUserID;
    public int friendCount = friendCount;
    public string fireBaseUid = fireBaseUid;
    public AvatarCustomizationData? avatarCustomizationData = avatarCustomizationData;

    public bool IsPending => requestStatus == "pending";
}

public enum RequestStatusOptions
{
    Accepted,
    Pending,
    Rejected,
}
