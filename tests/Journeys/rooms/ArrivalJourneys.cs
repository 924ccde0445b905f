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
        await ada.UntilAvatar("Bob", "Idling");
        await bob.UntilAvatar("Bob", "Idling");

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

    static Vector2 PointOf(string place) => place.Split(',') is [var x, var y]
        ? new Vector2(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
        : throw new FormatException(place);
}
