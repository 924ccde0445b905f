/*
 * Puts a world's database files into a bad or unusual state, starts a world on them, and checks
 * what it reports and what data survives. A test stops the running world before it touches the
 * files, then starts either a separate process, whose refusal or sudden end can be observed, or
 * the usual test world through Restart. Play fills the database with players. Stored gives the
 * contents to compare before and after, while Files gives hashes that show whether the files
 * themselves changed.
 */
using Microsoft.Data.Sqlite;

namespace Glimmerock.Server.Tests;

/// <summary>
/// The world started as the server command starts it, on a database that a real world wrote and that an operator's mistake
/// or the disk then damaged.
/// </summary>
public class DamagedDatabaseTests : WorldTest
{
    /// <summary>
    /// Two rounds of play make 80 sign-ups, which stays below the 100 that BudgetTests finds one
    /// address may make in an hour.
    /// </summary>
    const int Players = 40;

    string WorldFolder => Path.Combine(Options.DataFolder, "world");

    string Database => Path.Combine(WorldFolder, "world.db");

    /// <summary>
    /// SQLite's write-ahead log holds committed changes that may not yet be in the database file,
    /// so the two files belong together.
    /// </summary>
    string Log => Database + "-wal";

    /// <summary>
    /// The first value must match a case label in the test below, or nothing gets damaged. The
    /// second is a regular expression for how the message goes on after the database's path; the
    /// rest of the line is left open.
    /// </summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "another world's log", "its log .*world.db-wal belongs to another copy of the database" },
        { "a later log of its own", "its log .*world.db-wal belongs to another copy of the database" },
        { "an empty file beside its log", "it is missing or empty, but its log .*world.db-wal holds" },
        { "a page of random bytes", "it is damaged: " },
        { "the file cut 1,000 bytes short", "it is cut short: " },
        { "a newer version's database, with no log", "it was written by a newer version of Glimmerock" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_database_is_refused_in_one_line_and_left_as_it_was(string damage, string said)
    {
        // This is the state after the first round of play. The later rounds below deliberately
        // leave it alone, because the backup that is put back holds the first round only.
        var stored = await Play();
        await Stop();
        switch (damage)
        {
            case "another world's log":
                File.Copy(await LogOfAnotherWorld(), Log, overwrite: true);
                break;
            case "a later log of its own":
                // What an operator leaves who puts back a backup beside the log that the world went on writing after it.
                File.Copy(Database, Database + ".backup");
                await Restart();
                await Play();
                // The log is copied while the world runs, because SQLite normally moves the log's
                // changes into the database and deletes the log when the last connection closes.
                File.Copy(Log, Log + ".later");
                await Stop();
                File.Move(Database + ".backup", Database, overwrite: true);
                File.Move(Log + ".later", Log, overwrite: true);
                break;
            case "an empty file beside its log":
                await Restart();
                await Play();
                File.Copy(Log, Log + ".kept");
                await Stop();
                // The log still has the second round's changes but the database has no bytes, so
                // starting afresh here would lose players who could be seen to have existed.
                File.WriteAllBytes(Database, []);
                File.Move(Log + ".kept", Log, overwrite: true);
                break;
            case "a page of random bytes":
                using (var file = new FileStream(Database, FileMode.Open))
                {
                    // SQLite numbers pages from 1, so a table rooted at page 5 starts at byte 4 *
                    // 4096 = 16384. The first page stays intact, so the file still looks like a
                    // database and the damage lies in the users table.
                    file.Position = (RootPage("users") - 1) * 4096L;
                    file.Write(RandomBytes(4096));
                }

                break;
            case "a newer version's database, with no log":
                // Without pooling, disposing the connection really closes the file, so no handle
                // or log is left when the world starts.
                using (var database = new SqliteConnection($"Data Source={Database};Pooling=False"))
                {
                    database.Open();
                    // The version counts the schema steps applied, as the upgrade test shows, so
                    // 999 claims far more steps than this server knows.
                    using var newer = new SqliteCommand("PRAGMA user_version = 999", database);
                    newer.ExecuteNonQuery();
                }

                break;
            case "the file cut 1,000 bytes short":
                // The length stops being a whole number of pages: ten pages, 40,960 bytes, would
                // become 39,960, which is nine pages and 3,096 bytes.
                using (var file = new FileStream(Database, FileMode.Open))
                    file.SetLength(file.Length - 1000);
                break;
        }

        // Taken after the damage and before the start, so the comparison below shows that the
        // refused start repaired, moved or added nothing.
        var before = Files();
        await using var world = await WorldProcess.Start(Options);
        Assert.Null(world.Address);
        Assert.Equal(1, await world.Exit());
        var refusal = Assert.Single(await world.Errors());
        Assert.Matches($"^Can't open {Database}: {said}", refusal);
        Assert.Equal(before, Files());

        // Where the log was the wrong one, the database is whole and has every change that a player was told of.
        if (damage is "another world's log" or "a later log of its own")
        {
            // The clean stop had left the database complete without a log, so removing the foreign
            // log and its index is enough to recover.
            foreach (var aside in new[] { Log, Database + "-shm" })
                File.Delete(aside);
            await Restart();
            Assert.Equal(stored, Stored());
        }
    }

    [Fact]
    public async Task A_world_killed_as_it_plays_starts_again_from_its_own_log_with_all_that_it_acknowledged()
    {
        await Stop();
        string stored;
        await using (var world = await WorldProcess.Start(Options))
        {
            // Enough players that the log is copied in and starts over on the way, and holds copies of the first page since,
            // counted from the copy that the world read as it started.
            for (var machine = 1; machine <= 3; machine++)
            {
                // Each address makes 90 sign-ups, under its hourly share of 100, for 270 players
                // in total.
                using var wire = new Wire(world.Address!, System.Net.IPAddress.Parse($"127.0.5.{machine}"));
                for (var player = 0; player < 90; player++)
                {
                    var guest = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
                    await guest.Become("POST /api/guest-user", new { firebase_uid = guest.Uid });
                }
            }

            // Read while the process still runs, so it covers what was acknowledged before the
            // process ends with this block.
            stored = Stored();
        }

        // A log's header takes 32 bytes, so a longer file holds at least one page. Otherwise the
        // restart would not exercise recovery from the log.
        Assert.True(new FileInfo(Log).Length > 32, "The killed world left an empty log.");
        await Restart();
        Assert.Equal(stored, Stored());
    }

    public static TheoryData<string> Absences => ["missing", "empty"];

    [Theory]
    [MemberData(nameof(Absences))]
    public async Task A_database_gone_from_beside_a_worlds_certificate_and_key_is_said_and_the_world_starts_empty(string how)
    {
        await Play();
        await Stop();
        // The pattern takes the log and its index too, and leaves the certificate and key. With no
        // log to contradict it, even an empty database file lets the world start, unlike the empty
        // file beside its log above.
        foreach (var file in Directory.GetFiles(WorldFolder, "world.db*"))
            File.Delete(file);
        if (how == "empty")
            File.WriteAllBytes(Database, []);

        await Restart();
        Assert.Equal(
            [$"There is no database in {Database}, though the folder holds a world's certificate and key: the world starts "
                + "with no players. If it had some, stop it and put back world.db from a backup."],
            TakeLog());
        await Guest();
    }

    [Fact]
    public async Task An_upgrade_says_from_which_version_and_keeps_the_database_as_it_was_beside_it()
    {
        const int Earlier = 3;
        await Stop();
        foreach (var file in Directory.GetFiles(WorldFolder, "world.db*"))
            File.Delete(file);
        using (var earlier = new SqliteConnection($"Data Source={Database};Pooling=False"))
        {
            earlier.Open();
            // Runs the first three schema steps and sets the matching version, then adds one
            // player whose row must survive the remaining steps.
            using var steps = new SqliteCommand(
                string.Join(";\n", Schema.Steps.Take(Earlier)) + $"""
                ;
                PRAGMA user_version = {Earlier};
                INSERT INTO accounts (uid, email) VALUES ('uid-ada', 'ada@example.com');
                INSERT INTO users (uid, registration_type, username, username_key, gems, theme_item_id)
                VALUES ('uid-ada', 'google', 'ada', 'ada', 1234, 1)
                """, earlier);
            steps.ExecuteNonQuery();
        }

        // Read before the upgrade, because the copy must match the old contents, while the
        // upgraded database may have other columns.
        var stored = Stored();
        await Restart();

        var copy = Path.Combine(WorldFolder, $"world.version-{Earlier}.db");
        Assert.Equal(
            [$"The world's database {Database} was upgraded from version {Earlier} to {Schema.Steps.Length}; {copy} keeps it as "
                + "it was."],
            TakeLog());
        Assert.Equal(stored, Stored(copy));
        Assert.Equal(Earlier, Version(copy));
        Assert.Equal(Schema.Steps.Length, Version(Database));
        // Looks for the player's name and its key side by side, so columns added elsewhere don't
        // matter.
        Assert.Contains("|ada|ada|", Stored());
    }

    /// <summary>Players who sign up and come back: changes that the world says it has kept. Returns what it has stored.</summary>
    async Task<string> Play()
    {
        for (var player = 0; player < Players; player++)
        {
            var guest = await Guest();
            await guest.Ok("POST /api/user-sessions", new { user_session = new { user_id = guest.Id } });
        }

        return Stored();
    }

    /// <summary>The log of a world elsewhere, copied while it runs, as a copy of a running world's folder has it.</summary>
    async Task<string> LogOfAnotherWorld()
    {
        // This folder lies beside the world folder, not in it, so Files doesn't pick it up.
        var other = Options with { DataFolder = Path.Combine(Options.DataFolder, "elsewhere") };
        await using (var world = await World.StartAsync(other))
        {
            using var wire = new Wire(world.Address);
            for (var player = 0; player < Players; player++)
            {
                var guest = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
                await guest.Become("POST /api/guest-user", new { firebase_uid = guest.Uid });
            }

            var log = Path.Combine(other.DataFolder, "world", "world.db-wal");
            Assert.True(new FileInfo(log).Length > 32, "The other world's log is empty.");
            // Copied before the block ends and the other world shuts down, which could empty or
            // delete its log.
            File.Copy(log, log + ".copy");
            return log + ".copy";
        }
    }

    /// <summary>The bytes of the database, its log and the log's index, by name.</summary>
    Dictionary<string, string> Files() => Directory.GetFiles(WorldFolder, "world.db*")
        .Where(file => !file.EndsWith("-shm", StringComparison.Ordinal))
        .ToDictionary(file => Path.GetFileName(file), file => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            File.ReadAllBytes(file))));

    /// <summary>
    /// SQLite's own catalogue records the page where a table's tree begins. Integers come back as
    /// 64-bit values, hence the cast to long.
    /// </summary>
    long RootPage(string table)
    {
        using var database = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = new SqliteCommand($"SELECT rootpage FROM sqlite_master WHERE name = '{table}'", database);
        return (long)query.ExecuteScalar()!;
    }

    static long Version(string path)
    {
        using var database = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        database.Open();
        using var query = new SqliteCommand("PRAGMA user_version", database);
        return (long)query.ExecuteScalar()!;
    }

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(34).NextBytes(bytes);
        return bytes;
    }
}
