namespace Glimmerock.Tests;

/// <summary>Base of the friends feature's tests: a room, and a backend whose two lists the test sets.</summary>
public abstract class FriendsTest : RoomTest
{
    protected FriendsTest()
    {
        Injection.Clear<IFriendsWebClient>();
        new FriendsModule().Init();
        ListFriends();
        ListRequests();
    }

    /// <summary>Every request but a GET, each with its body.</summary>
    protected List<string> Writes =>
        [.. Backend.Requests.Where(request => !request.Line.StartsWith("GET", StringComparison.Ordinal))
        .Select(request => request.Body.Length > 0 ? $"{request.Line} {Compact(request.Body)}" : request.Line)];

    /// <summary>The backend's user object for the same player as <see cref="RoomTest.Member"/>.</summary>
    protected static string Profile(int id) =>
        $"{{'id':{id},'firebase_uid':'uid{id}','username':'U{id}','first_name':'A','last_name':null,'email':null,"
        + "'gold':1,'gems':2,'friend_count':3,'friend_request_count':0,'room_type':null}";

    protected static string Friendship(int id) =>
        $"{{'room_type':null,'room_instance_id':null,'room_name_prefab':null,'friend':{Profile(id)}}}";

    public override void Dispose()
    {
        Settle();
        base.Dispose();
    }

    /// <summary>Its own id is 100 more than the requester's.</summary>
    protected static string Request(int from, string status = "pending") =>
        $"{{'id':{100 + from},'status':'{status}','requester_user':{Profile(from)}}}";

    /// <summary>Steps until every call in flight, and those that follow from it, has been answered.</summary>
    protected static void Settle()
    {
        var quietSteps = 0;
        StepUntil(() => (quietSteps = OutsideWork.IsBusy || MainThread.HasPostedWork ? 0 : quietSteps + 1) > 10);
    }

    protected void ListFriends(params int[] ids) =>
        Backend.Answer("GET /api/users/7/friends/", $"{{'data':[{string.Join(',', ids.Select(Friendship))}]}}");

    protected void ListRequests(params string[] requests) =>
        Backend.Answer("GET /api/users/7/friend-requests/", $"{{'data':[{string.Join(',', requests)}]}}");

    protected void Allow(params string[] requests) => Array.ForEach(requests, request => Backend.Answer(request, "{}"));
}
