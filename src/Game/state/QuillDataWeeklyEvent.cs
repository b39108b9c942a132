using Farmstead.Engine.Random;

namespace Farmstead.Game.State;

/// <summary>
/// The weekly event: tokens collected during a calendar week and twenty milestones, each rewarding a material
/// on a free track and, three times over, on a VIP track.
/// </summary>
[Serializable]
public class QuillDataWeeklyEvent
{
    public const int WEEK_AMOUNT = 20;

    private const double WeekSeconds = 7 * 24 * 3600;

    public QuillWeekItemGet mType = QuillWeekItemGet._type0;

    /// <summary>Tokens collected this week.</summary>
    public int mAmount;

    /// <summary>End of the week's event on the game clock; 0 before the first week.</summary>
    public double mTimeEnd;
    public List<QuillDataWeeklyEventItem> arrListBase = new();
    public List<QuillDataWeeklyEventItem> arrListVip = new();

    /// <summary>Starts a new week when the current one is over; a week runs until the clock passes its end.</summary>
    public void mmmResetNewWeek()
    {
        if (mTimeEnd > 0 && mTimeEnd > QuillSystem.mTimeSystem) return;
        // Before the first anchoring the week's end is unknown (0): a week begun now would end at once and be
        // redrawn, tokens and all, on every call.
        if (!QuillSystem.isTimeReady) return;

        mTimeEnd = NextWeekEnd();
        arrListBase ??= new List<QuillDataWeeklyEventItem>();
        arrListVip ??= new List<QuillDataWeeklyEventItem>();
        arrListBase.Clear();
        arrListVip.Clear();
        mAmount = 0;
        mType = mmmTypeWeekly();

        var materials = new List<ProductDataAssetItem>();
        var catalogue = GameData.ProductAsset?.arrProductDataAssetItem;
        if (catalogue != null)
            foreach (var p in catalogue)
                if (p != null && p.tabName == TabName.Material) materials.Add(p);
        if (materials.Count == 0)
        {
            Log.Warning("QuillDataWeeklyEvent: the product catalogue has no material to reward; the week has no milestones.");
            return;
        }

        for (var i = 1; i <= WEEK_AMOUNT; i++)
        {
            var need = 5 * i;
            var product = GameRandom.Shared.Pick(materials);
            arrListBase.Add(new QuillDataWeeklyEventItem(product.name, 1, need));
            arrListVip.Add(new QuillDataWeeklyEventItem(product.name, 3, need));
        }
    }

    /// <summary>
    /// The clock's end of the current week; when the app has run past it since the last anchoring, the same
    /// weekday and hour as many weeks later as it takes to lie ahead of the clock.
    /// </summary>
    private static double NextWeekEnd()
    {
        var end = QuillSystem.mTimeEndWeek;
        var now = QuillSystem.mTimeSystem;
        if (end > now) return end;
        var weeks = Math.Floor((now - end) / WeekSeconds) + 1;
        return end + weeks * WeekSeconds;
    }

    /// <summary>One of the four token kinds, from a generator of its own seeded from the time.</summary>
    public QuillWeekItemGet mmmTypeWeekly() => (QuillWeekItemGet)new GameRandom().Range(0, 3);

    /// <summary>Marks every milestone that the week's tokens have reached, on both tracks; claimed ones stay claimed.</summary>
    public void mmmWeeklyCheck()
    {
        if (!QuillSystem.isTimeReady) return;
        mmmResetNewWeek();
        if (arrListBase == null || arrListBase.Count < WEEK_AMOUNT) return;
        for (var i = 0; i < arrListBase.Count; i++)
        {
            Reach(arrListBase[i]);
            if (arrListVip != null && i < arrListVip.Count) Reach(arrListVip[i]);
        }
    }

    private void Reach(QuillDataWeeklyEventItem? item)
    {
        if (item != null && item.inActive == 0 && mAmount >= item.mAmountItemCollectNeed) item.inActive = 1;
    }

    public void mmmGetCoins(int mAmountAdd)
    {
        mAmount += mAmountAdd;
        mmmWeeklyCheck();
    }

    internal void mmmDataCheck()
    {
        arrListBase ??= new List<QuillDataWeeklyEventItem>();
        arrListVip ??= new List<QuillDataWeeklyEventItem>();
        arrListBase.RemoveAll(m => m == null);
        arrListVip.RemoveAll(m => m == null);
        foreach (var m in arrListBase) m.mNameProduct ??= "";
        foreach (var m in arrListVip) m.mNameProduct ??= "";
    }
}
