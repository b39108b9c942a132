namespace Farmstead.Game.UI;

/// <summary>
/// The template of every dialog the game has, by type: what the dialog manager is given when it is made.
/// A new dialog adds its line here.
/// </summary>
public static class DialogCatalog
{
    public static IEnumerable<DialogDataPath> Paths()
    {
        yield return new DialogDataPath(DialogType.UINotice, UINotice.Template);
        yield return new DialogDataPath(DialogType.UiNotEnough, UiNotEnough.Template);
        yield return new DialogDataPath(DialogType.UIReward, UIReward.Template);
        yield return new DialogDataPath(DialogType.UIMove, UIMove.Template);
        yield return new DialogDataPath(DialogType.UIRateQuestion, UIRateQuestion.Template);
        yield return new DialogDataPath(DialogType.UiExit, UiExit.Template);
        yield return new DialogDataPath(DialogType.UiSuggestions, UiSuggestions.Template);
        yield return new DialogDataPath(DialogType.UiShop, UiShop.Template);
        yield return new DialogDataPath(DialogType.UiLevelUp, UiLevelUp.Template);
        yield return new DialogDataPath(DialogType.UIAchievement, UIAchievement.Template);
        yield return new DialogDataPath(DialogType.UIDailuReward, UIDailuReward.Template);
        yield return new DialogDataPath(DialogType.UIOnlineGiftDialog, UIOnlineGiftDialog.Template);
        yield return new DialogDataPath(DialogType.UIInventory, UIInventory.Template);
        yield return new DialogDataPath(DialogType.UiGiftMain, UiGiftMain.Template);
        yield return new DialogDataPath(DialogType.UISpin, UISpin.Template);
        yield return new DialogDataPath(DialogType.UIVideoSpin, Spin.Template);
        yield return new DialogDataPath(DialogType.UISlots, UISlots.Template);
        yield return new DialogDataPath(DialogType.UICoinSlots, UICoinSlots.Template);
        yield return new DialogDataPath(DialogType.UISiloStorage, UISiloStorage.Template);
        yield return new DialogDataPath(DialogType.UiUpgradeSiloStorage, UiUpgradeSiloStorage.Template);
        yield return new DialogDataPath(DialogType.UiCountDown, UiCountDown.Template);
        yield return new DialogDataPath(DialogType.UIExpand, UiExpand.Template);
        yield return new DialogDataPath(DialogType.UIGoldMine, UiExpand.GoldMineTemplate);
        yield return new DialogDataPath(DialogType.UiOrder, UiOrder.Template);
        yield return new DialogDataPath(DialogType.UIRanking, UIRanking.Template);
        yield return new DialogDataPath(DialogType.UIPlayerInfo, UIPlayerInfo.Template);
        yield return new DialogDataPath(DialogType.UIFriend, UIFriend.Template);
        yield return new DialogDataPath(DialogType.UIHelpFriend, UIHelpFriend.Template);
        yield return new DialogDataPath(DialogType.UISpecialPack, UISpecialPack.Template);
        yield return new DialogDataPath(DialogType.UIShopCoin, UIShopCoin.Template);
        yield return new DialogDataPath(DialogType.UIShopGem, UIShopGem.Template);
        yield return new DialogDataPath(DialogType.UIShopTime, UIShopTime.Template);
        yield return new DialogDataPath(DialogType.UIWeekly, UIWeekly.Template);
        yield return new DialogDataPath(DialogType.UiSetting, UiSetting.Template);
#if DEBUG
        yield return new DialogDataPath(DialogType.UITest, Dev.UITest.Template);
#endif
        yield return new DialogDataPath(DialogType.UiMarket, UiMarket.Template);
        yield return new DialogDataPath(DialogType.UiHarbor, UiHarbor.Template);
    }
}
