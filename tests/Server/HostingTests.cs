/*
 * Tests the life of a hosted world: restart, handover to a second window, first start in a new
 * folder, and refusal to start. The tests work on the World and Options that the fixture provides
 * and drive them through HTTP calls and socket peers. Order matters, because the world is stopped
 * or restarted partway, and later steps read or alter what it left in its folder.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using static Glimmerock.Server.Tests.TestCatalogue;

namespace Glimmerock.Server.Tests;

public class HostingTests : WorldTest
{
    string WorldFolder => Path.Combine(Options.DataFolder, "world");

    [Fact]
    public async Task The_world_survives_a_restart_with_its_address_tokens_and_furniture()
    {
        var (address, ada) = (World.Address, await Member("ada", withPassword: true));
        using var before = await ada.Enter(ada.House);
        // One object serves as both the placing request and the row expected after the restart, so
        // the field names must match in both.
        var lamp = new { inventory_item_id = await ada.Buy(GemLamp), position_x = 1.25, position_y = 2, orientation = 1 };
        await before.Ask(ada.House, "set_furniture", lamp, "furniture_set");

        await Restart();

        Assert.Equal(address, World.Address);
        using var after = await ada.Connect();
        AssertHas(new[] { lamp }, (await after.Join(ada.House))["response"]!["furniture"]);
        AssertHas(new { gems = 1400 }, await ada.Record());

        await Stop();
        Assert.All(Directory.GetFiles(WorldFolder), file => Assert.DoesNotContain(Password, File.ReadAllText(file)));
        // File.GetUnixFileMode throws on Windows, so the owner-only check on the key runs
        // elsewhere only.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(WorldFolder, "signing.key")));
    }

    [Fact]
    public async Task A_second_window_joins_the_world_and_takes_over_when_the_host_goes()
    {
        var guest = await Guest();
        // With the same options as the running world the window joins it, hence the equal address.
        using var window = SharedWorld.HostOrJoin(Options);
        Assert.Equal(World.Address, window.Address);

        await Stop();

        // Refused connections are retried until the window has taken over. Another kind of
        // exception ends the loop and resurfaces in the assertion below; after 30 seconds the
        // cancelled delay fails the test.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        while (await Record.ExceptionAsync(guest.Record) is HttpRequestException)
            await Task.Delay(50, patience.Token);
        AssertHas(new { id = guest.Id }, await guest.Record());
    }

    [Fact]
    public async Task A_hosting_window_can_be_called_at_once_and_serves_the_games_own_catalogue()
    {
        // A separate data folder makes this window host a world of its own instead of joining the
        // running one.
        using var window =
            SharedWorld.HostOrJoin(
                Options with { DataFolder = Path.Combine(Options.DataFolder, "other"), CatalogueFolder = null });
        using var wire = new Wire(window.Address);

        var guest = new Player(wire, (await wire.Send(IdentityRoute("accounts:signUp"), new { })).Ok());
        await guest.Become("POST /api/guest-user", new { firebase_uid = guest.Uid });

        await guest.Ok("POST /api/get-room-instance", new { user_id = guest.Id, room_id = new WorldSettings().StartRoomId });
        await guest.Ok($"PUT /api/avatar/{guest.Uid}", new { avatar = await guest.Record() });
    }

    [Fact]
    public async Task What_keeps_a_world_from_starting_is_told_in_one_line()
    {
        // Taking the running world's port with a different folder makes the port the only clash.
        var port = IPEndPoint.Parse(World.Address.Host).Port;
        await AssertRefused("already running", Options);
        await AssertRefused("Can't listen", Options with { DataFolder = Path.Combine(Options.DataFolder, "other"), Port = port });
        await Stop();
        await AssertRefused("catalogue", Options with { CatalogueFolder = WorldFolder });

        // Settings is null below so that the file is read; the misspelt key must be named in the
        // refusal.
        File.WriteAllText(Path.Combine(WorldFolder, "settings.json"), """{"gemRewart": 5}""");
        await AssertRefused("gemRewart", Options with { Settings = null });

        // Without pooling, disposing the connection really closes the database file before the
        // next start.
        using (var database = new SqliteConnection($"Data Source={Path.Combine(WorldFolder, "world.db")};Pooling=False"))
        {
            database.Open();
            using var upgrade = new SqliteCommand("PRAGMA user_version = 999", database);
            upgrade.ExecuteNonQuery();
        }

        await AssertRefused("newer version", Options);

        // ThrowsAsync accepts exactly WorldException, not a derived type.
        static async Task AssertRefused(string reason, WorldOptions options)
        {
            var message = (await Assert.ThrowsAsync<WorldException>(() => World.StartAsync(options))).Message;
            Assert.Contains(reason, message);
            Assert.DoesNotContain('\n', message);
        }
    }
}
