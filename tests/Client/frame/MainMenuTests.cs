using System.Net;

namespace Glimmerock.Tests;

public sealed class MainMenuTests : FrameTest
{
    const string FreeRoom = "POST /api/get-room-instance";

    readonly MainMenuView menu;

    public MainMenuTests()
    {
        new MemoryStorageModule().Init();
        menu = Spawn(MainMenuLayout.Build());
        foreach (var scene in new[] { GameScenes.Onboarding, GameScenes.RoomScene, GameScenes.BannedScene })
            Scenes.Register(scene, () => new SceneObject(scene));
        State.SetMyHouseInformation(new RoomInformation { RoomIdInstance = "house", NamePrefab = "Cottage" });
        Backend.Answer(FreeRoom, "{'instance_id':'plaza','name_prefab':'Plaza'}");
    }

    /// <summary>
    /// An active player is given the public room "plaza", which costs one request. A suspended one
    /// goes to the house already known, and a former guest to onboarding, both without a request. A
    /// ban shows after one request and leaves no room, hence the space at the end of the
    /// destination.
    /// </summary>
    [Theory]
    [InlineData(false, "active", "RoomScene plaza", 1)]
    [InlineData(false, "suspended", "RoomScene house", 0)]
    [InlineData(true, "suspended", "Onboarding ", 0)]
    [InlineData(false, "banned", "BannedUser ", 1)]
    public void It_sends_the_player_on_and_hides(bool wasGuest, string status, string destination, int requests)
    {
        State.SetWasGuest(wasGuest);
        User.UserStatus.SetStatus(status, 7, null, null, "60");
        GameLoop.Run(menu.ShowView);
        // Waiting for the scene alone could end before the expected request has been counted.
        StepUntil(() => Scenes.Loaded.Count > 0 && Backend.Requests.Count == requests);

        // A later call's round trip gives the menu's own time to come back, as it does after a ban.
        Await(() => Injection.Require<IRoomListEndpoints>().GetFreePublicRoomByType(1));
        Step(2);

        Assert.Equal(destination, $"{Assert.Single(Scenes.Loaded)} {State.GetRoomInformation()?.RoomIdInstance}");
        // The one added is the test's own call for a free room above.
        Assert.Equal(requests + 1, Backend.Requests.Count);
        Assert.False(menu.Owner.IsActive);
    }

    [Fact]
    public void When_no_room_can_be_had_it_stops_waiting_and_offers_to_try_again()
    {
        Backend.Answer(FreeRoom, "", HttpStatusCode.InternalServerError);
        GameLoop.Run(menu.ShowView);
        StepUntil(() => menu.NoRoom.IsActiveInHierarchy);

        Assert.NotEmpty(TakeErrors());
        Assert.True(menu.Owner.IsActive);
        Assert.False(menu.Waiting.IsActiveInHierarchy);
        Assert.Contains(LogLines, line => line.Contains("No public room could be had"));

        // The good answer must be in place before the click, which starts the next request.
        Backend.Answer(FreeRoom, "{'instance_id':'plaza','name_prefab':'Plaza'}");
        GameLoop.Run(() => menu.NoRoom.Tree().Single(node => node.Name == "TryAgain").Require<Button>().Click());
        Assert.True(menu.Waiting.IsActiveInHierarchy);
        StepUntil(() => Scenes.IsLoaded(GameScenes.RoomScene));
        Assert.Equal("plaza", State.GetRoomInformation()?.RoomIdInstance);
    }
}
