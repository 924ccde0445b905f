namespace Glimmerock.FriendsView.Core.Services;

/// <summary>
/// The backend's friends, requests, blocks and reports. Tasks send at once; observables send at each subscription.
/// </summary>
public interface IFriendsWebClient
{
    /// <summary>Also renews the friend list of <see cref="IGameData"/>.</summary>
    Task<List<FriendData>> GetFriendsList();

    /// <param name="id">The friend's numeric user id.</param>
    Task<FriendData> GetFriend(string id);

    /// <summary>The requests that the player has received, whatever their status.</summary>
    Task<List<FriendRequestData>> GetFriendRequestsList();

    /// <summary>
    /// Adds the requester to the friend list of <see cref="IGameData"/> at once, and takes them out if the call fails.
    /// </summary>
    IObservable<Unit> CreateFriend(FriendRequestData friendData);

    /// <param name="data">The request, carrying its new status.</param>
    /// <param name="sent">The player sent it, rather than received it.</param>
    IObservable<Unit> UpdateFriendRequest(FriendRequestData data, bool sent);

    IObservable<Unit> AddFriendRequest(UserData userData);

    IObservable<RequestInfo> DeleteFriend(FriendData friendData);

    IObservable<UsersRelationshipData> GetUsersRelationship(UserData id);

    IObservable<UserData> GetPersonalUserData();

    Task ReportUser(UserData userData, string reason, string? description);

    /// <summary>The player is out of sight at once, whatever the backend answers.</summary>
    IObservable<Unit> BlockUser(UserData userData);

    Task<UserData> GetUser(string userFirebaseUid);
}
