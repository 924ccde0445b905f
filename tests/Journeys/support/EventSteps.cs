/*
 * Works the events tab by clicks for a game already in a room; hosting, joining and ending all go
 * through OpenEvents first.
 */
namespace Glimmerock.Journeys;

/// <summary>Hosting an event in one's own house, and going to somebody else's.</summary>
public static class EventSteps
{
    public static async Task OpenEvents(this GameClient game)
    {
        await game.Click("BtnRooms");
        await game.Click("EventsTab");
    }

    /// <param name="kind">Its English name.</param>
    public static async Task HostEvent(this GameClient game, string kind)
    {
        await game.OpenEvents();
        await game.Click("EventButton");
        await game.Screenshot("rooms/event-host");
        await game.Click("SelectType");
        await game.Screenshot("rooms/event-types");
        await game.Click(kind);
        await game.Click("CreateEvent");
        await game.Screenshot("rooms/event-start");
        await game.Click("StartEvent");
        // The chat button's appearance is the sign that the event runs, and EndEvent waits for it
        // to go.
        await game.Until("BtnChat");
    }

    public static async Task JoinEventOf(this GameClient game, string host)
    {
        await game.OpenEvents();
        await game.Click($"Rooms/{host}");
        // Compares the room's template, not its owner, so the host's house must be a Cottage.
        await game.UntilRoom("Cottage");
    }

    public static async Task EndEvent(this GameClient game)
    {
        await game.OpenEvents();
        // The button that HostEvent uses to set up an event leads here to EndEvent.
        await game.Click("EventButton");
        await game.Screenshot("rooms/event-end");
        await game.Click("EndEvent");
        await game.UntilGone("BtnChat");
    }
}
