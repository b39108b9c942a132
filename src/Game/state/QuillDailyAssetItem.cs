namespace Farmstead.Game.State;

/// <summary>The rewards of one day of the 7-day cycle.</summary>
[Serializable]
public class QuillDailyAssetItem
{
    public int mDay = 1;
    public List<PlayerItem> arrPlayerItem = new();
}
