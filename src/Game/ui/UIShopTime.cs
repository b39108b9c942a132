namespace Farmstead.Game.UI;

/// <summary>The time-skip page: a time-skip video, the time packs and the free video panel.</summary>
public class UIShopTime : ShopPage
{
    public static readonly Template Template = UiKit.DialogTemplate<UIShopTime>(DialogType.UIShopTime, "textShopTime", PanelSize,
        (page, frame) => BuildList(page, frame, (content, cells) =>
        {
            cells.Add(ItemVideoReward.BuildVideo(content, new PlayerItem(GameItemType.TimeFast, 1)));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Time_Mini));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Time));
        }, marked: 0, withVideoPanel: true));
}
