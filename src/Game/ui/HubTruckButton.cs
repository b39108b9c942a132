using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// The truck's button at the bottom left of the farm screen, beside the ranking: it shows while an order can be
/// delivered, with the number of such orders on its badge. A press collects the truck's waiting payment, or else
/// opens the order board.
/// </summary>
public static class HubTruckButton
{
    public static void Build(GameUIManager hub, GameObject screen)
    {
        var button = UiKit.RoundButton(screen.Transform, ItemIcons.Get("truck"), "textOrders", "BtntextOrders");
        var anchor = new Vector2(0, 0);
        button.GameObject.Place(anchor, new Vector2(380, 40), new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), anchor);
        button.OnClick.SetListener(hub.mmmCarOrderShow);
        var badge = UiKit.Badge(button.Transform, "Noti");
        badge.GameObject.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(40, 40), new Vector2(1, 1));
        // The count is the badge's second child, as on the other counting badges.
        UIObject.Create("Pad", badge.Transform);
        UiKit.Text(badge.Transform, "0", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Count").Wrap = false;
        hub.mCarOrderBtn = button.GameObject;
        hub.notiCarOrder = badge.GameObject;
        button.GameObject.SetActive(false);
    }
}
