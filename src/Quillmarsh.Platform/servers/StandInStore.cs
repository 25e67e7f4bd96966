using Hostbridge;
using Microsoft.Data.Sqlite;

namespace Quillmarsh.Platform;

/// <summary>
/// What the stand-in services record, kept as the maker's servers keep it: one SQLite database in the data
/// folder ("stand-in-servers.db", write-ahead journal, every commit synced), so a host started again later
/// knows what an earlier one took, and a kill at any moment leaves each request's changes whole or absent.
/// Each request runs in one transaction. Without a data folder, or when the folder cannot be made, the records
/// live in memory for the host's lifetime.
/// A file is set aside only when it is damaged (SQLite finds no database in it, or its integrity check fails) or
/// is another program's database under the same table names; each copy set aside keeps a name of its own
/// ("stand-in-servers.db.damaged", then ".damaged.2", ...), and a new file is begun. A file that cannot be opened
/// for any other reason (a full disk, a lock another program holds, a folder it cannot write) is kept as it is:
/// requests that need the records fail, and each tries to open it again, until it opens.
/// What is kept is pruned as a real server prunes it, when the records open and then every so many transactions.
/// </summary>
internal sealed class StandInStore : IDisposable
{
    public const string FileName = "stand-in-servers.db";

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS tournament_players (
            token TEXT PRIMARY KEY, name TEXT NOT NULL, tournament TEXT, total INTEGER NOT NULL, best INTEGER NOT NULL,
            total_time INTEGER NOT NULL, best_time INTEGER NOT NULL, games INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tournament_games (
            number INTEGER PRIMARY KEY AUTOINCREMENT, token TEXT NOT NULL, time INTEGER NOT NULL, score INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS tournament_requests (token TEXT NOT NULL, hash TEXT NOT NULL, tournament TEXT, PRIMARY KEY (token, hash));
        CREATE TABLE IF NOT EXISTS tournament_weeks (id TEXT PRIMARY KEY, rivals_seed INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS profile_awards (id INTEGER PRIMARY KEY, claimed_at INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS stats_events (number INTEGER PRIMARY KEY AUTOINCREMENT, event TEXT NOT NULL, player TEXT);
        CREATE TABLE IF NOT EXISTS counters (name TEXT PRIMARY KEY, value INTEGER NOT NULL);
        """;

    // Columns added to the tables after their first release: a file without them is ours, from before.
    private static readonly (string Table, string Column, string Definition)[] AddedColumns =
    [
        ("tournament_requests", "tournament", "TEXT"),
        ("stats_events", "player", "TEXT"),
    ];

    private readonly object _lock = new();
    private readonly string? _path;
    private readonly int _lockWaitSeconds;
    private readonly int _pruneEvery;
    private SqliteConnection? _connection;
    private Action<StoreCommands>? _prune;
    private int _sincePrune;
    private bool _disposed;

    private StandInStore(string? path, StandInHostOptions options)
    {
        _path = path;
        _lockWaitSeconds = Math.Max(1, options.LockWaitSeconds);
        _pruneEvery = Math.Max(1, options.PruneEvery);
    }

    /// <summary>Opens the records in the data folder, or in memory when there is none.</summary>
    public static StandInStore Open(string? dataFolder, StandInHostOptions options)
    {
        if (!string.IsNullOrEmpty(dataFolder))
        {
            try
            {
                Directory.CreateDirectory(dataFolder);
                var store = new StandInStore(Path.Combine(dataFolder, FileName), options);
                store.TryOpenAtStart();
                return store;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Warning($"[servers] The stand-in servers' records cannot be kept in {dataFolder} ({e.Message}); they live in memory.");
            }
        }

        var inMemory = new StandInStore(null, options);
        inMemory._connection = inMemory.Prepared(new SqliteConnection("Data Source=:memory:"));
        return inMemory;
    }

    /// <summary>Prunes the records now and then every so many transactions, by the services' own rules.</summary>
    public void StartPruning(Action<StoreCommands> prune)
    {
        lock (_lock)
        {
            _prune = prune;
            if (_connection is not null)
            {
                Prune();
            }
        }
    }

    /// <summary>Runs one request's reads and writes in one transaction, committed when it returns.</summary>
    /// <exception cref="SqliteException">The records cannot be opened or written now.</exception>
    public T InTransaction<T>(Func<StoreCommands, T> work)
    {
        lock (_lock)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            SqliteConnection connection = _connection ?? Reopen();
            T result;
            using (SqliteTransaction transaction = connection.BeginTransaction())
            {
                result = work(new StoreCommands(connection, transaction));
                transaction.Commit();
            }

            if (_prune is not null && ++_sincePrune >= _pruneEvery)
            {
                Prune();
            }

            return result;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _connection?.Dispose();
            _connection = null;
        }
    }

    private void TryOpenAtStart()
    {
        try
        {
            _connection = OpenOrBegin();
        }
        catch (SqliteException e)
        {
            EngineLog.Warning($"[servers] The stand-in servers' records cannot be opened now ({e.Message}); the file is kept, and requests that need it fail until it opens.");
        }
    }

    private SqliteConnection Reopen()
    {
        SqliteConnection connection = OpenOrBegin();
        _connection = connection;
        EngineLog.Info("[servers] The stand-in servers' records are open again.");
        if (_prune is not null)
        {
            Prune();
        }

        return connection;
    }

    // A damaged or foreign file is set aside and a new one begun; any other failure leaves the file as it is.
    private SqliteConnection OpenOrBegin()
    {
        try
        {
            return OpenFile();
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            string aside = SetAside();
            EngineLog.Warning($"[servers] The stand-in servers' records were damaged ({e.Message}); they were set aside as {Path.GetFileName(aside)} and start anew.");
            return OpenFile();
        }
    }

    private SqliteConnection OpenFile()
    {
        var builder = new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false, DefaultTimeout = _lockWaitSeconds };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();

            // Only read until the file is known to be ours: another program's database is set aside as it was.
            CheckIntegrity(connection);
            List<(string Table, string Column, string Definition)> missing = MissingColumns(connection);
            using (SqliteCommand setup = connection.CreateCommand())
            {
                setup.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL;";
                setup.ExecuteNonQuery();
            }

            foreach ((string table, string column, string definition) in missing)
            {
                using SqliteCommand alter = connection.CreateCommand();
                alter.CommandText = $"ALTER TABLE {table} ADD COLUMN {column} {definition}";
                alter.ExecuteNonQuery();
            }

            return Prepared(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private SqliteConnection Prepared(SqliteConnection connection)
    {
        try
        {
            if (connection.State != System.Data.ConnectionState.Open)
            {
                connection.Open();
            }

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

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using SqliteCommand check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check;";
        using SqliteDataReader reader = check.ExecuteReader();
        while (reader.Read())
        {
            if (reader.GetString(0) != "ok")
            {
                throw new SqliteException("the file failed its integrity check: " + reader.GetString(0), Corrupt);
            }
        }
    }

    // The game's tables with other columns, or only tables of other names, are another program's database. Ours from
    // before lack only the columns added since: those are the ones to add.
    private static List<(string Table, string Column, string Definition)> MissingColumns(SqliteConnection connection)
    {
        using var expected = new SqliteConnection("Data Source=:memory:");
        expected.Open();
        using (SqliteCommand create = expected.CreateCommand())
        {
            create.CommandText = Schema;
            create.ExecuteNonQuery();
        }

        List<string> ours = Tables(expected);
        List<string> present = Tables(connection);
        if (present.Count > 0 && !present.Intersect(ours).Any())
        {
            throw new SqliteException("the file holds another program's tables", NotADatabase);
        }

        var missing = new List<(string Table, string Column, string Definition)>();
        foreach (string table in ours.Intersect(present))
        {
            List<string> found = Columns(connection, table);
            List<string> wanted = Columns(expected, table);
            var added = AddedColumns.Where(a => a.Table == table).ToList();
            List<string> older = [.. wanted.Where(w => !added.Any(a => w.StartsWith(a.Column + " ", StringComparison.Ordinal)))];
            if (found.SequenceEqual(older))
            {
                missing.AddRange(added);
            }
            else if (!found.SequenceEqual(wanted))
            {
                throw new SqliteException($"the file holds a table {table} of another kind", NotADatabase);
            }
        }

        return missing;
    }

    private static List<string> Tables(SqliteConnection connection)
    {
        using SqliteCommand list = connection.CreateCommand();
        list.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite_%' ORDER BY name";
        using SqliteDataReader reader = list.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }

        return names;
    }

    // Each column as "name TYPE notnull pk", in table order; none when the table is missing.
    private static List<string> Columns(SqliteConnection connection, string table)
    {
        using SqliteCommand info = connection.CreateCommand();
        info.CommandText = "SELECT name, type, \"notnull\", pk FROM pragma_table_info($table)";
        info.Parameters.AddWithValue("$table", table);
        using SqliteDataReader reader = info.ExecuteReader();
        var columns = new List<string>();
        while (reader.Read())
        {
            columns.Add($"{reader.GetString(0)} {reader.GetString(1).ToUpperInvariant()} {reader.GetInt64(2)} {reader.GetInt64(3)}");
        }

        return columns;
    }

    // The file moves with its journal to a name no earlier copy holds; the shared-memory index is made again from them.
    private string SetAside()
    {
        string path = _path!;
        string aside = path + ".damaged";
        for (int n = 2; File.Exists(aside) || File.Exists(aside + "-wal"); n++)
        {
            aside = $"{path}.damaged.{n}";
        }

        try
        {
            File.Move(path, aside);
            if (File.Exists(path + "-wal"))
            {
                File.Move(path + "-wal", aside + "-wal");
            }

            File.Delete(path + "-shm");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is begun over a file that could not be moved away.
            throw new SqliteException($"the damaged records could not be set aside ({e.Message})", 14);
        }

        return aside;
    }

    // A pruning that fails (a full disk) leaves the records as they were; the next one tries again.
    private void Prune()
    {
        _sincePrune = 0;
        try
        {
            using SqliteTransaction transaction = _connection!.BeginTransaction();
            _prune!(new StoreCommands(_connection, transaction));
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            EngineLog.Warning($"[servers] The stand-in servers' records could not be pruned ({e.Message}).");
        }
    }
}
