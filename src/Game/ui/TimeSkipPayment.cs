namespace Farmstead.Game.UI;

/// <summary>
/// Pays a speed-up with time-skip items, the same wherever a timer can be hurried: with too few the time-skip
/// toast and shop show and nothing is taken; otherwise the items go, the counters redraw and the timer's owner
/// is told through OnSpeedUp.
/// </summary>
public static class TimeSkipPayment
{
    /// <summary>Takes <paramref name="price"/> time skips and finishes the timer <paramref name="key"/>; false when the player has too few.</summary>
    public static bool TryPay(int price, string key)
    {
        if (!TryTake(price)) return false;
        QuillSystem.mmmEventCall((int)EventID.OnSpeedUp, new MessagerCountDown { keyId = key });
        return true;
    }

    /// <summary>
    /// Takes <paramref name="price"/> time skips for a timer whose owner is told some other way (the market's own
    /// skip event); false, with the toast and the shop, when the player has too few.
    /// </summary>
    public static bool TryTake(int price)
    {
        var player = GameData.mPlayer();
        if (player == null) return false;
        price = Math.Max(0, price);
        if (player.mmmItemGetAmount(GameItemType.TimeFast) < price)
        {
            QuillToast.mIns?.mmmToastShow("toastNei");
            QuillDialogManager.mIns?.mmmShow(DialogType.UIShopTime, true);
            return false;
        }
        player.mmmItemAdd(GameItemType.TimeFast, -price);
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
        return true;
    }
}
