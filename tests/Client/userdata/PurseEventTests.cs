/*
 * Checks that one failing listener does not spoil a change to the purse. The throwing listeners
 * are subscribed first, because an ordinary event call would stop at them and never reach the
 * recording ones.
 */
namespace Glimmerock.Tests;

public sealed class PurseEventTests : EngineTest
{
    [Fact]
    public void A_listener_that_throws_keeps_neither_the_change_nor_the_later_listeners_from_happening()
    {
        var user = new UserInformation();
        List<string> heard = [];
        user.OnGemsUpdate += (_, _) => throw new InvalidOperationException("first gems listener");
        user.OnGemsUpdate += (amount, added) => heard.Add($"gems {amount} {added}");
        user.OnGoldUpdate += (_, _) => throw new InvalidOperationException("first gold listener");
        user.OnGoldUpdate += (amount, added) => heard.Add($"gold {amount} {added}");

        user.SetGems(5);
        user.AddGems(3);
        user.SetGold(40);

        // The second number is what was added: 0 for a plain set, 3 when 5 gems grow to 8.
        Assert.Equal(["gems 5 0", "gems 8 3", "gold 40 0"], heard);
        Assert.Equal((8, 40), (user.Gems, user.Gold));
        var errors = TakeErrors();
        Assert.Equal(3, errors.Count);
        Assert.All(errors, error => Assert.Contains("first g", error));
    }
}
