/*
 * These tests play the onboarding scene through queued pointer input and the game loop. Open loads
 * the scene, TapUntil taps through it until a condition holds, and GoTo combines the two to reach
 * a given step. The driver is looked up afresh at each use and is gone once the tutorial ends,
 * which is how the tests notice the end. Two counters, raised by stubs, show whether the ending
 * ran once or more often.
 */
using Glimmerock.LocalizationSystem;
using static Glimmerock.Onboarding.OnboardingStepType;

namespace Glimmerock.Tests;

/// <summary>The real scene, under impatient and idle players. The journeys cover the ordinary run.</summary>
public sealed class TutorialTests : WardrobeTest
{
    /// <summary>
    /// These are screen positions, so a change to the scene's layout can move the targets from
    /// under them.
    /// </summary>
    static readonly Vector2 WalkingSpot = new(646, 158), Skip = new(80, 684), Elsewhere = new(900, 60);

    int menusShown, eventsSent;

    public TutorialTests()
    {
        // The stubs count a call to any member of the interface, so a count of one also rules out
        // other calls.
        Injection.Register(Stub.Of<IViewManager>(_ => menusShown++));
        Injection.Register(Stub.Of<IAnalyticsSender>(_ => eventsSent++));
        Spawn(SnapshotLayout.Service()).Init();
        GlimmerockApp.RegisterContent();
    }

    static OnboardingManager? Driver => Scenes.Find<OnboardingManager>();
    /// <summary>
    /// Usable only while the scene is loaded; after the end there is no driver to ask. Current
    /// copes with that and gives null.
    /// </summary>
    static OnboardingAssetsReferences Scene => Driver!.references;
    static OnboardingStepType? Current => Driver?.currentStep?.StepType;

    /// <summary>
    /// Values below zero are left out, because the player never stands at them as a step.
    /// </summary>
    public static TheoryData<OnboardingStepType> Steps => [.. Enum.GetValues<OnboardingStepType>().Where(step => step >= 0)];

    public override void Dispose()
    {
        // Every look lacks either a dress or a top and trousers, and drawing it says so.
        var errors = TakeErrors().FindAll(error => !error.Contains("IdItem:-1", StringComparison.Ordinal));
        // The base class cleans up before the assertion, so a failure here does not leave its
        // state behind for the next test.
        base.Dispose();
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(false, false, 0, 12)]
    [InlineData(true, false, 0, 5)]
    [InlineData(false, true, 7, 12)]
    public void Frantic_tapping_visits_each_step_once_and_ends_once(bool isGuest, bool wasGuest, int first, int last)
    {
        IsGuest = isGuest;
        State.SetWasGuest(wasGuest);
        Open();
        if (wasGuest)
        {
            // A former guest first sees a panel and has no current step. The test hides the panel
            // and starts the steps by hand, as if an account had been linked, and the run then
            // begins at step 7.
            Tap(WalkingSpot);
            Pass(1);
            Assert.Null(Current);
            Scene.YouWereGuest.SetActive(false);
            GameLoop.Run(Driver!.ShowGuestStepAfterLinkingProvider);
        }

        // The range includes both ends: 7 to 12 makes six steps. Equality also proves the order
        // and that none was left out.
        Assert.Equal(Enumerable.Range(first, last - first + 1), TapUntil(() => Driver is null).Select(step => (int)step));
        Assert.Equal((1, 1, false), (menusShown, eventsSent, State.GetWasGuest()));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Skipping_ends_it_once(OnboardingStepType step)
    {
        GoTo(step);
        // An advance to the next step is already under way when Skip is tapped. Both can lead to
        // the end, and the counters show that only one of them does.
        GameLoop.Run(() => Driver!.WaitAndNextStep());
        Tap(Skip);
        Pass(2);

        Assert.False(Scenes.IsLoaded(GameScenes.Onboarding));
        Assert.Equal((1, 1), (menusShown, eventsSent));
    }

    [Fact]
    public void A_second_tap_on_the_gift_costs_neither_the_next_step_nor_the_counters()
    {
        GoTo(WELCOME_GIFT);
        Pass(0.2f);
        Tap(Elsewhere);
        Pass(0.1f);
        // This tap comes 0.1 seconds after the first, while the gift's animation still runs. It
        // must not carry over to the next step nor stop the gems short of 2000.
        Tap(Elsewhere);
        Pass(3);

        Assert.Equal(BUY_FURNITURE_ROOMS_AND_PETS_AND_LOOKS, Current);
        Assert.Equal("2000", Scenes.Find<OnboardingGemsAndGoldAnimation>()?.gemText.Text);
    }

    [Theory]
    [InlineData(TAP_HERE_TO_GO, TAP_HERE_TO_GO)]
    [InlineData(COINS_EARNED_MINIGAMES, DISCOVER_NEW_PLACES)]
    [InlineData(LETS_INTERACT_WITH_OTHERS, LETS_INTERACT_WITH_OTHERS)]
    [InlineData(START_PRIVATE_CHAT, START_PRIVATE_CHAT)]
    [InlineData(CLOSE_PUBLIC_CHAT, CLOSE_PUBLIC_CHAT)]
    public void Early_or_stray_taps_do_nothing_and_only_the_minigames_step_times_out(OnboardingStepType step,
        OnboardingStepType after)
    {
        GoTo(step);
        Pass(1);
        Tap(Elsewhere);
        // By now 13 seconds have passed and no step may have moved. After 30 more, 43 in all, only
        // the minigames step has gone on by itself.
        Pass(12);
        Assert.Equal(step, Current);

        Pass(30);
        Assert.Equal(after, Current);
    }

    [Fact]
    public void The_tip_over_the_friend_gives_way_to_the_public_chat_tip()
    {
        GoTo(REOPEN_PRIVATE_CHAT);
        Pass(1);
        Assert.True(Shows("This bubble reopens"));

        Tap(Elsewhere);
        Pass(1);
        Assert.Equal(REOPEN_PRIVATE_CHAT, Current);
        Assert.Equal((false, true), (Shows("This bubble reopens"), Shows("Open the public chat")));
    }

    [Fact]
    public void A_press_that_began_before_the_step_is_no_tap()
    {
        Open();
        InputQueue.PressPointer(Elsewhere);
        // The button is held for a second and then released. A step that looked at the release
        // alone would take this for a tap and move on.
        Pass(1);
        InputQueue.ReleasePointer(Elsewhere);
        Step(2);

        Assert.Equal(WELCOME_TO_YOUR_HOUSE, Current);
    }

    [Fact]
    public void It_runs_in_english_without_touching_the_saved_language()
    {
        var storage = new EngineLocalStorage();
        var language = new Language(storage);
        foreach (var code in new[] { "en", "tr" })
            language.AddLanguageFromXML(code, ResourceFolder.ReadText($"language/lang_{code}.xml"));
        language.SetCurrentLanguage("tr");
        Injection.Register<ILocalStorage>(storage);
        Injection.Register<ILanguage>(language);

        GoTo(WELCOME_TO_YOUR_HOUSE);
        Assert.True(Shows("Welcome to Glimmerock"));
        // Checked in the middle of the tutorial, since the switch to English must not be written
        // to storage even for a while. After the skip the language in use is Turkish again.
        Assert.Equal("tr", storage.GetString(Language.CURRENT_LANGUAGE_STORAGE_KEY));

        Tap(Skip);
        Assert.Equal("tr", language.GetCurrentLanguage());
    }

    [Fact]
    public void The_camera_keeps_its_right_edge_on_the_house_at_any_size()
    {
        // The far corner of the screen, turned into world coordinates, gives the right edge of the
        // view. Measuring there keeps the expected numbers independent of the screen's width.
        static float RightEdge() => Scene.Camera.ScreenToWorld(Screen.Size).X;
        Open();
        Assert.Equal(11, RightEdge(), 0.01f);
        Driver!.SetCameraPositionOpenChat();
        Assert.Equal(15.4f, RightEdge(), 0.01f);

        Driver.SetCameraPositionOpenChat2();
        // Coming back from the chat positions has to restore both the size and the edge.
        Driver.SetCameraPosition();
        Assert.Equal(4.05f, Scene.Camera.Size);
        Assert.Equal(11, RightEdge(), 0.01f);
    }

    [Fact]
    public void The_own_card_shows_the_players_purse_and_no_friends()
    {
        // The name contains a markup tag, which must appear as plain characters and not style the
        // text.
        User.UserName = "<b>Mira";
        User.SetGems(1234);
        Open();
        GameLoop.Run(() => _ = new OnboardingShowMyProfile(Driver!, Scene));

        Assert.All(["<b>Mira", "1234", "Friends: 0"], text => Assert.True(Shows(text), text));
        Assert.False(Shows("Online"));
    }

    [Fact]
    public void A_popups_stage_ends_after_its_time_or_when_the_next_replaces_it()
    {
        var (first, second) = (new SceneObject("First").Inactive(), new SceneObject("Second").Inactive());
        var popUp = Spawn(new OnboardingGenericPopUp
        {
            txtMessage = Ui.Text(),
            Animations =
            [
                new()
                {
                    ReplaceWithNextAnim = true,
                    ObjectsToEnableOnAnimationStart = [first],
                    ObjectsToDisableOnAnimationEnd = [first],
                },
                new()
                {
                    AnimationDuration = 1,
                    ObjectsToEnableOnAnimationStart = [second],
                    ObjectsToDisableOnAnimationEnd = [second],
                },
            ],
        }.OnObject("PopUp"));

        // The first stage has no duration and waits for its successor, so it still shows after 5
        // seconds. Starting stage 1 runs the first one's end list, and its own second is over by
        // 1.1.
        popUp.PlayAnimation();
        Pass(5);
        Assert.Equal((true, false), (first.IsActive, second.IsActive));
        popUp.PlayAnimation(1);
        Assert.Equal((false, true), (first.IsActive, second.IsActive));
        Pass(1.1f);
        Assert.False(second.IsActive);
    }

    static void Open()
    {
        Scenes.LoadAdditively(GameScenes.Onboarding);
        Step();
    }

    static void GoTo(OnboardingStepType step)
    {
        Open();
        TapUntil(() => Current == step);
    }

    /// <summary>Taps as fast as anyone can, closing the chats on the way.</summary>
    /// <returns>The steps that were current for some time.</returns>
    static List<OnboardingStepType> TapUntil(Func<bool> done)
    {
        List<OnboardingStepType> seen = [];
        // The condition is tested before the step is noted, so the step that GoTo aims for is not
        // in the list. A step that comes and goes within one frame is not seen either. After 60
        // seconds of game time the test fails and names the step where it stuck.
        for (var frame = 0; !done(); frame++)
        {
            Assert.True(frame < 60 * Clock.StepsPerSecond, $"Stuck at {Current}.");
            if (Current is { } step && !seen.Contains(step))
                seen.Add(step);

            if (Scenes.Find<OnboardingChatPanel>() is { } chat)
                GameLoop.Run(chat.Close);
            // A press and its release are queued together on every second frame, which leaves a
            // frame without input between taps.
            if (frame % 2 == 0)
            {
                InputQueue.PressPointer(WalkingSpot);
                InputQueue.ReleasePointer(WalkingSpot);
            }

            Step();
        }

        return seen;
    }
}
