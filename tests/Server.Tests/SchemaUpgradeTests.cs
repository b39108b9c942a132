/*
 * Writes a database file by hand in the first schema, with one account, token and synced summary,
 * then starts a server on it and checks that all three still work. Signing in must also replace
 * the 100,000-iteration password hash with one of 600,000. The fixture is built first because its
 * clock dates the rows, but MakeFirstVersion has to finish before InitializeAsync, which is where
 * the server starts on the file.
 */
using System.Security.Cryptography;
using System.Text;
using Farmstead.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Tests;

public class SchemaUpgradeTests
{
    private const string OldToken = "token-from-the-first-server-0123456789";

    [Fact]
    public async Task A_database_of_the_first_server_opens_with_its_players_and_tokens_and_old_hashes_are_redone_at_sign_in()
    {
        var directory = Directory.CreateTempSubdirectory("farmstead-upgrade-").FullName;
        var database = Path.Combine(directory, "game.db");
        var server = new ServerFixture(database);
        try
        {
            MakeFirstVersion(database, server.Clock.GetUtcNow().AddDays(-1).ToUnixTimeMilliseconds());
            await server.InitializeAsync();

            // The token of the first server still works, and the summary it synced still ranks and is found.
            var ranking = await server.PostJsonAsync("brae/getPageUserByLevel?userId=1000000000000001&count=20&page=0", OldToken);
            Assert.Equal("Old Timer", ranking.GetProperty("farmUsers")[0].GetProperty("name").GetString());
            var seeker = await server.SyncedGuestAsync("seeker");
            Assert.Single((await server.SearchAsync(seeker, "old TIMER")).EnumerateArray());

            var hashBefore = DatabaseSnapshot.Count(database, "SELECT iterations FROM accounts WHERE id = '1000000000000001';");
            // The insert in MakeFirstVersion sets no iteration count, so this number comes from
            // the schema or its upgrade and must equal the count used for the hash there.
            Assert.Equal(100_000, hashBefore);
            // Only a sign-in brings the plain password, so only here can the hash be redone. The
            // capitals check that the name matches "Old Timer" regardless of case.
            await server.PostOkAsync("auth/provider/login", null, ServerFixture.ProviderBody("facebook", "OLD TIMER", "old-password"));
            Assert.Equal(600_000, DatabaseSnapshot.Count(database, "SELECT iterations FROM accounts WHERE id = '1000000000000001';"));
            // The new hash is of the same password.
            await server.PostOkAsync("auth/provider/login", null, ServerFixture.ProviderBody("facebook", "Old Timer", "old-password"));
            Assert.Equal(2, DatabaseSnapshot.Count(database, "SELECT CAST(value AS INTEGER) FROM meta WHERE key = 'schema';"));
        }
        finally
        {
            // The server has to let go of the database before its directory is deleted; this
            // fixture leaves the directory in place because it was given the path.
            await server.DisposeAsync();
            Directory.Delete(directory, recursive: true);
        }
    }

    private static void MakeFirstVersion(string path, long createdMs)
    {
        // Without pooling, disposing the connection really closes the file, so nothing here holds
        // it when the server starts.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes("old-password"), salt, 100_000, HashAlgorithmName.SHA256, 32);
        command.CommandText = "PRAGMA journal_mode=WAL;" + Schema.First + """
            INSERT INTO meta(key, value) VALUES('schema', '1');
            INSERT INTO accounts(id, kind, name, secret_hash, salt, picture_url, created_ms)
                VALUES('1000000000000001', 'facebook', 'Old Timer', $hash, $salt, '', $now);
            INSERT INTO tokens(hash, account_id, created_ms) VALUES($token, '1000000000000001', $now);
            INSERT INTO users(id, name, level, gem, gold, times, custom_data, os, package_name, ab_test_type, ab_test_value, synced_ms)
                VALUES('1000000000000001', 'Old Timer', 40, 5, 500, 1, '{"mName":"Old Timer"}', 'android', 'com.farmstead.game', '', 0, $now);
            """;
        command.Parameters.AddWithValue("$hash", hash);
        command.Parameters.AddWithValue("$salt", salt);
        command.Parameters.AddWithValue("$now", createdMs);
        // The table holds the SHA-256 of the token, so the server has to hash the bearer token it
        // receives to find this row.
        command.Parameters.AddWithValue("$token", SHA256.HashData(Encoding.UTF8.GetBytes(OldToken)));
        command.ExecuteNonQuery();
    }
}
