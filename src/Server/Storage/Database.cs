using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>
/// The SQLite file behind one write connection and a few reused read connections. Every write runs in a
/// transaction on the write connection, one at a time in the order asked, so no writer ever waits in
/// SQLite's sleeping busy handler; reads never wait for writes (WAL).
/// </summary>
internal sealed class Database : IDisposable
{
    // Enough for every request the thread pool runs at once; more than this are closed after use.
    private const int MaxIdleReaders = 32;

    private readonly string connectionString;
    private readonly SemaphoreSlim writeTurn = new(1, 1);
    private readonly ConcurrentBag<SqliteConnection> idleReaders = new();
    private SqliteConnection? writer;
    private bool released;

    public Database(string path)
    {
        // The connections are kept open here, so the driver's own pool has nothing to add.
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = 30,
        }.ToString();
    }

    /// <summary>Opens the write connection and brings the schema up to date.</summary>
    public void Open()
    {
        writer = OpenConnection();
        // WAL is a property of the file: once set it stays for every later connection.
        Execute(writer, "PRAGMA journal_mode=WAL;");
        Schema.Apply(writer);
    }

    /// <summary>Runs <paramref name="work"/> on a read connection borrowed for the call.</summary>
    public T Read<T>(Func<SqliteConnection, T> work)
    {
        ObjectDisposedException.ThrowIf(released, this);
        if (!idleReaders.TryTake(out var connection))
        {
            connection = OpenConnection();
            // A read connection that tried to write would take the write lock behind the writer's back.
            Execute(connection, "PRAGMA query_only=1;");
        }
        try
        {
            return work(connection);
        }
        finally
        {
            if (released || idleReaders.Count >= MaxIdleReaders)
            {
                connection.Dispose();
            }
            else
            {
                idleReaders.Add(connection);
            }
        }
    }

    /// <summary>Runs <paramref name="work"/> in a transaction on the write connection once the writes asked before it are done; it commits unless the work throws.</summary>
    public async Task<T> WriteAsync<T>(Func<SqliteTransaction, T> work)
    {
        await writeTurn.WaitAsync();
        try
        {
            ObjectDisposedException.ThrowIf(released || writer is null, this);
            using var transaction = writer!.BeginTransaction();
            var result = work(transaction);
            transaction.Commit();
            return result;
        }
        finally
        {
            writeTurn.Release();
        }
    }

    public Task WriteAsync(Action<SqliteTransaction> work) => WriteAsync(transaction =>
    {
        work(transaction);
        return true;
    });

    /// <summary>Builds a command whose values travel only as parameters.</summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object? Value)[] args) =>
        Build(connection, null, sql, args);

    /// <summary>Builds a parameterised command inside a transaction.</summary>
    public static SqliteCommand Command(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] args) =>
        Build(transaction.Connection!, transaction, sql, args);

    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(connection, sql, args);
        return command.ExecuteNonQuery();
    }

    public static int Execute(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(transaction, sql, args);
        return command.ExecuteNonQuery();
    }

    public static long Count(SqliteConnection connection, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(connection, sql, args);
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    public static long Count(SqliteTransaction transaction, string sql, params (string Name, object? Value)[] args)
    {
        using var command = Command(transaction, sql, args);
        return Convert.ToInt64(command.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Closes every connection so the file is free once the server stops; waits for a write in progress.</summary>
    public void Dispose()
    {
        if (released)
        {
            return;
        }
        writeTurn.Wait();
        try
        {
            released = true;
            writer?.Dispose();
            while (idleReaders.TryTake(out var connection))
            {
                connection.Dispose();
            }
        }
        finally
        {
            writeTurn.Release();
        }
    }

    private SqliteConnection OpenConnection()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // With one writer the busy handler only meets other processes (a backup, a look with the sqlite shell).
        // WAL commits skip the second sync: a power cut may lose the last commits but never corrupts the file,
        // and a killed process loses nothing that was committed.
        Execute(connection, "PRAGMA busy_timeout=5000; PRAGMA synchronous=NORMAL;");
        return connection;
    }

    private static SqliteCommand Build(SqliteConnection connection, SqliteTransaction? transaction, string sql, (string Name, object? Value)[] args)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in args)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }
}
