/*
 * Exercises the view manager with a small graph of screens: a deep link handler leads to Home or
 * Away, Home leads to Away, and the pop-ups stand apart from the graph. Away and Home write their
 * shows and hides to the shared story, whose order the tests compare. The remaining tests open the
 * sample, link and settings screens through the same manager and work their controls. The graph
 * must be complete and the manager spawned before Init, after which the deep link module starts.
 */
using Glimmerock.ExampleView;
using Glimmerock.WorldNode;

namespace Glimmerock.Tests;

public sealed class NavigationTests : FrameTest
{
    readonly List<string> story = [];
    readonly ViewManagerModule views;
    readonly SceneObject canvas;
    /// <summary>
    /// Read at the time Home shows, so a test can set it after the constructor has built the graph.
    /// Left null, it does nothing.
    /// </summary>
    Action? whileHomeShows;

    public NavigationTests()
    {
        var graph = new ViewNodesNavigation();
        var away = new ViewNodeVisualization(ViewTemplate.Of(() => new Away(story).OnObject("Away")));
        var home =
            new ViewNodeVisualization(ViewTemplate.Of(() => new Home(story, () => whileHomeShows?.Invoke()).OnObject("Home")))
            {
                // Both ports have the same name and only the second gets connected below, so
                // following "next" must pass over the unconnected one.
                outputs = ["next", "next"],
            };
        var handler = new ViewNodeVisualization(ViewTemplate.Of(DeepLinkLayouts.Handler)) { outputs = ["start", "away"] };
        home.Connect(1, away);
        handler.Connect(0, home);
        handler.Connect(1, away);
        Array.ForEach([away, home, handler], graph.Add);
        graph.popups.AddRange([
            ViewTemplate.Of(SampleLayouts.Example), ViewTemplate.Of(SampleLayouts.Popup), ViewTemplate.Of(() =>
                SampleLayouts.World("Hosted")),
            ViewTemplate.Of(SettingsLayout.Build), ViewTemplate.Of(DeepLinkLayouts.Test),
        ]);

        canvas = Spawn(Ui.Screen("Screens", Ui.Full("Blocker").Inactive().As(out var blocker)));
        views = Spawn(new ViewManagerModule { config = graph, canvas = canvas, screenClickBLocker = blocker }.OnObject("Views"));
        views.Init();
        new DeepLinkModule().Init();
    }

    [Fact]
    public void Of_the_requests_made_during_a_show_the_last_is_followed_after_it()
    {
        // Three requests arrive while Home is still being shown. The port "NEXT" is found in spite
        // of its case and replaces the pop-up request; "nowhere" is refused and replaces nothing.
        // Away is then shown before Home is hidden, and the pop-up isn't even created.
        whileHomeShows = () =>
        {
            views.Show<ExamplePopup>();
            Assert.True(views.GetOut("NEXT"));
            Assert.False(views.GetOut("nowhere"));
        };
        views.Show<Home>();

        Assert.Equal(["show Home", "show Away", "hide Home"], story);
        Assert.Null(canvas.GetInChildren<ExamplePopup>(includeInactive: true));
    }

    [Fact]
    public void Escape_closes_one_modal_and_a_show_closes_the_rest()
    {
        views.Show<Home>();
        views.ShowModal<Away>();
        views.ShowModal<Away>();
        story.Clear();

        Press(Key.Escape);
        Assert.Equal(["hide Away"], story);

        views.Show<Away>();
        // The first entry is left from Escape. The show then closes the second modal, brings up
        // the new Away and hides Home last.
        Assert.Equal(["hide Away", "hide Away", "show Away", "hide Home"], story);
    }

    /// <summary>
    /// The movement flag is accepted in any case, but "yes" isn't. Of repeated view names the last
    /// one counts, and the second question mark makes "d?view_name" a different key, so its "start"
    /// is ignored. An unknown view, or a link that came while nobody listened, falls back to the
    /// port "start", which leads to Home.
    /// </summary>
    [Theory]
    [InlineData("app://x?view_movement=TRUE&view_name=away", true, "show Away")]
    [InlineData("app://x?view_movement=true&view_name=start&view_name=away&a=b=c&d?view_name=start", true, "show Away")]
    [InlineData("app://x?view_movement=yes&view_name=away", true, "show Home")]
    [InlineData("app://x?view_movement=true&view_name=nowhere", true, "show Home")]
    [InlineData("app://x?view_movement=true&view_name=away", false, "show Home")]
    public void A_captured_link_chooses_the_port(string link, bool isListening, string expected)
    {
        // Calling this once is what makes the service capture links; the result isn't needed.
        if (isListening)
            Injection.Require<IDeepLinkService>().OnDeepLink();
        PlatformServices.Current.Links.Receive(link);
        // A link without a query must not wipe out the one captured before it.
        PlatformServices.Current.Links.Receive("app://without-a-query");

        views.Show<DeepLinkHandlerView>();
        Step(2);

        Assert.Equal([expected], story);
    }

    [Fact]
    public void The_link_screen_lists_what_arrives()
    {
        views.Show<DeepLinkTestView>();
        PlatformServices.Current.Links.Receive("app://x?a=1");
        Step();

        Assert.Equal(["<<Deep Link Info>>", "a = 1"],
            Shown<DeepLinkTestView>().container.AllInChildren<Label>().Select(line => line.Text));
    }

    [Fact]
    public void The_settings_screen_saves_every_change_and_applies_full_screen()
    {
        var repository = Injection.Require<ISettingsRepository>();
        var saves = new List<SettingsModel>();
        repository.OnChange().Subscribe(saves.Add);
        // Damaged settings must not stop the screen from opening; it starts from default values,
        // with full screen on.
        KeyValueStore.Device.SetString("__settings__", "{ damaged");

        views.Show<SettingsView>();
        // Opening the screen already saves six times, as many as there are settings. The three
        // changes below bring the count to nine.
        Assert.Equal(6, saves.Count);
        Assert.True(Screen.IsFullScreen);

        var screen = Shown<SettingsView>();
        screen.musicVolumeSlider.slider.Value = 0.25f;
        screen.difficultyLevelDropdown.dropdown.Choose(2);
        screen.fullScreenToggle.button.Click();

        Assert.Equal(9, saves.Count);
        Assert.False(Screen.IsFullScreen);
        Assert.Equal(
            """{"masterVol":1.0,"musicVol":0.25,"sfxVol":1.0,"quality":1,"fullScreen":false,"difficulty":2}""",
            KeyValueStore.Device.GetString("__settings__"));
    }

    [SmallVolumeFact]
    public void The_settings_screen_says_so_while_the_disk_refuses_its_changes()
    {
        using var volume = SmallVolume.Mount(256);
        // The device store is moved to the small volume before the screen opens, so that its saves
        // meet the full disk.
        KeyValueStore.Device = KeyValueStore.Open(Path.Combine(volume.Root, "device.json"));
        views.Show<SettingsView>();
        var screen = Shown<SettingsView>();
        Step();
        Assert.False(screen.unsavedNotice.Owner.IsActiveInHierarchy);

        volume.Fill();
        screen.musicVolumeSlider.slider.Value = 0.25f;
        Step();
        Assert.True(screen.unsavedNotice.Owner.IsActiveInHierarchy);
        Assert.Equal("Your changes can't be saved for now. They are kept until you close the game.", screen.unsavedNotice.Text);
        Assert.Contains("No space left on device", Assert.Single(TakeErrors()));

        volume.Empty();
        // No setting is changed after the space is freed, so the store has to try again by itself
        // within this time. The file is then opened afresh to prove that the value reached the
        // disk and not just memory.
        Pass(5.5f);
        Assert.False(screen.unsavedNotice.Owner.IsActiveInHierarchy);
        Assert.Contains("\"musicVol\":0.25",
            KeyValueStore.Open(Path.Combine(volume.Root, "device.json")).GetString(LocalSettingsRepository.SettingsKey));
    }

    [Fact]
    public void The_sample_pop_ups_stack_along_their_trail()
    {
        views.Show<ExampleView.ExampleView>();
        Step(2);
        Shown<ExampleView.ExampleView>().goNextView.Click();
        var start = Shown<ExamplePopup>().content.Position;

        for (var i = 0; i < 6; i++)
            Shown<ExamplePopup>().button.Click();
        Assert.Equal(start + new Vector3(150, 100, 0), Shown<ExamplePopup>().content.Position);

        Shown<CloseButton>().button.Click();
        // Six clicks put six pop-ups over the first, whose label is "1". Closing the top one
        // uncovers the sixth, with five additions.
        Assert.Equal("1 +1 +1 +1 +1 +1", Shown<ExamplePopup>().label.Text);
    }

    [Fact]
    public void The_sample_host_keeps_its_scene_only_while_it_is_shown()
    {
        Scenes.Register("Hosted", () => new SceneObject("Hosted"));
        views.Show<WorldGame>();
        // Leaves time for the hosted scene to load and for the cover to fade out completely.
        Pass(1.1f);
        Assert.True(Scenes.IsLoaded("Hosted"));
        Assert.Equal(0, Shown<WorldGame>().cover.Alpha);
        Assert.Same(Shown<WorldGame>(), Injection.Get<IPauseManager>());

        views.Show<Home>();
        Step();
        Assert.False(Scenes.IsLoaded("Hosted"));
    }

    /// <summary>
    /// Takes the last match under the canvas, which is the top one when copies of a view are
    /// stacked. With no match the index throws and the test fails.
    /// </summary>
    T Shown<T>() where T : class => canvas.AllInChildren<T>()[^1];

    class Away(List<string> story) : ViewNode
    {
        /// <summary>
        /// The owner's name tells the views apart, so Home can inherit this and still be logged as
        /// "Home".
        /// </summary>
        protected override void OnShow() => story.Add($"show {Owner.Name}");

        protected override void OnHide() => story.Add($"hide {Owner.Name}");
    }

    sealed class Home(List<string> story, Action whileShowing) : Away(story)
    {
        protected override void OnShow()
        {
            // Logs the show first, so that the story has it before anything the callback sets off.
            base.OnShow();
            whileShowing();
        }
    }
}
