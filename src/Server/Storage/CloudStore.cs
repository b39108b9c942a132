namespace Farmstead.Server.Storage;

/// <summary>The cloud database: one string value per [root, id] path.</summary>
internal sealed class CloudStore(Database database, TimeProvider clock)
{
    public string? Get(string root, string id)
    {
        using var connection = database.Open();
        using var command = Database.Command(connection, "SELECT value FROM cloud WHERE root = $root AND id = $id;",
            ("$root", root), ("$id", id));
        return command.ExecuteScalar() as string;
    }

    public void Set(string root, string id, string value)
    {
        using var connection = database.Open();
        Database.Execute(connection, """
            INSERT INTO cloud(root, id, value, updated_ms) VALUES($root, $id, $value, $now)
            ON CONFLICT(root, id) DO UPDATE SET value = excluded.value, updated_ms = excluded.updated_ms;
            """, ("$root", root), ("$id", id), ("$value", value), ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
    }

    /// <summary>Removes the value; false when there was none.</summary>
    public bool Remove(string root, string id)
    {
        using var connection = database.Open();
        return Database.Execute(connection, "DELETE FROM cloud WHERE root = $root AND id = $id;", ("$root", root), ("$id", id)) == 1;
    }
}
