namespace Farmstead.Server.Storage;

/// <summary>The cloud database: one string value per [root, id] path.</summary>
internal sealed class CloudStore(Database database, TimeProvider clock)
{
    /// <summary>The stored value and when it was last written (Unix milliseconds of the server's clock), or null.</summary>
    public (string Value, long UpdatedMs)? Get(string root, string id) => database.Read<(string, long)?>(connection =>
    {
        using var command = Database.Command(connection, "SELECT value, updated_ms FROM cloud WHERE root = $root AND id = $id;",
            ("$root", root), ("$id", id));
        using var reader = command.ExecuteReader();
        if (!reader.Read()) return null;
        return (reader.GetString(0), reader.GetInt64(1));
    });

    /// <summary>Stores the value, given as UTF-8 text, which must stay unchanged until the task ends.</summary>
    public Task SetAsync(string root, string id, ReadOnlyMemory<byte> utf8Value)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return database.WriteAsync(transaction => Database.ExecuteWithUtf8Text(transaction, """
            INSERT INTO cloud(root, id, value, updated_ms) VALUES($root, $id, $value, $now)
            ON CONFLICT(root, id) DO UPDATE SET value = excluded.value, updated_ms = excluded.updated_ms;
            """, "$value", utf8Value.Span, ("$root", root), ("$id", id), ("$now", now)));
    }

    /// <summary>Removes the value; false when there was none.</summary>
    public Task<bool> RemoveAsync(string root, string id) => database.WriteAsync(transaction =>
        Database.Execute(transaction, "DELETE FROM cloud WHERE root = $root AND id = $id;", ("$root", root), ("$id", id)) == 1);
}
