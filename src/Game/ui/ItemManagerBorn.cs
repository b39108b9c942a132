namespace Farmstead.Game.UI;

/// <summary>One chunk of a flying grant waiting for its launch.</summary>
public class ItemManagerBorn
{
    public GameItemType gameItemType;
    public int mAmount;
    public Vector3 mPosBegin;
    public Vector3 mPosEnd;
    public Transform? mParent;
}
