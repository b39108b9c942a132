namespace Farmstead.Server.Http;

/// <summary>How large a request body may be: small for sign-in and the summary sync, large enough for any farm record on a cloud write.</summary>
internal static class BodyLimits
{
    /// <summary>Sign-in and the summary sync, whose profile is at most 16 KB.</summary>
    public const int SmallBytes = 64 * 1024;

    /// <summary>
    /// A cloud write: the player record as one JSON string. The bound, worked out from the record's parts:
    /// a late farm of 300 buildings with their queues and cages, every product in stock and unlocked, 48 areas
    /// with 24 clutter pieces each, nine truck and ship orders, the weekly events and 40 achievements writes
    /// 119 KB (the game's save benchmark), about 0.4 KB per building. Allowing 2,000 buildings of the heaviest
    /// kind (a factory with nine queued products and its harvest list, about 0.7 KB) with everything else at
    /// its largest gives a record under 1.5 MB. Sent as a string, each quote gains a backslash (about a
    /// fifth more); a client that escapes every quote and accent as \uXXXX makes it at most 1.7 times larger,
    /// about 2.5 MB. 4 MB fits that with room to spare and still refuses a runaway.
    /// </summary>
    public const int CloudBytes = 4 * 1024 * 1024;

    /// <summary>Kestrel's limit: a body past a path's limit is still read (and dropped) up to this, so its sender gets the 413.</summary>
    public const long DrainBytes = 16L * 1024 * 1024;
}
