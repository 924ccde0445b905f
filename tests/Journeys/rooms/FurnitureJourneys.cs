/*
 * Follows furniture and themes from the store into a house and back to storage, and checks the
 * room, the balance and what a visitor sees. A placed piece reads as its name, its place and 1 or
 * -1 for the way it faces, as in "Chair_Stool 0,-2 1". Most tests begin with EnterOwnHouse; the
 * first clicks through a purchase by hand, and later ones use PlacePiece for the same work.
 * Quitting or killing the game and launching again shows what the world has kept.
 */
namespace Glimmerock.Journeys;

public sealed class FurnitureJourneys : Journey
{
    const string Store = "BrtnFurnitures";

    [Fact]
    public async Task A_chair_is_bought_once_outlives_the_game_and_goes_back_to_storage()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        await ada.Click(Store);
        await ada.Click("Type4");
        // Type4 is the player's own storage, empty before the first purchase.
        await ada.Until("You don't have any furniture yet");
        await ada.Screenshot("rooms/store-empty");
        await ada.Click("Type0");
        await ada.Click("Chair_Stool");
        await ada.Until("Tap to place");
        await ada.Screenshot("rooms/store");

        await ada.Click("world:0,1.5");
        // The button's opacity tells whether the spot is allowed: 0.5 at 0,1.5, where the piece is
        // refused, and 1 at 0,-2, where it fits.
        await ada.Expect(0.5, "hud-alpha", "PlacePiece");
        await ada.Screenshot("rooms/edit-refused");
        await ada.Click("world:0,-2");
        await ada.Expect(1, "hud-alpha", "PlacePiece");
        await ada.Screenshot("rooms/edit");
        await ada.Click("PlacePiece");
        await ada.Until("ConfirmBuy");
        await ada.Screenshot("rooms/buy");
        await ada.Click("ConfirmBuy");
        await ada.Expect("Chair_Stool 0,-2 1", "furniture");
        // The chair placed at 0,-2 also blocks the floor at 0,-1.8, and that floor must be free
        // again once the chair is stored.
        await ada.Expect(false, "walkable", 0, -1.8);
        // The bought piece goes straight into the room, so storage must not count it as well.
        await ada.Expect(0, "in-storage", "Chair_Stool");
        Assert.Equal("50", await ada.Read("GoldAmount"));

        // The purchase has taken the gold: the game's own report of it, which follows, may as well never arrive.
        await ada.Kill();
        ada = await (await Launch("a").UntilRoom("Plaza")).GoHome();
        Assert.Equal("Chair_Stool 0,-2 1", await ada.Ask("furniture"));
        Assert.Equal(("2000", "50"), (await ada.Read("GemsAmount"), await ada.Read("GoldAmount")));

        // Holding a placed piece, instead of clicking it, opens it for moving, flipping or
        // storing.
        await ada.Hold("world:0,-1.8", 0.6f);
        await ada.Screenshot("rooms/edit-move");
        await ada.Click("StorePiece");
        await ada.Until("Furniture/Chair_Stool");
        Assert.Equal((1, "1"), (await ada.Count("PriceTag"), await ada.Read("Furniture/Chair_Stool")));
        await ada.Expect(true, "walkable", 0, -1.8);
    }

    [Fact]
    public async Task A_new_theme_empties_the_house_and_its_furniture_can_be_placed_again()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        await ada.PlacePiece(0, "Chair_Deck", "0,-2", buy: true);

        // Storage is read afresh at sign-in, and then knows nothing of a piece that is in the room.
        await ada.Quit();
        ada = await (await Launch("a").UntilRoom("Plaza")).GoHome();
        await ada.Click(Store);
        await ada.Click("ThemesTab");
        await ada.Screenshot("rooms/store-themes");
        await ada.Click("Theme_Cottage");
        // The Cottage is the theme the house already has, so it must not be offered for use.
        Assert.False(await ada.Sees("UseTheme"));
        await ada.Click("Theme_Cabin");
        await ada.Screenshot("rooms/theme-preview");
        await ada.Click("UseTheme");
        await ada.Click("ConfirmBuy");
        await ada.Until("The theme is yours!");
        await ada.Screenshot("rooms/theme-bought");
        await ada.Click("Accept");

        await ada.UntilRoom("Cabin");
        // The new theme leaves the room bare, but the chair is not lost: the next line places it
        // from storage, type 4, without buying.
        Assert.Equal(("", "1470"), (await ada.Ask("furniture"), await ada.Read("GemsAmount")));
        await ada.PlacePiece(4, "Chair_Deck", "1,-3", buy: false);
    }

    [Fact]
    public async Task A_visitor_sees_the_furniture_change_and_keeps_an_empty_storage()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        var bob = await Launch("b").EnterPlaza("Bob");
        // The event is what lets Bob into Ada's house.
        await ada.HostEvent("Party");
        await bob.JoinEventOf("Ada");

        // The end of the event puts out whoever came only for it, but a friend stays.
        await bob.StandAt("1.5,-2.5", ada);
        await bob.Befriend(ada);
        await ada.EndEvent();

        await ada.PlacePiece(0, "Chair_Stool", "0,-2", buy: true);
        await bob.Expect("Chair_Stool 0,-2 1", "furniture");
        await ada.Hold("world:0,-1.8", 0.6f);
        // Moves and flips the piece in one edit, so the visitor must receive the new place and the
        // -1 together.
        await ada.Click("world:5,-3");
        await ada.Click("FlipPiece");
        await ada.Click("PlacePiece");
        await bob.Expect("Chair_Stool 5,-3 -1", "furniture");

        // The store button returning shows that the edit is over; the next hold has to start from
        // the plain room.
        await ada.Until(Store);
        await ada.Hold("world:5,-2.8", 0.6f);
        await ada.Click("StorePiece");
        await bob.Expect("", "furniture");
        await ada.Expect(1, "in-storage", "Chair_Stool");
        // The piece returns to its owner's storage only; Bob, who merely watched, must still have
        // none.
        Assert.Equal("0", await bob.Ask("in-storage", "Chair_Stool"));
    }

    [Theory]
    [InlineData("Cottage", "Chair_Sofa", "Rug_Braided", "Lamp_Fringe", "Table_Tea")]
    [InlineData("Cabin", "Chair_Rocker", "Rug_Whale", "Lamp_Lighthouse", "Table_Barrel")]
    [InlineData("Greenhouse", "Chair_Nest", "Rug_Sun", "Lamp_Tulip", "Table_Picnic")]
    [InlineData("Attic", "Chair_Armchair", "Rug_Kilim", "Lamp_Moon", "Table_Desk")]
    public async Task Every_theme_can_be_furnished_and_sat_in(string theme, string chair, string rug, string lamp, string table)
    {
        var ada = await Launch().EnterOwnHouse("Ada");
        // A house starts with the Cottage, so only the other themes need to be bought and entered
        // first.
        if (theme != "Cottage")
        {
            await ada.Click(Store);
            await ada.Click("ThemesTab");
            await ada.Click($"Theme_{theme}");
            await ada.Click("UseTheme");
            await ada.Click("ConfirmBuy");
            await ada.Click("Accept");
            await ada.UntilRoom(theme);
        }

        await ada.PlacePiece(0, chair, "-0.5,-1.5", buy: true);
        await ada.PlacePiece(1, rug, "1.5,-2.8", buy: true);
        await ada.PlacePiece(2, lamp, "-3,-1", buy: true);
        await ada.PlacePiece(3, table, "2,-2.8", buy: true);
        // Clicks 0.4 above the point where the chair was placed, -1.5 + 0.4 = -1.1, to press the
        // chair itself; the avatar must sit down on it.
        await ada.Click("world:-0.5,-1.1");
        await ada.UntilAvatar("Ada", "Sitting");
        await ada.Screenshot($"rooms/furnished-{theme.ToLowerInvariant()}");
    }

    [Theory]
    [InlineData("es")]
    [InlineData("tr")]
    [InlineData("pt")]
    public async Task The_stores_and_the_event_panels_are_translated_and_fit(string language)
    {
        var ada = await Launch("a", "--language", language).EnterOwnHouse("Ada");
        // The order matters, as each target is opened by the clicks before it. CancelBuy and
        // Discard back out of the purchase and the theme, so that the next store or room button
        // can be reached.
        string[] tour =
        [
            Store, "Type4", "Type0", "Chair_Stool", "world:0,-2", "PlacePiece", "CancelBuy",
            Store, "ThemesTab", "Theme_Cabin", "UseTheme", "ConfirmBuy", "Discard",
            "BtnRooms", "EventsTab", "EventButton", "SelectType", "EventType", "CreateEvent",
        ];
        foreach (var target in tour)
        {
            await ada.Click(target);
            // Gives the opened panel a moment to appear before its texts are measured.
            await ada.Wait(0.3f);
            // The target stands on both sides of the comparison only so that a failure names the
            // panel whose text overflows.
            Assert.Equal((target, ""), (target, await ada.Do("overflows")));
            Assert.DoesNotContain(await ada.Texts(), text => text.Contains("Error Key:"));
        }
    }
}
