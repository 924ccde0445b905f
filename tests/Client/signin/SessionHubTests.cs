namespace Glimmerock.Tests;

/// <summary>The hub's restarts, as the scenes that still run in the step of one meet them.</summary>
public sealed class SessionHubTests : RoomTest
{
    // A reply or a tap that ends the session comes early in a step; the room's own work in the rest of it, such as a panel
    // that fills itself at the end of the frame, still finds the services that it was built with. The next scene finds none.
    [Theory]
    [InlineData("logout", GameScenes.MainScene)]
    [InlineData("connection error", GameScenes.ConnectionError)]
    [InlineData("nuke", GameScenes.MainScene)]
    public void What_the_old_scenes_do_in_the_step_of_a_restart_finds_their_services(string restart, string scene)
    {
        foreach (var name in new[] { GameScenes.MainScene, GameScenes.ConnectionError })
            Scenes.Register(name, () => new SceneObject(name));
        Action ending = restart switch
        {
            "logout" => TavixUtils.Logout,
            "connection error" => TavixUtils.ConnectionError,
            _ => TavixUtils.Nuke,
        };
        List<string> found = [];
        void Look(string when)
        {
            var user = Injection.Require<IGameData>().GetUserInformation().UserId;
            found.Add($"{when} {user} {Injection.Require<ILoader>() is not null}");
        }

        var (ender, looker) = (new Acts(ending), new Acts(() => Look("update")));
        var room = new SceneObject("Room", ender.OnObject("Ender"), looker.OnObject("Looker"));
        Scenes.Register("Room", () => room);
        Scenes.Load("Room");
        Step();
        ender.Run(Sequence.After(Wait.EndOfFrame, () => Look("end of frame")));
        (ender.IsDue, looker.IsDue) = (true, true);

        Step();
        Assert.Empty(TakeErrors());
        Assert.Equal(["update 7 True", "end of frame 7 True"], found);

        Step();
        Assert.Equal((true, false, null), (Scenes.IsLoaded(scene), room.IsAlive(), Injection.Get<IGameData>()));
    }

    /// <summary>Does its one thing at its first update once it is due.</summary>
    sealed class Acts(Action action) : Component
    {
        public bool IsDue { get; set; }

        protected override void OnUpdate()
        {
            if (!IsDue)
                return;
            IsDue = false;
            action();
        }
    }
}
