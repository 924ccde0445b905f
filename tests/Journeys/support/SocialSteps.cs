namespace Glimmerock.Journeys;

/// <summary>What players do to and with each other in a room.</summary>
public static class SocialSteps
{
    /// <summary>
    /// Two new members, each in a profile named after them in lower case, launched together into the plaza and standing
    /// apart.
    /// </summary>
    public static async Task<(GameClient First, GameClient Second)> TwoInThePlaza(
        this Journey journey, string first, string second)
    {
        var players = await Task.WhenAll(
            journey.Launch(first.ToLowerInvariant()).EnterPlaza(first),
            journey.Launch(second.ToLowerInvariant()).EnterPlaza(second));
        await players[1].StandAt("1.5,-2.5", players[0]);
        await players[0].StandAt("4.5,-2.5", players[1]);
        return (players[0], players[1]);
    }

    /// <summary>Writes in whichever chat is open.</summary>
    public static async Task Say(this GameClient game, string message)
    {
        await game.Fill("Message", message);
        await game.Key("Enter");
        await game.Expect(true, "chat-input-ready");
    }

    /// <summary>Everyone enters at the same spot, so a player must step aside before they can be pressed.</summary>
    public static async Task StandAt(this GameClient game, string place, params GameClient[] witnesses)
    {
        await game.WalkTo(place);
        foreach (var witness in witnesses)
            await witness.Expect(place, "avatar-at", game.Name);
    }

    public static async Task OpenCardOf(this GameClient game, GameClient other) =>
        await game.Hold(await game.Ask("avatar-body", other.Name), 0.6f);

    /// <summary>The two must be in one room and standing apart. Both end with no card open.</summary>
    public static async Task Befriend(this GameClient asker, GameClient other)
    {
        await asker.OpenCardOf(other);
        await asker.Click("AddFriend");
        await asker.Click("ConfirmAdd");
        await asker.Click("ProfileCard/Close");

        await other.OpenCardOf(asker);
        await other.Click("AcceptRequest");
        await other.Until("Unfriend");
        await other.Click("ProfileCard/Close");
        await asker.Until($"{other.Name} is your friend!");
    }

    public static async Task OpenFriendsList(this GameClient game)
    {
        await game.Click("BtnAvatar");
        await game.Click("ToFriends");
    }
}
