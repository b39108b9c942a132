using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>
/// The main road of the game, played through the pointer against the real server: tap a field, drag from the
/// suggestions panel onto it, let the crop grow on the game clock, bring it into the silo, and find it all again
/// on the server and after a restart.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class CropRoadTests : GameFlowTest
{
    private void NewGuestOnTheFarm()
    {
        SignInAsGuest();
        // The first-play lessons are played in their own tests; this road is the farm past them.
        Player.mDataTutorials.IsTutorial = false;
    }

    private LandController Field(int id) =>
        Host.FindObjectsOfType<LandController>().Single(f => f.idBuilding == id);

    private Vector2 ScreenOf(LandController field)
    {
        var centre = field.building!.CentrePosition;
        return Camera.Main!.WorldToScreenPoint(centre);
    }

    /// <summary>Lets the camera finish any pan or zoom a tap started.</summary>
    private void SettleCamera() => Play(1.2f);

    /// <summary>A quick press and release on the field where the camera shows it.</summary>
    private void TapField(LandController field)
    {
        var at = ScreenOf(field);
        Backend.ScriptedInput.MoveTo(at);
        Step();
        Backend.ScriptedInput.PointerDown(at.X, at.Y);
        Step();
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
        Step();
        SettleCamera();
    }

    private ItemDrag[] ShownCards() =>
        Host.FindObjectsOfType<ItemDrag>().Where(c => c.IsActiveAndEnabled).ToArray();

    /// <summary>Presses on the card, pulls it out of the panel and carries it over the field, then lets go.</summary>
    private void DragCardOnto(ItemDrag card, LandController field)
    {
        UISystem.For(Host).ForceLayout();
        var from = ((RectTransform)card.Transform).GetScreenRect().Center;
        Backend.ScriptedInput.MoveTo(from);
        Step();
        Backend.ScriptedInput.PointerDown(from.X, from.Y);
        Step();
        var to = ScreenOf(field);
        const int steps = 24;
        for (var i = 1; i <= steps; i++)
        {
            Backend.ScriptedInput.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Step();
        Step();
        Backend.ScriptedInput.PointerUp();
        Step();
        Step();
        Play(0.5f);
    }

    private static bool PanelShown => UiSuggestions.isShow;

    [Fact]
    public void A_new_player_harvests_plants_wheat_from_the_panel_grows_it_and_finds_the_crop_on_the_server_and_after_a_restart()
    {
        NewGuestOnTheFarm();
        var wheat = GameData.ProductAsset!.GetProductByName("Wheat")!;
        var field = Field(0);
        // A new game's fields hold wheat that is ripe at once.
        Play(1.1f);
        Assert.True(field.isHarvest);

        // Ripe: the panel offers only the sickle.
        TapField(field);
        Assert.True(PanelShown);
        var sickle = Assert.Single(ShownCards());
        Assert.Null(sickle.data);
        var exp = Player.mmmItemGetAmount(GameItemType.Exp);
        DragCardOnto(sickle, field);

        Assert.Equal(wheat.cropYields, Player.mmmItemGetAmount(GameItemType.Wheat));
        Assert.Equal(exp + wheat.exp, Player.mmmItemGetAmount(GameItemType.Exp));
        Assert.True(field.isSeedNull());
        Assert.False(PanelShown);

        // Empty: the panel offers the seeds; wheat is dragged on and paid for.
        var gold = Player.mmmItemGetAmount(GameItemType.Gold);
        TapField(field);
        var seed = ShownCards().Single(c => c.data?.name == "Wheat");
        DragCardOnto(seed, field);
        Assert.Equal("Wheat", Player.mDataMap.mmmItem(0)!.mIDSeedNote);
        Assert.Equal(gold - wheat.price, Player.mmmItemGetAmount(GameItemType.Gold));
        Assert.False(PanelShown);

        // The game clock carries it through its pictures to ripe. The field's picture follows on its once-a-second
        // update, whose phase against these frames depends on how long the server took over the saves.
        var growth = wheat.mTimeProduct();
        WaitFor(() => field.inStatus != -1, "the field's next update");
        Assert.Equal(1, field.inStatus);
        // Frames a little over a second long: the game clock ticks once in each.
        for (var i = 0; i < growth / 2; i++) Host.Frame(1.01f);
        Assert.Equal(2, field.inStatus);
        Assert.False(field.isHarvest);
        for (var i = 0; i < growth / 2 + 2; i++) Host.Frame(1.01f);
        Assert.True(field.isHarvest);
        Assert.Equal(3, field.inStatus);

        TapField(field);
        DragCardOnto(Assert.Single(ShownCards()), field);
        Assert.Equal(2 * wheat.cropYields, Player.mmmItemGetAmount(GameItemType.Wheat));
        Assert.True(field.isSeedNull());

        // The next every-third-second tick takes the stock to the server.
        Run(3.1f);
        Assert.Equal(2 * wheat.cropYields, Stored(DeviceId)!.mmmItemGetAmount(GameItemType.Wheat));

        Restart();
        WaitForFarm();
        Play(1.1f);
        var again = Field(0);
        Assert.True(again.isSeedNull());
        Assert.False(again.isHarvest);
        Assert.Null(again.plant!.Sprite);
        Assert.Equal(2 * wheat.cropYields, Player.mmmItemGetAmount(GameItemType.Wheat));
    }

    [Fact]
    public void A_growing_crop_is_hurried_from_its_countdown_with_time_skips()
    {
        NewGuestOnTheFarm();
        var field = Field(0);
        Play(1.1f);
        TapField(field);
        DragCardOnto(Assert.Single(ShownCards()), field);
        var wheat = GameData.ProductAsset!.GetProductByName("Wheat")!;
        TapField(field);
        DragCardOnto(ShownCards().Single(c => c.data?.name == "Wheat"), field);
        Assert.False(field.isHarvest);
        Player.mmmItemSet(GameItemType.TimeFast, 5);

        // A growing field opens its countdown; the time left is priced in time skips and paid from there.
        TapField(field);
        var countdown = Host.FindObjectsOfType<UiCountDown>().Single(d => d.IsActiveAndEnabled);
        var price = UiCountDown.Price(countdown.mTimeCount);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), countdown.txtDiamond!.Text);
        countdown.Btn_SpeedUp_Click();
        Play(1.1f);

        Assert.True(field.isHarvest);
        Assert.Equal(5 - price, Player.mmmItemGetAmount(GameItemType.TimeFast));
        Assert.False(countdown.GameObject.ActiveSelf);
        Assert.True(wheat.mTimeProduct() > 0);
    }

    [Fact]
    public void A_full_silo_refuses_the_harvest_with_its_toast_and_the_crop_waits_in_the_field()
    {
        NewGuestOnTheFarm();
        var field = Field(0);
        Play(1.1f);
        Assert.True(field.isHarvest);
        var room = Player.mDataUpgrade.mmmItems(ObjectMouseDown.Silo).mMaxStore;
        Player.mmmItemSet(GameItemType.Corn, room);
        var upgradeAsked = new List<object?>();
        Action<object?> listener = m => upgradeAsked.Add(m);
        QuillSystem.mmmEventEnable((int)EventID.OnShowPopupUpgrade, listener);
        try
        {
            TapField(field);
            var sickle = Assert.Single(ShownCards());
            DragCardOnto(sickle, field);
        }
        finally
        {
            QuillSystem.mmmEventDisable((int)EventID.OnShowPopupUpgrade, listener);
        }

        Assert.Equal(QuillLanguage.mIns!.GetTranslation("toastTwif"), QuillToast.mIns!.mText);
        Assert.NotEmpty(upgradeAsked);
        Assert.All(upgradeAsked, m => Assert.Equal(ObjectMouseDown.Silo, m));
        Assert.True(field.isHarvest);
        Assert.Equal("Wheat", Player.mDataMap.mmmItem(0)!.mIDSeedNote);
        Assert.Equal(room, Player.mmmItemGetAmount(GameItemType.Corn));
        Assert.Equal(0, Player.mmmItemGetAmount(GameItemType.Wheat));

        // The gate asked for the silo's upgrade while the sickle was still moving; it opens once the drag is over
        // and stays until the player closes it.
        var upgrade = Assert.IsType<UiUpgradeSiloStorage>(QuillDialogManager.mIns!.mDialogShowing);
        Assert.True(upgrade.GameObject.ActiveSelf);
        Play(1.0f);
        Assert.True(upgrade.GameObject.ActiveSelf);
        Assert.Equal(ObjectMouseDown.Silo, upgrade.objectMouseDown);
        upgrade.mmmDialogHidden(false);

        // Room made: the same crop comes in.
        Player.mmmItemSet(GameItemType.Corn, 0);
        SettleCamera();
        TapField(field);
        DragCardOnto(Assert.Single(ShownCards()), field);
        Assert.Equal(GameData.ProductAsset!.GetProductByName("Wheat")!.cropYields, Player.mmmItemGetAmount(GameItemType.Wheat));
    }

    [Fact]
    public void The_road_is_heard_the_loading_loop_then_the_farm_loop_and_the_sickle_and_the_seed_on_the_field()
    {
        var audio = Backend.SilentAudio;
        Launch();
        Step();
        Assert.Equal("music/loading", audio.Music);
        Assert.Equal(QuillAudio.OnVolume, audio.MusicVolume);
        WaitForPanel("signin");
        Tap("Guest");
        WaitForFarm();
        // The first-play lessons are played in their own tests; this road is the farm past them.
        Player.mDataTutorials.IsTutorial = false;
        // The loading loop went on through the sign-in panel; the farm changed it once.
        Assert.Equal(new[] { "music/loading", "music/farm" }, audio.MusicPlayed);

        var field = Field(0);
        Play(1.1f);
        audio.Played.Clear();
        // Tapping the field opens the panel silently; the sickle rustles as it touches the crop and again as the
        // crop comes in; the seed clicks as it is planted, and buying it makes no coin sound.
        TapField(field);
        Assert.Empty(audio.Played);
        DragCardOnto(Assert.Single(ShownCards()), field);
        TapField(field);
        DragCardOnto(ShownCards().Single(c => c.data?.name == "Wheat"), field);

        Assert.Equal(new[] { "Sounds/sfxHarvest", "Sounds/sfxHarvest", "Sounds/tap" }, audio.Played);
        Assert.Equal("music/farm", audio.Music);
    }
}
