namespace Glimmerock.Social.Friends.List;

/// <summary>One pending request in the list. It has a second face for when the request has been accepted.</summary>
public sealed class RequestRow : Component
{
    FriendRequestData? data;

    public required Button acceptButton { get; init; }
    public required Button rejectButton { get; init; }
    public required Button rowButton { get; init; }
    public required SceneObject requestedState { get; init; }
    public required SceneObject acceptedState { get; init; }
    public required Label usernameText { get; init; }
    public required Label FRIEND_NAME_IS_YOUR_FRIEND_NOW { get; init; }
    public required SnapshotAvatar snapshotAvatar { get; init; }

    public FriendRequestData GetFriendRequestData() => data ?? throw new InvalidOperationException($"{this} has no request yet.");

    public void SetFriendRequestRow(FriendRequestData request)
    {
        data = request;
        ResetRow();
        usernameText.Text = RichText.Escape(request.username);
        FRIEND_NAME_IS_YOUR_FRIEND_NOW.SetFormatted("friend.name_is_your_friend_now", request.username);
        snapshotAvatar.CreateSnaphot(null, request.avatarCustomizationData);
    }

    public void AcceptRequest() => ShowFace(isAccepted: true);

    public void RejectRequest() => this.SetActive(false);

    public void ResetRow() => ShowFace(isAccepted: false);

    void ShowFace(bool isAccepted)
    {
        acceptedState.SetActive(isAccepted);
        requestedState.SetActive(!isAccepted);

        // The row opens the request's card, which would offer to answer it again.
        rowButton.Enabled = !isAccepted;
    }
}
