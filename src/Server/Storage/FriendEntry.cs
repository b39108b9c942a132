namespace Farmstead.Server.Storage;

/// <summary>A friend with the gift state seen from the caller: gifts waiting, whether one may be sent today, gifts received.</summary>
internal sealed record FriendEntry(UserRow User, int GiftsWaiting, bool CanSendToday, int GiftsReceived);
