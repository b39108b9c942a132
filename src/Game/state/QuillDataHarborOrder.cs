namespace Farmstead.Game.State;

/// <summary>One ship order of the harbor board, with its waiting timer after a replacement.</summary>
[Serializable]
public class QuillDataHarborOrder
{
    public int coin;
    public int exp;

    /// <summary>Position on the board.</summary>
    public int index;
    public string name = "";

    /// <summary>Saved; nothing reads it.</summary>
    public bool isUnlocked;

    /// <summary>Waiting timer on the game clock, 0 when none.</summary>
    public double mTimeEnd;
    public List<DataItemOrderHarbor> productNeeds = new();

    /// <summary>The waiting timer has run out; cleared again when the board shows the order.</summary>
    public bool isComplete;

    /// <summary>Sendable now: on the own farm, with the stock covering every line.</summary>
    public bool checkCompleteOrder => GameData.isPlayerShow && Covered(productNeeds);

    /// <summary>Whole seconds of waiting left; once the timer has passed it is cleared and the order marked complete.</summary>
    public int mmmTimeGet()
    {
        if (mTimeEnd <= 0) return 0;
        if (mTimeEnd > QuillSystem.mTimeSystem) return SecondsLeft.Of(mTimeEnd);
        mTimeEnd = 0;
        isComplete = true;
        return 0;
    }

    /// <summary>For the first line the stock does not cover, closes the dialogs and asks for the not-enough dialog; the argument is not read.</summary>
    public void mmmSendUINotEnought(object? component) => OrderLines.SendNotEnough(Lines);

    internal IEnumerable<(string name, int need)> Lines => LinesOf(productNeeds);

    // Asked every second for the badges, so it walks the list itself rather than through an iterator.
    private static bool Covered(List<DataItemOrderHarbor>? lines)
    {
        if (lines == null) return true;
        foreach (var l in lines)
            if (l != null && !OrderLines.Covers(l.name ?? "", l.need)) return false;
        return true;
    }

    internal static IEnumerable<(string name, int need)> LinesOf(List<DataItemOrderHarbor>? lines)
    {
        if (lines == null) yield break;
        foreach (var l in lines)
            if (l != null) yield return (l.name ?? "", l.need);
    }

    internal void mmmDataCheck()
    {
        name ??= "";
        productNeeds ??= new List<DataItemOrderHarbor>();
        productNeeds.RemoveAll(l => l == null);
        foreach (var l in productNeeds) l.name ??= "";
    }
}
