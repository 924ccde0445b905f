using System.Diagnostics;
using System.Net;
using Glimmerock.Tests;
using Microsoft.IdentityModel.JsonWebTokens;

namespace Glimmerock.Server.Tests;

/// <summary>
/// The world's paces, holds and budgets count the time that goes by, so a wall clock set back or forward an hour, as an
/// operator or a time service may set it, hurries none of them and holds none of them back.
/// </summary>
public sealed class ClockTests : WorldTest
{
    // Minutes. Forward, less than an hour: a whole hour ends every token, as it should, and the sockets with them.
    public static TheoryData<int> Jumps => new() { -60, 50 };

    [Theory]
    [MemberData(nameof(Jumps))]
    public async Task Rematches_keep_a_races_pace(int minutes)
    {
        var (ada, bob) = (await Guest(), await Guest());
        var (left, right, topic) = await RacingTests.Pair(ada, bob);
        for (var round = 0; round < Matches.RematchesAtOnce; round++)
            topic = await Rematch(left, right, topic);

        Clock.Set(TimeSpan.FromMinutes(minutes));
        AssertHas(new { response = new { reason = "too_many_rematches" } }, await left.Ask(topic, "play_again"));
        Clock.Advance(Matches.RematchEvery);
        await Rematch(left, right, topic);
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public async Task Gems_drop_and_lie_for_their_time(int minutes)
    {
        await Restart(Options.Settings! with { GemIntervalSeconds = 60 });
        var ada = await Guest();
        using var plaza = await ada.Enter(PlazaTopic);
        Clock.Advance(TimeSpan.FromSeconds(60));
        var token = (string)(await plaza.Next("new_gem"))["body"]!["token"]!;

        // The world looks for a gem that is due five times a second.
        Clock.Set(TimeSpan.FromMinutes(minutes));
        await Task.Delay(500);
        await plaza.Quiet();
        (await ada.Send($"POST /api/users/{ada.Id}/reward-gem", new { token })).Ok();
        await plaza.Next("gem_picked");

        Clock.Advance(TimeSpan.FromSeconds(60));
        await plaza.Next("new_gem");
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public async Task A_place_is_kept_a_minute(int minutes)
    {
        var (ada, bob) = (await Member("ada"), await Member("bob"));
        var instances = $"GET /api/rooms/{TestCatalogue.Plaza}/room-instances";
        await ada.Ok("POST /api/get-room-instance", new { user_id = ada.Id, room_id = TestCatalogue.Plaza });

        Clock.Set(TimeSpan.FromMinutes(minutes));
        AssertHas(new[] { new { instance_rank = 1, members_count = 1 } }, await bob.Data(instances));
        Clock.Advance(TimeSpan.FromSeconds(61));
        AssertHas(new[] { new { instance_rank = 1, members_count = 0 } }, await bob.Data(instances));
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public async Task An_addresss_sign_ups_come_back_one_by_one(int minutes)
    {
        const int Share = 100;
        using var wire = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        var signUp = IdentityRoute("accounts:signUp");
        for (var i = 0; i < Share; i++)
            (await wire.Send(signUp, new { })).Ok();
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await wire.Send(signUp, new { })).Error);

        Clock.Set(TimeSpan.FromMinutes(minutes));
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await wire.Send(signUp, new { })).Error);
        Clock.Advance(TimeSpan.FromHours(1) / Share);
        (await wire.Send(signUp, new { })).Ok();
        Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await wire.Send(signUp, new { })).Error);
    }

    [Theory]
    [MemberData(nameof(Jumps))]
    public async Task An_invitation_is_good_for_thirty_seconds(int minutes)
    {
        var (ada, bob, carl) = (await Member("ada"), await Member("bob"), await Member("carl"));
        await Befriend(ada, bob);
        await Befriend(carl, bob);
        using var first = await ada.Connect();
        using var second = await carl.Connect();
        using var guest = await bob.Connect();
        var invitations = new List<string>();
        foreach (var host in new[] { ada, carl })
        {
            await host.Ok("POST /api/game-invitation",
                new { game_invitation = new { user_id = host.Id, guest_user_id = bob.Id, minigame = "racing" } });
            invitations.Add($"PUT /api/game-invitation/{(await guest.Next("game_invitation_recieved"))["data"]!["id"]}/accept");
        }

        Clock.Set(TimeSpan.FromMinutes(minutes));
        await bob.Ok(invitations[0], new { });
        Clock.Advance(TimeSpan.FromSeconds(31));
        Assert.Equal(409, await bob.Status(invitations[1], new { }));
    }

    /// <summary>
    /// The world in a process of its own, started as its server command starts it, whose wall clock alone is set back an hour
    /// and then forward again while it runs, as the system's own is set.
    /// </summary>
    [NeedsFact(Need.FakeTime)]
    public async Task A_world_whose_wall_clock_is_set_back_and_forward_an_hour_keeps_its_paces()
    {
        await Stop();
        var (offset, signUp) = (Path.Combine(Options.DataFolder, "clock"), IdentityRoute("accounts:signUp"));
        File.WriteAllText(Path.Combine(Options.DataFolder, "world", "settings.json"), """{ "GemIntervalSeconds": 2 }""");
        FakeTime.Set(offset, "+0");
        var start = new ProcessStartInfo("dotnet",
            [typeof(Program).Assembly.Location, "world", Options.DataFolder, Options.CatalogueFolder!])
        { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in FakeTime.Environment(offset))
            start.Environment[name] = value;
        using var world = Tethered.Start(start);
        try
        {
            var host = (await world.StandardOutput.ReadLineAsync())!.Split(' ')[^4].TrimEnd('.');
            var address = new WorldAddress(host, (await world.StandardOutput.ReadLineAsync())!.Split(' ')[^1]);
            using var wire = new Wire(address);
            using var spender = new Wire(address, IPAddress.Parse("127.0.0.2"));
            for (var i = 0; i < 30; i++)
                (await spender.Send(signUp, new { })).Ok();
            var (ada, bob, eve) = (await GuestOf(wire), await GuestOf(wire), await GuestOf(wire));
            var (left, right, topic) = await RacingTests.Pair(ada, bob);
            for (var round = 1; round < Matches.RematchesAtOnce; round++)
                topic = await Rematch(left, right, topic);
            using var plaza = await eve.Enter(PlazaTopic);
            await plaza.Next("new_gem");

            FakeTime.Set(offset, "-1h");
            await WallClockIs(wire, TimeSpan.FromHours(-1));
            (await spender.Send(signUp, new { })).Ok();
            await Rematch(left, right, topic);
            await plaza.Drain();
            var token = (string)(await plaza.Next("new_gem"))["body"]!["token"]!;
            (await eve.Send($"POST /api/users/{eve.Id}/reward-gem", new { token })).Ok();

            // An address that has spent its sign-ups is not given them back by an hour that did not go by.
            while ((await spender.Send(signUp, new { })).Status == 200)
            {
            }

            FakeTime.Set(offset, "+0");
            await WallClockIs(wire, TimeSpan.Zero);
            Assert.Equal("TOO_MANY_ATTEMPTS_TRY_LATER", (await spender.Send(signUp, new { })).Error);
        }
        finally
        {
            world.Kill();
            await world.WaitForExitAsync();
        }

        Assert.Equal("", await world.StandardError.ReadToEndAsync());
    }

    static async Task<Player> GuestOf(Wire wire)
    {
        var player = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
        return await player.Become("POST /api/guest-user", new { firebase_uid = player.Uid });
    }

    /// <summary>Waits until the time in the tokens that the world issues is this far from the test's.</summary>
    static async Task WallClockIs(Wire wire, TimeSpan offset)
    {
        for (var waited = Stopwatch.StartNew(); ; await Task.Delay(100))
        {
            var token = new JsonWebToken((string)(await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok()["idToken"]!);
            var apart = token.IssuedAt - DateTime.UtcNow - offset;
            if (apart.Duration() < TimeSpan.FromMinutes(1))
                return;
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(10), $"The world's wall clock is {apart} away from {offset}.");
        }
    }

    /// <summary>Both racers ask to play again, and go on to the match that it makes.</summary>
    static async Task<string> Rematch(Peer left, Peer right, string topic)
    {
        var next = $"racing:{(await left.Ask(topic, "play_again", answer: "play_again"))["match_id"]}";
        await right.Next("play_again");
        await right.Ask(topic, "play_again", answer: "play_again");
        await left.Next("play_again");
        foreach (var peer in new[] { left, right })
        {
            await peer.Ask(topic, "phx_leave");
            await peer.Join(next);
        }

        return next;
    }
}
