namespace Farmstead.Game.State;

/// <summary>The factory queue panel's copy of one slot; not saved.</summary>
public class ProductItemBuild
{
    public GameItemType gameItemType;
    public double mTimeEnd;

    public bool isNull() => mTimeEnd <= 0;
}
