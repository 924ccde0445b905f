namespace Glimmerock.Journeys;

public sealed class RoomListJourneys : Journey
{
    [Fact]
    public async Task A_guest_travels_by_the_list_and_may_not_host()
    {
        var guest = await Launch().EnterPlaza();
        await guest.Click("BtnRooms");
        await guest.Until("RoomCard");
        await guest.Screenshot("rooms/list-places");
        await guest.Click("RoomCard#1");
        Assert.StartsWith("Choose ", await guest.Read("ChooseTitle"));
        await guest.Until("RoomCard");
        await guest.Screenshot("rooms/list-instances");
        await guest.Click("RoomCard");
        await guest.UntilRoom("Beach");

        await guest.GoHome();
        await guest.OpenEvents();
        await guest.Click("EventButton");
        await guest.Until("Only registered players can host events");
        await guest.Screenshot("rooms/event-guest");
    }

    [Fact]
    public async Task An_event_opens_the_house_until_its_host_ends_it()
    {
        var ada = await Launch("a").EnterOwnHouse("Ada");
        var bob = await Launch("b").EnterPlaza("Bob");
        await ada.HostEvent("Chillax");
        await ada.Expect(0.5, "hud-alpha", "BrtnFurnitures");

        await bob.OpenEvents();
        await bob.Until("Rooms/Chillax");
        await bob.Screenshot("rooms/list-events");
        await bob.Click("Rooms/Ada");
        await ada.UntilStill("Bob");

        // The event's own card leads nowhere.
        await ada.OpenEvents();
        await ada.Poke("Rooms/Host an event");
        Assert.Equal("10", await ada.Read("Rooms/RoomCard/People"));
        await ada.Screenshot("rooms/list-own-event");
        await ada.Click("CloseRooms");

        // The chat goes with the event, even while it is open.
        await ada.Click("BtnChat");
        await ada.EndEvent();
        await ada.UntilGone("*Welcome to the chat");
        await ada.Click("BrtnFurnitures");
        await ada.Click("CloseFurnitureStore");
        await ada.Expect(1, "hud-alpha", "BrtnFurnitures");

        // Its end puts out whoever came only for it, who is told so in a public place, and whose wardrobe leads back there.
        await ada.UntilAvatar("Bob", "absent");
        await bob.UntilRoom("Plaza");
        await bob.Until("The event is over");
        await bob.Screenshot("rooms/event-over");
        Assert.False(await bob.Sees("*" + "There was an unexpected error."));
        await bob.Click("SuspensionPanel/Ok");
        await bob.UntilStill("Bob");
        await bob.OpenWardrobe();
        await bob.Click("Done");
        await bob.UntilRoom("Plaza");
        Assert.False(await bob.Sees("*" + "There was an unexpected error."));

        await bob.OpenEvents();
        await bob.Until("EmptyState");
        await bob.Screenshot("rooms/list-no-events");
        await bob.Click("CloseRooms");

        // One who was in the wardrobe as it ended hears of it when Done would take them back, in the same public place.
        await ada.HostEvent("Chillax");
        await bob.JoinEventOf("Ada");
        await ada.UntilStill("Bob");
        await bob.OpenWardrobe();
        await ada.EndEvent();
        await ada.UntilAvatar("Bob", "absent");
        await bob.Click("Done");
        await bob.UntilRoom("Plaza");
        await bob.Until("The event is over");
        await bob.Screenshot("rooms/event-over-wardrobe");
        Assert.False(await bob.Sees("*" + "There was an unexpected error."));
    }
}
