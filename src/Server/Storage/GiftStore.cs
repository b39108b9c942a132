namespace Farmstead.Server.Storage;

/// <summary>Gifts between friends: at most one a day from each friend to each other, waiting until received.</summary>
internal sealed class GiftStore(Database database)
{
    /// <summary>The UTC day number that "one gift a day" counts in.</summary>
    public static long Day(DateTimeOffset now) => now.ToUnixTimeSeconds() / 86_400;

    public Task<GiftOutcome> SendAsync(string sender, string receiver, long day) => database.WriteAsync(transaction =>
    {
        if (!FriendStore.AreFriends(transaction, sender, receiver))
        {
            return GiftOutcome.NotFriends;
        }
        var added = Database.Execute(transaction,
            "INSERT INTO gifts(sender, receiver, day, received) VALUES($s, $r, $day, 0) ON CONFLICT DO NOTHING;",
            ("$s", sender), ("$r", receiver), ("$day", day));
        return added == 1 ? GiftOutcome.Sent : GiftOutcome.AlreadySentToday;
    });

    /// <summary>Takes the oldest gift waiting from <paramref name="friend"/>; false when none waits.</summary>
    public Task<bool> ReceiveAsync(string me, string friend) => database.WriteAsync(transaction => Database.Execute(transaction, """
        UPDATE gifts SET received = 1
        WHERE rowid = (SELECT rowid FROM gifts WHERE sender = $f AND receiver = $me AND received = 0 ORDER BY day LIMIT 1);
        """, ("$f", friend), ("$me", me)) == 1);
}
