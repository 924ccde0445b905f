/*
 * Turns calls of the friends feature into HTTP requests and their JSON replies into data objects.
 * A method names an EndPointComplement, GetEndpoint builds the address from it, and the headers
 * builder sends the request; Get, Post, Read and Write hold the steps that the calls share.
 * Observable calls are deferred, so a request leaves at subscription, while the local changes of
 * CreateFriend and BlockUser happen as soon as the method is called. Those two undo their local
 * change when the request fails.
 */
using Newtonsoft.Json.Linq;

namespace Glimmerock.FriendsView.Infrastructure;

/// <summary>The friends feature's client of the backend. It keeps nothing between calls.</summary>
public sealed class FriendsWebClient(GetFirebaseUid getFirebaseUid, IWebHeadersBuilder headersBuilder, IGameData gameData)
    : IFriendsWebClient
{
    /// <summary>
    /// Chooses the address in GetEndpoint, not the HTTP verb. AddFriend and FriendsList, for
    /// instance, share one address and differ only in being posted or fetched. A new member needs
    /// its own arm there, or the call ends in an exception.
    /// </summary>
    public enum EndPointComplement
    {
        PersonalData,
        AddFriend,
        FriendsList,
        FriendRequestsList,
        AddFriendRequest,
        DeleteFriend,
        UpdateReceivedFriendRequest,
        UpdateSentFriendRequest,
        SimulateFriendRequest,
        ReportUser,
        Relationship,
        Friend,
        BlockUser,
        User,
    }

    /// <summary>
    /// Read from the game data at each use, so the id is that of the current user information and
    /// not of the moment this client was built.
    /// </summary>
    int Me => gameData.GetUserInformation().UserId;

    public async Task<List<FriendData>> GetFriendsList()
    {
        var entries = (await Get(EndPointComplement.FriendsList)).RequiredArray("data");

        // Read twice, since the head pictures of the central list are not the caller's to change.
        gameData.SetFriendlist([.. entries.Select(FriendRecordReader.ReadFriend)]);
        return [.. entries.Select(FriendRecordReader.ReadFriend)];
    }

    public async Task<FriendData> GetFriend(string id) =>
        FriendRecordReader.ReadFriend((await Get(EndPointComplement.Friend, id)).RequiredObject("data"));

    public async Task<List<FriendRequestData>> GetFriendRequestsList() =>
        [.. (await Get(EndPointComplement.FriendRequestsList)).RequiredArray("data").Select(FriendRecordReader.ReadRequest)];

    /// <summary>
    /// The local entry is added when the method is called, but the request goes out only on
    /// subscription. Do merely watches the outcome, so a failure takes the entry out and still
    /// reaches the subscriber.
    /// </summary>
    public IObservable<Unit> CreateFriend(FriendRequestData friendData)
    {
        gameData.AddFriend(friendData);
        // Relies on AddFriend having put the new entry last. The reference is kept so that a
        // failure removes this entry even if others have joined the list since.
        var added = gameData.GetFriendList()[^1];
        return Post(EndPointComplement.AddFriend, "friend", new() { ["friend_id"] = friendData.requesterUserID })
            .Do(static _ => { }, _ => gameData.GetFriendList().Remove(added));
    }

    public IObservable<Unit> UpdateFriendRequest(FriendRequestData data, bool sent) => Write(async () =>
    {
        // For a sent request, requesterUserID holds the other player's id. With the player as 7
        // and the other as 12, a sent request gives requester 12's counterpart 7 and receiver 12;
        // a received one gives requester 12 and receiver 7.
        var (requester, receiver) = sent ? (Me, data.requesterUserID) : (data.requesterUserID, Me);
        // A request is filed under its receiver, so a sent one is addressed through the other
        // player's id and a received one through the player's own. GetEndpoint takes these values
        // by position: receiver first, then request id.
        var url = await (sent
            ? GetEndpoint(EndPointComplement.UpdateSentFriendRequest, receiver, data.friendRequestID)
            : GetEndpoint(EndPointComplement.UpdateReceivedFriendRequest, data.friendRequestID));
        var request = new JObject
        {
            ["requester_user_id"] = requester,
            ["user_id"] = receiver,
            ["status"] = data.requestStatus.ToLowerInvariant(),
        };
        await headersBuilder.PutAsync(url, new JObject { ["friend_request"] = request });
    });

    // The backend takes the requester's id as text in this one call.
    public IObservable<Unit> AddFriendRequest(UserData userData) =>
        Post(EndPointComplement.AddFriendRequest, "friend_request",
            NewRequest(GetPersonalID(), userData.userID), userData.userID);

    /// <summary>For trying the feature out alone: asks the backend for a request from someone else to the player.</summary>
    public IObservable<Unit> SimulateFriendRequest(FriendRequestData data) =>
        Post(EndPointComplement.SimulateFriendRequest, "friend_request", NewRequest(data.requesterUserID, Me));

    public IObservable<RequestInfo> DeleteFriend(FriendData friendData) =>
        Read(async () => await headersBuilder.DeleteAsync(await GetEndpoint(EndPointComplement.DeleteFriend, friendData.userID)));

    public IObservable<UsersRelationshipData> GetUsersRelationship(UserData id) => Read(async () =>
        FriendRecordReader.ReadRelationship((await Get(EndPointComplement.Relationship, id.userID)).RequiredObject("data"), Me));

    public IObservable<UserData> GetPersonalUserData() =>
        Read(async () => FriendRecordReader.ReadUser((await Get(EndPointComplement.PersonalData)).RequiredObject("data")));

    /// <summary>
    /// Awaiting the observable subscribes to it, which sends the report, and rethrows its error to
    /// the caller. A missing description is sent as empty text.
    /// </summary>
    public async Task ReportUser(UserData userData, string reason, string? description) => await Post(
        EndPointComplement.ReportUser, "report",
        new()
        {
            ["reason"] = reason,
            ["user_id"] = userData.userID,
            ["user_created_id"] = Me,
            ["description"] = description ?? "",
        });

    /// <summary>
    /// The player stops seeing the other at once. Until the world agrees the avatar is only hidden, so that a refusal can undo
    /// it all and leave the player where they were, able to hold the avatar and try again.
    /// </summary>
    public IObservable<Unit> BlockUser(UserData userData)
    {
        // The user object is held on to, so that a refusal takes the id out of the same list that
        // it was added to.
        var user = gameData.GetUserInformation();
        user.AddBlockedPlayer(userData.userID);
        // Null when there is no room or roster; hiding is then skipped, and the pattern match in
        // the failure branch skips showing as well.
        var shown = CurrentRoom.Instance?.Roster?.GetAvatarById(userData.firebaseUid);
        shown?.Hide();
        return Post(EndPointComplement.BlockUser, "blocked_user", new() { ["user_blocked_id"] = userData.userID }).Do(
            _ => CurrentRoom.Instance?.Roster?.RemoveAvatar(userData.firebaseUid),
            _ =>
            {
                // Undoes both local steps. The avatar's owner may have been destroyed while the
                // request was under way, so it is shown again only if it still exists.
                user.GetBlockedPlayers().Remove(userData.userID);
                if (shown is { Owner.IsDestroyed: false })
                    shown.Show();
            });
    }

    public async Task<UserData> GetUser(string userFirebaseUid) =>
        FriendRecordReader.ReadUser((await Get(EndPointComplement.User, userFirebaseUid)).RequiredObject("data"));

    /// <summary>
    /// The requester is a JToken so that it can be text or a number, as the two callers need.
    /// </summary>
    static JObject NewRequest(JToken requester, int receiver) =>
        new() { ["requester_user_id"] = requester, ["id"] = receiver, ["status"] = "pending" };

    /// <summary>
    /// Defer runs the call anew for each subscriber. Without it the request would start when the
    /// method is called, even if nobody subscribed.
    /// </summary>
    static IObservable<T> Read<T>(Func<Task<T>> call) => Observable.Defer(() => BackendCalls.Start(call));

    static IObservable<Unit> Write(Func<Task> call) => Read(async () =>
    {
        await call();
        return Unit.Default;
    });

    /// <summary>
    /// Puts the content under one named key, as in {"friend": {"friend_id": 12}}. The parameters go
    /// only into the address.
    /// </summary>
    IObservable<Unit> Post(EndPointComplement kind, string wrapper, JObject content, params object[] parameters) =>
        Write(async () =>
            await headersBuilder.PostAsync(await GetEndpoint(kind, parameters), new JObject { [wrapper] = content }));

    /// <summary>
    /// A reply without a JSON object becomes an exception here, so callers can read fields without
    /// a null check.
    /// </summary>
    async Task<JObject> Get(EndPointComplement kind, params object[] parameters) =>
        (await headersBuilder.GetAsync(await GetEndpoint(kind, parameters))).json
            ?? throw new InvalidDataException($"The reply to {kind} is not a JSON object.");

    string GetPersonalID() => $"{Me}";

    /// <summary>
    /// Waits for the uid even for addresses that do not contain it. The parameters are read by
    /// position, so the caller must pass as many as the chosen arm uses. An exception in the switch
    /// arrives as the observable's error.
    /// </summary>
    IObservable<string> GetEndpoint(EndPointComplement kind, params object[] parameters) => getFirebaseUid.Execute().Select(uid =>
    {
        var (users, own) = (Constants.UsersEndpoint, $"{Constants.UsersEndpoint}/{GetPersonalID()}");
        return kind switch
        {
            EndPointComplement.PersonalData => $"{users}/{uid}",
            EndPointComplement.AddFriend or EndPointComplement.FriendsList => $"{own}/friends/",
            EndPointComplement.FriendRequestsList or EndPointComplement.SimulateFriendRequest => $"{own}/friend-requests/",
            EndPointComplement.AddFriendRequest => $"{users}/{parameters[0]}/friend-requests/",
            EndPointComplement.DeleteFriend or EndPointComplement.Friend => $"{own}/friends/{parameters[0]}",
            EndPointComplement.UpdateReceivedFriendRequest => $"{own}/friend-requests/{parameters[0]}",
            EndPointComplement.UpdateSentFriendRequest => $"{users}/{parameters[0]}/friend-requests/{parameters[1]}",
            EndPointComplement.ReportUser => Constants.ReportUserEndPoint,
            EndPointComplement.Relationship => $"{Constants.UserRelationshipEndpoint}/{GetPersonalID()}/{parameters[0]}",
            EndPointComplement.BlockUser => $"{own}/blocked-user",
            EndPointComplement.User => $"{users}/{parameters[0]}",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    });
}
