/*
 * Plays the gem store through a running game: a member's purchase, the fit of translated texts,
 * and the refusal of a guest. Each test launches its own game, enters the player's own house and
 * opens the store from there with MoreGems. The prices, the balance and the refusal are read from
 * what the game shows, and only the first test launches again, to see what was kept.
 */
namespace Glimmerock.Journeys;

public sealed class GemStoreJourneys : Journey
{
    [Fact]
    public async Task Gems_that_were_bought_are_there_at_the_next_launch_and_cancelling_changes_nothing()
    {
        var ada = await Launch().EnterOwnHouse("Ada");
        await ada.Click("MoreGems");
        Assert.Equal(
            "x500 $0.99 x2000 $2.99 Most popular x3750 $4.99 x8750 $9.99 x19000 $19.99 x50000 $39.99 Best Value",
            (await ada.Read("Packs")).Replace('\n', ' '));
        await ada.Screenshot("net/gem-store");

        await ada.Click("STORE_GEMS_TIER_1");
        await ada.Click("CancelPurchase");
        await ada.Click("STORE_GEMS_TIER_3");
        await ada.Click("ConfirmPurchase");
        await ada.Click("CloseStore");
        // The holder shows 2000 + 3750 = 5750. Had the cancelled first pack counted too, it would
        // be 6250.
        await ada.Until("GemsHolder/5750");
        await ada.Quit();

        // The second launch signs nobody in by hand, so the balance has to come from what outlived
        // the first.
        await (await Launch().UntilRoom("Plaza")).Expect(5750, "own-gems");
    }

    [Theory]
    [InlineData("es")]
    [InlineData("tr")]
    [InlineData("pt")]
    public async Task The_store_and_its_sheet_fit_every_language(string language)
    {
        var ada = await Launch("a", "--language", language).EnterOwnHouse("Ada");
        await ada.Click("MoreGems");
        await ada.Screenshot($"net/gem-store-{language}");
        await ada.Click("STORE_GEMS_TIER_6");
        await ada.Screenshot($"net/purchase-sheet-{language}");

        Assert.Empty(await ada.Do("overflows"));
        // The sheet must not fall back to English, whose word for the goods would show here.
        Assert.DoesNotContain("gems", await ada.Read("PurchaseSheet"));
    }

    [Fact]
    public async Task A_guest_is_asked_to_register_instead()
    {
        var guest = await Launch().EnterOwnHouse();
        await guest.Click("MoreGems");
        await guest.Click("STORE_GEMS_TIER_1");
        await guest.Until("Only registered players can buy gems");
        Assert.False(await guest.Sees("PurchaseSheet"));
        await guest.Screenshot("net/gem-store-guest");

        await guest.Click("GuestPanel/Register");

        await guest.Until("Google");
        await guest.UntilScene("RoomScene", loaded: false);
    }
}
