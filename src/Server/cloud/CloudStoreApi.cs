/*
 * Serves JSON records from the cloud_records table over the four routes that Map registers. Each
 * handler turns the path into a Slot, whose members are bound as SQL parameters. Fetch needs no
 * code and returns all versions of a key, best match first; Keys, Save and Delete pass
 * RequireAccessCode before they touch the table. Save and Delete also draw on the write budget,
 * and check for a seeded row and change the table in one transaction.
 */
using System.Globalization;
using System.Text.Json;

namespace Glimmerock.Server;

/// <summary>
/// JSON records by type, key and app version. Anyone reads a record; writing one and listing the keys take the operator's
/// access code, which no client holds. A record that the world seeded stays as it is: a newer version stands in for it.
/// </summary>
sealed class CloudStoreApi(Database database, Budget writes, WorldSettings settings, TextWriter log)
{
    /// <summary>The game's string tables in its four languages take 138 KB as one record.</summary>
    public const int MaxRecordBytes = 192 * 1024;

    const string Root = "/prod/cloud-shared-storage";

    public void Map(Routes routes)
    {
        // The routes are registered all the same and reads work, but RequireAccessCode then
        // refuses each write and key listing.
        if (settings.CloudAccessCode == WorldSettings.ShippedCloudAccessCode)
        {
            log.WriteLine("cloudAccessCode is the code that the game ships to every player: "
                + "the cloud store takes no writes until it is another.");
        }

        routes.Open($"GET {Root}/fetch-data/{{type}}/{{key}}/{{version}}", Fetch);
        routes.Open($"GET {Root}/get-keys/{{type}}/{{version}}", Keys);
        routes.Open($"POST {Root}/save-data/{{type}}/{{key}}/{{version}}", Save);
        routes.Open($"DELETE {Root}/delete-data/{{type}}/{{key}}/{{version}}", Delete);
    }

    // Clients take the first record: their own version's, or else the one saved last.
    object Fetch(Call call) => new
    {
        options = database.Query<(long Id, string Version, string Data)>(
                """
                SELECT id, version, data FROM cloud_records WHERE data_type = @Type AND key = @Key
                ORDER BY version = @Version DESC, id DESC
                """,
                Slot.Of(call))
            .ConvertAll(record => new
            {
                version = record.Version,
                id = record.Id.ToString(CultureInfo.InvariantCulture),
                data = JsonElement.Parse(record.Data),
                key = call.Path("key"),
                dataType = call.Path("type"),
            }),
    };

    object Keys(Call call)
    {
        RequireAccessCode(call);
        return new
        {
            keys = database.Query<string>(
                "SELECT key FROM cloud_records WHERE data_type = @Type AND version = @Version ORDER BY key", Slot.Of(call)),
        };
    }

    object Save(Call call)
    {
        // Spent before the code is checked, so a wrong code uses up budget too.
        writes.Spend(call);
        RequireAccessCode(call);
        var slot = Slot.Of(call);
        var data = Fields.ParseValue(call.Content).GetRawText();
        // Counted in UTF-8 bytes rather than characters, so an é counts as two; exactly 196,608
        // bytes still pass.
        if (System.Text.Encoding.UTF8.GetByteCount(data) > MaxRecordBytes)
            throw Refusal.TooLarge("record_too_large");
        database.Transact(() =>
        {
            RequireUnseeded(slot);
            database.Execute(
                "INSERT OR REPLACE INTO cloud_records (data_type, key, version, data) VALUES (@Type, @Key, @Version, @data)",
                new { slot.Type, slot.Key, slot.Version, data });
        });
        return Reply.Done;
    }

    object Delete(Call call)
    {
        writes.Spend(call);
        RequireAccessCode(call);
        var slot = Slot.Of(call);
        database.Transact(() =>
        {
            RequireUnseeded(slot);
            // Deleting a record that isn't there is no error: the reply is the same.
            database.Execute("DELETE FROM cloud_records WHERE data_type = @Type AND key = @Key AND version = @Version", slot);
        });
        return Reply.Done;
    }

    void RequireAccessCode(Call call)
    {
        // An empty or shipped code refuses everyone, even a caller who sends that same code.
        if (settings.CloudAccessCode is "" or WorldSettings.ShippedCloudAccessCode
            || !Secret.Matches(call.Query("secret-code"), Secret.Hash(settings.CloudAccessCode)))
            throw Refusal.Forbidden();
    }

    /// <summary>
    /// Looks at this exact version only: with version 1 seeded, saving version 2 of the same key
    /// goes through. Call it inside the transaction that writes, so that the row can't change
    /// between check and write.
    /// </summary>
    void RequireUnseeded(Slot slot)
    {
        if (database.Any(
            "SELECT 1 FROM cloud_records WHERE data_type = @Type AND key = @Key AND version = @Version AND seeded", slot))
            throw Refusal.Forbidden("seeded_record");
    }

    sealed record Slot(string Type, string Key, string Version)
    {
        public static Slot Of(Call call) => new(call.Path("type"), call.Path("key"), call.Path("version"));
    }
}
