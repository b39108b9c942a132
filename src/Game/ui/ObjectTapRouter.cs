/*
 * Decides what a tap on a farm object does. The constructor fills a table from object kind to a
 * gate and an open action, and Route checks the tutorial's stop, looks up the kind, asks the gate
 * and runs the action. Actions end in a dialog shown through GameUIManager, an event sent through
 * QuillSystem, or a call to the hub links. The router keeps no state between taps: tutorial,
 * config and open dialogs are read afresh each time.
 */
namespace Farmstead.Game.UI;

/// <summary>
/// Turns a tap on a world object into its dialog: a table from the object's kind to the gate the tap must pass
/// (the tutorial, a level) and the dialog it opens with its arguments. Nothing opens while the tutorial holds the
/// player still.
/// </summary>
public sealed class ObjectTapRouter
{
    private readonly Dictionary<ObjectMouseDown, TapRoute> _routes;

    public ObjectTapRouter()
    {
        Func<MessageObject, bool> outsideTutorial = _ => !IsTutorial;
        Func<MessageObject, bool> always = _ => true;
        // The gates are lambdas, so tutorial step and unlock levels are read at the tap, not when
        // the table is built. During the tutorial Orders opens only at step 9, sub-step 0; at step
        // 9, sub-step 1 it stays shut. Market has no tutorial check because OpenMarket itself
        // moves the tutorial on.
        _routes = new Dictionary<ObjectMouseDown, TapRoute>
        {
            [ObjectMouseDown.Silo] = new(outsideTutorial, OpenStore),
            [ObjectMouseDown.Storage] = new(outsideTutorial, OpenStore),
            [ObjectMouseDown.MainHouse] = new(_ => !IsTutorial && GameUIManager.LevelGate(Config.LevelUnlockAchie), _ => Show(DialogType.UIAchievement)),
            [ObjectMouseDown.Market] = new(_ => GameUIManager.LevelGate(Config.LevelUnlockMarket), OpenMarket),
            [ObjectMouseDown.Orders] = new(_ => !IsTutorial || (GameData.Tutorial!.stepTutorial == 9 && GameData.Tutorial.stepTutorialCurrent == 0), _ => Show(DialogType.UiOrder)),
            [ObjectMouseDown.Crops] = new(always, OpenGrowing),
            [ObjectMouseDown.Garbage] = new(always, OpenGrowing),
            [ObjectMouseDown.OldTree] = new(always, OpenGrowing),
            [ObjectMouseDown.MapLock] = new(outsideTutorial, OpenMapLock),
            [ObjectMouseDown.Cage] = new(always, OpenCage),
            [ObjectMouseDown.Factory] = new(always, OpenFactory),
            [ObjectMouseDown.Gift] = new(always, _ => GameServices.Current.HubLinks.OnlineGiftTap()),
            [ObjectMouseDown.Harbor] = new(_ => GameUIManager.LevelGate(Config.LevelUnlockOrderHarbor), _ => Show(DialogType.UiHarbor)),
            [ObjectMouseDown.GoldMine] = new(_ => GameUIManager.LevelGate(Config.LevelUnlockGoldMine), OpenGoldMine),
        };
    }

    /// <summary>The kinds a tap opens something for, with their gate and dialog.</summary>
    public IReadOnlyDictionary<ObjectMouseDown, TapRoute> Routes => _routes;

    /// <summary>Opens what the tapped object's kind opens, if its gate lets the tap through.</summary>
    public void Route(MessageObject obj)
    {
        if (IsTutorialStop) return;
        // A kind missing from the table is ignored, and its absence ends the test before any gate
        // is asked.
        if (!_routes.TryGetValue(obj.type, out var route) || !route.Gate(obj)) return;
        route.Open(obj);
    }

    /// <summary>
    /// With no tutorial loaded this is false, so gates that wait for the tutorial's end let the tap
    /// through.
    /// </summary>
    private static bool IsTutorial => GameData.Tutorial?.IsTutorial ?? false;
    private static bool IsTutorialStop => GameData.Tutorial?.isTutorialStop() ?? false;
    private static VexaGameConfig Config => GameData.GameConfig ?? new VexaGameConfig();

    private static void Show(DialogType type, object? args = null) => GameUIManager.Show(type, args);

    /// <summary>
    /// Closing only deactivates a dialog, so being in the list is not enough; one still playing its
    /// closing pop counts as showing.
    /// </summary>
    private static bool IsShowing(DialogType type) =>
        QuillDialogManager.mIns?.arrDialog.Exists(d => d && d.mType == type && d.GameObject.ActiveSelf) ?? false;

    private static void OpenStore(MessageObject obj) => Show(DialogType.UISiloStorage, new SiloStorageArgs(obj.type, null));

    private static void OpenMarket(MessageObject obj)
    {
        GameData.MarketAsset?.LoadNewProductBuy();
        Show(DialogType.UiMarket, new MarketArgs(TabName.BuyMarket));
        var tutorial = GameData.Tutorial;
        // Only sub-step 0 advances, so reopening the market later cannot set the tutorial back.
        if (IsTutorial && tutorial!.stepTutorialCurrent == 0) tutorial.stepTutorialCurrent = 1;
    }

    private static void OpenGrowing(MessageObject obj)
    {
        if (obj.timeCount <= 0) Suggestions(obj);
        else CountDownBig(obj.name, obj.data, obj.timeCount, "");
        Zoom();
    }

    private static void OpenMapLock(MessageObject obj)
    {
        Log.Info("GameUIManager UiExpand.msg  idMap" + obj.idMap);
        Show(DialogType.UIExpand, obj);
    }

    private static void OpenCage(MessageObject obj)
    {
        // With timeCount 0 only suggestions open. With 40 and not raising, only the countdown
        // opens; with 40 and raising, both do, unless suggestions already show, and then the tap
        // just zooms.
        if (obj.timeCount <= 0) Suggestions(obj);
        else if (!obj.isRaising) CountDownBig(obj.nameKey, obj.data, obj.timeCount, obj.nameCage);
        else if (!IsShowing(DialogType.UiSuggestions))
        {
            CountDownBig(obj.nameKey, obj.data, obj.timeCount, obj.nameCage);
            Suggestions(obj);
        }
        Zoom();
    }

    private static void OpenFactory(MessageObject obj)
    {
        Zoom();
        // Harvest comes before the dialog. The showing check is repeated here because Suggestions
        // cannot pass the factory's message.
        if (obj.isHarvest) QuillSystem.mmmEventCall((int)EventID.OnThuHoachFactory, obj.idFactory);
        else if (!IsShowing(DialogType.UiSuggestions))
            Show(DialogType.UiSuggestions, new SuggestionsArgs(obj, new MessagerUiFactory { isShow = true, time = obj.timeCount, idFactory = obj.idFactory }));
    }

    private static void OpenGoldMine(MessageObject obj)
    {
        // A running timer wins over isHarvest: with timeCount 5 the countdown opens even if
        // isHarvest is set.
        if (obj.timeCount > 0) Show(DialogType.UiCountDown, new CountDownArgs(obj.name, obj.data, obj.timeCount, obj.nameKey, false));
        else if (obj.isHarvest) QuillSystem.mmmEventCall((int)EventID.OnHarvestGoldMine, null);
        else Show(DialogType.UIGoldMine, obj);
    }

    private static void Suggestions(MessageObject obj)
    {
        if (IsShowing(DialogType.UiSuggestions)) return;
        Show(DialogType.UiSuggestions, new SuggestionsArgs(obj));
    }

    private static void CountDownBig(string name, ProductDataAssetItem? data, int timeCount, string nameCage) =>
        Show(DialogType.UiCountDown, new CountDownArgs(name, data, timeCount, nameCage, true));

    private static void Zoom() => QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, true);
}
