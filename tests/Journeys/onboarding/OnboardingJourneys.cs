/*
 * Leads new, guest and returning players through the tutorial and checks where they end up and
 * what they own. FirstLaunch and CreateAvatar handle the panels that come before it,
 * GoThroughTheHouse covers steps 0 to 5, and GoThroughThePark covers 7 to 12. Both call Reach,
 * which waits for a step number, takes a picture and checks that no text overflows. The helpers
 * expect the game to be at their first step already, so they must be called in that order.
 */
namespace Glimmerock.Journeys;

public sealed class OnboardingJourneys : Journey
{
    /// <summary>
    /// A point on the screen, for the steps that go on after a tap that needs no particular button.
    /// </summary>
    const string Anywhere = "@700,100";

    [Fact]
    public async Task A_new_member_is_led_through_every_step_and_into_the_plaza()
    {
        var game = await CreateAvatar(await (await FirstLaunch()).SignInAsMember("Mira", savedLook: false));
        await GoThroughTheHouse(game, "2000\n100");
        // Step 6 belongs to neither helper: the member chooses the Plaza from the list and goes on
        // to the park, while the guest below reaches the Plaza straight after step 5.
        await Reach(game, 6, "places");
        await game.Click("RoomList/Plaza");
        await GoThroughThePark(game);

        await game.UntilRoom("Plaza");
        await game.Expect("2000/100", "gems-and-gold");
        await game.Expect("OnboardingFinish", "analytics", "OnboardingFinish");
        Assert.False(await game.Sees("NextPage"));
    }

    [Fact]
    public async Task A_guest_sees_the_house_at_first_and_the_park_after_registering()
    {
        var game = await CreateAvatar(await Launch().SignInAsGuest(savedLook: false));
        // A guest's counters show 1000 gems and 50 gold at this point; after registering and
        // finishing the park the total must be 2000 and 100, the same as a member's.
        await GoThroughTheHouse(game, "1000\n50");
        await game.UntilRoom("Plaza");

        await game.Click("RegisterToChat");
        await game.Click("Google");
        await game.Click("NewAccount");
        await game.ChooseNickname("Pebble");
        await game.Until("Welcome back!");
        await game.Do("screenshot", "onboarding/welcome-back", 2.5);
        await game.Click("CarryOn");
        await GoThroughThePark(game);

        await game.UntilRoom("Plaza");
        await game.Expect("2000/100", "gems-and-gold");
    }

    [Fact]
    public async Task Skipping_reaches_the_plaza_in_the_players_own_language()
    {
        var game = await CreateAvatar(await Launch("player", "--language", "tr").SignInAsGuest(savedLook: false));
        await game.Click("Next");
        await game.Click("BtnTapHere");
        // Leaving the tutorial during the walk step must still lead to the Plaza, with the
        // greeting in the language given at launch.
        await game.Click("Skip tutorial");

        await game.UntilRoom("Plaza");
        await game.Until("*Sohbete hoş geldin");
    }

    [Fact]
    public async Task A_known_player_on_a_new_device_is_told_about_the_chat_once()
    {
        var game = await (await FirstLaunch()).EnterPlaza("Mira");
        // The pages are read on the first arrival, so going to another room afterwards must not
        // bring them up again.
        await game.ReadChatPages();
        await game.Click("NewMinigame/Close");

        await game.GoHome();
        Assert.False(await game.Sees("ChatTutorialPages"));
    }

    async Task<GameClient> FirstLaunch()
    {
        var game = Launch("player", "--ask-consent");
        await game.Click("AcceptAll");
        return game;
    }

    /// <summary>
    /// Works through the first-time panel and the avatar's two confirmations. It needs a sign-in
    /// with savedLook: false, as its callers make.
    /// </summary>
    static async Task<GameClient> CreateAvatar(GameClient game)
    {
        await game.Click("FirstTimeModal/Ok");
        await game.Click("Done");
        await game.Click("Accept");
        return game;
    }

    static async Task GoThroughTheHouse(GameClient game, string gift)
    {
        await Reach(game, 0, "welcome", seconds: 2);
        await game.Click("Next");
        await Reach(game, 1, "walk");
        await game.Click("BtnTapHere");
        await Reach(game, 2, "gift", seconds: 4);
        await game.Click(Anywhere);
        await game.Do("screenshot", "onboarding/02-gift-open", 0.5);
        // Opening the gift already moves the step to 3, yet two more clicks on Next come before
        // the gems picture, so the number alone does not tell which panel is showing.
        await game.Expect(3, "tutorial-step");
        await game.Click("Next");
        await game.Click("Next");
        await Reach(game, 3, "gems");
        // The counters read as two lines, gems above gold, so a member's gift is "2000\n100".
        Assert.Equal(gift, await game.Read("Counters"));
        await game.Click("Next");
        await Reach(game, 4, "minigames", seconds: 2.1f);
        await game.Click("Next");
        await Reach(game, 5, "places-button");
        await game.Click("@56,662");
    }

    static async Task GoThroughThePark(GameClient game)
    {
        await game.Until("*Press and hold");
        await Reach(game, 7, "friend", seconds: 2.6f);
        await game.Click(Anywhere);
        await Reach(game, 8, "card");
        await game.Until("Friends: 220");
        await game.Click("ProfileCard/PrivateChat");
        await game.Click(Anywhere);
        await Reach(game, 9, "private-chat");
        await game.Click("CloseChat");
        await Reach(game, 10, "bubble");
        await game.Click(Anywhere);
        // The step is still 10 here, as it was for the bubble, so this Expect can pass at once.
        // The longer 4.5 seconds, not the number, gives the new scene time to play, and the
        // different name keeps the two pictures apart.
        await Reach(game, 10, "company", seconds: 4.5f);
        await game.Click(Anywhere);
        await game.Until("*kart race");
        await game.Click(Anywhere);
        await Reach(game, 11, "public-chat");
        await game.Click("CloseChat");
        await Reach(game, 12, "master", seconds: 2);
        await game.Click("GoPlay");
    }

    /// <summary>Waits for a step, lets it play for a while, and takes its picture.</summary>
    static async Task Reach(GameClient game, int step, string name, float seconds = 1)
    {
        // The step is awaited before the delay begins. Reach(game, 2, "gift", seconds: 4), for
        // example, waits for step 2, plays 4 seconds and saves onboarding/02-gift.
        await game.Expect(step, "tutorial-step");
        await game.Do("screenshot", $"onboarding/{step:00}-{name}", seconds);
        Assert.Equal("", await game.Do("overflows"));
    }
}
