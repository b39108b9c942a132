/*
 * Brings a database file to the current table layout in one transaction, whether it is empty or
 * already in use. Apply first creates the version 1 tables where they are missing, then reads the
 * schema number kept in meta, runs the steps that number still lacks and stores the new number. A
 * new file therefore takes the same path as an old one: it starts at 1 and is upgraded at once.
 * Later columns belong in a step and not in First, because CREATE TABLE IF NOT EXISTS leaves an
 * existing table unchanged.
 */
using System.Globalization;
using Farmstead.Server.Input;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>The tables, made on first start, and the steps that bring a file made by an older server up to date.</summary>
internal static class Schema
{
    /// <summary>
    /// Raise this together with a new step in Apply; the number is stored after the steps whether
    /// or not one was added, so a file marked with it would not be upgraded later.
    /// </summary>
    public const int Version = 2;

    public static void Apply(SqliteConnection connection)
    {
        // Table changes in SQLite are transactional too, so an exception before Commit rolls back
        // the whole upgrade and the next start begins again from the old version.
        using var transaction = connection.BeginTransaction();
        Database.Execute(transaction, First);
        // Only a file without a schema number gets 1; an upgraded file keeps its 2, and the step
        // below is skipped.
        Database.Execute(transaction, "INSERT INTO meta(key, value) VALUES('schema', '1') ON CONFLICT(key) DO NOTHING;");
        var version = (int)Database.Count(transaction, "SELECT CAST(value AS INTEGER) FROM meta WHERE key = 'schema';");
        // A file at 3 is refused here, before the update below could mark it down to 2.
        if (version > Version)
        {
            throw new InvalidDataException($"The database was made by a newer server (schema {version}); this one knows up to {Version}.");
        }
        // The step must run once per file, because ADD COLUMN fails when the column already
        // exists.
        if (version < 2)
        {
            ToVersion2(transaction);
        }
        Database.Execute(transaction, "UPDATE meta SET value = $v WHERE key = 'schema';", ("$v", Version.ToString(CultureInfo.InvariantCulture)));
        transaction.Commit();
    }

    // Hash strength per account (so old hashes are found and redone at the next good sign-in), the last use of
    // each token (so tokens left unused expire), and names folded for comparison (so look-alikes meet).
    private static void ToVersion2(SqliteTransaction transaction)
    {
        // SQLite needs a non-null default to add a NOT NULL column. For last_used_ms the default 0
        // would make existing tokens look idle since 1970 and TokenStore would drop them, so
        // created_ms is copied in. The index on name_key is not unique, so existing accounts whose
        // names fold alike can both stay.
        Database.Execute(transaction, """
            ALTER TABLE accounts ADD COLUMN iterations INTEGER NOT NULL DEFAULT 100000;
            ALTER TABLE accounts ADD COLUMN name_key TEXT NOT NULL DEFAULT '';
            ALTER TABLE tokens ADD COLUMN last_used_ms INTEGER NOT NULL DEFAULT 0;
            UPDATE tokens SET last_used_ms = created_ms;
            CREATE INDEX IF NOT EXISTS tokens_by_last_use ON tokens(last_used_ms);
            ALTER TABLE users ADD COLUMN name_key TEXT NOT NULL DEFAULT '';
            CREATE INDEX IF NOT EXISTS accounts_by_name_key ON accounts(kind, name_key);
            """);
        // The keys are empty until this point. Folding is C# code, so the rows are filled one by
        // one from here and not by the SQL above.
        Fold(transaction, "accounts");
        Fold(transaction, "users");
    }

    /// <summary>
    /// Uses the same NameRules.Fold as UserStore when it saves and searches names. Stored keys
    /// match a search only while the rule is the same, so changing it calls for folding the
    /// existing rows again.
    /// </summary>
    private static void Fold(SqliteTransaction transaction, string table)
    {
        // All names are read into memory first, so the reader is closed before the same table is
        // updated.
        var names = new List<(string Id, string Name)>();
        // The table name is one of the two constants above, never outside input.
        using (var select = Database.Command(transaction, $"SELECT id, name FROM {table};"))
        using (var reader = select.ExecuteReader())
        {
            while (reader.Read())
            {
                names.Add((reader.GetString(0), reader.GetString(1)));
            }
        }
        foreach (var (id, name) in names)
        {
            Database.Execute(transaction, $"UPDATE {table} SET name_key = $key WHERE id = $id;", ("$key", NameRules.Fold(name)), ("$id", id));
        }
    }

    /// <summary>The tables as the first server made them; later versions change them step by step.</summary>
    internal const string First = """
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
