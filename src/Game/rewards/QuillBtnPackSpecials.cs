/*
 * Keeps a pack button hidden until the player reaches LevelShown, then opens the matching offer on
 * demand. Start launches a coroutine that polls the level and ends at the first success, so a
 * later drop in level would not hide the button again.
 */
namespace Farmstead.Game.Rewards;

/// <summary>The heads-up pack button: hidden below level 4, it opens the pack the player's offer of its kind shows.</summary>
public class QuillBtnPackSpecials : Component
{
    public const int LevelShown = 4;

    public static QuillBtnPackSpecials? instance => GameServices.Instance<QuillBtnPackSpecials>();

    public GameObject? packSpecial;
    public EmPurPack emPurPack = EmPurPack._Pack;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void Start() => StartCoroutine(ShowAtLevel());

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    private IEnumerator ShowAtLevel()
    {
        var halfSecond = new WaitForSeconds(0.5f);
        while (true)
        {
            // A missing player counts as level 0, so polling goes on until there is one.
            var level = GameData.mPlayer()?.mLvExp ?? 0;
            packSpecial?.SetActive(level >= LevelShown);
            if (level >= LevelShown) yield break;
            yield return halfSecond;
        }
    }

    public void mmmSpecialsShow()
    {
        var player = GameData.mPlayer();
        if (!GameData.isPlayerShow || player == null || QuillDialogManager.mIns == null) return;
        // Without an offer of this kind the press does nothing.
        if (player.mmmPurchaseSaleGet(emPurPack) is not { } offer) return;
        UISpecialPack.mmmShow(offer.mID);
    }
}
