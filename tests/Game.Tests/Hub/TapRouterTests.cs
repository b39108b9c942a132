/*
 * Raises the world's tap event as the farm does and checks what the hub makes of it: which dialogs
 * are asked for, in what order and with which arguments. The outcome depends on the kind tapped,
 * the player's level, the time left, the harvest and raising flags, and the tutorial. Tap sets the
 * level, clears the recorded requests, sends the message and runs one frame. Requests are
 * therefore read per tap, while toasts tell a locked building from one that simply has no dialog.
 */
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Hub;

/// <summary>World taps reach the hub as <c>OnClickObject</c> and open their dialog, or answer with the lock toast.</summary>
public sealed class TapRouterTests : HubHostTest
{
    private void Tap(ObjectMouseDown type, int level, int timeCount = 0, bool isHarvest = false, bool isRaising = false)
    {
        Player.mLvExp = level;
        // Cleared before the event, so a test may tap several times and still see only the last
        // tap's requests.
        Asked.Clear();
        // The factory id is fixed at 4 so tests can recognise it in what comes out; kinds other
        // than factories are sent it as well.
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = type, timeCount = timeCount, isHarvest = isHarvest, isRaising = isRaising, idFactory = 4 });
        Host.Frame(Frame);
    }

    /// <summary>
    /// Levels sit on the unlocking boundary where a kind has one, such as 3 for the market. Time
    /// left switches crops from suggestions to the countdown, but a busy factory still opens its
    /// suggestions.
    /// </summary>
    [Theory]
    [InlineData(ObjectMouseDown.Silo, 1, 0, DialogType.UISiloStorage)]
    [InlineData(ObjectMouseDown.Storage, 1, 0, DialogType.UISiloStorage)]
    [InlineData(ObjectMouseDown.MainHouse, 3, 0, DialogType.UIAchievement)]
    [InlineData(ObjectMouseDown.Market, 3, 0, DialogType.UiMarket)]
    [InlineData(ObjectMouseDown.Orders, 1, 0, DialogType.UiOrder)]
    [InlineData(ObjectMouseDown.Crops, 1, 0, DialogType.UiSuggestions)]
    [InlineData(ObjectMouseDown.Crops, 1, 30, DialogType.UiCountDown)]
    [InlineData(ObjectMouseDown.Garbage, 1, 30, DialogType.UiCountDown)]
    [InlineData(ObjectMouseDown.OldTree, 1, 0, DialogType.UiSuggestions)]
    [InlineData(ObjectMouseDown.MapLock, 1, 0, DialogType.UIExpand)]
    [InlineData(ObjectMouseDown.Cage, 1, 30, DialogType.UiCountDown)]
    [InlineData(ObjectMouseDown.Factory, 1, 30, DialogType.UiSuggestions)]
    [InlineData(ObjectMouseDown.Harbor, 10, 0, DialogType.UiHarbor)]
    [InlineData(ObjectMouseDown.GoldMine, 12, 0, DialogType.UIGoldMine)]
    [InlineData(ObjectMouseDown.GoldMine, 12, 30, DialogType.UiCountDown)]
    public void A_tap_at_or_above_its_level_opens_its_dialog(ObjectMouseDown type, int level, int timeCount, DialogType expected)
    {
        Tap(type, level, timeCount);
        Assert.Equal(new[] { expected }, Asked);
        Assert.Null(Toast);
    }

    [Fact]
    public void A_tap_hands_its_dialog_what_it_opens_on()
    {
        Tap(ObjectMouseDown.Storage, 1);
        // The arguments are compared by value with a fresh instance, and the null slot is what
        // makes this a store view and not a sale picker.
        Assert.Equal(new SiloStorageArgs(ObjectMouseDown.Storage, null), Manager.ArgumentsOf(DialogType.UISiloStorage));
        Tap(ObjectMouseDown.Market, 3);
        Assert.Equal(new MarketArgs(TabName.BuyMarket), Manager.ArgumentsOf(DialogType.UiMarket));
        Tap(ObjectMouseDown.Crops, 1, timeCount: 30);
        // The tap named no product or key, so those stay empty and only the 30 seconds and the big
        // form are passed on.
        Assert.Equal(new CountDownArgs("", null, 30, "", true), Manager.ArgumentsOf(DialogType.UiCountDown));
        Tap(ObjectMouseDown.MapLock, 1);
        Assert.Equal(ObjectMouseDown.MapLock, Assert.IsType<MessageObject>(Manager.ArgumentsOf(DialogType.UIExpand)).type);
        Tap(ObjectMouseDown.Factory, 1, timeCount: 30);
        var factory = Assert.IsType<SuggestionsArgs>(Manager.ArgumentsOf(DialogType.UiSuggestions)).Factory!;
        // The factory's id and remaining time must survive the trip, or the suggestions would
        // speak for another factory.
        Assert.Equal((true, 30, 4), (factory.isShow, factory.time, factory.idFactory));
    }

    /// <summary>
    /// Each level is one below what is needed, so together with the opening cases this pins the
    /// boundary itself.
    /// </summary>
    [Theory]
    [InlineData(ObjectMouseDown.MainHouse, 2, 3)]
    [InlineData(ObjectMouseDown.Market, 2, 3)]
    [InlineData(ObjectMouseDown.Harbor, 9, 10)]
    [InlineData(ObjectMouseDown.GoldMine, 11, 12)]
    public void A_tap_below_its_level_shows_the_lock_toast_and_opens_nothing(ObjectMouseDown type, int level, int needed)
    {
        Tap(type, level);
        Assert.Empty(Asked);
        Assert.Equal("Unlocks at level " + needed, Toast);
    }

    [Fact]
    public void The_lock_toast_is_translated_once_even_when_its_text_reads_like_a_key()
    {
        // The finished text, in lower case, is planted as a key. If the toast were translated
        // again after its number was filled in, this second text would appear.
        QuillLanguage.mIns!.mLanguage["unlocks at level 3"] = "a second translation";
        Tap(ObjectMouseDown.Market, 2);
        Assert.Equal("Unlocks at level 3", Toast);
    }

    [Theory]
    [InlineData(ObjectMouseDown.Building)]
    [InlineData(ObjectMouseDown.Car)]
    public void Taps_of_kinds_without_a_dialog_do_nothing(ObjectMouseDown type)
    {
        // Level 20 is above the levels used for locks here, so the silence cannot come from a
        // lock.
        Tap(type, 20);
        Assert.Empty(Asked);
        Assert.Null(Toast);
    }

    [Fact]
    public void A_growing_raising_cage_opens_the_countdown_and_the_suggestions_and_the_camera_zooms()
    {
        var zooms = 0;
        // Only a message of true counts as zooming in, so any other value raised on the same event
        // is left out.
        Action<object?> zoom = m => zooms += m is true ? 1 : 0;
        QuillSystem.mmmEventEnable((int)EventID.OnZoomCamera, zoom);
        Tap(ObjectMouseDown.Cage, 1, timeCount: 30, isRaising: true);
        QuillSystem.mmmEventDisable((int)EventID.OnZoomCamera, zoom);
        // One tap asks for both dialogs, and the comparison fixes their order: countdown first,
        // suggestions second.
        Assert.Equal(new[] { DialogType.UiCountDown, DialogType.UiSuggestions }, Asked);
        Assert.Equal(1, zooms);
    }

    [Fact]
    public void A_done_factory_collects_its_goods_and_opens_no_dialog()
    {
        object? collected = null;
        Action<object?> listener = m => collected = m;
        QuillSystem.mmmEventEnable((int)EventID.OnThuHoachFactory, listener);
        Tap(ObjectMouseDown.Factory, 1, isHarvest: true);
        QuillSystem.mmmEventDisable((int)EventID.OnThuHoachFactory, listener);
        // The message is the id of the tapped factory, which tells listeners whose goods to
        // collect.
        Assert.Equal(4, collected);
        Assert.Empty(Asked);
    }

    [Theory]
    [InlineData(ObjectMouseDown.Silo)]
    [InlineData(ObjectMouseDown.MainHouse)]
    [InlineData(ObjectMouseDown.MapLock)]
    [InlineData(ObjectMouseDown.Orders)]
    public void During_the_tutorial_the_farm_buildings_do_not_open(ObjectMouseDown type)
    {
        Player.mDataTutorials.IsTutorial = true;
        Player.mDataTutorials.stepTutorial = 3;
        // At level 20 no level lock applies, so it is the tutorial that keeps these buildings
        // shut.
        Tap(type, 20);
        Assert.Empty(Asked);
    }

    [Fact]
    public void The_missing_goods_event_opens_the_missing_goods_dialog_with_its_message()
    {
        var message = new MessagerUiNotEnought { productData = GameData.ProductAsset!.mmmProductDataAssetItemGet(GameItemType.Wheat), need = 3 };
        QuillSystem.mmmEventCall((int)EventID.OnNotEnought, message);
        Host.Frame(Frame);
        // The very same message object must arrive, so its product and the need of 3 reach the
        // dialog unchanged.
        Assert.Same(message, UiNotEnough.instance!.mObj);
        Assert.Equal(DialogType.UiNotEnough, Manager.mDialogShowing?.mType);
    }
}
