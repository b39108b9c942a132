namespace Farmstead.Server.Storage;

/// <summary>How many adverts of each kind each player has watched.</summary>
internal sealed class AdStore(Database database)
{
    public Task CountAsync(string userId, string kind) => database.WriteAsync(transaction => Database.Execute(transaction, """
        INSERT INTO ad_counts(user_id, kind, count) VALUES($id, $kind, 1)
        ON CONFLICT(user_id, kind) DO UPDATE SET count = count + 1;
        """, ("$id", userId), ("$kind", kind)));
}
