using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

public partial class GameUIManager
{
    /// <summary>
    /// The mini-games' buttons down the right of the farm screen: the video wheel (its ring of rays turning), the
    /// reel slot machine and, as the high-score button, the coin slot machine; and their shared sound player.
    /// </summary>
    private static void BuildMiniGameButtons(GameUIManager hub, GameObject screen)
    {
        screen.AddComponent<SoundGame>();
        // Coin tokens fly to the coin counter.
        if (hub.headerCoin?.mGO_Scale is { } coin) coin.Tag = "Coin";
        var wheel = Round(screen.Transform, "ferris_wheel", "textVideoWheelButton", new Vector2(-40, -300), new Vector2(1, 1), () => { });
        var rays = UiKit.Icon(wheel.Transform, MiniGameArt.Rays(), new Vector2(UiStyle.RoundButtonSize * 1.3f, UiStyle.RoundButtonSize * 1.3f), "Rays");
        rays.Transform.SetAsFirstSibling();
        var opener = wheel.GameObject.AddComponent<CLBBtnSpin>();
        opener.imageRotation = rays.GameObject;
        wheel.OnClick.SetListener(opener.BtnSpin);
        hub.mBtnVideoSpin = wheel.GameObject;

        var slots = Round(screen.Transform, "carousel", "textSlotsButton", new Vector2(-40, -470), new Vector2(1, 1), () => { });
        var slotsOpener = slots.GameObject.AddComponent<CLBBtnSlots>();
        slots.OnClick.SetListener(slotsOpener.BtnSlotsMachine);
        hub.mBtnSlots = slots.GameObject;

        hub.mBtnHighscore = Round(screen.Transform, "balloon_stand", "textCoinSlotsButton", new Vector2(-40, -640), new Vector2(1, 1), hub.mmmCoinSlotsShow).GameObject;
    }

    public GameObject? mBtnVideoSpin, mBtnSlots;

    /// <summary>The high-score button: the coin slot machine.</summary>
    public void mmmCoinSlotsShow() => NoTutorial(DialogType.UICoinSlots);
}
