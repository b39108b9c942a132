using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// Coin, gem and experience changes the player should see: the amount changes at once, and a gain streams from
/// where it happened to its heads-up counter. One per farm scene.
/// </summary>
public class CoinManager : Component
{
    public static CoinManager? instance => GameServices.Instance<CoinManager>();

    /// <summary>Parent of the streams: the heads-up canvas.</summary>
    public Transform? defaultTarget;
    public Transform? targetCoin;
    public Transform? targetDiamond;
    public Transform? targetExp;

    /// <summary>The picture each weekly token kind streams with, by the week's token kind.</summary>
    public List<Sprite?> arrParWeek = new();

    /// <summary>Where the last weekly stream went: the weekly button.</summary>
    public Transform? targetParWeek;

    /// <summary>Streams started, for the screen and for checks.</summary>
    public CoinStream? lastStream;

    public static int CoinByAds => GameData.GameConfig?.coinByAds ?? 0;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    public static void AddCoin(int numb, Transform? fromTrans = null, Transform? toTrans = null, string? ads = null)
    {
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Gold, numb);
        if (numb > 0) QuillAudio.Play("sfxClickRewardVideo");
        else if (numb < 0 && ads == null) QuillAudio.Play("sell");
        instance?.Stream(numb, fromTrans, toTrans ?? instance.targetCoin, ItemIcons.Get(GameItemType.Gold));
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
    }

    public static void AddDiamond(int numb, Transform? fromTrans = null, Transform? toTrans = null, string? ads = null)
    {
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Gem, numb);
        instance?.Stream(numb, fromTrans, toTrans ?? instance.targetDiamond, ItemIcons.Get(GameItemType.Gem));
        QuillItemManager.mIns?.mmmQuillItemManagerHeaderText();
    }

    /// <summary>Gems won in a mini-game: the stream runs over the game's own screen, from where the win shows; the counters are not refreshed.</summary>
    public static void AddDiamondMiniGame(int numb, Transform? fromTrans = null, Transform? toTrans = null, string? ads = null)
    {
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Gem, numb);
        if (fromTrans == null || fromTrans.GameObject.IsDestroyed) return;
        instance?.Stream(numb, fromTrans, toTrans ?? instance.targetDiamond, ItemIcons.Get(GameItemType.Gem), fromTrans.Root);
    }

    public static void AddExp(int numb, Transform? fromTrans = null, Transform? toTrans = null, string? ads = null)
    {
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Exp, numb);
        instance?.Stream(numb, fromTrans, toTrans ?? instance.targetExp, ItemIcons.Get(GameItemType.Exp));
        UIMainScreen.Instance?.OnUpdateExpHanlde(null);
    }

    /// <summary>
    /// Weekly tokens: added to the week's count at once, streaming in the week's token picture to
    /// <paramref name="toTrans"/>. The record is marked for the cloud, so tokens alone are not lost on a crash.
    /// </summary>
    public static void AddIcWeekly(int numb, Transform? fromTrans = null, Transform? toTrans = null, string? ads = null)
    {
        var weekly = GameData.WeeklyEvent;
        if (weekly == null) return;
        weekly.mAmount += numb;
        QuillSystem.mIns?.mmmSaveSendDataServer();
        if (instance is not { } manager) return;
        manager.targetParWeek = toTrans;
        var kind = (int)weekly.mType;
        var sprite = kind >= 0 && kind < manager.arrParWeek.Count ? manager.arrParWeek[kind] : null;
        manager.Stream(numb, fromTrans, toTrans, sprite);
    }

    /// <summary>Experience earned at a point of the farm: it streams from where the farm camera shows that point.</summary>
    public static void AddExp(int numb, Vector3 fromWorld)
    {
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Exp, numb);
        if (instance is { } manager && numb > 0 && manager.targetExp is { } to && !to.GameObject.IsDestroyed)
        {
            var parent = manager.defaultTarget ?? manager.Transform;
            manager.lastStream = CoinStream.Emit(parent, ItemIcons.Get(GameItemType.Exp), StreamCount(numb), WorldOnScreen(fromWorld, parent), to.Position);
        }
        UIMainScreen.Instance?.OnUpdateExpHanlde(null);
    }

    /// <summary>Particles of a gain: one more than the gain, at most ten.</summary>
    public static int StreamCount(int numb) => Math.Min(numb + 1, 10);

    private void Stream(int numb, Transform? from, Transform? to, Sprite? sprite, Transform? under = null)
    {
        if (numb <= 0 || from == null || from.GameObject.IsDestroyed || to == null || to.GameObject.IsDestroyed) return;
        var parent = under ?? defaultTarget ?? Transform;
        lastStream = CoinStream.Emit(parent, sprite, StreamCount(numb), OnScreen(from, parent), to.Position);
    }

    /// <summary>
    /// Where a stream starts, in the interface's space: an interface element where it stands, a farm object where the
    /// farm camera shows it.
    /// </summary>
    private static Vector3 OnScreen(Transform from, Transform parent) =>
        from is RectTransform ? from.Position : WorldOnScreen(from.Position, parent);

    private static Vector3 WorldOnScreen(Vector3 world, Transform parent)
    {
        if (parent is not RectTransform rt || Camera.Main is not { } cam) return world;
        var screen = cam.WorldToScreenPoint(world);
        return new Vector3(rt.TransformPoint(rt.ScreenToLocal(screen)), 0);
    }
}
