namespace Glimmerock.FriendsView.Core.Services;

/// <summary>News of requests and friends. The backend pushes none, so both lists are fetched regularly and compared.</summary>
public interface IFriendsNotificationsServices
{
    /// <summary>The requester's name, and every pending request.</summary>
    event Action<string, List<FriendRequestData>>? OnNewRequest;

    /// <summary>The number of pending requests, after every poll.</summary>
    event Action<int>? OnRequestsNumberChanged;

    /// <summary>The friend's name and uid, and the whole friend list.</summary>
    event Action<string, string, List<FriendData>>? OnNewFriend;

    /// <summary>The uid of someone whose request the player has just accepted.</summary>
    event Action<string>? OnRequestConfirmed;

    List<FriendRequestData> RequestsList { get; }

    List<FriendData> FriendsList { get; }

    Task<List<FriendRequestData>> RetrieveRequestsList();

    Task<List<FriendData>> RetrieveFriendsList();

    /// <summary>Fetches both lists, announcing nothing that is in them, and then starts to poll.</summary>
    void OpenServices();

    /// <summary>A poll that is under way still finishes.</summary>
    void CloseServices();

    int GetPendingRequestsNumber(List<FriendRequestData> requests);

    IEnumerator<Wait> CoroutineUpdateData();

    /// <summary>Notes a friend whom the player has just accepted, so that the next poll does not announce them.</summary>
    void InsertTrimNewFriend(int userId, string username, string firebaseUid);
}
