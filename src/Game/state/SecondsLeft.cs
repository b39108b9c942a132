namespace Farmstead.Game.State;

/// <summary>The whole seconds between a timer's end and the game clock, never below 0.</summary>
internal static class SecondsLeft
{
    public static int Of(double mTimeEnd)
    {
        var left = mTimeEnd - QuillSystem.mTimeSystem;
        if (!(left > 0)) return 0;
        return left >= int.MaxValue ? int.MaxValue : (int)left;
    }
}
