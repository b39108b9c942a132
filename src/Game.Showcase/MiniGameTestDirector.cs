/*
 * Runs one mini-game on the farm screen from a single coroutine. Each case opens its game through
 * the hub, checks that the expected dialog is showing, waits until it is no longer busy, swaps in
 * a seeded random source and then spins. The wheels are spun once, while the two slot machines
 * repeat until a win or a fixed number of tries.
 */
using Farmstead.Engine.Random;
using Ridgewell;

namespace Farmstead.Game.Showcase;

/// <summary>Plays a mini-game test scene: opens the game, then spins with a seeded source until it pays.</summary>
public class MiniGameTestDirector : Component
{
    /// <summary>
    /// MiniGameTestScenes builds its scene names from these members, "FarmTest" plus the member
    /// name, so renaming one renames its scene.
    /// </summary>
    public enum Game
    {
        /// <summary>
        /// Has no case in the script's switch, so the farm screen stays as it is with its buttons
        /// in view.
        /// </summary>
        MiniGames,
        LuckyWheel,
        VideoWheel,
        Slots,
        CoinSlots,
    }

    public Game game;

    protected override void Start() => StartCoroutine(Script());

    /// <summary>
    /// Assumes the player exists; the scene's services have to be prepared before the script runs.
    /// </summary>
    private static PlayerInfo Player => GameData.mPlayer()!;

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(0.8f);
        var hub = GameUIManager.Instance;
        if (hub == null) yield break;
        Player.mmmItemSet(GameItemType.Gold, 1000);
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
        switch (game)
        {
            case Game.LuckyWheel:
                Player.mmmItemSet(GameItemType.Spin, 12);
                hub.mmmUISpin();
                yield return new WaitForSecondsRealtime(0.8f);
                // If another dialog is on top, or none opened, the script ends here without
                // spinning.
                if (QuillDialogManager.mIns?.mDialogShowing is not UISpin wheel) yield break;
                while (wheel.isBusy) yield return null;
                // The seed goes in after the busy wait and before the spin, so the spin draws from
                // a repeatable sequence.
                wheel.random = new GameRandom(5);
                wheel.mmmSpinStart();
                break;
            case Game.VideoWheel:
                hub.mBtnVideoSpin?.GetComponent<CLBBtnSpin>()?.BtnSpin();
                yield return new WaitForSecondsRealtime(0.8f);
                if (QuillDialogManager.mIns?.mDialogShowing is not Spin video) yield break;
                while (video.isBusy) yield return null;
                video.random = new GameRandom(8);
                video.ShowSpin();
                // The spin as it starts once the video opens.
                video.SpinStart();
                break;
            case Game.Slots:
                hub.mBtnSlots?.GetComponent<CLBBtnSlots>()?.BtnSlotsMachine();
                yield return new WaitForSecondsRealtime(0.8f);
                if (QuillDialogManager.mIns?.mDialogShowing is not UISlots { machine: { } machine }) yield break;
                while (machine.dialog!.isBusy) yield return null;
                machine.random = new GameRandom(12);
                // At most 20 spins, so a run without a win still ends.
                for (var i = 0; i < 20; i++)
                {
                    machine.Btn_Do_Spin();
                    // Read straight after the press, while the loop below still has to wait for
                    // the machine to finish; the coin slots check their win only after that wait.
                    var won = machine.TotalRewards > 0;
                    while (!machine.CanClose) yield return null;
                    if (won) break;
                    yield return new WaitForSecondsRealtime(0.3f);
                }
                break;
            case Game.CoinSlots:
                hub.ShowCoinSlots();
                yield return new WaitForSecondsRealtime(0.8f);
                if (QuillDialogManager.mIns?.mDialogShowing is not UICoinSlots { machine: { } coins }) yield break;
                while (coins.dialog!.isBusy) yield return null;
                coins.random = new GameRandom(3);
                // Up to 40 tries here, each finished before its result is checked.
                for (var i = 0; i < 40; i++)
                {
                    coins.BtnSlotsMachine();
                    while (!coins.CanClose) yield return null;
                    if (coins.isWinSlot) break;
                    yield return new WaitForSecondsRealtime(0.3f);
                }
                break;
        }
    }
}
