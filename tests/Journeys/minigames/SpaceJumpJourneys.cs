/*
 * Plays the spaceship jump once against the computer, from the carousel to the result, and checks
 * that the prize is kept. The carousel is worked with the pad under counted waits, the jump itself
 * is left to "jump-play", and the gold is compared at home both before and after a new launch.
 */
namespace Glimmerock.Journeys;

public sealed class SpaceJumpJourneys : Journey
{
    [Fact]
    public async Task Arriving_first_pays_six_gold_and_the_coins_and_they_are_kept()
    {
        var ada = await Launch().EnterPlaza("Ada");
        await ada.Click("BtnGoMinigames");
        await ada.Do("pause");
        await ada.Wait(3);
        await ada.Hold("DpadRight", 1);
        // The entry that the pad moved to is tried with the button and then with a click; it must
        // still be there afterwards, as neither may open it.
        await ada.Hold("PrimaryButton", 0.1f);
        await ada.Click("ComingSoonEntry");
        await ada.Wait(1);
        Assert.True(await ada.Sees("ComingSoonEntry"));
        await ada.Hold("DpadLeft", 0.1f);
        await ada.Wait(1);
        await ada.Hold("PrimaryButton", 0.1f);
        await ada.Until("Get to the spaceship first!");
        await ada.Screenshot("minigames/jump-menu");

        await ada.Ask("seed", 1);
        await ada.Click("OnePlayer");
        await ada.Screenshot("minigames/jump-start");
        await ada.Ask("jump-play");
        await ada.Expect(true, "jump-above", 55);
        await ada.Screenshot("minigames/jump-middle");
        await ada.Until("You win!");
        await ada.Screenshot("minigames/jump-result");
        // The starting 100, the winner's 6 and the coins: a bonus of 4 would make 110.
        var gold = 100 + 6 + int.Parse(await ada.Read("BonusCoins"));

        await ada.Click("GoToMain");
        await ada.Click("BackToGames");
        await ada.Until("PrimaryButton");
        Assert.Equal($"{gold}", await ada.Read("GoldAmount"));
        await ada.Quit();

        ada = await (await Launch().UntilRoom("Plaza")).GoHome();
        Assert.Equal($"{gold}", await ada.Read("GoldAmount"));
    }
}
