/*
 * Walks players through the earlier rooms, which a client enters with "enter-earlier-rooms", and
 * checks what others see of them. AtHome signs a player in and waits for the Cottage, and Join
 * then moves them to an area through the list and its page of rooms. What one player does is
 * checked through "remote-player" on the other's client, so a pass means it travelled through the
 * world.
 */
namespace Glimmerock.Journeys;

public sealed class EarlierRoomJourneys : Journey
{
    [Fact]
    public async Task Two_players_pick_an_area_and_see_each_other_walk_sit_and_leave()
    {
        var (ana, ben) = (await AtHome("Ana"), await AtHome("Ben"));
        Assert.True(await ana.Sees("FurnitureStore"));
        Assert.False(await ana.Sees("GoHome"));
        await ana.Screenshot("earlier/rooms-home");
        await Join(ana, "Plaza");
        await Join(ben, "Plaza");

        await ana.Click("world:5,-3");
        await ben.Expect("5,-3", "remote-player", "Ana");
        // A click at this place ends in sitting instead of standing at the point; the later click
        // on open floor must get Ben up and walking again.
        await ben.Click("world:1.2,-0.5");
        await ana.Expect("sitting", "remote-player", "Ben");
        await ana.Screenshot("earlier/rooms-plaza");
        await ben.Click("world:2,-2.5");
        await ana.Expect("2,-2.5", "remote-player", "Ben");

        await ben.Click("ShowChat");
        await ben.UntilGone("TopBar");
        await ben.Screenshot("earlier/rooms-chat");
        await Join(ben, "Beach");
        // Ben's move to the Beach must remove him from Ana's Plaza, not leave him standing where
        // he last was.
        await ana.Expect("absent", "remote-player", "Ben");
        await ben.Screenshot("earlier/rooms-beach");
        await ben.Click("GoHome");
        await ben.Expect("Cottage", "area");
        await ben.Click("BtnBurger");
        await ben.Screenshot("earlier/rooms-menu");
        await ana.Click("MoreGems");
        await ana.Screenshot("earlier/rooms-gems");
    }

    [Fact]
    public async Task After_a_lost_connection_both_are_back_in_their_area()
    {
        var (ana, ben) = (await AtHome("Ana"), await AtHome("Ben"));
        foreach (var game in new[] { ana, ben })
        {
            // Allowed before the connections are dropped, because the drop itself logs these
            // errors.
            game.AllowErrors("close handshake", "connection");
            await Join(game, "Rio");
        }

        World.DropConnections();
        // One walk proves both returns: Ana must be connected to send it, and Ben must be back in
        // Rio to see where she ends.
        await ana.Click("world:2,-2");
        await ben.Expect("2,-2", "remote-player", "Ana");
    }

    [Fact]
    public async Task In_Turkish_the_list_has_its_two_tabs_and_leads_to_the_grotto()
    {
        var game = await AtHome("Ana", "--language", "tr");
        await game.Click("ShowList");
        await game.Until("Grotto");
        await game.Click("EventsTab");
        // Grotto vanishing shows that the tab really changed; the places tab must then bring it
        // back.
        await game.UntilGone("Grotto");
        await game.Screenshot("earlier/rooms-events-tr");
        Assert.Equal("", await game.Do("overflows"));
        await game.Click("PlacesTab");
        await game.Click("Grotto");
        // Goes back from the Grotto's rooms to the list of areas without joining, and closes the
        // list so that Join can open it afresh.
        await game.Click("RoomsPage/Back");
        await game.Until("Beach");
        await game.Screenshot("earlier/rooms-areas-tr");
        await game.Click("RoomListPopup/Close");

        await Join(game, "Grotto");
        await game.Screenshot("earlier/rooms-grotto");
    }

    /// <summary>
    /// Goes from the list to the area, then to its page of rooms, and joins the room whose button
    /// ends with the area's name. It returns only once the client reports that area, so callers can
    /// act there at once.
    /// </summary>
    static async Task Join(GameClient game, string area)
    {
        await game.Click("ShowList");
        await game.Until(area);
        await game.Screenshot("earlier/rooms-areas");
        await game.Click(area);
        await game.Until("RoomsPage");
        await game.Screenshot("earlier/rooms-instances");
        await game.Click($"Join Room ID : {area}");
        await game.Expect(area, "area");
    }

    /// <summary>
    /// The nickname also names the client, and options such as the language go to its launch. The
    /// normal Plaza comes first, since the earlier rooms are entered from a signed-in game.
    /// </summary>
    async Task<GameClient> AtHome(string nickname, params string[] options)
    {
        var game = await Launch(nickname, options).EnterPlaza(nickname);
        await game.Ask("enter-earlier-rooms");
        await game.Expect("Cottage", "area");
        return game;
    }
}
