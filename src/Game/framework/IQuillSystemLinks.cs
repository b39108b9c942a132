namespace Farmstead.Game.Framework;

/// <summary>
/// What the framework core needs from the data hub, the cloud save and the backend client. Each of those
/// services fills in its side; until then <see cref="RecordedQuillSystemLinks"/> stands in and remembers calls.
/// </summary>
public interface IQuillSystemLinks
{
    /// <summary>The player's own farm is shown (not a friend's).</summary>
    bool IsPlayerShow { get; }

    /// <summary>A player record exists and has been loaded.</summary>
    bool IsPlayerLoaded { get; }

    /// <summary>The clock origin kept in the player record (Unix milliseconds of the first run; 0 before it).</summary>
    double PlayerTimeOrigin { get; set; }

    /// <summary>Queues the whole player record for the cloud.</summary>
    void SaveToCloud();

    /// <summary>Tells the backend client that newer data exist.</summary>
    void NotifyNewData();
}
