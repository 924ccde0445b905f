/*
 * Plays through buying, placing, moving, flipping and storing furniture in a player's house, and
 * through a change of theme. Each test drives the game by clicks on named controls or on world
 * positions, then asks it for its state. The furniture answer reads as piece, position and
 * direction, with 1 as placed and -1 as flipped. Launching again with the same profile name goes
 * on with the same player.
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
        await ada.Until("You don't have any furniture yet");
        await ada.Screenshot("rooms/store-empty");
        await ada.Click("Type0");
        await ada.Click("Chair_Stool");
        await ada.Until("Tap to place");
        await ada.Screenshot("rooms/store");

        await ada.Click("world:0,1.5");
        // A spot that is refused leaves the place button at half opacity; at a good one it is
        // fully opaque.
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
        // The piece stands at (0, -2) and blocks the floor just above that point. The same spot is
        // asked for again at the end, when it must be free.
        await ada.Expect(false, "walkable", 0, -1.8);
        await ada.Expect(0, "in-storage", "Chair_Stool");
        Assert.Equal("50", await ada.Read("GoldAmount"));

        // The game is killed instead of quit, so the purchase can't depend on anything saved while
        // closing.
        await ada.Kill();
        ada = await (await Launch("a").UntilRoom("Plaza")).GoHome();
        Assert.Equal("Chair_Stool 0,-2 1", await ada.Ask("furniture"));
        Assert.Equal(("2000", "50"), (await ada.Read("GemsAmount"), await ada.Read("GoldAmount")));

        // Holding on a placed piece, here for 0.6 seconds, opens it for editing. The point is 0.2
        // above the piece's own position.
        await ada.Hold("world:0,-1.8", 0.6f);
        await ada.Screenshot("rooms/edit-move");
        await ada.Click("StorePiece");
        await ada.Until("Furniture/Chair_Stool");
        // The store now shows the stool with the number in storage, 1.
        Assert.Equal((1, "1"), (await ada.Count("PriceTag"), await ada.Read("Furniture/Chair_Stool")));
        await ada.Expect(true, "walkable", 0, -1.8);
    }

    [Fact]
    public async Task A_new_theme_empties_the_house_and_its_furniture_can_be_placed_again()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        await Place(ada, 0, "Chair_Deck", "0,-2", buy: true);

        // Storage is read afresh at sign-in, and then knows nothing of a piece that is in the room.
        await ada.Quit();
        ada = await (await Launch("a").UntilRoom("Plaza")).GoHome();
        await ada.Click(Store);
        await ada.Click("ThemesTab");
        await ada.Screenshot("rooms/store-themes");
        await ada.Click("Theme_Cottage");
        Assert.False(await ada.Sees("UseTheme"));
        await ada.Click("Theme_Cabin");
        await ada.Screenshot("rooms/theme-preview");
        await ada.Click("UseTheme");
        await ada.Click("ConfirmBuy");
        await ada.Until("The theme is yours!");
        await ada.Screenshot("rooms/theme-bought");
        await ada.Click("Accept");

        await ada.UntilRoom("Cabin");
        Assert.Equal(("", "1470"), (await ada.Ask("furniture"), await ada.Read("GemsAmount")));
        // The chair went to storage with the change of theme. Tab 4 lists the pieces that the
        // player owns, so placing it from there asks for no purchase.
        await Place(ada, 4, "Chair_Deck", "1,-3", buy: false);
    }

    [Fact]
    public async Task A_visitor_sees_the_furniture_change_and_keeps_an_empty_storage()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        var bob = await Launch("b").EnterPlaza("Bob");
        await ada.HostEvent("Party");
        await bob.JoinEventOf("Ada");
        // Bob stays in the house after the event, so he can watch the changes that follow.
        await ada.EndEvent();

        await Place(ada, 0, "Chair_Stool", "0,-2", buy: true);
        await bob.Expect("Chair_Stool 0,-2 1", "furniture");
        await ada.Hold("world:0,-1.8", 0.6f);
        await ada.Click("world:5,-3");
        await ada.Click("FlipPiece");
        await ada.Click("PlacePiece");
        await bob.Expect("Chair_Stool 5,-3 -1", "furniture");

        // The store button returns when editing is over; holding the piece before that could fall
        // into the old edit.
        await ada.Until(Store);
        await ada.Hold("world:5,-2.8", 0.6f);
        await ada.Click("StorePiece");
        await bob.Expect("", "furniture");
        await ada.Expect(1, "in-storage", "Chair_Stool");
        // Bob has seen the stool come and go, but it goes back to Ada's storage only.
        Assert.Equal("0", await bob.Ask("in-storage", "Chair_Stool"));
    }

    /// <summary>Into an empty house.</summary>
    static async Task Place(GameClient game, int tab, string piece, string at, bool buy)
    {
        await game.Click(Store);
        await game.Click($"Type{tab}");
        await game.Click($"Furniture/{piece}");
        await game.Click($"world:{at}");
        await game.Click("PlacePiece");
        if (buy)
            await game.Click("ConfirmBuy");
        // The answer has to equal this one piece, which is why the house must be empty before. The
        // final 1 means not flipped.
        await game.Expect($"{piece} {at} 1", "furniture");
    }
}
