/*
 * Keeps friendships as two mirrored rows, one per direction, so a lookup by either player needs
 * only the a column. An invitation is a single directed row from sender to receiver. It turns into
 * a friendship through AcceptAsync, or through InviteAsync when the other side had already
 * invited; both go through Befriend, which writes the pair and clears the invitations. Checks and
 * the writes that depend on them share one transaction, so a decision rests on the state it
 * changes.
 */
using Microsoft.Data.Sqlite;

namespace Farmstead.Server.Storage;

/// <summary>Friendships (kept in both directions) and pending invitations.</summary>
internal sealed class FriendStore(Database database, TimeProvider clock)
{
    /// <summary>
    /// The order of the checks decides the outcome: an existing friendship first, then an
    /// invitation coming the other way, and only then a new row. If A invited B, B's call to invite
    /// A finds A's row and returns BecameFriends without storing a second invitation.
    /// </summary>
    public Task<InviteOutcome> InviteAsync(string sender, string receiver) => database.WriteAsync(transaction =>
    {
        if (AreFriends(transaction, sender, receiver))
        {
            return InviteOutcome.AlreadyFriends;
        }
        // Two players who invite each other both want it: the second invitation seals the friendship.
        if (HasInvitation(transaction, receiver, sender))
        {
            Befriend(transaction, sender, receiver);
            return InviteOutcome.BecameFriends;
        }
        // The primary key (sender, receiver) makes a repeat insert touch no row, which is read
        // below as AlreadyInvited. The first sent_ms stays, so inviting again does not move the
        // sender up in Inviters.
        var added = Database.Execute(transaction,
            "INSERT INTO invitations(sender, receiver, sent_ms) VALUES($s, $r, $now) ON CONFLICT DO NOTHING;",
            ("$s", sender), ("$r", receiver), ("$now", NowMs()));
        return added == 1 ? InviteOutcome.Invited : InviteOutcome.AlreadyInvited;
    });

    /// <summary>Accepts the invitation <paramref name="inviter"/> sent; false when there is none.</summary>
    public Task<bool> AcceptAsync(string me, string inviter) => database.WriteAsync(transaction =>
    {
        // The direction matters: only a row sent by the inviter to me counts, so players cannot
        // accept an invitation they sent themselves.
        if (!HasInvitation(transaction, inviter, me))
        {
            return false;
        }
        Befriend(transaction, me, inviter);
        return true;
    });

    /// <summary>Drops the invitation <paramref name="inviter"/> sent; false when there is none.</summary>
    public Task<bool> RejectAsync(string me, string inviter) => database.WriteAsync(transaction =>
        Database.Execute(transaction, "DELETE FROM invitations WHERE sender = $s AND receiver = $r;", ("$s", inviter), ("$r", me)) == 1);

    /// <summary>Ends a friendship and the gifts between the two; false when they were not friends.</summary>
    public Task<bool> UnfriendAsync(string me, string friend) => database.WriteAsync(transaction =>
    {
        // Both mirrored rows must go together; with one left, AreFriends would answer differently
        // depending on the order of its arguments.
        var removed = Database.Execute(transaction,
            "DELETE FROM friendships WHERE (a = $x AND b = $y) OR (a = $y AND b = $x);", ("$x", me), ("$y", friend));
        Database.Execute(transaction,
            "DELETE FROM gifts WHERE (sender = $x AND receiver = $y) OR (sender = $y AND receiver = $x);", ("$x", me), ("$y", friend));
        return removed > 0;
    });

    /// <summary>Whether the two are friends or an invitation is pending either way.</summary>
    public bool AreRelated(string a, string b) => database.Read(connection => Database.Count(connection, """
        SELECT (SELECT COUNT(*) FROM friendships WHERE a = $a AND b = $b)
             + (SELECT COUNT(*) FROM invitations WHERE (sender = $a AND receiver = $b) OR (sender = $b AND receiver = $a));
        """, ("$a", a), ("$b", b)) > 0);

    /// <summary>
    /// The day must be numbered as GiftStore.Day does, since it is compared with the day stored on
    /// each gift. Friends without a users row are left out by the join.
    /// </summary>
    public List<FriendEntry> Friends(string me, long day) => database.Read(connection =>
    {
        using var command = Database.Command(connection, $"""
            SELECT {UserRow.Columns},
                (SELECT COUNT(*) FROM gifts g WHERE g.sender = u.id AND g.receiver = $me AND g.received = 0),
                (SELECT COUNT(*) FROM gifts g WHERE g.sender = $me AND g.receiver = u.id AND g.day = $day),
                (SELECT COUNT(*) FROM gifts g WHERE g.sender = u.id AND g.receiver = $me AND g.received = 1)
            FROM friendships f JOIN users u ON u.id = f.b
            WHERE f.a = $me
            ORDER BY u.level DESC, u.id ASC;
            """, ("$me", me), ("$day", day));
        var friends = new List<FriendEntry>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // UserRow.Columns fills indexes 0 to 11, so the three counts follow at 12, 13 and 14;
            // adding a column there shifts them. A count of 0 at 13 means nothing was sent on this
            // day, so CanSendToday is true.
            friends.Add(new FriendEntry(UserRow.Read(reader), reader.GetInt32(12), reader.GetInt32(13) == 0, reader.GetInt32(14)));
        }
        return friends;
    });

    /// <summary>The players who invited <paramref name="me"/>, newest invitation first.</summary>
    public List<UserRow> Inviters(string me) => database.Read(connection =>
    {
        using var command = Database.Command(connection, $"""
            SELECT {UserRow.Columns} FROM invitations i JOIN users u ON u.id = i.sender
            WHERE i.receiver = $me
            ORDER BY i.sent_ms DESC, u.id ASC;
            """, ("$me", me));
        return UserStore.ReadAll(command);
    });

    /// <summary>
    /// One direction is enough because Befriend writes both. It takes the caller's transaction so
    /// that GiftStore.SendAsync can check friendship and insert the gift as one step.
    /// </summary>
    public static bool AreFriends(SqliteTransaction transaction, string a, string b) =>
        Database.Count(transaction, "SELECT COUNT(*) FROM friendships WHERE a = $a AND b = $b;", ("$a", a), ("$b", b)) > 0;

    private static bool HasInvitation(SqliteTransaction transaction, string sender, string receiver) =>
        Database.Count(transaction, "SELECT COUNT(*) FROM invitations WHERE sender = $s AND receiver = $r;",
            ("$s", sender), ("$r", receiver)) > 0;

    private void Befriend(SqliteTransaction transaction, string x, string y)
    {
        var now = NowMs();
        Database.Execute(transaction,
            "INSERT INTO friendships(a, b, since_ms) VALUES($x, $y, $now), ($y, $x, $now) ON CONFLICT DO NOTHING;",
            ("$x", x), ("$y", y), ("$now", now));
        // Invitations are cleared both ways, otherwise a new friend would still be listed by
        // Inviters.
        Database.Execute(transaction,
            "DELETE FROM invitations WHERE (sender = $x AND receiver = $y) OR (sender = $y AND receiver = $x);",
            ("$x", x), ("$y", y));
    }

    private long NowMs() => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
