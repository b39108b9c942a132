namespace Farmstead.Server.Storage;

/// <summary>What sending a gift did.</summary>
internal enum GiftOutcome
{
    Sent,
    NotFriends,
    AlreadySentToday,
}
