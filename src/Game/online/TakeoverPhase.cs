namespace Farmstead.Game.Online;

/// <summary>How far the move of a guest record to a social account has come.</summary>
public enum TakeoverPhase
{
    /// <summary>The social record, then the guest record, are to be read.</summary>
    Reading = 0,

    /// <summary>The guest record is loaded and must be saved under the social id before it may go.</summary>
    GuestLoaded = 1,

    /// <summary>It has been saved under the social id; the guest record is to be deleted.</summary>
    Saved = 2,
}
