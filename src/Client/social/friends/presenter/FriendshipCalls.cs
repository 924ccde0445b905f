namespace Glimmerock.Social.Friends.Presenter;

/// <summary>
/// The changes that the player can confirm. Each is sent at once, and runs to its end whatever is closed meanwhile.
/// </summary>
sealed class FriendshipCalls(IFriendsWebClient webClient, IFriendsNotificationsServices notifications)
{
    public async Task CreateFriendRequest(UserData user)
    {
        try
        {
            Log.Info($"Create friend request response: {await webClient.AddFriendRequest(user)}");
        }
        catch (Exception refusal) when (UnreachablePlayerException.IsBlock(refusal))
        {
            throw new UnreachablePlayerException(user, refusal);
        }
    }

    public async Task AcceptFriendRequest(FriendRequestData request)
    {
        // Known before the backend hears of it, so that a poll in between does not announce the friend a second time.
        notifications.InsertTrimNewFriend(request.requesterUserID, request.username, request.fireBaseUid);
        await Task.WhenAll(UpdateFriendRequest(request, RequestStatusOptions.Accepted, sent: false), CreateFriend(request));
    }

    public Task RejectFriendRequest(FriendRequestData request) =>
        UpdateFriendRequest(request, RequestStatusOptions.Rejected, sent: false);

    public async Task DeleteFriend(FriendData friend) =>
        Log.Info("Delete friend user response: " + (await webClient.DeleteFriend(friend)).text);

    /// <summary>
    /// Then ends the friendship, or withdraws the player's request. It succeeds or fails with the block alone, and a block
    /// that is refused leaves the friendship and the request as they were.
    /// </summary>
    public async Task BlockUser(UserData user, UserRelationship relationship)
    {
        Log.Info($"Block user response: {await webClient.BlockUser(user)}");
        if (relationship == UserRelationship.Friends)
            DeleteFriend(user.ToFriendData()).LogFailure();
        else if (relationship == UserRelationship.RequestSent)
            WithdrawRequest(user).LogFailure();
    }

    public Task ReportUser(UserData user, ReportReasons reason, string? description) =>
        webClient.ReportUser(user, reason.ToString(), description);

    async Task CreateFriend(FriendRequestData request) =>
        Log.Info($"Creating friend response: {await webClient.CreateFriend(request)}");

    async Task UpdateFriendRequest(FriendRequestData request, RequestStatusOptions answer, bool sent) =>
        await webClient.UpdateFriendRequest(
        new FriendRequestData(request.friendRequestID, request.username, request.realName,
            request.requesterUserID, request.fireBaseUid,
            answer, request.friendCount, null),
        sent);

    async Task WithdrawRequest(UserData user)
    {
        // The backend may have dropped the request already, on hearing of the block.
        if ((await webClient.GetUsersRelationship(user)).requestData is { } request)
            await UpdateFriendRequest(user.ToRequestData(request.friendRequestID, RequestStatusOptions.Rejected),
                RequestStatusOptions.Rejected, sent: true);
    }
}
