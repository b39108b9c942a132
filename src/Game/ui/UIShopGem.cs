namespace Farmstead.Game.UI;

/// <summary>The gem page: a gem video, the gem packs and the VIP pack.</summary>
public class UIShopGem : ShopPage
{
    public static readonly Template Template = UiKit.DialogTemplate<UIShopGem>(DialogType.UIShopGem, "textShopGem", PanelSize,
        (page, frame) => BuildList(page, frame, (content, cells) =>
        {
            cells.Add(ItemVideoReward.BuildVideo(content, new PlayerItem(GameItemType.Gem, 3)));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Gem_Mini));
            cells.Add(ItemVideoReward.BuildPack(content, "", EmPurPack._Gem));
            cells.Add(ItemVideoReward.BuildPack(content, "pvip"));
        }, marked: 0));
}
