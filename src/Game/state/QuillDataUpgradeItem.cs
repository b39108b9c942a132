namespace Farmstead.Game.State;

/// <summary>Capacity and upgrade level of one store building (silo or storage barn).</summary>
[Serializable]
public class QuillDataUpgradeItem
{
    public ObjectMouseDown mID;
    public int mMaxStore;
    public int mLevel = 1;

    public QuillDataUpgradeItem()
    {
    }

    /// <summary>A store at level 1 with the configured starting capacity; other kinds hold nothing.</summary>
    public QuillDataUpgradeItem(ObjectMouseDown mID_)
    {
        mID = mID_;
        mLevel = 1;
        var config = GameData.GameConfig ?? VexaGameConfig.Defaults;
        mMaxStore = mID_ switch
        {
            ObjectMouseDown.Silo => config.BaseStoreSlilo,
            ObjectMouseDown.Storage => config.BaseStoreStorage,
            _ => 0,
        };
    }
}
