using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Server;

/// <summary>
/// Looks at the world's database and its write-ahead log before anything writes to either, and changes neither by looking.
/// SQLite would otherwise copy a log that came from another copy of the database into this one and delete it as it closed,
/// and serve a damaged file until a player's change found the damage. A refusal says in one line what is wrong, with which
/// files, and what the operator can do.
/// </summary>
static class DatabaseCheck
{
    const int HeaderBytes = 100, LogHeaderBytes = 32, FrameHeaderBytes = 24;
    const uint LogMagic = 0x377f0682, LogVersion = 3007000;
    const int NoCheckpointOnClose = 1006;

    static ReadOnlySpan<byte> Magic => "SQLite format 3\0"u8;

    /// <summary>Throws a <see cref="WorldException"/> when the world must not open the database as it is.</summary>
    /// <param name="alone">The disk is nearly full, so the log's index can't be mapped from a file beside the database.</param>
    /// <param name="hosted">The folder held a world's certificate and key before this start.</param>
    public static void Inspect(string path, bool alone, bool hosted, TextWriter log)
    {
        var wal = path + "-wal";
        var length = File.Exists(path) ? new FileInfo(path).Length : 0;
        var logLength = File.Exists(wal) ? new FileInfo(wal).Length : 0;
        if (length == 0)
        {
            if (logLength > 0)
                throw new WorldException($"Can't open {path}: it is missing or empty, but its log {wal} holds "
                    + $"{logLength:N0} bytes, so the world has left both as they are. Put back the database that the log "
                    + "came with, or move the log aside to start a world with no players.");
            if (hosted)
                log.WriteLine($"There is no database in {path}, though the folder holds a world's certificate and key: the world "
                    + "starts with no players. If it had some, stop it and put back world.db from a backup.");
            return;
        }

        var header = Read(path, 0, HeaderBytes);
        if (header.Length < HeaderBytes || !header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            throw Damaged(path, "it is not an SQLite database: its first bytes are not a database's");

        var pageBytes = PageBytes(header);
        if (pageBytes is 0 || length % pageBytes != 0)
            throw Damaged(path, $"it is cut short: {length:N0} bytes is no whole number of its {pageBytes:N0}-byte pages");

        // A log with changes in it is what a world leaves that stopped without closing, and what an operator leaves beside a
        // backup put back; the first page and a thorough check tell the two apart. An empty one has nothing to copy in.
        // The file's first page is read before the log: what a checkpoint copies in meanwhile is in the log already.
        var own = Read(path, 0, pageBytes);
        var changes = logLength > 0 ? Changes(wal) : null;
        if (changes is not null && Stranger(own, changes) is { } why)
            throw Foreign(path, why);

        // SQLite makes an empty log and an index where there were none, even to read; a refusal takes them away again.
        var (hadLog, hadIndex) = (File.Exists(wal), File.Exists(path + "-shm"));
        try
        {
            var (fault, version) = Check(path, alone, thorough: changes is not null);
            if (fault is not null)
            {
                var uri = "file:" + path.Replace("%", "%25").Replace("?", "%3f").Replace("#", "%23") + "?immutable=1";
                if (changes is not null && Check(uri, alone: false, thorough: true).Fault is null)
                    throw Foreign(path, $"with it, {fault}");
                throw Damaged(path, $"it is damaged: {fault}");
            }

            if (version > Schema.Steps.Length)
                throw new WorldException($"Can't open {path}: it was written by a newer version of Glimmerock, so the world has "
                    + "left it as it is. Run that version, or put back a copy of the database from before it.");
        }
        catch (WorldException)
        {
            if (!hadLog && File.Exists(wal) && new FileInfo(wal).Length == 0)
                File.Delete(wal);
            if (!hadIndex)
                File.Delete(path + "-shm");
            throw;
        }
    }

    static WorldException Foreign(string path, string why) => new(
        $"Can't open {path}: its log {path}-wal belongs to another copy of the database ({why}), so the world has changed "
        + $"neither file. If {Path.GetFileName(path)} is a backup put back, move {Path.GetFileName(path)}-wal and "
        + $"{Path.GetFileName(path)}-shm out of the folder and start again.");

    static WorldException Damaged(string path, string what) => new(
        $"Can't open {path}: {what}. The world has left it and its log as they are: put back world.db from a backup, or see what "
        + $"\"sqlite3 {Path.GetFileName(path)} .recover\" can save of it.");

    /// <summary>The changes that SQLite would take from the log, or null when it would take none.</summary>
    /// <remarks>
    /// Only the frames up to the last commit count, and only while their salt and running checksum hold. Of them only the
    /// change counters of the database's first page are kept.
    /// </remarks>
    static Log? Changes(string wal)
    {
        using var file = new FileStream(wal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var header = new byte[LogHeaderBytes];
        if (file.ReadAtLeast(header, LogHeaderBytes, throwOnEndOfStream: false) < LogHeaderBytes)
            return null;

        var magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        if ((magic & ~1u) != LogMagic || BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) != LogVersion)
            return null;
        var bigEndian = (magic & 1) == 1;
        var (sum0, sum1) = Checksum(header.AsSpan(0, 24), 0, 0, bigEndian);
        if (sum0 != BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(24))
            || sum1 != BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(28)))
        {
            // A log that was being started over when the machine stopped: SQLite reads none of it.
            return null;
        }

        var pageBytes = (int)BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        if (pageBytes == 1)
            pageBytes = 65536;
        if (pageBytes is < 512 or > 65536)
            return null;

        var frame = new byte[FrameHeaderBytes + pageBytes];
        var (frames, committed) = (0, 0);
        List<uint> counters = [];
        var committedCounters = 0;
        while (file.ReadAtLeast(frame, frame.Length, throwOnEndOfStream: false) == frame.Length)
        {
            if (!frame.AsSpan(8, 8).SequenceEqual(header.AsSpan(16, 8)))
                break;
            (sum0, sum1) = Checksum(frame.AsSpan(0, 8), sum0, sum1, bigEndian);
            (sum0, sum1) = Checksum(frame.AsSpan(FrameHeaderBytes), sum0, sum1, bigEndian);
            if (sum0 != BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(16))
                || sum1 != BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(20)))
                break;

            frames++;
            if (BinaryPrimitives.ReadUInt32BigEndian(frame) == 1)
                counters.Add(BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(FrameHeaderBytes + 24)));
            if (BinaryPrimitives.ReadUInt32BigEndian(frame.AsSpan(4)) != 0)
                (committed, committedCounters) = (frames, counters.Count);
        }

        return committed == 0 ? null : new Log(pageBytes, counters[..committedCounters]);
    }

    /// <summary>
    /// Why the log can't be this file's, or null where it may be. The change counter in the database's first page goes up
    /// by one as the page enters the log, counted from the copy that the writer read last, which may be older than the
    /// file's, never newer. A log starts over once the file holds all that it held, so its first copy counts the file's
    /// or one more, and the file then only takes the log's own copies.
    /// </summary>
    static string? Stranger(byte[] own, Log log)
    {
        if (log.PageBytes != own.Length)
            return $"its pages are of {log.PageBytes:N0} bytes, the file's of {own.Length:N0}";
        if (log.Counters is [])
            return null;

        var counter = BinaryPrimitives.ReadUInt32BigEndian(own.AsSpan(24));
        if (counter + 1L < log.Counters[0])
            return "it goes on from a later state of the database than the file holds";
        if (counter > log.Counters[^1])
            return "it comes from an earlier state of the database than the file holds";
        return null;
    }

    /// <summary>
    /// The first problem that SQLite's quick check finds, or its thorough one, which also holds the tables to their indexes;
    /// read with the log but without writing to either.
    /// </summary>
    static (string? Fault, long Version) Check(string source, bool alone, bool thorough)
    {
        // Where the log's index has to stay in this process's memory, the database must be locked to this connection, which a
        // read-only one can't; that one is held to reading instead.
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = source,
            Mode = alone ? SqliteOpenMode.ReadWrite : SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();

            // The last connection to close copies the log into the database, and would do it before the world had a look.
            SQLitePCL.raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, 1, out _);
            using var check = connection.CreateCommand();
            if (alone)
            {
                check.CommandText = "PRAGMA query_only = ON; PRAGMA locking_mode = EXCLUSIVE";
                check.ExecuteNonQuery();
            }

            check.CommandText = thorough ? "PRAGMA integrity_check(1)" : "PRAGMA quick_check(1)";
            var found = check.ExecuteScalar() as string;
            if (found != "ok")
            {
                return (string.Join("; ", (found ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries)
                    .Where(line => !line.StartsWith("***", StringComparison.Ordinal))), 0);
            }

            check.CommandText = "PRAGMA user_version";
            return (null, (long)check.ExecuteScalar()!);
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB)
        {
            return (SQLitePCL.raw.sqlite3_errstr(error.SqliteErrorCode).utf8_to_string(), 0);
        }
    }

    static (uint, uint) Checksum(ReadOnlySpan<byte> data, uint sum0, uint sum1, bool bigEndian)
    {
        for (var at = 0; at + 8 <= data.Length; at += 8)
        {
            var (one, two) = bigEndian
                ? (BinaryPrimitives.ReadUInt32BigEndian(data[at..]), BinaryPrimitives.ReadUInt32BigEndian(data[(at + 4)..]))
                : (BinaryPrimitives.ReadUInt32LittleEndian(data[at..]),
                    BinaryPrimitives.ReadUInt32LittleEndian(data[(at + 4)..]));
            sum0 += one + sum1;
            sum1 += two + sum0;
        }

        return (sum0, sum1);
    }

    static int PageBytes(byte[] header)
    {
        var bytes = BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(16));
        return bytes == 1 ? 65536 : bytes is >= 512 and <= 32768 && (bytes & (bytes - 1)) == 0 ? bytes : 0;
    }

    /// <summary>A log's page size, and the change counters of the copies of the database's first page that it holds.</summary>
    sealed record Log(int PageBytes, List<uint> Counters);

    static byte[] Read(string path, long offset, int count)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = offset;
        var bytes = new byte[count];
        return bytes[..file.ReadAtLeast(bytes, count, throwOnEndOfStream: false)];
    }
}
