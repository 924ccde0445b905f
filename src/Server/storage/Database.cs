using System.ComponentModel;
using System.Runtime.InteropServices;
using Dapper;
using Microsoft.Win32.SafeHandles;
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

    /// <summary>
    /// The index's first 32 KiB cover this many pages of the log, and each further 32 KiB 4,096 more. Its blocks are found this
    /// many pages ahead of the log, more than any one change of the world writes.
    /// </summary>
    const int FirstIndexPages = 4062, IndexPages = 4096, IndexPartBytes = 32 * 1024, IndexAheadPages = IndexPages;

    const int NoRoom = 28, Unsupported = 95, KeepSize = 1;

    readonly Lock gate = new();
    readonly SqliteConnection connection;
    readonly TextWriter log;
    readonly string path;

    /// <summary>
    /// The log's index, held open until the database closes: closing any descriptor of a file ends the locks that this
    /// process holds on it, SQLite's among them.
    /// </summary>
    SafeFileHandle? index;

    long indexBacked, pageBytes;
    bool inTransaction, refused;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    /// <param name="hosted">The folder held a world's certificate and key before this start.</param>
    public Database(string path, TextWriter log, bool hosted = false)
    {
        (this.log, this.path) = (log, path);

        // SQLite maps an index of the write-ahead log from a file beside it, which it makes sparse; where a disk block is
        // smaller than a memory page, the first touch of a page that has no block behind it kills the process. A disk that
        // can't spare them gets the index in this process's memory instead, and the database to itself.
        var alone = FreeBytes(path) < IndexRoomBytes;
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            DatabaseCheck.Inspect(path, alone, hosted, log);
            connection.Open();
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
            Upgrade();

            // SQLite made the index afresh as it opened; its blocks are found now, while the disk has room.
            if (!alone && OperatingSystem.IsLinux())
            {
                pageBytes = (long)Run("PRAGMA page_size")!;
                try
                {
                    index = File.OpenHandle(path + "-shm", FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
                    lock (gate)
                        Writing(() => true);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    // No index beside the database: SQLite keeps none there.
                }
                catch (SqliteException error) when (IsRefusedByDisk(error))
                {
                    // Changes wait until the disk has the room.
                }
            }
        }
        catch (Exception error)
        {
            connection.Dispose();
            index?.Dispose();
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
        {
            connection.Dispose();
            index?.Dispose();
        }
    }

    /// <summary>Notes when the disk starts refusing writes and when it stops. Called under the lock.</summary>
    T Writing<T>(Func<T> write)
    {
        var changes = SQLitePCL.raw.sqlite3_total_changes(connection.Handle);
        T result;
        try
        {
            BackIndex();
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

    /// <summary>
    /// Gives the log's index the blocks that it may need before the log grows into them. SQLite writes one byte at the end of
    /// each 4 KiB of the index and maps it; where a block is smaller, the first touch of the rest of those 4 KiB on a full disk
    /// kills the process, where a change refused here waits for room. Called under the lock.
    /// </summary>
    bool BackIndex()
    {
        if (index is null)
            return false;

        // The log is written from its start again after a checkpoint, so its length bounds the pages it holds.
        var wal = new FileInfo(path + "-wal");
        var pages = (wal.Exists ? Math.Max(0, wal.Length - 32) / (pageBytes + 24) : 0) + IndexAheadPages;
        var needed = IndexPartBytes * (1 + (Math.Max(0, pages - FirstIndexPages) + IndexPages - 1) / IndexPages);
        if (needed <= indexBacked)
            return false;

        // Kept to its length, which SQLite alone decides, and the same to read: only blocks are added.
        if (Allocate((int)index.DangerousGetHandle(), KeepSize, 0, needed) != 0)
        {
            var error = Marshal.GetLastPInvokeError();
            if (error == Unsupported)
            {
                // A file system that can't be asked; the descriptor stays open all the same.
                indexBacked = long.MaxValue;
                return false;
            }

            throw new SqliteException(
                $"no room for the index of the write-ahead log: {new Win32Exception(error).Message}",
                error == NoRoom ? SQLitePCL.raw.SQLITE_FULL : SQLitePCL.raw.SQLITE_IOERR);
        }

        indexBacked = needed;
        return true;
    }

    /// <summary>
    /// Brings the tables up to this version's. A database that a world has used is copied beside it first, as it was, so
    /// that an earlier version can go on with it; the log says so.
    /// </summary>
    void Upgrade()
    {
        var version = (long)Run("PRAGMA user_version")!;
        if (version > Schema.Steps.Length)
            throw new WorldException($"{path} was written by a newer version of Glimmerock.");
        if (version == Schema.Steps.Length)
            return;

        // An operator's command that opens the database meanwhile may have upgraded it already.
        var copy = version > 0 ? KeepCopy(version) : null;
        var from = Transact(() =>
        {
            var found = (long)Run("PRAGMA user_version")!;
            for (var step = found; step < Schema.Steps.Length; step++)
                Run($"{Schema.Steps[step]}; PRAGMA user_version = {step + 1}");
            return found;
        });
        if (copy is not null && from == version)
            log.WriteLine($"The world's database {path} was upgraded from version {version} to {Schema.Steps.Length}; {copy} "
                + "keeps it as it was.");
    }

    /// <summary>Writes the database as it is now to a file of its own, which is on the disk when this returns.</summary>
    string KeepCopy(long version)
    {
        var copy = Path.Combine(Path.GetDirectoryName(path)!, $"{Path.GetFileNameWithoutExtension(path)}.version-{version}.db");
        var draft = copy + ".new";
        try
        {
            File.Delete(draft);
            using (var command = new SqliteCommand("VACUUM INTO $draft", connection))
            {
                command.Parameters.AddWithValue("$draft", draft);
                command.ExecuteNonQuery();
            }

            Disk.Flush(draft);
            Disk.Replace(draft, copy);
            return copy;
        }
        catch (Exception error) when (error is SqliteException or IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(draft);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Left for the next start, which deletes it first.
            }

            throw new WorldException($"Can't keep a copy of {path} as it was before upgrading it from version {version} to "
                + $"{Schema.Steps.Length}, so it is left as it is: {error.Message} Make room beside it and start again.", error);
        }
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

    [DllImport("libc", EntryPoint = "fallocate", SetLastError = true)]
    static extern int Allocate(int descriptor, int mode, long offset, long length);

    object? Run(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
