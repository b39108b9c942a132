/*
 * Builds the coin page once as a shared dialog template: the callback given to BuildList fills the
 * cells in display order, first a video reward of 150 gold, then the three purchase packs.
 */
namespace Farmstead.Game.UI;

/// <summary>The coin page: a coin video and the coin packs.</summary>
public class UIShopCoin : ShopPage
{
    public static readonly Template Template = UiKit.DialogTemplate<UIShopCoin>(DialogType.UIShopCoin, "textShopCoin", PanelSize,
        (page, frame) => BuildList(page, frame, (content, cells) =>
        {
            cells.Add(ItemVideoReward.BuildVideo(content, new PlayerItem(GameItemType.Gold, 150)));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Gold_Mini));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Gold));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Pack));
        }, marked: 0));
}
