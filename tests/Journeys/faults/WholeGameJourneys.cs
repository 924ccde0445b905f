/*
 * Two journeys that judge the game by what it leaves behind in its data folder. The first has a
 * player handle passwords, mailed links and a gem purchase, then stops the world and searches the
 * files, the saved logs and the world's own log for those secrets in several encodings. The second
 * runs rounds of shopping over the wire against a server process that is killed mid-purchase,
 * restarts the world on the same data, and checks that chairs and gems still agree. One game
 * window stays open through the first of those kills.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Glimmerock.Desktop;
using Glimmerock.Engine;
using Glimmerock.Server.Tests;
using Glimmerock.Tests;

namespace Glimmerock.Journeys;

public partial class WholeGameJourneys : Journey
{
    /// <summary>
    /// The price feeds the check on gems after a kill: whoever owns three armchairs must have 2000
    /// - 3 * 120 = 1640 left.
    /// </summary>
    const int Armchair = 4001, ArmchairPrice = 120;
    /// <summary>
    /// The spaces make the password's address-escaped form differ from the plain one, so the scan
    /// looks for both.
    /// </summary>
    const string NewPassword = "turn the key twice", NewEmail = "ana+home@example.org";

    /// <summary>
    /// Collects what the world logs, so that the scan can cover it along with the files.
    /// </summary>
    readonly StringWriter worldLog = new();

    protected override TextWriter WorldLog => worldLog;

    [ScreenFact]
    public async Task A_whole_journey_through_the_run_script_leaves_no_secret_lying_about()
    {
        var (ana, ben) = await this.TwoInThePlaza("Ana", "Ben");
        await ana.Say("hello Ben");
        await ben.Until("*hello Ben");
        await ana.Befriend(ben);

        await ana.GoHome();
        await ana.PlacePiece(0, "Chair_Stool", "0,-2", buy: true);
        await ana.Click("MoreGems");
        await ana.Click("STORE_GEMS_TIER_1");
        await ana.Click("ConfirmPurchase");
        await ana.Click("CloseStore");
        await ana.Until("GemsHolder/2500");

        await ana.OpenAccountPage("Password");
        await ana.SubmitPage("NewPassword", ("CurrentPassword", SignInSteps.Password));
        await ana.SubmitPage("PasswordChanged", ("NewPassword", NewPassword), ("ConfirmPassword", NewPassword));
        await ana.Click("GoPlay");
        await ana.UntilGone("BurguerMenu");
        await ana.OpenAccountPage("Email");
        await ana.SubmitPage("ChangeCheck", ("NewEmail", NewEmail), ("YourPassword", NewPassword));
        // Mails count from 1 in the order they were sent: this is the address change, and the
        // reset further down is the second. Send returns true when a running window of the profile
        // takes the link.
        Assert.True(LinkInbox.Send(Profile.FolderOf(DataFolder, ana.Profile), World.LinkOfMail(1)));
        await ana.Until("EmailChanged");
        await ana.Click("GoPlay");

        // The old password is refused; a reset is asked for, and its mailed link handed to the game, but not followed.
        await ana.LogOut();
        await ana.LogInWithEmail(NewEmail, SignInSteps.Password);
        await ana.Click("PasswordHint");
        await ana.Fill("Address", NewEmail);
        await ana.Click("Send");
        await ana.Until("Send again");
        Assert.True(LinkInbox.Send(Profile.FolderOf(DataFolder, ana.Profile), World.LinkOfMail(2)));
        // Asking for a reset must not touch the password in force, so the new one still signs her
        // in.
        await ana.Click("Back");
        await ana.SubmitLogIn(NewEmail, NewPassword);
        await ana.UntilRoom("Plaza");

        // A launch starts its game.log afresh, so each earlier launch's log is read before it ends.
        var logs = new List<string> { await ana.Log() };
        await ana.Quit();
        // Ana has to be seen gone first, or her old avatar could pass for the one that the
        // script's launch brings.
        await ben.UntilAvatar("Ana", "absent");
        await ben.Do("patience", 200);
        using (var screen = new VirtualScreen())
        {
            // Nobody types a password in this launch, so what the profile has stored must bring
            // her back to the plaza.
            screen.StartUnheard(ResourceFolder.PathOf("../run.sh"), "--data", DataFolder, "--profile", "ana");
            await ben.UntilStill("Ana");
        }

        logs.Add(await ben.Log());
        await ben.Quit();

        // The outbox holds links with a code or an id, and the scan below shows that it holds no password.
        Assert.Collection(World.Operator.Mail(),
            change => Assert.Matches(@"^https://[^/\s]+/change-email\?userID=\d+&code=[0-9a-f]{48}$", change.Link),
            reset => Assert.Matches(@"^https://[^/\s]+/auth/reset\?code=[0-9a-f]{48}$", reset.Link));
        // Stopped before the scan, so that the world no longer writes to the files being read.
        await StopWorld();

        // Only a beginning, so a token that starts like this is found whatever follows.
        const string StartOfEveryToken = "eyJhbGciOi";
        var secrets = new[] { SignInSteps.Password, NewPassword, StartOfEveryToken }.SelectMany(FormsOf).ToList();
        var files = Directory.GetFiles(DataFolder, "*", SearchOption.AllDirectories).ToDictionary(file => file, File.ReadAllText);
        // A label and not a path: it falls outside the world's folder in the split below, and
        // names the logs if they fail the scan.
        files.Add("the first launches' logs", string.Join('\n', logs));
        Assert.Empty(files.Where(file => secrets.Any(file.Value.Contains)).Select(file => file.Key));
        Assert.DoesNotContain(secrets, worldLog.ToString().Contains);

        // A gem receipt's token, like a mailed code, has the world's hash of it for its only record there.
        var worldFolder = Path.Combine(DataFolder, "world") + Path.DirectorySeparatorChar;
        var inWorld = files.ToLookup(file => file.Key.StartsWith(worldFolder, StringComparison.Ordinal));
        var world = string.Concat(inWorld[true].Select(file => file.Value));
        // Each run of 48 hex digits found outside the world's folder is hashed, and reported only
        // if the world's files hold that hash; other runs of that length pass. The search is
        // ordinal and HashOf writes uppercase digits, so the comparison relies on the world
        // keeping its hashes in uppercase too.
        var kept = inWorld[false].SelectMany(file => LowercaseHex48().Matches(file.Value)
            .Where(found => world.Contains(HashOf(found.Value), StringComparison.Ordinal))
            .Select(found => $"{file.Key}: {found.Value}"));
        Assert.Empty(kept);
    }

    /// <summary>A secret as a file might hold it: itself, escaped for an address, or in base64 at any of three offsets.</summary>
    internal static IEnumerable<string> FormsOf(string secret) => Enumerable.Range(0, 3).SelectMany(offset =>
    {
        // Base64 turns three bytes into four characters, so a secret looks different depending on
        // where in a group it starts; the spaces stand in for whatever precedes it. With 18
        // characters at offset 1, the slice below is 4..24: it drops the first group, shared with
        // the space, and the last, which holds one leftover byte and padding. The secret must be
        // ASCII, as characters are counted as bytes, and at least five long, or no whole group is
        // left to look for.
        var encoded = Convert.ToBase64String(Encoding.UTF8.GetBytes(new string(' ', offset) + secret));

        // Only the groups of four that the secret alone decides.
        var own = encoded[((offset + 2) / 3 * 4)..((offset + secret.Length) / 3 * 4)];
        // The second form is the base64 alphabet used in addresses; where the two are equal,
        // Distinct drops one.
        return new[] { own, own.Replace('+', '-').Replace('/', '_') };
    }).Prepend(Uri.EscapeDataString(secret)).Prepend(secret).Distinct();

    /// <summary>As the world keeps a secret that it only has to recognise.</summary>
    static string HashOf(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The shape of a gem receipt's token and of a mailed code.</summary>
    [GeneratedRegex("(?<![0-9a-f])[0-9a-f]{48}(?![0-9a-f])")]
    private static partial Regex LowercaseHex48();

    [Fact]
    public async Task A_server_killed_amid_purchases_and_furniture_edits_keeps_each_whole_and_the_player_comes_back()
    {
        using var wire = new Wire(Address);
        await StopWorld();

        // The rounds complete 3, 7 and 11 purchases before the kill. Even a twelfth chair comes to
        // 1440 gems, within the 2000 that each new shopper starts with.
        for (var round = 0; round < 3; round++)
        {
            using var server = await ServeAlone();
            var ana = round == 0 ? await Launch("ana", "--width", "0").EnterPlaza("Ana") : null;
            var session = await wire.Send($"POST /identity/v1/accounts:signUp?key={new Server.WorldSettings().IdentityApiKey}",
                new { email = $"shopper{round}@example.com", password = SignInSteps.Password });
            var shopper = new Player(wire, session.Ok());
            await shopper.Become("POST /api/users", shopper.Application($"Shopper{round}"));
            var acknowledged = await ShopUntilKilled(shopper, server, afterPurchases: 3 + (round * 4));

            // Either branch starts the world again on the killed server's data; only the first
            // round has a window open to live through it.
            await (ana is null ? StartWorld() : SeeThroughTheOutage(ana));
            using var visitor = await shopper.Connect();
            var placed = (await visitor.Join(shopper.House))["response"]!["furniture"]!.AsArray().Count;
            // A chair whose placing was lost is still in the inventory, so placed and stored are
            // added up.
            var stored = (await shopper.Inventory()).AsArray().Where(row => (string?)row!["item"]!["type"] == "chair")
                .Sum(row => (int)row!["count"]!);
            // The server may have stored the last purchase and died before replying, so one chair
            // more than was acknowledged is right, and one fewer never is.
            Assert.InRange(placed + stored, acknowledged, acknowledged + 1);
            Assert.Equal(2000 - (ArmchairPrice * (placed + stored)), (int)(await shopper.Record())["gems"]!);
            await StopWorld();
        }
    }

    async Task SeeThroughTheOutage(GameClient game)
    {
        game.AllowErrors("attempting reconection", "Network error", "<color=red>Error");
        // The game must notice the outage before the world returns, or the plaza it was already in
        // would end the wait below.
        await game.Until("ConnectingToServer");
        await StartWorld();
        await game.UntilRoom("Plaza");
        await game.Quit();
    }

    /// <summary>
    /// Buys and places chairs side by side without pause, and kills the server with a purchase and a placing on their way.
    /// </summary>
    static async Task<int> ShopUntilKilled(Player shopper, Process server, int afterPurchases)
    {
        using var home = await shopper.Enter(shopper.House);
        for (var bought = 0; bought < afterPurchases; bought++)
        {
            var inventoryId = await shopper.Buy(Armchair);
            // Chairs stand 1.5 apart, from -6 up to 9 for the eleventh, so none lands on another.
            await home.Send(shopper.House, "set_furniture",
                new { inventory_item_id = inventoryId, position_x = -6 + (1.5 * bought), position_y = -1, orientation = 1 });
        }

        // Left unawaited on purpose: the yield gives the purchase a chance to get going before the
        // kill.
        var last = shopper.TryBuy(Armchair);
        await Task.Yield();
        server.Kill();
        await server.WaitForExitAsync();
        // The purchase may well fail with the server gone, which is no failure of the journey. The
        // cast is needed because SuppressThrowing is accepted only on a Task without a result.
        await ((Task)last)
            .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        // The last purchase counts only if its reply arrived despite the kill.
        return afterPurchases + (last.IsCompletedSuccessfully ? 1 : 0);
    }

    async Task<Process> ServeAlone()
    {
        var server = Tethered.Start(new ProcessStartInfo("dotnet",
            [typeof(GameWindow).Assembly.Location, "server", "--data", DataFolder])
        { RedirectStandardOutput = true });
        // The server's first line of output is taken as the sign that it is up; without one in two
        // minutes the journey fails.
        await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2));
        return server;
    }
}
