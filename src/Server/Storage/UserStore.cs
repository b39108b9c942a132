using Farmstead.Server.Input;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>Players' public summaries: sync, ranking by level then id, name search and account deletion.</summary>
internal sealed class UserStore(Database database)
{
    public Task UpsertAsync(UserRow row) => database.WriteAsync(transaction => Database.Execute(transaction, """
        INSERT INTO users(id, name, name_key, level, gem, gold, times, custom_data, os, package_name, ab_test_type, ab_test_value, synced_ms)
        VALUES($id, $name, $key, $level, $gem, $gold, $times, $custom, $os, $pkg, $abType, $abValue, $synced)
        ON CONFLICT(id) DO UPDATE SET name = excluded.name, name_key = excluded.name_key, level = excluded.level, gem = excluded.gem,
            gold = excluded.gold, times = excluded.times, custom_data = excluded.custom_data, os = excluded.os,
            package_name = excluded.package_name, ab_test_type = excluded.ab_test_type, ab_test_value = excluded.ab_test_value,
            synced_ms = excluded.synced_ms;
        """,
        ("$id", row.Id), ("$name", row.Name), ("$key", NameRules.Fold(row.Name)), ("$level", row.Level), ("$gem", row.Gem),
        ("$gold", row.Gold), ("$times", row.Times), ("$custom", row.CustomData), ("$os", row.Os), ("$pkg", row.PackageName),
        ("$abType", row.AbTestType), ("$abValue", row.AbTestValue), ("$synced", row.SyncedMs)));

    public UserRow? Find(string id) => database.Read(connection => Find(connection, id));

    public bool Exists(string id) =>
        database.Read(connection => Database.Count(connection, "SELECT COUNT(*) FROM users WHERE id = $id;", ("$id", id)) > 0);

    private static UserRow? Find(SqliteConnection connection, string id)
    {
        using var command = Database.Command(connection, $"SELECT {UserRow.Columns} FROM users u WHERE u.id = $id;", ("$id", id));
        using var reader = command.ExecuteReader();
        return reader.Read() ? UserRow.Read(reader) : null;
    }

    /// <summary>
    /// The caller's place counted from 0 and level (an unknown caller is placed after everyone at level 0), and
    /// one page of players, highest level first, ties by id; both read on one connection, so they agree.
    /// </summary>
    public (int Rank, int Level, List<UserRow> Page) Ranking(string callerId, long offset, int count) => database.Read(connection =>
    {
        long? level;
        using (var find = Database.Command(connection, "SELECT level FROM users WHERE id = $id;", ("$id", callerId)))
        {
            level = find.ExecuteScalar() as long?;
        }
        var rank = level is not null
            ? Database.Count(connection, "SELECT COUNT(*) FROM users WHERE level > $level OR (level = $level AND id < $id);",
                ("$level", level), ("$id", callerId))
            : Database.Count(connection, "SELECT COUNT(*) FROM users;");
        using var command = Database.Command(connection,
            $"SELECT {UserRow.Columns} FROM users u ORDER BY u.level DESC, u.id ASC LIMIT $count OFFSET $offset;",
            ("$count", count), ("$offset", offset));
        return ((int)rank, (int)(level ?? 0), ReadAll(command));
    });

    /// <summary>
    /// Players whose name holds the text literally, compared folded (any case, full-width and styled letters
    /// as plain ones), not the caller nor the caller's friends; most recently active first.
    /// </summary>
    public List<UserRow> Search(string callerId, string text, int limit) => database.Read(connection =>
    {
        using var command = Database.Command(connection, $"""
            SELECT {UserRow.Columns} FROM users u
            WHERE u.id <> $me
              AND u.name_key LIKE '%' || $pattern || '%' ESCAPE '\'
              AND NOT EXISTS (SELECT 1 FROM friendships f WHERE f.a = $me AND f.b = u.id)
            ORDER BY u.synced_ms DESC, u.id ASC
            LIMIT $limit;
            """,
            ("$me", callerId), ("$pattern", EscapeLike(NameRules.Fold(text))), ("$limit", limit));
        return ReadAll(command);
    });

    /// <summary>Removes the player from the backend: summary, friendships, invitations, gifts and advert counts.</summary>
    public Task DeleteAsync(string id) => database.WriteAsync(transaction =>
    {
        Database.Execute(transaction, "DELETE FROM users WHERE id = $id;", ("$id", id));
        Database.Execute(transaction, "DELETE FROM friendships WHERE a = $id OR b = $id;", ("$id", id));
        Database.Execute(transaction, "DELETE FROM invitations WHERE sender = $id OR receiver = $id;", ("$id", id));
        Database.Execute(transaction, "DELETE FROM gifts WHERE sender = $id OR receiver = $id;", ("$id", id));
        Database.Execute(transaction, "DELETE FROM ad_counts WHERE user_id = $id;", ("$id", id));
    });

    public static List<UserRow> ReadAll(SqliteCommand command)
    {
        var rows = new List<UserRow>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            rows.Add(UserRow.Read(reader));
        }
        return rows;
    }

    // The search text is a literal: its own %, _ and \ must not act as LIKE wildcards.
    private static string EscapeLike(string text) =>
        text.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("%", "\\%", StringComparison.Ordinal)
            .Replace("_", "\\_", StringComparison.Ordinal);
}
