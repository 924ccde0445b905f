using System.Diagnostics;
using System.Text;
using Glimmerock.Desktop;
using Glimmerock.Engine;
using Glimmerock.Server.Tests;

namespace Glimmerock.Journeys;

public class WholeGameJourneys : Journey
{
    const int Armchair = 4001, ArmchairPrice = 120;

    readonly StringWriter worldLog = new();

    protected override TextWriter WorldLog => worldLog;

    [LinuxFact]
    public async Task The_run_script_takes_a_returning_player_to_the_plaza_and_leaves_no_secret_lying_about()
    {
        var firstVisit = await Launch("ana").EnterPlaza("Ana");
        await firstVisit.Ask("logout");
        await firstVisit.Click("Email");
        await firstVisit.Fill("Address", SignInSteps.EmailOf("Ana"));
        await firstVisit.Fill("Password", SignInSteps.Password);
        await firstVisit.Click("LogIn");
        await firstVisit.UntilRoom("Plaza");
        await firstVisit.Quit();

        var ben = await Launch("ben").EnterPlaza("Ben");
        await ben.UntilAvatar("Ana", "absent");
        await ben.Do("patience", 200);
        using (var screen = new VirtualScreen())
        {
            screen.Start(ResourceFolder.PathOf("../run.sh"), "--data", DataFolder, "--profile", "ana");
            await ben.UntilAvatar("Ana", "Idling");
        }

        await ben.Quit();
        await StopWorld();
        const string StartOfEveryToken = "eyJhbGciOi";
        var secrets = FormsOf(SignInSteps.Password).Concat(FormsOf(StartOfEveryToken)).ToList();
        var readable = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => File.ReadAllText(file) is var content && secrets.Any(content.Contains)).ToList();
        Assert.Empty(readable);
        Assert.DoesNotContain(secrets, worldLog.ToString().Contains);
    }

    /// <summary>A secret as a file might hold it: itself, escaped for an address, or in base64 at any of three offsets.</summary>
    static IEnumerable<string> FormsOf(string secret) => Enumerable.Range(0, 3).SelectMany(offset =>
    {
        var encoded = Convert.ToBase64String(Encoding.UTF8.GetBytes(new string(' ', offset) + secret));

        // Only the groups of four that the secret alone decides.
        var own = encoded[((offset + 2) / 3 * 4)..((offset + secret.Length) / 3 * 4)];
        return new[] { own, own.Replace('+', '-').Replace('/', '_') };
    }).Prepend(Uri.EscapeDataString(secret)).Prepend(secret).Distinct();

    [Fact]
    public async Task A_server_killed_amid_purchases_and_furniture_edits_keeps_each_whole_and_the_player_comes_back()
    {
        using var wire = new Wire(Address);
        await StopWorld();

        for (var round = 0; round < 3; round++)
        {
            using var server = await ServeAlone();
            var ana = round == 0 ? await Launch("ana", "--width", "0").EnterPlaza("Ana") : null;
            var session = await wire.Send("POST /identity/v1/accounts:signUp",
                new { email = $"shopper{round}@example.com", password = SignInSteps.Password });
            var shopper = new Player(wire, session.Ok());
            await shopper.Become("POST /api/users", shopper.Application($"Shopper{round}"));
            var acknowledged = await ShopUntilKilled(shopper, server, afterPurchases: 3 + (round * 4));

            await (ana is null ? StartWorld() : SeeThroughTheOutage(ana));
            using var visitor = await shopper.Connect();
            var placed = (await visitor.Join(shopper.House))["response"]!["furniture"]!.AsArray().Count;
            var stored = (await shopper.Inventory()).AsArray().Where(row => (string?)row!["item"]!["type"] == "chair")
                .Sum(row => (int)row!["count"]!);
            Assert.InRange(placed + stored, acknowledged, acknowledged + 1);
            Assert.Equal(2000 - (ArmchairPrice * (placed + stored)), (int)(await shopper.Record())["gems"]!);
            await StopWorld();
        }
    }

    async Task SeeThroughTheOutage(GameClient game)
    {
        game.AllowErrors("attempting reconection", "Network error", "<color=red>Error");
        await game.Until("ConnectingToServer");
        await StartWorld();
        await game.UntilRoom("Plaza");
        await game.Quit();
    }

    /// <summary>Buys and places chairs without pause, and kills the server with a purchase and a placing on their way.</summary>
    static async Task<int> ShopUntilKilled(Player shopper, Process server, int afterPurchases)
    {
        using var home = await shopper.Enter(shopper.House);
        for (var bought = 0; bought < afterPurchases; bought++)
            await home.Send(shopper.House, "set_furniture",
                new { inventory_item_id = await shopper.Buy(Armchair), position_x = bought, position_y = 0, orientation = 1 });

        var last = shopper.TryBuy(Armchair);
        await Task.Yield();
        server.Kill();
        await server.WaitForExitAsync();
        await ((Task)last)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        return afterPurchases + (last.IsCompletedSuccessfully ? 1 : 0);
    }

    async Task<Process> ServeAlone()
    {
        var server = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(GameWindow).Assembly.Location, "server", "--data", DataFolder])
        { RedirectStandardOutput = true })!;
        await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
        return server;
    }
}
