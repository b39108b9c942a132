using System.Security.Cryptography;
using Farmstead.Server.Input;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>Provider and guest accounts; every account id, of whatever kind, is unique across all of them.</summary>
internal sealed class AccountStore(Database database, TimeProvider clock)
{
    public const string Guest = "guest";

    private const string Columns = "id, kind, name, secret_hash, salt, iterations, picture_url";

    /// <summary>The provider account whose name looks the same once folded (case, full-width and styled letters).</summary>
    public AccountRow? FindByName(string kind, string name) => database.Read(connection =>
    {
        using var command = Database.Command(connection,
            $"SELECT {Columns} FROM accounts WHERE kind = $kind AND name_key = $key;", ("$kind", kind), ("$key", NameRules.Fold(name)));
        return ReadOne(command);
    });

    public AccountRow? FindById(string id) => database.Read(connection =>
    {
        using var command = Database.Command(connection, $"SELECT {Columns} FROM accounts WHERE id = $id;", ("$id", id));
        return ReadOne(command);
    });

    /// <summary>Creates a provider account with a fresh provider-style id; null when the name, folded, is taken.</summary>
    public Task<AccountRow?> CreateProviderAsync(string kind, string name, byte[] hash, byte[] salt, int iterations, string pictureUrl) =>
        database.WriteAsync(transaction =>
        {
            var key = NameRules.Fold(name);
            if (Database.Count(transaction, "SELECT COUNT(*) FROM accounts WHERE kind = $kind AND (name_key = $key OR name = $name COLLATE NOCASE);",
                    ("$kind", kind), ("$key", key), ("$name", name)) > 0)
            {
                return null;
            }
            string id;
            do
            {
                id = NewProviderId(kind);
            }
            while (Database.Count(transaction, "SELECT COUNT(*) FROM accounts WHERE id = $id;", ("$id", id)) > 0);
            var row = new AccountRow(id, kind, name, hash, salt, iterations, pictureUrl);
            Insert(transaction, row);
            return row;
        });

    /// <summary>Registers a device id as a guest; false when that id already belongs to any account.</summary>
    public Task<bool> CreateGuestAsync(string deviceId, byte[] hash, byte[] salt, int iterations) => database.WriteAsync(transaction =>
    {
        if (Database.Count(transaction, "SELECT COUNT(*) FROM accounts WHERE id = $id;", ("$id", deviceId)) > 0)
        {
            return false;
        }
        Insert(transaction, new AccountRow(deviceId, Guest, deviceId, hash, salt, iterations, ""));
        return true;
    });

    /// <summary>Replaces the secret's hash with a stronger one of the same secret.</summary>
    public Task RehashAsync(string id, byte[] hash, byte[] salt, int iterations) => database.WriteAsync(transaction =>
        Database.Execute(transaction, "UPDATE accounts SET secret_hash = $hash, salt = $salt, iterations = $n WHERE id = $id;",
            ("$hash", hash), ("$salt", salt), ("$n", iterations), ("$id", id)));

    private void Insert(SqliteTransaction transaction, AccountRow row) =>
        Database.Execute(transaction, """
            INSERT INTO accounts(id, kind, name, name_key, secret_hash, salt, iterations, picture_url, created_ms)
            VALUES($id, $kind, $name, $key, $hash, $salt, $n, $pic, $now);
            """,
            ("$id", row.Id), ("$kind", row.Kind), ("$name", row.Name), ("$key", NameRules.Fold(row.Name)), ("$hash", row.SecretHash),
            ("$salt", row.Salt), ("$n", row.Iterations), ("$pic", row.PictureUrl), ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds()));

    // Ids shaped like the real providers' (all digits; Google's longer), so the game treats them alike.
    private static string NewProviderId(string kind)
    {
        var length = kind == "google" ? 21 : 16;
        var digits = new char[length];
        digits[0] = (char)('1' + RandomNumberGenerator.GetInt32(9));
        for (var i = 1; i < length; i++)
        {
            digits[i] = (char)('0' + RandomNumberGenerator.GetInt32(10));
        }
        return new string(digits);
    }

    private static AccountRow? ReadOne(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }
        return new AccountRow(reader.GetString(0), reader.GetString(1), reader.GetString(2),
            (byte[])reader[3], (byte[])reader[4], reader.GetInt32(5), reader.GetString(6));
    }
}
