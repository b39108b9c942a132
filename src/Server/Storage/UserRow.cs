namespace Farmstead.Server.Storage;

/// <summary>A player's public summary as last synced; <c>CustomData</c> is the profile JSON text.</summary>
internal sealed record UserRow(
    string Id, string Name, int Level, int Gem, int Gold, int Times, string CustomData,
    string Os, string PackageName, string AbTestType, int AbTestValue, long SyncedMs)
{
    public const string Columns = "u.id, u.name, u.level, u.gem, u.gold, u.times, u.custom_data, u.os, u.package_name, u.ab_test_type, u.ab_test_value, u.synced_ms";

    /// <summary>Reads the <see cref="Columns"/> starting at <paramref name="first"/>.</summary>
    public static UserRow Read(Microsoft.Data.Sqlite.SqliteDataReader reader, int first = 0) => new(
        reader.GetString(first), reader.GetString(first + 1), reader.GetInt32(first + 2), reader.GetInt32(first + 3),
        reader.GetInt32(first + 4), reader.GetInt32(first + 5), reader.GetString(first + 6), reader.GetString(first + 7),
        reader.GetString(first + 8), reader.GetString(first + 9), reader.GetInt32(first + 10), reader.GetInt64(first + 11));

    /// <summary>Whole seconds since the last sync, never negative.</summary>
    public long SecondsSinceSync(long nowMs) => Math.Max(0, (nowMs - SyncedMs) / 1000);
}
