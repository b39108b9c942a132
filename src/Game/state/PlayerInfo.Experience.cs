namespace Farmstead.Game.State;

public partial class PlayerInfo
{
    private const int MaxCurveLevel = 99;

    private static readonly int[] EarlyNeeds = { 8, 200, 300, 500, 750, 1000 };

    /// <summary>Experience that completes the level on the built-in curve (levels come from the level table in play).</summary>
    public static int mmmGetExpLevel(int level)
    {
        if (level < 2) return 2;
        if (level <= 7) return EarlyNeeds[level - 2];
        return 200 * level;
    }

    /// <summary>The level reached with that much experience counted from level 1 on the curve, at most 99.</summary>
    public static int mmmConvertExpToLevel(int exp)
    {
        var level = 1;
        long left = exp;
        while (level < MaxCurveLevel && left >= mmmGetExpLevel(level))
        {
            left -= mmmGetExpLevel(level);
            level++;
        }
        return level;
    }

    /// <summary>The experience held plus the needs of every completed level.</summary>
    public int mmmGetExpTotal()
    {
        long total = mmmItemGetAmount(GameItemType.Exp);
        for (var level = 1; level < mLvExp; level++) total += mmmGetExpLevel(level);
        return (int)Math.Min(total, int.MaxValue);
    }
}
