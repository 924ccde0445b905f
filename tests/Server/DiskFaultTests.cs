using System.Diagnostics;
using System.Text.Json.Nodes;
using Glimmerock.Tests;
using Microsoft.Data.Sqlite;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

/// <summary>The world on a volume of two megabytes, filled for real.</summary>
public sealed class DiskFaultTests : WorldTest, IDisposable
{
    const string Refused = "The world can't write to its database", Again = "The world writes to its database again.";
    const string Alone = "The disk is nearly full, so the world keeps its database to itself";

    readonly SmallVolume volume;

    public DiskFaultTests() : this(SmallVolume.Mount()) { }

    DiskFaultTests(SmallVolume volume) : base(Path.Combine(volume.Root, "data")) => this.volume = volume;

    string WorldFolder => Path.Combine(Options.DataFolder, "world");

    string WriteAheadLog => Path.Combine(WorldFolder, "world.db-wal");

    [SmallVolumeFact]
    public async Task On_a_full_disk_the_world_starts_answers_and_keeps_a_refused_gem_until_space_returns()
    {
        var (ada, bob) = (await Guest(), await Member("bob"));
        var chair = await bob.Buy(GoldChair);
        await Stop();
        volume.Fill();

        await Restart(new WorldSettings { GemIntervalSeconds = 60 });
        Assert.Empty(Directory.GetFiles(WorldFolder, "*.new"));
        AssertHas(new { gems = 1000 }, await ada.Record());
        (await ada.TryBuy(GemShirt)).AssertCannotWrite();
        using var plaza = await ada.Enter(PlazaTopic);
        Clock.Advance(TimeSpan.FromSeconds(60));
        var token = (string)(await plaza.Next("new_gem"))["body"]!["token"]!;
        var claim = $"POST /api/users/{ada.Id}/reward-gem";
        (await ada.Send(claim, new { token })).AssertCannotWrite();

        // On the socket the refusal has a word of its own, not that of a fault of the world.
        using var house = await bob.Enter(bob.House);
        var placing = new { inventory_item_id = chair, position_x = 0.0, position_y = 0.0, orientation = 1 };
        AssertHas(new { status = "error", response = new { reason = "cannot_write" } },
            await house.Ask(bob.House, "set_furniture", placing));

        volume.Empty();
        AssertHas(new { gems = 1010 }, await ada.Data(claim, new { token }));
        await house.Ask(bob.House, "set_furniture", placing, "furniture_set");
        await ada.Buy(GemShirt);
        AssertHas(new { gems = 980 }, await ada.Record());
        Assert.Equal([Alone, Refused, Again], Logged());
    }

    [SmallVolumeFact]
    public async Task The_write_ahead_log_stays_small_and_a_full_disk_gets_its_space_back()
    {
        var ada = await Guest();
        var visit = new { user_session = new { user_id = ada.Id } };
        var largest = 0L;
        for (var i = 0; i < 600; i++)
        {
            await ada.Ok("POST /api/user-sessions", visit);
            largest = Math.Max(largest, new FileInfo(WriteAheadLog).Length);
        }

        Assert.InRange(largest, 1, 600 * 1024);

        // Rewriting a row reuses the log's pages; new players need new ones, until the disk refuses.
        volume.Fill();
        string[] logged = [];
        for (var tries = 0; logged is []; tries++)
        {
            Assert.InRange(tries, 0, 2000);
            await NewGuest();
            logged = [.. Logged()];
        }

        Assert.Equal([Refused], logged);

        var afterRefusal = new FileInfo(WriteAheadLog).Length;
        volume.Empty();
        var free = volume.FreeBytes;
        for (var i = 0; i < 600; i++)
            await ada.Ok("POST /api/user-sessions", visit);
        Assert.Equal(0, afterRefusal);
        Assert.InRange(free - volume.FreeBytes, 0, 600 * 1024);
        Assert.Equal([Again], Logged());
    }

    [SmallVolumeFact]
    public async Task A_mail_that_the_full_disk_refuses_leaves_nothing_of_it_behind()
    {
        var ada = await Member("ada", withPassword: true);
        var (mails, reset) = (World.Operator.Mail().Count, new { requestType = "PASSWORD_RESET", email = "ada@example.com" });

        // The database then has pages in its write-ahead log to reuse, and takes the mail's code on a full disk: the log has
        // grown, and once it has been copied into the database the next write starts it again from its start, in the file
        // that it keeps. Without the copy, whether the code fits would hang on where in the log the writes happened to end.
        for (var i = 0; i < 200; i++)
            await ada.Ok("POST /api/user-sessions", new { user_session = new { user_id = ada.Id } });
        using (var beside = new SqliteConnection($"Data Source={Path.Combine(WorldFolder, "world.db")};Pooling=False"))
        {
            beside.Open();
            using var checkpoint = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", beside);
            checkpoint.ExecuteNonQuery();
        }

        volume.Fill();

        for (var i = 0; i < 3; i++)
        {
            var refused = await Identity("accounts:sendOobCode", reset);
            refused.AssertCannotWrite();
            AssertHas(new { error = new { code = 503, status = "UNAVAILABLE" } }, JsonNode.Parse(refused.Text));
        }

        Assert.Equal(mails, Directory.GetFiles(Path.Combine(WorldFolder, "outbox")).Length);
        var logged = TakeLog();
        Assert.Equal(3, logged.Length);
        // The mail's file or its code, whichever the disk refuses first.
        Assert.All(logged,
            line => Assert.Matches("couldn't write a file: No space left on device|can't write to its database", line));

        volume.Empty();
        (await Identity("accounts:sendOobCode", reset)).Ok();
        Assert.Equal(mails + 1, World.Operator.Mail().Count);
        Assert.All(TakeLog(), line => Assert.Contains("writes to its database again", line));
    }

    /// <summary>A new guest, or a refusal on the way to one.</summary>
    async Task NewGuest()
    {
        var session = await Identity("accounts:signUp", new { });
        if (session.Status == 200)
            await new Player(Wire, session.Ok()).Send("POST /api/guest-user", new { });
    }

    public void Dispose() => volume.Dispose();

    IEnumerable<string> Logged() => TakeLog().Select(line =>
        new[] { Refused, Alone }.FirstOrDefault(start => line.StartsWith(start, StringComparison.Ordinal)) ?? line);
}

/// <summary>The world's database on ext4 with 1 KiB blocks, where the log's index is mapped from a sparse file.</summary>
public sealed class WriteAheadIndexTests
{
    /// <summary>
    /// A reader elsewhere, such as an operator's command, keeps the log from starting over, so that it grows past what the
    /// first part of its index covers while the disk fills. A change then either goes through or is refused; the process lives.
    /// </summary>
    /// <param name="room">What the disk has left, in KiB, as the log reaches the end of the index's first part.</param>
    [FailingVolumeTheory]
    [InlineData(16)]
    [InlineData(40)]
    [InlineData(64)]
    public void A_log_that_outgrows_the_first_part_of_its_index_on_a_disk_that_filled_meanwhile_refuses_changes(int room)
    {
        const int FirstPart = 4062;
        using var volume = SmallVolume.MountFailing(48, 1024);
        var path = Path.Combine(volume.Root, "world.db");
        using var log = new StringWriter();
        using var database = new Database(path, log);
        database.Execute("CREATE TABLE scratch (n INTEGER, filler BLOB); INSERT INTO scratch VALUES (0, NULL)");
        using var reader = new SqliteConnection($"Data Source={path}");
        reader.Open();
        using (var read = new SqliteCommand("BEGIN; SELECT count(*) FROM scratch", reader))
            read.ExecuteScalar();

        var pages = () => (new FileInfo(path + "-wal").Length - 32) / (4096 + 24);
        while (pages() < FirstPart - 100)
            database.Transact(() => database.Execute("INSERT INTO scratch SELECT 0, randomblob(3900) FROM scratch LIMIT 50"));
        while (pages() < FirstPart)
            database.Execute("UPDATE scratch SET n = n + 1 WHERE rowid = 1");
        volume.Fill();
        volume.GiveBack(room * 1024);

        var (before, kept, refused) = (database.Find<long>("SELECT n FROM scratch WHERE rowid = 1"), 0, false);
        while (!refused && kept < 100)
        {
            try
            {
                database.Execute("UPDATE scratch SET n = n + 1 WHERE rowid = 1");
                kept++;
            }
            catch (SqliteException error) when (Database.IsRefusedByDisk(error))
            {
                refused = true;
            }
        }

        Assert.True(refused, $"{kept} changes went through on a full disk.");
        Assert.Equal(before + kept, database.Find<long>("SELECT n FROM scratch WHERE rowid = 1"));
    }
}

/// <summary>The world on a disk that fails under it, and turns read-only as ext4 does at an error.</summary>
public sealed class ReadOnlyDiskTests : WorldTest, IDisposable
{
    const string Refused = "The world can't write to its database";

    readonly SmallVolume volume;

    public ReadOnlyDiskTests() : this(SmallVolume.MountFailing()) { }

    ReadOnlyDiskTests(SmallVolume volume) : base(Path.Combine(volume.Root, "data")) => this.volume = volume;

    string Database => Path.Combine(Options.DataFolder, "world", "world.db");

    [FailingVolumeFact]
    public async Task A_disk_turned_read_only_under_the_world_leaves_it_answering_and_what_it_stored_whole()
    {
        var (ada, bob) = (await Guest(), await Member("bob", withPassword: true));
        await ada.Buy(GemShirt);
        await bob.Ok("POST /api/address-verification-email", new { email = "bob@example.com" });
        var verify = $"GET {World.Operator.Mail()[^1].Link}";
        var stored = Stored();
        using var plaza = await ada.Enter(PlazaTopic);
        volume.Refuse(DiskFault.ReadOnly);

        // A mailed link is told that the world can't take it now, not that it is wrong: it works once the disk does.
        (await Wire.Send(verify)).AssertCannotWrite();

        for (var i = 0; i < 20; i++)
        {
            (await ada.TryBuy(GemShirt)).AssertCannotWrite();
            (await ada.Send("POST /api/user-sessions", new { user_session = new { user_id = ada.Id } })).AssertCannotWrite();
            AssertHas(new { gems = 970 }, await ada.Record());
        }

        using (var again = await ada.Enter(PlazaTopic))
            await again.Quiet();
        Assert.Equal([Refused], TakeLog().Select(line => line.StartsWith(Refused, StringComparison.Ordinal) ? Refused : line));

        // Nor does it start on the failed disk, and it says why in one line.
        await Stop();
        var refusal = await Assert.ThrowsAsync<WorldException>(() => World.StartAsync(Options));
        Assert.Contains("Read-only file system", refusal.Message);

        volume.Remount();
        Assert.Equal(stored, Stored());
        using (var copy = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Copy()};Pooling=False"))
        {
            copy.Open();
            using var check = new Microsoft.Data.Sqlite.SqliteCommand("PRAGMA integrity_check", copy);
            Assert.Equal("ok", check.ExecuteScalar());
        }

        await Restart();
        AssertHas(new { gems = 970 }, await ada.Record());
        await ada.Buy(GemShirt);
        Assert.Equal(200, (await Wire.Send(verify)).Status);
    }

    [FailingVolumeFact]
    public async Task Every_acknowledged_purchase_and_rename_survives_a_disk_that_fails_the_moment_after()
    {
        const int Rounds = 3, Pack = 500;
        const int Writable = 0, Failing = 1, Refusing = 2;
        var random = new Random(27);
        var players = await Task.WhenAll(new[] { "ada", "bob", "cyd", "dot" }.Select(name => Member(name)));
        var gems = await Task.WhenAll(players.Select(async player => (int)(await player.Record())["gems"]!));
        var names = players.Select(player => new List<string> { player.Name! }).ToArray();
        for (var round = 0; round < Rounds; round++)
        {
            // Each player buys gem packs and renames until the disk fails, at a moment of the seed's choosing, and refuses.
            var (acknowledged, failAfter, disk) = (0, random.Next(20, 120), Writable);
            var seeds = players.Select(_ => random.Next()).ToArray();
            var failed = Task.Run(async () =>
            {
                var waiting = Stopwatch.StartNew();
                while (Volatile.Read(ref acknowledged) < failAfter && waiting.Elapsed < TimeSpan.FromMinutes(1))
                    await Task.Delay(1);
                Interlocked.Exchange(ref disk, Failing);
                volume.Crash();
                Interlocked.Exchange(ref disk, Refusing);
            });
            await Task.WhenAll(players.Select(async (player, index) =>
            {
                var choices = new Random(seeds[index]);
                for (var step = 0; step < 1000; step++)
                {
                    var (name, rename) = ($"{player.Name}-{round}-{step}", choices.Next(2) == 0);
                    if (rename)
                        names[index].Add(name);
                    var purchase =
                        new { product_id = "glimmerock.store_gems_tier_1", user_id = player.Uid, token = $"{name}-receipt-no" };
                    var asked = Interlocked.CompareExchange(ref disk, Writable, Writable);
                    var answer = rename
                        ? await player.Send($"PUT /api/users/{player.Id}", new { user = new { username = name } })
                        : await player.Send("POST /api/verify-google-purchase", new { purchase });
                    if (answer.Status != 200)
                        return;
                    Assert.True(asked != Refusing, $"{name} was acknowledged, asked after the disk refused a write.");

                    // A sync under way as ext4 is told of the error can report success for a file's new length that never
                    // reaches the disk, so what was acknowledged while the disk failed may be gone: no program could keep it.
                    // What was acknowledged before must be there.
                    if (Interlocked.CompareExchange(ref disk, Writable, Writable) != Writable)
                        continue;

                    // What was asked before a rename that went through can no longer be the name.
                    if (rename)
                        names[index].RemoveRange(0, names[index].Count - 1);
                    else
                        gems[index] += (int)answer.Ok()["purchaseState"]! == 0 ? Pack : throw new InvalidOperationException();
                    Interlocked.Increment(ref acknowledged);
                }
            }));
            await failed;

            // The machine's next start finds all that the players were told had been kept.
            await Stop();
            volume.Remount();
            await Restart();
            TakeLog();
            foreach (var (index, player) in players.Index())
            {
                var record = await player.Record();
                Assert.Contains((string)record["username"]!, names[index]);
                Assert.True((int)record["gems"]! >= gems[index],
                    $"In round {round}, {player.Name} had {gems[index]} gems after the acknowledged purchases, "
                    + $"and {record["gems"]} after the disk failed.");
                (names[index], gems[index]) = ([(string)record["username"]!], (int)record["gems"]!);
            }
        }
    }

    [FailingVolumeFact]
    public async Task A_mail_that_a_new_world_said_it_sent_and_its_signing_key_survive_a_disk_that_fails_the_moment_after()
    {
        await Stop();
        Directory.Delete(Path.GetDirectoryName(Database)!, recursive: true);
        await Restart();
        var ada = await Member("ada", withPassword: true);
        (await Identity("accounts:sendOobCode", new { requestType = "PASSWORD_RESET", email = "ada@example.com" })).Ok();
        var mails = World.Operator.Mail().Count;
        volume.Crash();

        await Stop();
        volume.Remount();
        await Restart();
        TakeLog();
        Assert.Equal(mails, World.Operator.Mail().Count);
        await ada.Renew();
        AssertHas(new { username = "ada" }, await ada.Record());
    }

    /// <summary>The database and its write-ahead log, copied aside.</summary>
    string Copy()
    {
        var aside = Path.Combine(Options.DataFolder, "copy.db");
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(Database + suffix))
                File.Copy(Database + suffix, aside + suffix);
        }

        return aside;
    }

    public void Dispose() => volume.Dispose();
}

/// <summary>The volumes of a run that was killed before it could give them back.</summary>
public sealed class SmallVolumeLeftoverTests
{
    [FailingVolumeFact]
    public void A_volume_whose_run_was_killed_is_unmounted_and_detached_by_the_next_while_a_live_one_stays()
    {
        using var live = SmallVolume.MountFailing(4);
        using var owner = Process.Start("sleep", "600");
        var killed = SmallVolume.MountFailingFor(4, owner.Id);
        var (device, image) = (Device(killed.Root)!, Path.Combine(Path.GetDirectoryName(killed.Root)!, "disk.img"));
        owner.Kill();
        owner.WaitForExit();

        using (SmallVolume.MountFailing(4))
        {
            Assert.Null(Device(killed.Root));
            Assert.NotEqual(image, BackingFile(device));
            Assert.False(Directory.Exists(Path.GetDirectoryName(killed.Root)));
            Assert.NotNull(Device(live.Root));
            File.WriteAllText(Path.Combine(live.Root, "still-here"), "");
        }
    }

    static string? Device(string root) => File.ReadLines("/proc/mounts").Select(line => line.Split(' '))
        .FirstOrDefault(fields => fields[1] == root)?[0];

    static string? BackingFile(string device) =>
        File.Exists($"/sys/block/{Path.GetFileName(device)}/loop/backing_file")
            ? File.ReadAllText($"/sys/block/{Path.GetFileName(device)}/loop/backing_file").Trim()
            : null;
}
