using System.Runtime.InteropServices;
using Dapper;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Server;

/// <summary>
/// The world's SQLite file, on one connection that callers take in turn. Take a room's lock before this one, never after.
/// On a full or read-only disk writes fail, and reads go on; the first failure is logged, and so is the first write that
/// goes through again.
/// </summary>
sealed class Database : IDisposable
{
    const int PersistWal = 10;

    // On Linux a failed file call's IOException carries the system's error number.
    const int NoSpace = 28, ReadOnlyVolume = 30, QuotaExceeded = 122;

    /// <summary>
    /// The write-ahead log is copied into the database every this many pages, and cut back to <see cref="WalLimitBytes"/>
    /// when it starts over, so that it never holds on to more than a small volume can spare.
    /// </summary>
    public const int WalCheckpointPages = 128;

    public const int WalLimitBytes = 512 * 1024;

    /// <summary>Below this much free space the log's index is kept in memory; it takes 32 KiB for each 4,062 pages.</summary>
    public const long IndexRoomBytes = 1024 * 1024;

    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly TextWriter log;
    bool inTransaction, refused;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(string path, TextWriter log)
    {
        this.log = log;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();

            // SQLite maps an index of the write-ahead log from a file beside it, which it makes sparse; where a disk block is
            // smaller than a memory page, the first touch of a page that has no block behind it kills the process. A disk
            // that can't spare them gets the index in this process's memory instead, and the database to itself.
            var alone = FreeBytes(path) < IndexRoomBytes;
            if (alone)
            {
                Run("PRAGMA locking_mode = EXCLUSIVE");
                log.WriteLine("The disk is nearly full, so the world keeps its database to itself until it restarts with room: "
                    + "operator commands wait until then.");
            }

            // A change is on the disk before it is acknowledged, so that a power cut or a failed disk the moment after loses
            // nothing that a player was told had been kept. Where a sync leaves it in the drive's cache, the full form asks for
            // more.
            Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA fullfsync = ON; PRAGMA checkpoint_fullfsync = ON; "
                + $"PRAGMA wal_autocheckpoint = {WalCheckpointPages}; PRAGMA journal_size_limit = {WalLimitBytes}");

            // SQLite deletes its shared-memory file at close and makes it again at open, which a full disk can't; kept, it
            // lets the world start on one.
            KeepWalFiles();
            Transact(() => Migrate(path));

            // The first change in a log that starts afresh clears the whole of its index. Made now, while the disk has room, it
            // gives each page of the index its blocks, so that a disk that fills later meets none without.
            if (!alone)
                Transact(() => Run($"PRAGMA user_version = {Run("PRAGMA user_version")}"));
        }
        catch (Exception error)
        {
            connection.Dispose();
            if (error is SqliteException)
                throw new WorldException($"Can't open {path}: {error.Message}", error);
            throw;
        }
    }

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string sql, object? parameters = null)
    {
        lock (gate)
        {
            if (inTransaction)
                return connection.Execute(sql, parameters);
            return Writing(() => connection.Execute(sql, parameters));
        }
    }

    /// <summary>
    /// A failure that the disk caused, which a write may overcome later without a restart: the database's, or a file's that
    /// ran out of space or found its volume read-only.
    /// </summary>
    public static bool IsRefusedByDisk(Exception error) => error is SqliteException
    {
        SqliteErrorCode: SQLitePCL.raw.SQLITE_FULL or SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_IOERR,
    } or IOException { HResult: NoSpace or QuotaExceeded or ReadOnlyVolume };

    /// <summary>
    /// Copies the write-ahead log into the database and empties it, giving its space back. It fails quietly when the disk
    /// has no room for the pages that the database gains.
    /// </summary>
    public void Checkpoint()
    {
        lock (gate)
        {
            try
            {
                if (!inTransaction)
                    Run("PRAGMA wal_checkpoint(TRUNCATE)");
            }
            catch (SqliteException error) when (IsRefusedByDisk(error))
            {
                // The next checkpoint tries again.
            }
        }
    }

    public List<T> Query<T>(string sql, object? parameters = null)
    {
        lock (gate)
            return connection.Query<T>(sql, parameters).AsList();
    }

    /// <summary>The first row, or the default when there is none.</summary>
    public T? Find<T>(string sql, object? parameters = null) => Query<T>(sql, parameters).FirstOrDefault();

    public bool Any(string sql, object? parameters = null) => Query<long>(sql, parameters).Count > 0;

    /// <summary>Commits all of the work or, when it throws, none. An inner call becomes part of the outer one.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            if (inTransaction)
                return work();

            return Writing(() =>
            {
                Run("BEGIN IMMEDIATE");
                inTransaction = true;
                try
                {
                    var result = work();
                    Run("COMMIT");
                    return result;
                }
                catch
                {
                    // SQLite has already rolled back after a full disk and the like.
                    if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
                        Run("ROLLBACK");
                    throw;
                }
                finally
                {
                    inTransaction = false;
                }
            });
        }
    }

    public void Transact(Action work) => Transact(() =>
    {
        work();
        return true;
    });

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    /// <summary>Notes when the disk starts refusing writes and when it stops. Called under the lock.</summary>
    T Writing<T>(Func<T> write)
    {
        var changes = SQLitePCL.raw.sqlite3_total_changes(connection.Handle);
        T result;
        try
        {
            result = write();
        }
        catch (Exception error) when (IsRefusedByDisk(error))
        {
            if (!refused)
                log.WriteLine($"The world can't write to its database, and refuses changes until it can: {error.Message}");
            refused = true;

            // What the failed write appended to the write-ahead log is of no use, and a small disk needs it back.
            Checkpoint();
            throw;
        }

        // Work that only read proves nothing.
        if (refused && SQLitePCL.raw.sqlite3_total_changes(connection.Handle) > changes)
        {
            log.WriteLine("The world writes to its database again.");
            refused = false;
        }

        return result;
    }

    void Migrate(string path)
    {
        var version = (long)Run("PRAGMA user_version")!;
        if (version > Schema.Steps.Length)
            throw new WorldException($"{path} was written by a newer version of Glimmerock.");

        for (; version < Schema.Steps.Length; version++)
            Run($"{Schema.Steps[version]}; PRAGMA user_version = {version + 1}");
    }

    void KeepWalFiles()
    {
        try
        {
            var keep = 1;
            FileControl(connection.Handle!.DangerousGetHandle(), "main", PersistWal, ref keep);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A build of SQLite under another name: the world starts as before, only not on a full disk.
        }
    }

    static long FreeBytes(string path)
    {
        try
        {
            return new DriveInfo(Path.GetDirectoryName(Path.GetFullPath(path))!).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or ArgumentException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    [DllImport("e_sqlite3", EntryPoint = "sqlite3_file_control", BestFitMapping = false, ThrowOnUnmappableChar = true)]
    static extern int FileControl(
        nint database, [MarshalAs(UnmanagedType.LPUTF8Str)] string name, int operation, ref int argument);

    object? Run(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
