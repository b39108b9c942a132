using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Farmstead.Server.Storage;

/// <summary>
/// Bearer tokens: 32 random bytes handed out once, kept only as their SHA-256. A token left unused for
/// <c>idleLifetime</c> expires; expired tokens are swept at every sign-in, and an account keeps at most
/// <see cref="MaxPerAccount"/> tokens, its least recently used going first.
/// </summary>
internal sealed class TokenStore(Database database, TimeProvider clock, TimeSpan idleLifetime)
{
    public const int MaxPerAccount = 20;

    // A token's last use is written again only when it is this old, so reads stay reads.
    private readonly long touchAfterMs = (long)Math.Min(TimeSpan.FromHours(1).TotalMilliseconds, idleLifetime.TotalMilliseconds / 10);
    private readonly long idleMs = (long)idleLifetime.TotalMilliseconds;

    public Task<string> IssueAsync(string accountId)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
        var now = NowMs();
        return database.WriteAsync(transaction =>
        {
            Database.Execute(transaction, "DELETE FROM tokens WHERE last_used_ms < $cutoff;", ("$cutoff", now - idleMs));
            Database.Execute(transaction,
                "INSERT INTO tokens(hash, account_id, created_ms, last_used_ms) VALUES($hash, $id, $now, $now);",
                ("$hash", Digest(token)), ("$id", accountId), ("$now", now));
            Database.Execute(transaction, """
                DELETE FROM tokens WHERE account_id = $id AND hash NOT IN
                    (SELECT hash FROM tokens WHERE account_id = $id ORDER BY last_used_ms DESC, created_ms DESC LIMIT $keep);
                """, ("$id", accountId), ("$keep", MaxPerAccount));
            return token;
        });
    }

    /// <summary>The account of a token, or null when the token is unknown, revoked or expired.</summary>
    public async Task<string?> ResolveAsync(string token)
    {
        if (token.Length is 0 or > 128)
        {
            return null;
        }
        var digest = Digest(token);
        var found = database.Read<(string? Account, long LastUsed)>(connection =>
        {
            using var command = Database.Command(connection, "SELECT account_id, last_used_ms FROM tokens WHERE hash = $hash;", ("$hash", digest));
            using var reader = command.ExecuteReader();
            return reader.Read() ? (reader.GetString(0), reader.GetInt64(1)) : (null, 0L);
        });
        if (found.Account is null)
        {
            return null;
        }
        var now = NowMs();
        if (now - found.LastUsed > idleMs)
        {
            return null;
        }
        if (now - found.LastUsed >= touchAfterMs)
        {
            await database.WriteAsync(transaction => Database.Execute(transaction,
                "UPDATE tokens SET last_used_ms = $now WHERE hash = $hash AND last_used_ms < $now;", ("$now", now), ("$hash", digest)));
        }
        return found.Account;
    }

    public Task RevokeAsync(string token) => database.WriteAsync(transaction =>
        Database.Execute(transaction, "DELETE FROM tokens WHERE hash = $hash;", ("$hash", Digest(token))));

    /// <summary>Drops every token left unused for longer than the idle lifetime.</summary>
    public Task SweepAsync() => database.WriteAsync(transaction =>
        Database.Execute(transaction, "DELETE FROM tokens WHERE last_used_ms < $cutoff;", ("$cutoff", NowMs() - idleMs)));

    private long NowMs() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private static byte[] Digest(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
