using System.Collections.Concurrent;
using System.Threading.Channels;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Farmstead.Server.Storage;

/// <summary>
/// The SQLite file behind one write connection and a few reused read connections. Writes queue for the one
/// writer, which runs those waiting together in one transaction, each in a savepoint of its own (a write that
/// throws undoes only itself), and answers them once that transaction is committed; so no writer ever waits
/// in SQLite's sleeping busy handler, and many small commits become one. Reads never wait for writes (WAL),
/// and the WAL is copied back into the file by a checkpointer of its own, off the writers' path.
/// </summary>
internal sealed class Database : IDisposable
{
    // Enough for every request the thread pool runs at once; more than this are closed after use.
    private const int MaxIdleReaders = 32;

    // A batch stays short, so the first write in it is not kept waiting behind many others.
    private const int MaxBatch = 64;

    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromMilliseconds(250);

    private readonly string connectionString;
    private readonly Channel<IWrite> writes = Channel.CreateUnbounded<IWrite>(new UnboundedChannelOptions { SingleReader = true });
    private readonly ConcurrentBag<SqliteConnection> idleReaders = new();
    private readonly CancellationTokenSource stopping = new();
    private SqliteConnection? writer;
    private Task writing = Task.CompletedTask;
    private Task checkpointing = Task.CompletedTask;
    private int dirty;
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

    /// <summary>Opens the write connection, brings the schema up to date and starts the writer and the checkpointer.</summary>
    public void Open()
    {
        writer = OpenConnection();
        // WAL is a property of the file: once set it stays for every later connection. The writer never
        // checkpoints (a checkpoint syncs the disk); a WAL reset past 64 MB gives the space back.
        Execute(writer, "PRAGMA journal_mode=WAL; PRAGMA wal_autocheckpoint=0; PRAGMA journal_size_limit=67108864;");
        Schema.Apply(writer);
        var checkpointer = OpenConnection();
        writing = Task.Factory.StartNew(WriteLoop, TaskCreationOptions.LongRunning);
        checkpointing = Task.Run(() => CheckpointLoopAsync(checkpointer));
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

    /// <summary>Runs <paramref name="work"/> on the write connection after the writes asked before it; the task ends once its changes are committed, or with the work's exception and none of its changes.</summary>
    public Task<T> WriteAsync<T>(Func<SqliteTransaction, T> work)
    {
        var write = new Write<T>(work);
        if (!writes.Writer.TryWrite(write))
        {
            throw new ObjectDisposedException(nameof(Database));
        }
        return write.Done.Task;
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

    /// <summary>
    /// Runs one statement whose <paramref name="textName"/> parameter is the UTF-8 text <paramref name="utf8"/>,
    /// stored as TEXT exactly as the same text given as a string would be. A value of a few hundred KB would
    /// otherwise be turned into a string and back into UTF-8 again on the way in. The other parameters may be
    /// strings or whole numbers.
    /// </summary>
    public static int ExecuteWithUtf8Text(SqliteTransaction transaction, string sql, string textName, ReadOnlySpan<byte> utf8, params (string Name, object? Value)[] args)
    {
        var connection = transaction.Connection!.Handle!;
        var prepared = raw.sqlite3_prepare_v2(connection, sql, out var statement);
        using (statement)
        {
            Check(prepared);
            Check(raw.sqlite3_bind_text(statement, Index(statement, textName), utf8));
            foreach (var (name, value) in args)
            {
                Check(value switch
                {
                    string text => raw.sqlite3_bind_text(statement, Index(statement, name), text),
                    long number => raw.sqlite3_bind_int64(statement, Index(statement, name), number),
                    int number => raw.sqlite3_bind_int64(statement, Index(statement, name), number),
                    _ => throw new ArgumentException($"parameter {name} is neither text nor a whole number", nameof(args)),
                });
            }
            var step = raw.sqlite3_step(statement);
            if (step != raw.SQLITE_DONE)
            {
                SqliteException.ThrowExceptionForRC(step, connection);
                throw new InvalidOperationException("the statement returned rows");
            }
            return raw.sqlite3_changes(connection);
        }

        void Check(int code) => SqliteException.ThrowExceptionForRC(code, connection);
    }

    private static int Index(sqlite3_stmt statement, string name)
    {
        var index = raw.sqlite3_bind_parameter_index(statement, name);
        return index > 0 ? index : throw new ArgumentException($"the statement has no parameter {name}", nameof(name));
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

    /// <summary>Finishes the writes already asked, then closes every connection so the file is free once the server stops.</summary>
    public void Dispose()
    {
        if (released)
        {
            return;
        }
        writes.Writer.TryComplete();
        writing.Wait();
        stopping.Cancel();
        checkpointing.Wait();
        released = true;
        writer?.Dispose();
        while (idleReaders.TryTake(out var connection))
        {
            connection.Dispose();
        }
    }

    private void WriteLoop()
    {
        var batch = new List<IWrite>(MaxBatch);
        var reader = writes.Reader;
        while (reader.WaitToReadAsync().AsTask().GetAwaiter().GetResult())
        {
            while (batch.Count < MaxBatch && reader.TryRead(out var write))
            {
                batch.Add(write);
            }
            RunBatch(batch);
            batch.Clear();
        }
    }

    private void RunBatch(List<IWrite> batch)
    {
        var done = new List<IWrite>(batch.Count);
        try
        {
            using var transaction = writer!.BeginTransaction();
            foreach (var write in batch)
            {
                transaction.Save("w");
                try
                {
                    write.Run(transaction);
                    transaction.Release("w");
                    done.Add(write);
                }
                catch (Exception e) when (e is not SqliteException { SqliteErrorCode: 13 or 10 })
                {
                    // This write's changes go; the others' stay. A full disk or an I/O error ends the batch instead.
                    transaction.Rollback("w");
                    transaction.Release("w");
                    write.Fail(e);
                }
            }
            transaction.Commit();
        }
        catch (Exception e)
        {
            foreach (var write in done)
            {
                write.Fail(e);
            }
            foreach (var write in batch.Except(done))
            {
                write.Fail(e);
            }
            return;
        }
        Interlocked.Exchange(ref dirty, 1);
        foreach (var write in done)
        {
            write.Complete();
        }
    }

    private async Task CheckpointLoopAsync(SqliteConnection checkpointer)
    {
        using (checkpointer)
        {
            try
            {
                while (!stopping.IsCancellationRequested)
                {
                    await Task.Delay(CheckpointEvery, stopping.Token);
                    if (Interlocked.Exchange(ref dirty, 0) == 1)
                    {
                        // Passive: copies what no reader still needs and never waits for the writer or the readers.
                        TryCheckpoint(checkpointer, "PASSIVE");
                    }
                }
            }
            catch (OperationCanceledException)
            {
            }
            // One last full copy once the writes are done, so a stopped server leaves the file complete.
            TryCheckpoint(checkpointer, "TRUNCATE");
        }
    }

    // A checkpoint that cannot finish now (a reader still on an old page) is done by a later one.
    private static void TryCheckpoint(SqliteConnection connection, string mode)
    {
        try
        {
            Execute(connection, $"PRAGMA wal_checkpoint({mode});");
        }
        catch (SqliteException)
        {
        }
    }

    private interface IWrite
    {
        void Run(SqliteTransaction transaction);

        void Complete();

        void Fail(Exception error);
    }

    private sealed class Write<T>(Func<SqliteTransaction, T> work) : IWrite
    {
        private T result = default!;

        public TaskCompletionSource<T> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Run(SqliteTransaction transaction) => result = work(transaction);

        public void Complete() => Done.TrySetResult(result);

        public void Fail(Exception error) => Done.TrySetException(error);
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
