using System.Diagnostics;
using System.Net;
using System.Text.Json.Nodes;
using Glimmerock.Tests;

namespace Glimmerock.Server.Tests;

/// <summary>Players who send one kind of message as fast as the world reads it, and a slow listener beside them.</summary>
[Needs(Need.NodeSockets)]
public class PaceTests : WorldTest
{
    // What a phone on a poor network reads, and no more than the system holds of it on the way.
    const int ListenerBytesPerSecond = 250_000;
    const int ListenerBuffer = 64 * 1024;

    const int Flooders = 8;
    static readonly TimeSpan FloodTime = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData("rejoin", "member_join", "Room")]
    [InlineData("chat", "message", "Chat")]
    [InlineData("whisper", "private_msg", "Chat")]
    [InlineData("move", "positions_update", "Move")]
    [InlineData("pet", "player_pet_change", "Pet")]
    public async Task A_flood_from_another_address_slows_its_senders_and_a_slow_listener_stays_in_its_room(
        string flood, string heard, string kind)
    {
        var listener = await Member("listener");
        var flooders = new List<Player>();
        for (var flooder = 0; flooder < Flooders; flooder++)
            flooders.Add(await Member($"flooder{flooder}"));
        var eve = await Member("eve");

        // The listener holds an event in its house, where anyone may come. It reads slowly from one address, and an honest
        // player speaks from another.
        await listener.Ok($"POST /api/users/{listener.Id}/start-event", new { @event = new { type = 2 } });
        var room = listener.House;
        using var slow = new Wire(World.Address, IPAddress.Parse("127.0.0.1"), ListenerBuffer);
        using var peer = await slow.Connect(listener.Token);
        Assert.Equal("ok", (string?)(await peer.Join(room))["status"]);
        using var elsewhere = new Wire(World.Address, IPAddress.Parse("127.0.0.2"));
        using var honest = await elsewhere.Connect(eve.Token);
        Assert.Equal("ok", (string?)(await honest.Join(room))["status"]);

        var listening = peer.Trickle(ListenerBytesPerSecond, "caught_up");
        JsonNode report;
        await using (var attack = new PaceFlood(World.Address, room, flood, FloodTime, IPAddress.Parse("127.0.0.5"),
            listener.Id, flooders.ConvertAll(player => player.Token)))
            report = await attack.Report();
        var sent = report["sent"]!.AsArray().Sum(count => (int)count!);

        // Once the flooders have gone, what they had queued reaches the listener, and then what the honest player says.
        var asked = Stopwatch.StartNew();
        await honest.Send(room, "message", new { content = "still there?", username = "eve", usernameColor = "#000" });
        Assert.Contains(await honest.Drain(), frame => (string?)frame["payload"]!["content"] == "still there?");
        await peer.Send("caught_up", "heartbeat");
        var frames = await listening.WaitAsync(TimeSpan.FromSeconds(60));
        Assert.True(asked.Elapsed < TimeSpan.FromSeconds(10), $"The listener caught up after {asked.Elapsed}.");
        Assert.DoesNotContain(frames, frame => (string?)frame["event"] == "phx_close");
        Assert.Contains(frames, frame => (string?)frame["payload"]!["content"] == "still there?");

        // Each flooder was read at its pace, also while its sockets closed: the listener heard a small share of what was sent.
        var most = Flooders * Paces.MostIn(Enum.Parse<Paces.Kind>(kind), FloodTime + TimeSpan.FromSeconds(5));
        var flooded = frames.Count(frame => (string?)frame["event"] == heard
            && (string?)frame["payload"]!["content"] != "still there?");
        var besides = frames.GroupBy(frame => $"{frame["event"]}").Select(group => $"{group.Count()} {group.Key}");
        Assert.True(flooded >= 1 && flooded <= most,
            $"The listener heard {flooded} of {sent} ({report["refused"]!.ToJsonString()}) and {string.Join(", ", besides)}.");
        Assert.True(sent > 2 * most, $"The flood sent only {sent} frames.");
    }

    [Fact]
    public async Task Whispers_from_hundreds_of_players_at_five_addresses_reach_a_slow_listener_at_its_pace_and_keep_it_in()
    {
        const int Addresses = 5, Each = 64;
        var listener = await Member("listener");
        var whisperers = new List<Player>();
        for (var whisperer = 0; whisperer < Addresses * Each; whisperer++)
        {
            // An address may sign up only so many in an hour.
            if (whisperer > 0 && whisperer % Each == 0)
            {
                Clock.Advance(TimeSpan.FromHours(1));
                foreach (var one in whisperers)
                    await one.Renew();
                await listener.Renew();
            }

            whisperers.Add(await Member($"whisperer{whisperer}"));
        }

        await listener.Ok($"POST /api/users/{listener.Id}/start-event", new { @event = new { type = 2 } });
        using var slow = new Wire(World.Address, IPAddress.Parse("127.0.0.1"), ListenerBuffer);
        using var peer = await slow.Connect(listener.Token);
        Assert.Equal("ok", (string?)(await peer.Join(listener.House))["status"]);

        // Each in a house of its own, each whispering lines whose every character a reply spells in six bytes.
        var listening = peer.Trickle(ListenerBytesPerSecond, "caught_up");
        var flooding = Stopwatch.StartNew();
        var attacks = Enumerable.Range(0, Addresses).Select(address => whisperers[(Each * address)..(Each * (address + 1))])
            .Select((some, address) => new PaceFlood(World.Address, string.Join(',', some.Select(one => one.House)),
                "wide whisper", FloodTime, IPAddress.Parse($"127.0.0.{5 + address}"), listener.Id,
                some.ConvertAll(one => one.Token)))
            .ToList();
        foreach (var attack in attacks)
            await attack.Report();
        foreach (var attack in attacks)
            await attack.DisposeAsync();

        await peer.Send("caught_up", "heartbeat");
        var frames = await listening.WaitAsync(TimeSpan.FromSeconds(60));
        var heard = frames.Count(frame => (string?)frame["event"] == "private_msg");
        Assert.InRange(heard, 1, WhisperPaces.AtOnce + (WhisperPaces.PerSecond * flooding.Elapsed.TotalSeconds));
    }

    [Fact]
    public async Task A_sender_who_opens_a_new_socket_goes_on_at_the_pace_where_the_old_one_stopped()
    {
        var listener = await Member("listener");
        var speaker = await Member("speaker");
        await listener.Ok($"POST /api/users/{listener.Id}/start-event", new { @event = new { type = 2 } });
        using var wire = new Wire(World.Address);
        using var ear = await wire.Connect(listener.Token);
        Assert.Equal("ok", (string?)(await ear.Join(listener.House))["status"]);

        // Each socket says what a burst of chat holds and goes, and the next one starts afresh.
        var clock = Stopwatch.StartNew();
        for (var socket = 0; socket < 4; socket++)
        {
            using (var mouth = await wire.Connect(speaker.Token))
            {
                Assert.Equal("ok", (string?)(await mouth.Join(listener.House))["status"]);
                for (var line = 0; line < 5; line++)
                    await mouth.Send(listener.House, "message", new { content = $"{socket}.{line}", username = "speaker" });
                await mouth.Drain();
            }

            await Task.Delay(100);
        }

        var heard = (await ear.Drain()).Count(frame => (string?)frame["event"] == "message");
        var most = Paces.MostIn(Paces.Kind.Chat, clock.Elapsed);
        Assert.True(heard <= most, $"The listener heard {heard} lines in {clock.Elapsed}, where the pace lets {most} through.");
    }

    [Fact]
    public async Task Frames_that_cant_be_read_are_answered_at_once_when_few_and_read_at_their_pace_when_long()
    {
        var sender = await Member("sender");
        using var wire = new Wire(World.Address);
        using var mouth = await wire.Connect(sender.Token);
        using var other = await wire.Connect(sender.Token);

        // A client's few mistakes are each answered.
        for (var mistake = 0; mistake < 5; mistake++)
            await mouth.SendText("{");
        var answered = await mouth.Drain();
        Assert.Equal(5, answered.Count(frame => (string?)frame["payload"]!["status"] == "error"));

        // Long ones count a turn for each kilobyte, and what the socket sends after them waits with them; its other socket,
        // and everyone else, are answered meanwhile.
        var turns = 5;
        var unreadable = $"{{\"topic\":\"room:{new string('x', 4000)}\",\"ref\":\"{new string('7', 4000)}\",\"payload\":{{";
        for (var frame = 0; frame < 4; frame++, turns += 1 + (unreadable.Length / 1024))
            await mouth.SendText(unreadable);
        var waited = Stopwatch.StartNew();
        var waiting = mouth.Drain();
        await other.Quiet();
        Assert.False(waiting.IsCompleted, $"The long frames were all answered within {waited.Elapsed}.");
        Assert.Equal(4, (await waiting).Count);
        var least = TimeSpan.Zero;
        while (Paces.MostIn(Paces.Kind.Unreadable, least + TimeSpan.FromSeconds(1)) < turns)
            least += TimeSpan.FromSeconds(1);
        Assert.True(waited.Elapsed >= least, $"The long frames were all answered within {waited.Elapsed}, not {least}.");
    }

    [Fact]
    public async Task A_frame_far_longer_than_any_of_the_games_weighs_all_that_the_world_read_of_it()
    {
        var sender = await Member("giant");
        using var wire = new Wire(World.Address);
        var mouth = await wire.Connect(sender.Token);
        using var other = await wire.Connect(sender.Token);

        // A megabyte, of which the world keeps only the first 16 KB: weighed as those alone, it would be answered at once.
        await mouth.SendText($"{{\"topic\":\"room:{new string('x', 1 << 20)}\"}}");
        var answer = mouth.Drain();
        await other.Quiet();
        await Task.Delay(TimeSpan.FromSeconds(3));
        Assert.False(answer.IsCompleted, "The megabyte was answered within the turns of a frame of the game's.");
        mouth.Dispose();
        await Assert.ThrowsAnyAsync<Exception>(() => answer);
    }
}

/// <summary>One process of flooding sockets, which stops when the test ends with it.</summary>
sealed class PaceFlood : IAsyncDisposable
{
    readonly Process process;
    readonly Task<string> errors;
    readonly TimeSpan span;

    public PaceFlood(WorldAddress world, string topic, string kind, TimeSpan span, IPAddress from, int victimId,
        IEnumerable<string> tokens)
    {
        var script = Path.Combine(AppContext.BaseDirectory, "support", "pace-flood.cjs");
        process = Tethered.Start(new ProcessStartInfo("node",
            [script, $"wss://{world.Host}/socket/websocket/", topic, kind, $"{span.TotalSeconds}", $"{from}", $"{victimId}",
                .. tokens])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        });
        errors = process.StandardError.ReadToEndAsync();
        this.span = span;
    }

    /// <summary>How many frames each socket sent, once the flood is over; the sockets stay open until disposed.</summary>
    public async Task<JsonNode> Report()
    {
        using var patience = new CancellationTokenSource(span + TimeSpan.FromSeconds(30));
        var line = await process.StandardOutput.ReadLineAsync(patience.Token);
        return JsonNode.Parse(line ?? throw new InvalidOperationException($"The flood ended early: {await errors}"))!;
    }

    public async ValueTask DisposeAsync()
    {
        process.StandardInput.Close();
        await process.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(process.ExitCode == 0, await errors);
        process.Dispose();
    }
}
