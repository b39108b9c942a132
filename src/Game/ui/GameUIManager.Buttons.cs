/*
 * Answers taps on the heads-up buttons, mostly by passing a dialog type to Show once a guard lets
 * the tap through. The guards read the tutorial state, whose farm is on screen and the player's
 * level; a refused tap ends without the dialog it asked for. Opening the shop also moves the
 * tutorial on, so its checks depend on the step and sub-step held in GameData.Tutorial.
 */
namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    private static bool OwnFarm => GameData.isPlayerShow;

    public void mmmShowUISetting()
    {
        if (!OwnFarm || IsTutorial) return;
        Log.Info("mmmShowUISetting --- ");
        Show(DialogType.UiSetting);
    }

    /// <summary>The build shop; during the tutorial only at the steps that teach it.</summary>
    public void mmmShopShow()
    {
        var tutorial = GameData.Tutorial;
        if (IsTutorialStop) return;
        if (IsTutorial && tutorial != null)
        {
            if (tutorial.stepTutorial is not (1 or 2 or 4 or 6)) return;
            // Must run before the sub-step moves from 0 to 1 below: the first opening at step 6
            // forces the farms tab, while a second one, at sub-step 1, leaves these two fields
            // alone.
            if (tutorial is { stepTutorial: 6, stepTutorialCurrent: 0 })
            {
                // The field lesson opens the shop on its farms, rebuilt.
                UiShop.isEnableUpdate = true;
                UiShop.typeShopCurrent = TypeShop.Farms;
            }
            if (tutorial.stepTutorialCurrent == 0) tutorial.stepTutorialCurrent = 1;
        }
        Show(DialogType.UiShop);
    }

    private void NoTutorial(DialogType type)
    {
        if (!IsTutorial) Show(type);
    }

    public void mmmShopGem() => NoTutorial(DialogType.UIShopGem);
    public void mmmShopCoinShow() => NoTutorial(DialogType.UIShopCoin);
    public void mmmShopItemTime() => NoTutorial(DialogType.UIShopTime);
    public void mmmUIAchievementShow() => NoTutorial(DialogType.UIAchievement);
    public void mmmUIRankingShow() => NoTutorial(DialogType.UIRanking);
    public void mmmUIInventory() => NoTutorial(DialogType.UIInventory);
    public void mmmUIWeeklyShow() => NoTutorial(DialogType.UIWeekly);
    public void mmmUIFriend() => NoTutorial(DialogType.UIFriend);
    public void mmmUISpin() => NoTutorial(DialogType.UISpin);

    public void mmmUIPlayerInfo()
    {
        if (OwnFarm && !IsTutorial) Show(DialogType.UIPlayerInfo);
    }

    public void OnSpecialPackShow()
    {
        // Level 3 is refused and level 4 passes; the tutorial is not checked here.
        if (OwnFarm && Level > 3) Show(DialogType.UISpecialPack);
    }

    public void mmmDailyShow() => QuillSystem.mmmEventCall((int)EventID.OnShowDailyRewards, null);

    public void mmmBtnBuy()
    {
        GameData.MarketAsset?.LoadNewProductBuy();
        Show(DialogType.UiMarket, new MarketArgs(TabName.BuyMarket));
    }

    public void mmmBtnSell()
    {
        Show(DialogType.UiMarket, new MarketArgs(TabName.SaleMarket));
    }

    /// <summary>Announces the gold mine as its own tap does; nothing on a farm without one.</summary>
    public void mmmMine() => GoldMineManager.mIns?.mmmItemsClick();

    public void mmmShipCollect()
    {
        // A refused gate returns before the claim as well, so this button claims no gift while the
        // harbor is locked.
        if (!LevelGate(Config.LevelUnlockOrderHarbor)) return;
        Show(DialogType.UiHarbor);
        ShipController.mIns?.ClaimGift();
    }
}
