/*
 * Plays one reward case on the test farm: Start launches a coroutine that waits, changes the
 * player's data for the chosen case and then opens the matching screen. The scene builder assigns
 * `show` right after adding the component, which is early enough because the coroutine reads it
 * only after its wait. Data is written before the screen opens, so the screen finds it in place.
 */
namespace Farmstead.Game.Showcase;

/// <summary>Sets the player's rewards up for a reward test scene once the farm screen stands, then opens the screen to look at.</summary>
public class RewardTestDirector : Component
{
    public enum Show
    {
        LevelUp,
        Achievements,
        Daily,
        OnlineGift,
        OnlineGiftCountdown,
        Inventory,
        FreeCoins,
        Hud,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        // The clock anchors and the farm screen makes its first checks.
        yield return new WaitForSecondsRealtime(1.2f);
        var player = GameData.mPlayer();
        var dialogs = QuillDialogManager.mIns;
        if (player == null || dialogs == null) yield break;
        switch (show)
        {
            case Show.LevelUp:
                // Replaces the level of at least 4 the scene was built with, before the event goes
                // out, so a listener that reads the level finds 3.
                player.mLvExp = 3;
                QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
                break;
            case Show.Achievements:
            // Shares the progress with the achievements case; only that one goes on to open the
            // screen.
            case Show.Hud:
                Progress(0, 12);
                Progress(4, 20);
                Progress(8, 3);
                Progress(10, 7);
                GameUIManager.Instance?.mmmCheckUpdate();
                if (show == Show.Achievements) GameUIManager.Instance?.mmmUIAchievementShow();
                break;
            case Show.Daily:
                var daily = GameData.Daily!;
                daily.mDayGet = 1;
                daily.mDayActive = 3;
                daily.mDailySave = -2;
                GameUIManager.Instance?.mmmDailyShow();
                break;
            case Show.OnlineGift:
                Gift(player, -600);
                UIOnlineGift.instance?.BtnOnlineGift();
                break;
            case Show.OnlineGiftCountdown:
                Gift(player, 185);
                UIOnlineGift.instance?.BtnOnlineGift();
                break;
            case Show.Inventory:
                player.mmmItemAdd(GameItemType.TimeFast, 4);
                player.mmmItemAdd(GameItemType.TimeGift, 2);
                player.mmmItemAdd(GameItemType.Egg, 6);
                player.mmmItemAdd(GameItemType.Corn, 9);
                GameUIManager.Instance?.mmmUIInventory();
                break;
            case Show.FreeCoins:
                dialogs.mmmShow(DialogType.UiGiftMain, true);
                break;
        }
    }

    /// <summary>
    /// Sends one event per step instead of writing a total: Progress(4, 20) raises the event twenty
    /// times with index 4, and zero times raises none.
    /// </summary>
    private static void Progress(int index, int times)
    {
        for (var i = 0; i < times; i++) QuillSystem.mmmEventCall((int)EventID.OnUpdateAchie, index);
    }

    /// <summary>
    /// Sets the end time relative to the system clock: -600 puts it ten minutes in the past, 185
    /// three minutes and five seconds ahead.
    /// </summary>
    private static void Gift(PlayerInfo player, double secondsLeft)
    {
        player.mOnlineGift.mDay = QuillSystem.mDayGet;
        player.mOnlineGift.mTimeEnd = QuillSystem.mTimeSystem + secondsLeft;
    }
}
