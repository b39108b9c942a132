using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The mini-games' buttons in the second column from the right of the farm screen, beside the rewards' column: the video wheel (its ring of rays turning), the
/// reel slot machine and, as the high-score button, the coin slot machine; and their shared sound player.
/// </summary>
public static class HubMiniGameButtons
{
    public static void Build(GameUIManager hub, GameObject screen)
    {
        screen.AddComponent<SoundGame>();
        // Coin tokens fly to the coin counter.
        if (hub.headerCoin?.mGO_Scale is { } coin) coin.Tag = "Coin";
        var wheel = Round(screen.Transform, "ferris_wheel", "textVideoWheelButton", -300);
        var rays = UiKit.Icon(wheel.Transform, MiniGameArt.Rays(), new Vector2(UiStyle.RoundButtonSize * 1.3f, UiStyle.RoundButtonSize * 1.3f), "Rays");
        rays.Transform.SetAsFirstSibling();
        var opener = wheel.GameObject.AddComponent<CLBBtnSpin>();
        opener.imageRotation = rays.GameObject;
        wheel.OnClick.SetListener(opener.BtnSpin);
        hub.mBtnVideoSpin = wheel.GameObject;

        var slots = Round(screen.Transform, "carousel", "textSlotsButton", -470);
        var slotsOpener = slots.GameObject.AddComponent<CLBBtnSlots>();
        slots.OnClick.SetListener(slotsOpener.BtnSlotsMachine);
        hub.mBtnSlots = slots.GameObject;

        var highscore = Round(screen.Transform, "balloon_stand", "textCoinSlotsButton", -640);
        highscore.OnClick.SetListener(hub.ShowCoinSlots);
        hub.mBtnHighscore = highscore.GameObject;
    }

    private static Button Round(Transform parent, string icon, string key, float y)
    {
        var button = UiKit.RoundButton(parent, ItemIcons.Get(icon), key, "Btn" + key);
        var anchor = new Vector2(1, 1);
        button.GameObject.Place(anchor, new Vector2(-270, y), new Vector2(UiStyle.RoundButtonSize, UiStyle.RoundButtonSize), anchor);
        return button;
    }
}
