/*
 * Remembers the last fetched request and friend lists and raises events for what a newer fetch
 * adds. OpenServices fills both lists and then starts the timer; each tick fetches them again,
 * compares the result with the remembered lists and only afterwards stores it. The timer's
 * subscription sits in the disposables, so CloseServices stops further ticks. InsertTrimNewFriend
 * writes to the same friend list between polls.
 */
namespace Glimmerock.FriendsView.Infrastructure;

/// <summary>Polls the request and friend lists every ten seconds and announces the names that are new in them.</summary>
public sealed class FriendsNotificationsServices(IFriendsWebClient webClient) : IFriendsNotificationsServices, IDisposable
{
    const float updateTime = 10;

    readonly CompositeDisposable disposables = [];
    bool isSignedOut;

    public event Action<string, List<FriendRequestData>>? OnNewRequest;

    public event Action<int>? OnRequestsNumberChanged;

    public event Action<string, string, List<FriendData>>? OnNewFriend;

    public event Action<string>? OnRequestConfirmed;

    public List<FriendRequestData> RequestsList { get; private set; } = [];

    public List<FriendData> FriendsList { get; private set; } = [];

    public Task<List<FriendRequestData>> RetrieveRequestsList() => webClient.GetFriendRequestsList();

    public Task<List<FriendData>> RetrieveFriendsList() => webClient.GetFriendsList();

    public void OpenServices() => WhileSignedIn(Open()).LogFailure();

    /// <summary>
    /// Clear disposes of what the collection holds but leaves the collection usable, so
    /// OpenServices can be called again afterwards.
    /// </summary>
    public void CloseServices() => disposables.Clear();

    /// <summary>The container disposes of its services at logout.</summary>
    public void Dispose()
    {
        // Set before anything else, because a fetch that fails from here on is swallowed by
        // WhileSignedIn instead of being logged.
        isSignedOut = true;
        CloseServices();
    }

    public int GetPendingRequestsNumber(List<FriendRequestData> requests) => requests.Count(request => request.IsPending);

    public IEnumerator<Wait> CoroutineUpdateData()
    {
        while (true)
        {
            yield return Wait.Seconds(updateTime);
            WhileSignedIn(UpdateData()).LogFailure();
        }
    }

    public void InsertTrimNewFriend(int userId, string username, string firebaseUid)
    {
        FriendsList.Add(new FriendData(userId, firebaseUid, username, realName: "", roomType: "",
            friendCount: 0, gems: 0, gold: 0,
            friendRequestsCount: 0, roomInstanceId: null, roomNamePrefab: null, new AvatarCustomizationData()));
        Guarded.Raise(OnRequestConfirmed, firebaseUid);
    }

    async Task WhileSignedIn(Task fetching)
    {
        try
        {
            await fetching;
        }
        catch (Exception) when (isSignedOut)
        {
            // A fetch that a logout overtook has nobody to ask for any more.
        }
    }

    async Task Open()
    {
        // The player may leave the room while the first lists are on their way.
        var opening = new BooleanDisposable();
        // A marker only: CloseServices disposes of it with the rest, and the checks after the
        // awaits then stop Open before it starts a timer.
        disposables.Add(opening);
        RequestsList = await RetrieveRequestsList();
        if (!opening.IsDisposed)
            FriendsList = await RetrieveFriendsList();
        if (opening.IsDisposed)
            return;

        disposables.Add(Sequence.Observe(CoroutineUpdateData).Subscribe());
        if (GetPendingRequestsNumber(RequestsList) is > 0 and var pending)
            Guarded.Raise(OnRequestsNumberChanged, pending);
    }

    async Task UpdateData()
    {
        // Both fetches must succeed before anything is compared or stored. If one fails, the old
        // lists stay and the news is found by a later poll.
        var requests = await RetrieveRequestsList();
        var friends = await RetrieveFriendsList();
        CheckChanges(requests.FindAll(request => request.IsPending), friends);

        // Must come after CheckChanges, which compares against the old content.
        RequestsList.Clear();
        RequestsList.AddRange(requests);
        FriendsList.Clear();
        FriendsList.AddRange(friends);
    }

    void CheckChanges(List<FriendRequestData> pending, List<FriendData> friends)
    {
        var knownRequesters = RequestsList.Where(request => request.IsPending).Select(request => request.username);
        // Compares by name, and Except also drops repeated names. ToList settles the result before
        // handlers run, as they may change the remembered lists. If Ann was pending and now Ann
        // and Ben are, the count 2 is raised first, then OnNewRequest for Ben alone.
        var newRequesters = pending.Select(request => request.username).Except(knownRequesters).ToList();
        Guarded.Raise(OnRequestsNumberChanged, pending.Count);
        foreach (var name in newRequesters)
            Guarded.Raise(OnNewRequest, name, pending);

        foreach (var friend in friends.ExceptBy(FriendsList.Select(known => known.username), friend => friend.username).ToList())
            Guarded.Raise(OnNewFriend, friend.username, friend.fireBaseUID, friends);
    }
}
