using System.Net;
using Glimmerock.Tests;

namespace Glimmerock.Server.Tests;

/// <summary>A world run as the server command runs it, under limits that its machine gives it, and many players.</summary>
public sealed class LimitTests : WorldTest, IDisposable
{
    const int Machines = 10, PlayersEach = 30;
    const long FourGigabytes = 4L << 30;

    readonly List<Wire> machines = [];

    [Fact]
    public async Task Under_a_low_limit_on_open_files_the_world_turns_players_beyond_it_away_with_503_and_lives()
    {
        var players = await Players();
        await using var world = await WorldProcess.Start(Options, files: 256);
        var (opened, refused) = await Connect(world.Address!, players);

        // Beyond the share of sockets a handshake is answered 503; beyond that of other connections, one is closed unanswered.
        Assert.False(world.HasExited);
        Assert.Contains(503, refused);
        Assert.All(refused, status => Assert.Contains(status, new[] { 503, 0 }));
        foreach (var socket in opened)
            await socket.Quiet();
        Assert.InRange(opened.Count, 1, Machines * PlayersEach - 1);

        // The players who got in leave, and a newcomer takes a place that they gave back.
        opened.ForEach(socket => socket.Dispose());
        using var wire = new Wire(world.Address!, IPAddress.Parse("127.0.4.100"));
        using var late = await Eventually(() => wire.Connect(players[0].Token));
        await late.Quiet();
        Assert.Empty(await world.Errors());
    }

    /// <summary>A limit on open files below what the world holds once started, and an address space too small for it.</summary>
    [Theory]
    [InlineData(200, null, 1, @"^The world may hold only 200 files open and needs [\d,]+ of them itself, so it can take no "
        + @"players: raise the limit on open files \(ulimit -n\) to [\d,]+ or more\.$")]
    [InlineData(null, 3L << 30, null, @"^The world may reserve only 3 GiB of address space and needs 4 GiB to serve players: "
        + @"raise the limit \(ulimit -v, prlimit --as\) or lift it\.$")]
    public async Task A_limit_too_low_to_serve_players_is_said_at_start(int? files, long? space, int? exit, string said)
    {
        await Stop();
        await using var world = await WorldProcess.Start(Options, files, space);
        if (exit is not null)
            Assert.Equal(exit, await world.Exit());
        else
            Assert.NotNull(world.Address);
        Assert.Matches(said, Assert.Single(await world.Errors()));
    }

    /// <summary>
    /// The system fails to hand the world a connection that waits: one lost on its way in, a moment short of descriptors, or
    /// refused by what the system allows for a while. The world takes that one, or the next, and goes on taking them.
    /// </summary>
    [NeedsFact(Need.SystemCallFaults)]
    public async Task The_world_goes_on_taking_connections_after_the_system_fails_to_hand_it_one()
    {
        await Stop();
        foreach (var error in new[] { "ETIMEDOUT", "EMFILE", "EACCES" })
        {
            await using var world = await WorldProcess.Start(Options, fault: ("accept4", error));
            for (var connection = 0; connection < 2; connection++)
            {
                using var wire = new Wire(world.Address!);
                var answered = wire.Send("GET /");
                var isAnswered = await Task.WhenAny(answered, Task.Delay(TimeSpan.FromSeconds(20))) == answered;
                Assert.True(isAnswered, $"After {error} the world took no more connections.");
                Assert.Equal(200, (await answered).Status);
            }

            Assert.Empty(await world.Errors());
        }
    }

    /// <summary>
    /// On a machine of many processors, where the thread pool adds threads for calls that wait on the disk many at a time,
    /// and each thread reserves its stack.
    /// </summary>
    [Fact]
    public async Task Under_an_address_space_of_4_GB_the_world_serves_300_players_and_a_burst_of_their_changes()
    {
        var players = await Players();
        await using var world = await WorldProcess.Start(Options, space: FourGigabytes, processors: 64);
        var (opened, refused) = await Connect(world.Address!, players);

        Assert.Empty(refused);
        using var wire = new Wire(world.Address!);
        foreach (var (socket, player) in opened.Zip(players))
        {
            await socket.Join(PlazaTopic);
            await socket.Quiet();
            Assert.Equal(200, (await wire.Send($"GET /api/users/{player.Uid}", token: player.Token)).Status);
        }

        var wires = Enumerable.Range(1, Machines)
            .Select(machine => new Wire(world.Address!, IPAddress.Parse($"127.0.4.{machine}"))).ToList();
        machines.AddRange(wires);
        var answers = await Task.WhenAll(players.Select(async (player, each) =>
        {
            var statuses = new List<int>();
            for (var visit = 0; visit < 10; visit++)
            {
                var session = new { user_session = new { user_id = player.Id } };
                statuses.Add((await wires[each / PlayersEach].Send("POST /api/user-sessions", session, player.Token)).Status);
            }

            return statuses;
        }));
        Assert.All(answers.SelectMany(statuses => statuses), status => Assert.Equal(200, status));

        opened.ForEach(socket => socket.Dispose());
        Assert.False(world.HasExited);
        Assert.Empty(await world.Errors());
    }

    /// <summary>Guests, made before the test's world starts, by as many as each machine may make.</summary>
    async Task<List<Player>> Players()
    {
        var players = new List<Player>();
        for (var machine = 1; machine <= Machines; machine++)
        {
            using var wire = new Wire(World.Address, IPAddress.Parse($"127.0.4.{machine}"));
            for (var player = 0; player < PlayersEach; player++)
            {
                var guest = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
                players.Add(await guest.Become("POST /api/guest-user", new { firebase_uid = guest.Uid }));
            }
        }

        await Stop();
        return players;
    }

    /// <summary>
    /// Each player opens a socket from its machine, the machines all at once; the refusals' statuses. The machines' wires
    /// go when the test does.
    /// </summary>
    async Task<(List<Peer> Opened, List<int> Refused)> Connect(WorldAddress world, List<Player> players)
    {
        var wires = Enumerable.Range(1, Machines).Select(machine => new Wire(world, IPAddress.Parse($"127.0.4.{machine}")))
            .ToList();
        machines.AddRange(wires);
        var tries = await Task.WhenAll(wires.Select(async (wire, machine) =>
        {
            var outcomes = new List<(Peer? Socket, int Status)>();
            foreach (var player in players.Skip(machine * PlayersEach).Take(PlayersEach))
                outcomes.Add(await wire.TryConnect(player.Token));
            return outcomes;
        }));
        var all = tries.SelectMany(outcomes => outcomes).ToList();
        return ([.. all.Where(pair => pair.Socket is not null).Select(pair => pair.Socket!)],
            [.. all.Where(pair => pair.Socket is null).Select(pair => pair.Status)]);
    }

    public void Dispose() => machines.ForEach(wire => wire.Dispose());

    /// <summary>What the world lets through within 20 seconds.</summary>
    static async Task<T> Eventually<T>(Func<Task<T>> attempt)
    {
        for (var tries = System.Diagnostics.Stopwatch.StartNew(); ; await Task.Delay(100))
        {
            try
            {
                return await attempt();
            }
            catch (Exception error) when (tries.Elapsed < TimeSpan.FromSeconds(20))
            {
                _ = error;
            }
        }
    }
}
