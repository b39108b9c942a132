namespace Farmstead.Server.Storage;

/// <summary>The cloud database: one string value per [root, id] path.</summary>
internal sealed class CloudStore(Database database, TimeProvider clock)
{
    public string? Get(string root, string id) => database.Read(connection =>
    {
        using var command = Database.Command(connection, "SELECT value FROM cloud WHERE root = $root AND id = $id;",
            ("$root", root), ("$id", id));
        return command.ExecuteScalar() as string;
    });

    public Task SetAsync(string root, string id, string value)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        return database.WriteAsync(transaction => Database.Execute(transaction, """
            INSERT INTO cloud(root, id, value, updated_ms) VALUES($root, $id, $value, $now)
            ON CONFLICT(root, id) DO UPDATE SET value = excluded.value, updated_ms = excluded.updated_ms;
            """, ("$root", root), ("$id", id), ("$value", value), ("$now", now)));
    }

    /// <summary>Removes the value; false when there was none.</summary>
    public Task<bool> RemoveAsync(string root, string id) => database.WriteAsync(transaction =>
        Database.Execute(transaction, "DELETE FROM cloud WHERE root = $root AND id = $id;", ("$root", root), ("$id", id)) == 1);
}
