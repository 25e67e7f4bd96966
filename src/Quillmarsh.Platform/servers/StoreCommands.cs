/*
 * Runs SQL inside a transaction that its creator begins, commits and disposes, so an instance is
 * of use only while that transaction is open. Each public call builds its own command through one
 * shared helper and disposes it before returning.
 */
using Microsoft.Data.Sqlite;

namespace Quillmarsh.Platform;

/// <summary>The statements of one transaction of the stand-in records, with named values ("$name").</summary>
internal sealed class StoreCommands
{
    private readonly SqliteConnection _connection;
    private readonly SqliteTransaction _transaction;

    public StoreCommands(SqliteConnection connection, SqliteTransaction transaction)
    {
        _connection = connection;
        _transaction = transaction;
    }

    public int Execute(string sql, params (string Name, object? Value)[] values)
    {
        using SqliteCommand command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    public object? Scalar(string sql, params (string Name, object? Value)[] values)
    {
        using SqliteCommand command = Command(sql, values);
        object? value = command.ExecuteScalar();
        // No row (null) and a NULL in the first column (DBNull) both come back as null, so callers
        // cannot tell them apart.
        return value is DBNull ? null : value;
    }

    public List<T> Rows<T>(string sql, Func<SqliteDataReader, T> row, params (string Name, object? Value)[] values)
    {
        using SqliteCommand command = Command(sql, values);
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            // Rows are read out before the reader closes, so the callback must take its values now
            // and not keep the reader.
            rows.Add(row(reader));
        }

        return rows;
    }

    private SqliteCommand Command(string sql, (string Name, object? Value)[] values)
    {
        SqliteCommand command = _connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses to run a command without this while the connection has a
        // transaction open.
        command.Transaction = _transaction;
        command.CommandText = sql;
        foreach ((string name, object? value) in values)
        {
            // A parameter left at null throws when the command runs; DBNull stores SQL NULL, as
            // for an event without a player.
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}
