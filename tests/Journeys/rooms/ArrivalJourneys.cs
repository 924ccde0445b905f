/*
 * Checks that players who arrive in the Plaza at an occupied spot end up at least 1.1 apart, and
 * that the clients agree on where everyone stands. Each test waits until the avatars are still,
 * asks a client for its own avatar's place, expects the same text from the others, and measures
 * distances through PointOf.
 */
using System.Globalization;
using System.Numerics;

namespace Glimmerock.Journeys;

public sealed class ArrivalJourneys : Journey
{
    [Fact]
    public async Task A_player_who_arrives_where_another_stands_steps_aside_and_both_can_be_pressed()
    {
        var ada = await Launch("ada").EnterPlaza("Ada");
        var bob = await Launch("bob").EnterPlaza("Bob");
        // Places are compared only once both clients see Bob at rest; while he is still stepping
        // aside the answers could differ.
        await ada.UntilStill("Bob");
        await bob.UntilStill("Bob");

        var place = await bob.Ask("avatar-at", "Bob");
        await ada.Expect(place, "avatar-at", "Bob");
        var apart = Vector2.Distance(PointOf(await bob.Ask("avatar-at", "Ada")), PointOf(place));
        Assert.True(apart >= 1.1f, $"Bob stands {apart} from Ada");

        await ada.OpenCardOf(bob);
        await ada.Until("AddFriend");
        await bob.OpenCardOf(ada);
        await bob.Until("AddFriend");
        await bob.Screenshot("rooms/arrival-apart");
    }

    [Fact]
    public async Task Two_who_come_in_together_where_a_third_stands_end_on_three_spots_that_everyone_agrees_on()
    {
        var cleo = await Launch("cleo").EnterPlaza("Cleo");
        // Ada and Bob enter at the same time, so they have to avoid each other as well as Cleo.
        var both = await Task.WhenAll(Launch("ada").EnterPlaza("Ada"), Launch("bob").EnterPlaza("Bob"));
        GameClient[] everyone = [cleo, .. both];
        foreach (var game in everyone)
            await game.UntilStill(game.Name);

        var spots = new List<Vector2>();
        foreach (var game in everyone)
        {
            // Each player's own client gives the reference, which all three clients, itself
            // included, must then repeat.
            var place = await game.Ask("avatar-at", game.Name);
            foreach (var witness in everyone)
                await witness.Expect(place, "avatar-at", game.Name);
            spots.Add(PointOf(place));
        }

        // The three index pairs cover every combination of three players once.
        foreach (var (one, other) in new[] { (0, 1), (0, 2), (1, 2) })
        {
            var apart = Vector2.Distance(spots[one], spots[other]);
            Assert.True(apart >= 1.1f, $"{everyone[one].Name} stands {apart} from {everyone[other].Name}");
        }

        await cleo.Screenshot("rooms/arrival-three");
    }

    /// <summary>
    /// Turns "1.5,-2" into the vector (1.5, -2). The invariant culture keeps the dot a decimal
    /// point on any machine, and a text without exactly two parts throws with that text as its
    /// message.
    /// </summary>
    static Vector2 PointOf(string place) => place.Split(',') is [var x, var y]
        ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
        : throw new FormatException(place);
}
