namespace Farmstead.Game.State;

/// <summary>
/// The framework core's view of the data hub: the visit state, the loaded record and its clock origin. Saving
/// and the new-data notice go through the hub's links, and are counted so the save step can be watched.
/// </summary>
public sealed class GameDataLinks : IQuillSystemLinks
{
    public int SaveCalls { get; private set; }
    public int NewDataCalls { get; private set; }

    public bool IsPlayerShow => GameData.isPlayerShow;

    public bool IsPlayerLoaded => GameData.mPlayer() != null && GameData.isPlayerLoads;

    public double PlayerTimeOrigin
    {
        get => GameData.mPlayer()?.mTimeSystem ?? 0;
        set
        {
            if (GameData.mPlayer() is { } player) player.mTimeSystem = value;
        }
    }

    public void SaveToCloud()
    {
        SaveCalls++;
        GameData.mIns?.mmmSave();
    }

    public void NotifyNewData()
    {
        NewDataCalls++;
        GameServices.Current.DataLinks.BackendNewData();
    }
}
