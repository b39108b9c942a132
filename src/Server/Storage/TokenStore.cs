using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Server.Storage;

/// <summary>Bearer tokens: 32 random bytes handed out once, kept only as their SHA-256.</summary>
internal sealed class TokenStore(Database database, TimeProvider clock)
{
    public string Issue(string accountId)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        using var connection = database.Open();
        Database.Execute(connection, "INSERT INTO tokens(hash, account_id, created_ms) VALUES($hash, $id, $now);",
            ("$hash", Digest(token)), ("$id", accountId), ("$now", clock.GetUtcNow().ToUnixTimeMilliseconds()));
        return token;
    }

    /// <summary>The account of a token, or null when the token is unknown or revoked.</summary>
    public string? Resolve(string token)
    {
        if (token.Length is 0 or > 128)
        {
            return null;
        }
        using var connection = database.Open();
        using var command = Database.Command(connection, "SELECT account_id FROM tokens WHERE hash = $hash;", ("$hash", Digest(token)));
        return command.ExecuteScalar() as string;
    }

    public void Revoke(string token)
    {
        using var connection = database.Open();
        Database.Execute(connection, "DELETE FROM tokens WHERE hash = $hash;", ("$hash", Digest(token)));
    }

    private static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
