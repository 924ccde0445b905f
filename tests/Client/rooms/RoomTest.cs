namespace Glimmerock.Tests;

/// <summary>
/// Base of tests in the real room scene, with the server played by the test. Chairs 0 and 1 are the stool and the sofa.
/// </summary>
public abstract class RoomTest : SignedInTest
{
    protected const string Topic = "room:r";

    protected RoomTest()
    {
        User.FirebaseId = "uid7";
        KeyValueStore.Device.SetInt(WeHaveNewMinigame.ShownKey, 1);
        Injection.Register(Stub.Of<ILanguage>(_ => "text"));
        Injection.Register(Stub.Of<IAnalyticsSender>(_ => null));
        new InAppPurchasingModule().Init();
        Injection.Register(Stub.Of<ISnapshot>(member => member == nameof(ISnapshot.CreateSnapshot) ? 1 : false));
        new FriendsModule().Init();
        Injection.Register(Stub.Of<IFriendsWebClient>(NoFriends));
        Spawn(new Loader().OnObject("Loader")).Init();
        TutorialNewChat.MarkAsRead();
        GlimmerockApp.RegisterContent();
        foreach (var elsewhere in new[] { GameScenes.AvatarCustomization, GameScenes.ConnectionError })
            Scenes.Register(elsewhere, () => new SceneObject(elsewhere));

        State.InitializeCatalogs(new[] { "Chair_Stool", "Chair_Sofa" }.Select((name, id) =>
            new GenericCatalogItem(ItemType.CHAIR, 4000 + id, id, "", name, 0, true, 0, 0, CurrencyType.GEM_PRICE)));
        State.SetMyHouseInformation(
            new RoomInformation { RoomIdInstance = "house", NamePrefab = "Cottage", RoomType = RoomType.PRIVATE });
        ConnectSocket();
    }

    protected static CurrentRoom Room => CurrentRoom.Instance ?? throw new InvalidOperationException("No room is loaded.");

    protected static AvatarRoomController Me => Room.AvatarsManager.GetMyAvatar()!;

    /// <summary>The events sent since the room was entered, each with its state if it has one.</summary>
    protected IEnumerable<string> Sent =>
        Socket.Sent.Select(Json.ParseObject).Where(frame => frame.ReadText("event") != "heartbeat")
        .Select(frame => $"{frame["event"]} {frame["payload"]!["state"]}".Trim());

    /// <summary>It wears a dress, since drawing a look without one logs an error.</summary>
    protected static string Member(int id, string state = "Idling", float x = 3, float y = -1) =>
        $"{{'user_firebase_uid':'uid{id}','user_id':{id},'username':'U{id}','state':'{state}',"
        + FormattableString.Invariant($"'position_x':{x},'position_y':{y},")
        + "'user_pet':{},'user_avatar':{'dress':{'id_in_game':0}}}";

    protected static string Piece(int id, int chair, float x, float y, int orientation = 1) =>
        FormattableString.Invariant($"{{'id':{id},'position_x':{x},'position_y':{y},'orientation':{orientation},")
        + $"'item_data':{{'id_in_game':{chair},'type':'chair'}}}}";

    protected static void Click(float x, float y) => Tap(Camera.Main!.WorldToScreen(new Vector3(x, y, 0)).XY());

    /// <summary>Loads the scene and steps until it has asked to join.</summary>
    protected void Knock(string template)
    {
        State.SetRoomInformation(new RoomInformation
        {
            RoomIdInstance = "r", NamePrefab = template, RoomType = template == "Cottage" ? RoomType.PRIVATE : RoomType.PUBLIC,
        });
        Scenes.LoadAdditively(GameScenes.RoomScene);
        AwaitJoin();
    }

    protected void AwaitJoin()
    {
        Socket.Sent.Clear();
        StepUntil(() => Sent.Contains("phx_join"));
    }

    /// <summary>"Cottage" is the player's own house; anything else is a public place.</summary>
    protected void Enter(string template, string others = "", string furniture = "")
    {
        Knock(template);
        var owner = template == "Cottage" ? 7 : 0;
        Socket.Receive(Topic, "phx_reply",
            $"{{'response':{{'room_owner_id':{owner},'member_positions':[{Member(7)},{others}],'furniture':[{furniture}]}}}}",
            "join_r");
        Step();

        // Models load on other threads, in real time.
        StepUntil(() => Scenes.FindAll<FurnitureRoomController>().All(piece => piece.Model is not null));
        Pass(1.5f);
        Socket.Sent.Clear();
    }

    /// <summary>Answers without a request, since one still in flight when a test ends would fail in the next.</summary>
    static object NoFriends(string call) => call switch
    {
        nameof(IFriendsWebClient.GetFriendsList) => Task.FromResult(new List<FriendData>()),
        nameof(IFriendsWebClient.GetFriendRequestsList) => Task.FromResult(new List<FriendRequestData>()),
        _ => new TaskCompletionSource<UserData>().Task,
    };
}
