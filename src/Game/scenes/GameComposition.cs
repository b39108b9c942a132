using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The one place the game's parts are linked: each link of the host's services is set here to the part that
/// answers it. A link looks its part up when it is used, so it answers as soon as that part exists and does
/// nothing while it does not.
/// </summary>
public static class GameComposition
{
    /// <summary>The services of <paramref name="host"/>, linked (once; later calls change nothing).</summary>
    public static GameServices Compose(EngineHost host)
    {
        var services = GameServices.Of(host);
        if (host.Services.Find<Linked>() != null) return services;
        host.Services.Set(new Linked());
        Link(services);
        return services;
    }

    private sealed class Linked;

    private static void Link(GameServices s)
    {
        // The framework core sees the data hub, the cloud save and the backend through the hub.
        s.Framework.Links = new GameDataLinks();
        QuillDialogManager.ExitSave = new CloudOrHubExitSave();

        var world = s.WorldLinks;
        world.DialogBlocksFarm = () => s.Dialogs is { } dialogs && !dialogs.isReady();
        world.MoveWidgetShown = () => GameUIManager.Instance != null ? GameUIManager.IsShowUiMove : UIMove.IsShowing;
        world.TouchCount = () => s.Host.Input.TouchCount;
        world.ReopenBuildShop = () => s.Dialogs?.mmmShow(DialogType.UiShop, true);
        world.SuggestionsShown = () => UiSuggestions.isShow;
        world.OpenAnimalShop = () =>
        {
            UiShop.mName = "";
            UiShop.typeShopCurrent = TypeShop.Animals;
            UiShop.isEnableUpdate = true;
            s.Dialogs?.mmmShow(DialogType.UiShop, true);
        };
        // Placements pay and earn through the currency service, so the counters and level-up follow them.
        world.CoinChanger = amount => CoinManager.AddCoin(amount);
        world.ExpGranter = (amount, from) => CoinManager.AddExp(amount, from);
        world.TileSource = GroundArt.GridTile;
        world.MarketChanged = () => UiMarket.instance?.OnMarketSpedUp();
        // The truck's collected payment brings a weekly token, while the weekly button is on the screen.
        world.WeeklyToken = (amount, from) => UIWeeklyBtn.mIns?.mmmEffectWeekly(amount, from);

        // The product finder clears the screen, opens the shop at a tab and turns the suggestions to a product.
        world.HideDialogsNow = () =>
        {
            var shown = s.Dialogs?.mDialogShowing;
            s.Dialogs?.mmmmAllDialogHiddenNow();
            // Its pop is cut short too: the end of a pop closes whatever shows then, which would be the finder's own dialog.
            if (shown && shown!.GameObject.ActiveSelf) shown.mmmDialogHiddenNow();
            s.Host.FindObjectOfType<UIFactory>()?.ButtonHideHandle();
        };
        world.OpenShopAt = (tab, name) =>
        {
            UiShop.mName = name;
            UiShop.typeShopCurrent = tab;
            UiShop.isEnableUpdate = true;
            s.Dialogs?.mmmShow(DialogType.UiShop, true);
        };
        world.SuggestionsPageOf = name => UiSuggestions.mIns?.mmmLoadToggleSuggestionWithName(name);

        var dialogs = s.DialogLinks;
        dialogs.StopCamera = () => CameraManager.mIns?.mmmCameraMoveStop();
        dialogs.IsCameraHeld = () => GridBuildingSystem.TempBuilding != null || ObjFollow.isActive;

        var hub = s.HubLinks;
        hub.OnlineGiftTap = () => UIOnlineGift.instance?.BtnOnlineGift();
        hub.DailyGift = UIDailuReward.isNewDayGift;
        hub.Finder = name => QuillObjectFinds.mIns?.mmmFinds(name);

        var data = s.DataLinks;
        data.CloudSave = record => { if (s.CloudDatabase != null) QuillFireBase.SaveRecord(record); };
        data.BackendSyncUserData = () => { if (s.Backend != null) HalvekServerBase.PlainSync(); };
        data.BackendNewData = () => { if (s.Backend != null) HalvekServerBase.mmmCallNewData(); };
        data.VisitStarting = FarmVisit.OnVisitStarting;
        data.HideAllDialogs = () => s.Dialogs?.mmmmAllDialogHiddenNow();
        data.PackOffers = () => QuillPackageInfo.mIns?.arrList ?? (IReadOnlyList<IPackOffer>)Array.Empty<IPackOffer>();
        data.FriendList = () => s.Backend?.FriendGifts() ?? Array.Empty<(int, int)>();

        // The hub's calls to the backend: the summary at start and at level-up, then the friends and invitations.
        hub.SyncUser = () => s.Backend?.mmmSysUserData();
        hub.FriendsThenInvitations = () => s.Backend?.mmmFriendTake(
            () => s.Backend?.mmmInviteAll(null, null), () => s.Backend?.mmmInviteAll(null, null));
        hub.LevelUpReported = level => QuillFirebaseAnalytic.mIns?.mmmLogEventLevelUp(level);

        // The backend's configuration sets the advert service's delays.
        s.OnlineLinks.AdvertDelays = (full, rewarded) => QuillAdmob.instance?.SetDelays(full, rewarded);
    }
}
