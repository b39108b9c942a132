namespace Farmstead.Game.State;

/// <summary>
/// What the data hub and the records ask of parts they must not know: the cloud save, the backend client, the
/// dialog manager, the tutorial's talk, the pack catalogue and the friend list. With nothing linked each asks
/// nothing of anyone.
/// </summary>
public sealed class DataLinks
{
    /// <summary>Queues the record for the cloud.</summary>
    public Action<PlayerInfo> CloudSave { get; set; } = static _ => { };

    /// <summary>Starts a user-data sync with the backend.</summary>
    public Action BackendSyncUserData { get; set; } = static () => { };

    /// <summary>Tells the backend client that newer data exist.</summary>
    public Action BackendNewData { get; set; } = static () => { };

    /// <summary>Runs as a visit to a friend's farm begins, before the passage scene loads.</summary>
    public Action VisitStarting { get; set; } = static () => { };

    /// <summary>Closes every open dialog at once.</summary>
    public Action HideAllDialogs { get; set; } = static () => { };

    /// <summary>Whether the tutorial's talk texts have loaded; with no talk, they have.</summary>
    public Func<bool> TalkTextLoaded { get; set; } = static () => true;

    /// <summary>The pack offers on sale.</summary>
    public Func<IReadOnlyList<IPackOffer>> PackOffers { get; set; } = static () => Array.Empty<IPackOffer>();

    /// <summary>The gift marks of the friend list, (has a gift, can send one) per friend.</summary>
    public Func<IReadOnlyList<(int have_gift, int is_send_gift)>> FriendList { get; set; } = static () => Array.Empty<(int, int)>();
}
