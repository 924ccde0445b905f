using Dapper;
using Microsoft.Data.Sqlite;

namespace Glimmerock.Server;

/// <summary>
/// The world's SQLite file, on one connection that callers take in turn. Take a room's lock before this one, never after.
/// </summary>
sealed class Database : IDisposable
{
    readonly Lock gate = new();
    readonly SqliteConnection connection;
    bool inTransaction;

    static Database() => DefaultTypeMap.MatchNamesWithUnderscores = true;

    public Database(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, ForeignKeys = true };
        connection = new SqliteConnection(settings.ToString());
        try
        {
            connection.Open();
            Run("PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL");
            Transact(() => Migrate(path));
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
            return connection.Execute(sql, parameters);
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

    void Migrate(string path)
    {
        var version = (long)Run("PRAGMA user_version")!;
        if (version > Schema.Steps.Length)
            throw new WorldException($"{path} was written by a newer version of Glimmerock.");

        for (; version < Schema.Steps.Length; version++)
            Run($"{Schema.Steps[version]}; PRAGMA user_version = {version + 1}");
    }

    object? Run(string sql)
    {
        using var command = new SqliteCommand(sql, connection);
        return command.ExecuteScalar();
    }
}
