namespace Farmstead.Game.Framework;

/// <summary>The callbacks run on every tick of the game clock and on every third tick.</summary>
public sealed class TickLists
{
    public List<Action> EverySecond = new();
    public List<Action> EveryThirdSecond = new();

    /// <summary>Ticks since the last every-third-second run.</summary>
    public int Count3S;

    private Action[] _scratch = Array.Empty<Action>();

    /// <summary>Runs the every-second list; true when this tick is a third one (the caller then runs its save step and <see cref="RunThird"/>).</summary>
    public bool RunSecond()
    {
        TickCallbacks.Run(EverySecond, ref _scratch, nameof(QuillSystem));
        Count3S += 1;
        if (Count3S < 3) return false;
        Count3S = 0;
        return true;
    }

    public void RunThird() => TickCallbacks.Run(EveryThirdSecond, ref _scratch, nameof(QuillSystem));

    /// <summary>Removes the last registration of the callback.</summary>
    public static void RemoveLast(List<Action> list, Action callback)
    {
        var i = list.LastIndexOf(callback);
        if (i >= 0) list.RemoveAt(i);
    }
}
