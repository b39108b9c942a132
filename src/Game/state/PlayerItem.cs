namespace Farmstead.Game.State;

/// <summary>An item type and an amount: one inventory entry, or one line of a reward list.</summary>
[Serializable]
public class PlayerItem
{
    public GameItemType mType;
    public int mAmount;

    public PlayerItem()
    {
    }

    public PlayerItem(GameItemType mType_)
    {
        mType = mType_;
    }

    public PlayerItem(GameItemType mType_, int mAmount_)
    {
        mType = mType_;
        mAmount = mAmount_;
    }
}
