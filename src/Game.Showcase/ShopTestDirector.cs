namespace Farmstead.Game.Showcase;

/// <summary>Opens the shop screen of a shop test scene once the farm screen stands.</summary>
public class ShopTestDirector : Component
{
    public enum Show
    {
        Pack,
        VipPack,
        ShopCoin,
        ShopGem,
        ShopTime,
        Weekly,
        WeeklyTokens,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        // The clock anchors and the farm screen makes its first checks.
        yield return new WaitForSecondsRealtime(1.2f);
        if (GameData.mPlayer() == null || QuillDialogManager.mIns == null) yield break;
        switch (show)
        {
            case Show.Pack:
                QuillBtnPackSpecials.instance?.mmmSpecialsShow();
                break;
            case Show.VipPack:
                UISpecialPack.mmmShow("pvip");
                break;
            case Show.ShopCoin:
                // A video watched a little over a minute ago: the coin video waits.
                QuillAdsManager.DATA?.isReady();
                QuillAdsManager.mmmAD_Reward_Count();
                if (QuillAdmob.instance is { } admob) admob.lastTimeShowReward = QuillSystem.mTimeSystem - admob.delayShowRewardAdmob + 75;
                GameUIManager.Instance?.mmmShopCoinShow();
                break;
            case Show.ShopGem:
                GameUIManager.Instance?.mmmShopGem();
                break;
            case Show.ShopTime:
                GameUIManager.Instance?.mmmShopItemTime();
                break;
            case Show.Weekly:
                if (GameData.WeeklyEvent is { } weekly)
                {
                    weekly.mmmResetNewWeek();
                    weekly.mAmount = 12;
                    weekly.mmmWeeklyCheck();
                    if (weekly.arrListBase.Count > 0) weekly.arrListBase[0].inActive = 2;
                }
                GameUIManager.Instance?.mmmUIWeeklyShow();
                break;
            case Show.WeeklyTokens:
                // Tokens from the farm's truck, as a delivery paid.
                UIWeeklyBtn.mIns?.mmmEffectWeekly(9, GameObject.Find("Truck")?.Transform);
                break;
        }
    }
}
