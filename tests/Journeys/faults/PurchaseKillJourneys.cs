/*
 * Checks that gold for a bought item is not lost when the world's process dies right after the
 * purchase. The journey's own world is stopped, and each round runs a separate server process on
 * the same data folder, registers new shoppers over the wire, lets them buy, and kills the process
 * while some gold reports are under way. The journey's world then starts again on that folder, and
 * the stools and gold it holds for each shopper are compared.
 */
using System.Diagnostics;
using Glimmerock.Desktop;
using Glimmerock.Server.Tests;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

public class PurchaseKillJourneys : Journey
{
    const int Stool = 4000, StoolPrice = 50, StartingGold = 100;

    /// <summary>
    /// The game reports a gold price in a call of its own after the purchase. Each round kills the world once all its
    /// shoppers have their purchase, as half of them send that report and before the others do.
    /// </summary>
    [Fact]
    public async Task A_world_killed_between_a_purchase_and_its_gold_report_keeps_no_item_unpaid()
    {
        const int Rounds = 4, Shoppers = 5;
        using var wire = new Wire(Address);
        await StopWorld();

        List<Player> shoppers = [];
        for (var round = 0; round < Rounds; round++)
        {
            using var server = await ServeAlone();
            var these = await Task.WhenAll(Enumerable.Range(0, Shoppers).Select(each => Register(wire, $"Shop{round}x{each}")));
            shoppers.AddRange(these);
            await Task.WhenAll(these.Select(shopper => shopper.TryBuy(Stool)));

            // With five shoppers, indexes 0, 2 and 4 report and 1 and 3 do not. ToList starts the
            // sends at once; a lazy query would send nothing until after the kill.
            var reports = these.Where((_, index) => index % 2 == 0)
                .Select(shopper => shopper.Send($"POST /api/users/{shopper.Uid}/gold-earned", new { gold = -StoolPrice }))
                .ToList();
            server.Kill();
            await server.WaitForExitAsync();
            // A report cut off by the kill may fail, and that is no failure here. SuppressThrowing
            // is only accepted on a plain Task, hence the cast.
            await ((Task)Task.WhenAll(reports))
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        }

        await StartWorld();
        var unpaid = 0;
        foreach (var shopper in shoppers)
        {
            var stools = (await shopper.Inventory()).AsArray().Where(row => (int)row!["item"]!["id_in_game"]! == 0
                && (string?)row["item"]!["type"] == "chair").Sum(row => (int)row!["count"]!);
            Assert.Equal(1, stools);
            // One stool leaves 100 - 50 * 1 = 50 gold; a shopper who has the stool and still holds
            // 100 counts as unpaid.
            unpaid += (int)(await shopper.Record())["gold"]! == StartingGold - (StoolPrice * stools) ? 0 : 1;
        }

        Assert.True(unpaid == 0, $"{unpaid} of {shoppers.Count} stools were not paid for.");
    }

    static async Task<Player> Register(Wire wire, string name)
    {
        var session = await wire.Send(
            $"POST /identity/v1/accounts:signUp?key={new Server.WorldSettings().IdentityApiKey}",
            new { email = $"{name}@example.com", password = SignInSteps.Password });
        var player = new Player(wire, session.Ok());
        return await player.Become("POST /api/users", player.Application(name));
    }

    async Task<Process> ServeAlone()
    {
        var server = Tethered.Start(new ProcessStartInfo("dotnet",
            [typeof(GameWindow).Assembly.Location, "server", "--data", DataFolder])
        { RedirectStandardOutput = true });
        // The first line of output is taken as the sign that the server is ready for requests.
        await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
        return server;
    }
}
