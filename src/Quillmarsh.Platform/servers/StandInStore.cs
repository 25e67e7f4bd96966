using Hostbridge;
using Microsoft.Data.Sqlite;

namespace Quillmarsh.Platform;

/// <summary>
/// What the stand-in services record, kept as the maker's servers keep it: one SQLite database in the data
/// folder ("stand-in-servers.db", write-ahead journal, every commit synced), so a host started again later
/// knows what an earlier one took, and a kill at any moment leaves each request's changes whole or absent.
/// Each request runs in one transaction. Without a data folder the records live in memory for the host's
/// lifetime. A file that is no database is set aside as "stand-in-servers.db.damaged" and a new one begun;
/// a folder that cannot hold the file leaves the records in memory.
/// </summary>
internal sealed class StandInStore : IDisposable
{
    public const string FileName = "stand-in-servers.db";

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS tournament_players (
            token TEXT PRIMARY KEY, name TEXT NOT NULL, tournament TEXT, total INTEGER NOT NULL, best INTEGER NOT NULL,
            total_time INTEGER NOT NULL, best_time INTEGER NOT NULL, games INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tournament_games (
            number INTEGER PRIMARY KEY AUTOINCREMENT, token TEXT NOT NULL, time INTEGER NOT NULL, score INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tournament_requests (token TEXT NOT NULL, hash TEXT NOT NULL, PRIMARY KEY (token, hash));
        CREATE TABLE IF NOT EXISTS tournament_weeks (id TEXT PRIMARY KEY, rivals_seed INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS profile_awards (id INTEGER PRIMARY KEY, claimed_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS stats_events (number INTEGER PRIMARY KEY AUTOINCREMENT, event TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        """;

    private readonly object _lock = new();
    private readonly SqliteConnection _connection;

    private StandInStore(SqliteConnection connection) => _connection = connection;

    /// <summary>Opens the records in the data folder, or in memory when there is none.</summary>
    public static StandInStore Open(string? dataFolder)
    {
        if (string.IsNullOrEmpty(dataFolder))
        {
            return InMemory();
        }

        string path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            try
            {
                return new StandInStore(OpenFile(path));
            }
            catch (SqliteException e)
            {
                EngineLog.Warning($"[servers] The stand-in servers' records could not be read ({e.Message}); they start anew.");
                SetAside(path);
                return new StandInStore(OpenFile(path));
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"[servers] The stand-in servers' records cannot be kept in {dataFolder} ({e.Message}); they live in memory.");
            return InMemory();
        }
    }

    /// <summary>Runs one request's reads and writes in one transaction, committed when it returns.</summary>
    public T InTransaction<T>(Func<StoreCommands, T> work)
    {
        lock (_lock)
        {
            using SqliteTransaction transaction = _connection.BeginTransaction();
            T result = work(new StoreCommands(_connection, transaction));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _connection.Dispose();
        }
    }

    private static StandInStore InMemory() => new(OpenConnection("Data Source=:memory:"));

    private static SqliteConnection OpenFile(string path)
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        SqliteConnection connection = OpenConnection(builder.ToString());
        try
        {
            using SqliteCommand check = connection.CreateCommand();
            check.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA quick_check;";
            using SqliteDataReader reader = check.ExecuteReader();
            do
            {
                while (reader.Read())
                {
                    if (reader.GetString(0) is not ("ok" or "wal"))
                    {
                        throw new SqliteException("the file failed its check: " + reader.GetString(0), 11);
                    }
                }
            }
            while (reader.NextResult());

            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static SqliteConnection OpenConnection(string connectionString)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            using SqliteCommand create = connection.CreateCommand();
            create.CommandText = Schema;
            create.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void SetAside(string path)
    {
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            File.Delete(path + suffix);
        }

        File.Move(path, path + ".damaged", overwrite: true);
    }
}
