using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>Provider and guest accounts; every account id, of whatever kind, is unique across all of them.</summary>
internal sealed class AccountStore(Database database, TimeProvider clock)
{
    public const string Guest = "guest";

    public AccountRow? FindByName(string kind, string name)
    {
        using var connection = database.Open();
        using var command = Database.Command(connection,
            "SELECT id, kind, name, secret_hash, salt, picture_url FROM accounts WHERE kind = $kind AND name = $name COLLATE NOCASE;",
            ("$kind", kind), ("$name", name));
        return ReadOne(command);
    }

    public AccountRow? FindById(string id)
    {
        using var connection = database.Open();
        using var command = Database.Command(connection,
            "SELECT id, kind, name, secret_hash, salt, picture_url FROM accounts WHERE id = $id;", ("$id", id));
        return ReadOne(command);
    }

    /// <summary>Creates a provider account with a fresh provider-style id; null when the name is taken.</summary>
    public AccountRow? CreateProvider(string kind, string name, byte[] hash, byte[] salt, string pictureUrl)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        if (Database.Count(transaction, "SELECT COUNT(*) FROM accounts WHERE kind = $kind AND name = $name COLLATE NOCASE;",
                ("$kind", kind), ("$name", name)) > 0)
        {
            return null;
        }
        string id;
        do
        {
            id = NewProviderId(kind);
        }
        while (Database.Count(transaction, "SELECT COUNT(*) FROM accounts WHERE id = $id;", ("$id", id)) > 0);
        Insert(transaction, new AccountRow(id, kind, name, hash, salt, pictureUrl));
        transaction.Commit();
        return new AccountRow(id, kind, name, hash, salt, pictureUrl);
    }

    /// <summary>Registers a device id as a guest; false when that id already belongs to any account.</summary>
    public bool CreateGuest(string deviceId, byte[] hash, byte[] salt)
    {
        using var connection = database.Open();
        using var transaction = connection.BeginTransaction();
        if (Database.Count(transaction, "SELECT COUNT(*) FROM accounts WHERE id = $id;", ("$id", deviceId)) > 0)
        {
            return false;
        }
        Insert(transaction, new AccountRow(deviceId, Guest, deviceId, hash, salt, ""));
        transaction.Commit();
        return true;
    }

    private void Insert(SqliteTransaction transaction, AccountRow row) =>
        Database.Execute(transaction,
            "INSERT INTO accounts(id, kind, name, secret_hash, salt, picture_url, created_ms) VALUES($id, $kind, $name, $hash, $salt, $pic, $now);",
            ("$id", row.Id), ("$kind", row.Kind), ("$name", row.Name), ("$hash", row.SecretHash), ("$salt", row.Salt),
            ("$pic", row.PictureUrl), ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds()));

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
            (byte[])reader[3], (byte[])reader[4], reader.GetString(5));
    }
}
