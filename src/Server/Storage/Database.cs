using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>The SQLite file: pooled connections, parameterised commands, and the schema made on first start.</summary>
internal sealed class Database
{
    private const int SchemaVersion = 1;

    private readonly string connectionString;

    public Database(string path)
    {
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
    }

    public SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // Writers wait for each other inside SQLite instead of sleeping between retries, and WAL commits
        // skip the second sync: a power cut may lose the last commits but never corrupts the file.
        Execute(connection, "PRAGMA busy_timeout=5000; PRAGMA synchronous=NORMAL;");
        return connection;
    }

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

    public void CreateSchema()
    {
        using var connection = Open();
        // WAL is a property of the file: once set it stays for every later connection.
        Execute(connection, "PRAGMA journal_mode=WAL;");
        using var transaction = connection.BeginTransaction();
        Execute(transaction, Schema);
        Execute(transaction, "INSERT INTO meta(key, value) VALUES('schema', $v) ON CONFLICT(key) DO NOTHING;",
            ("$v", SchemaVersion.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        transaction.Commit();
    }

    /// <summary>Closes the pooled connections so the file is free once the server stops.</summary>
    public void Release()
    {
        using var connection = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(connection);
    }

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS meta(
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts(
            id TEXT PRIMARY KEY,
            kind TEXT NOT NULL,
            name TEXT NOT NULL,
            secret_hash BLOB NOT NULL,
            salt BLOB NOT NULL,
            picture_url TEXT NOT NULL,
            created_ms INTEGER NOT NULL);
        CREATE UNIQUE INDEX IF NOT EXISTS accounts_by_name ON accounts(kind, name COLLATE NOCASE);
        CREATE TABLE IF NOT EXISTS tokens(
            hash BLOB PRIMARY KEY,
            account_id TEXT NOT NULL,
            created_ms INTEGER NOT NULL) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS tokens_by_account ON tokens(account_id);
        CREATE TABLE IF NOT EXISTS users(
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL,
            level INTEGER NOT NULL,
            gem INTEGER NOT NULL,
            gold INTEGER NOT NULL,
            times INTEGER NOT NULL,
            custom_data TEXT NOT NULL,
            os TEXT NOT NULL,
            package_name TEXT NOT NULL,
            ab_test_type TEXT NOT NULL,
            ab_test_value INTEGER NOT NULL,
            synced_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS users_by_rank ON users(level DESC, id);
        CREATE TABLE IF NOT EXISTS friendships(
            a TEXT NOT NULL,
            b TEXT NOT NULL,
            since_ms INTEGER NOT NULL,
            PRIMARY KEY(a, b)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS invitations(
            sender TEXT NOT NULL,
            receiver TEXT NOT NULL,
            sent_ms INTEGER NOT NULL,
            PRIMARY KEY(sender, receiver)) WITHOUT ROWID;
        CREATE INDEX IF NOT EXISTS invitations_by_receiver ON invitations(receiver);
        CREATE TABLE IF NOT EXISTS gifts(
            sender TEXT NOT NULL,
            receiver TEXT NOT NULL,
            day INTEGER NOT NULL,
            received INTEGER NOT NULL,
            PRIMARY KEY(sender, receiver, day));
        CREATE INDEX IF NOT EXISTS gifts_by_receiver ON gifts(receiver, sender);
        CREATE TABLE IF NOT EXISTS ad_counts(
            user_id TEXT NOT NULL,
            kind TEXT NOT NULL,
            count INTEGER NOT NULL,
            PRIMARY KEY(user_id, kind)) WITHOUT ROWID;
        CREATE TABLE IF NOT EXISTS cloud(
            root TEXT NOT NULL,
            id TEXT NOT NULL,
            value TEXT NOT NULL,
            updated_ms INTEGER NOT NULL,
            PRIMARY KEY(root, id)) WITHOUT ROWID;
        """;
}
