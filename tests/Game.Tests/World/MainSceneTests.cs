/*
 * Loads the complete farm scene, with the interface hub of MainUiScene around the world of
 * FarmSceneBuilder, and checks how the two work together. A test calls LoadPlayer and sets its
 * flags first, then loads the scene, then steps time until FarmReadyLog exists or the grid reports
 * isLoadMap. Only after that does it raise events or tap buttons, and it reads the result from the
 * camera, the counters, the move panel or the recorded draw calls.
 */
using System.Numerics;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The farm world inside the real farm scene, next to the interface hub and the dialog layer.</summary>
public sealed class MainSceneTests : FarmHostTest
{
    private const string Main = "MainWithFarm";

    public MainSceneTests()
    {
        // Registering only hands over the recipe for the scene. A test builds it with
        // LoadNow(Main), which leaves room to change the player record beforehand.
        Host.Scenes.Register(Main, scene => MainUiScene.Build(scene, s => FarmSceneBuilder.Build(s)));
    }

    [Fact]
    public void The_loading_screen_stays_until_the_new_farm_is_whole_and_only_then_the_farm_is_ready()
    {
        var player = LoadPlayer();
        QuillSystem.mTimeSystem = 1_000_000; // anchored, as the loading screen makes sure before the farm
        Host.Scenes.LoadNow(Main);
        var sawCoverOverLoadingFarm = false;
        // The wait is one second shorter than FarmLoadingCover.MaxSeconds, so a farm that becomes
        // ready only at that limit fails here.
        StepUntil(() =>
        {
            var ready = Host.FindObjectOfType<FarmReadyLog>() != null;
            var covered = Host.FindObjectOfType<FarmLoadingCover>() != null;
            // Exactly one of the two must exist at each check. Both together would mean a farm
            // called ready under its cover, and neither would leave a half-built farm in view.
            Assert.NotEqual(ready, covered);
            // A grid that does not exist yet counts as still loading, so the flag can be set
            // before GridBuildingSystem appears.
            if (covered && !(GridBuildingSystem.instance?.isLoadMap ?? false)) sawCoverOverLoadingFarm = true;
            return ready;
        }, maxSeconds: FarmLoadingCover.MaxSeconds - 1);

        Assert.True(sawCoverOverLoadingFarm);
        Assert.True(GridBuildingSystem.instance!.isLoadMap);
        // The new farm's four wheat fields are planted and ripe, and the coin counter shows what was paid for them.
        var fields = Host.FindObjectsOfType<LandController>();
        Assert.Equal(4, fields.Count());
        Assert.All(fields, field => Assert.Equal(3, field.inStatus));
        var coins = GameUIManager.Instance!.headerCoin!;
        Assert.Equal(player.mmmItemGetAmount(GameItemType.Gold), coins.mItemAmountDisplay);
        Assert.True(Host.FindObjectOfType<Building>() != null);
    }

    [Theory]
    [InlineData(false, 9, false)]
    [InlineData(false, 10, true)]
    [InlineData(true, 1, true)] // the first lessons lock the camera: the button is the way back
    public void The_camera_button_shows_from_the_harbor_level_or_while_the_lessons_lock_the_camera(bool tutorial, int level, bool shown)
    {
        var player = LoadPlayer();
        player.mDataTutorials.IsTutorial = tutorial;
        Host.Scenes.LoadNow(Main);
        StepUntil(() => Host.FindObjectOfType<FarmReadyLog>() != null, maxSeconds: FarmLoadingCover.MaxSeconds - 1);
        var main = GameUIManager.MainScreen!;
        // The level has not been set yet, so in these three cases the button follows the tutorial
        // flag alone.
        Assert.Equal(tutorial, main.btnHarbor!.ActiveSelf);

        // The level is written before the event so that whoever hears OnLevelUp reads the new
        // value. Levels 9 and 10 lie on the two sides of the limit, and the tutorial case shows
        // the button even at level 1.
        player.mLvExp = level;
        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
        Host.Frames(2);

        Assert.Equal(shown, main.btnHarbor.ActiveSelf);
    }

    [Fact]
    public void The_camera_button_takes_the_camera_to_the_harbor_and_back_home()
    {
        var player = LoadPlayer();
        player.mDataTutorials.IsTutorial = false;
        Host.Scenes.LoadNow(Main);
        StepUntil(() => Host.FindObjectOfType<FarmReadyLog>() != null, maxSeconds: FarmLoadingCover.MaxSeconds - 1);
        player.mLvExp = 10;
        // The harbor has shown itself off already; its one-time pan would steer the camera during the test.
        player.mDataShip.isHarborNewUnlock = false;
        QuillSystem.mmmEventCall((int)EventID.OnLevelUp, null);
        Host.Step(0.5f);
        var main = GameUIManager.MainScreen!;
        var camera = CameraManager.mIns!.cameraFarm!;
        Assert.True(main.iconHarbor!.ActiveSelf);
        Assert.False(main.iconHome!.ActiveSelf);

        Tap(main.iconHarbor);
        Host.Step(1f);
        // targetY divides the two views: the harbor lies below it and home above it. The icons
        // swap with the view, so the visible one offers the way to the other place.
        Assert.True(camera.Position.Y < main.targetY);
        Assert.True(main.iconHome.ActiveSelf);
        Assert.False(main.iconHarbor.ActiveSelf);

        Tap(main.iconHome);
        Host.Step(1f);
        Assert.True(camera.Position.Y > main.targetY);
        Assert.True(main.iconHarbor.ActiveSelf);
    }

    private void Tap(Engine.Core.GameObject button)
    {
        // Layout is forced before the rectangle is read, because an icon that was only just
        // switched on may not have its final place yet. The centre then goes to the Tap overload
        // that takes a screen point.
        UISystem.For(Host).ForceLayout();
        Tap(button.GetComponent<Button>()!.Rect().GetScreenRect().Center);
    }

    [Fact]
    public void The_farm_and_its_screen_draw_their_pictures_icons_and_shapes_from_one_atlas_page()
    {
        LoadPlayer().mDataTutorials.IsTutorial = false;
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        Host.Scenes.LoadNow(Main);
        StepUntil(() => GridBuildingSystem.instance != null && GridBuildingSystem.instance.isLoadMap);
        Host.Frames(2);
        // LastFrame holds a single frame, so the draw calls judged below are those of this one,
        // after the two frames before it have let the scene settle.
        Host.Frame(1f / 60f);

        var frame = Backend.RecordingGraphics.LastFrame;
        var textures = frame.Where(c => c.Kind == Engine.Headless.DrawKind.Texture).Select(c => c.Texture!).Distinct().ToList();
        // Assert.Single proves that one distinct texture was used and also returns it for the
        // identity checks that follow.
        var page = Assert.Single(textures);
        Assert.StartsWith("farm/atlas", page.Name);
        // Plates and panels are filled from the same page, and the icon sheet lies in it.
        Assert.Same(page, Backend.RecordingGraphics.ShapeTexels);
        Assert.Same(page, WorldIcons.Get("ship")!.Texture);
        Assert.Contains(frame, c => c.Kind == Engine.Headless.DrawKind.Triangle);
    }

    [Fact]
    public void With_the_hub_in_the_scene_one_move_panel_opens_and_closes()
    {
        LoadPlayer().mDataTutorials.IsTutorial = false;
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        Host.Scenes.LoadNow(Main);
        StepUntil(() => GridBuildingSystem.instance != null && GridBuildingSystem.instance.isLoadMap);
        Host.Frames(2);
        Assert.NotNull(GameUIManager.Instance);
        var bakery = Host.FindObjectsOfType<Building>().Single(b => b.Base?.idBuilding == 4);

        // The event picks up building 4 without a long press, and EndDragMove then ends a drag
        // that went nowhere, so the ok further down has to put the bakery back on its own cells.
        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        GridBuildingSystem.instance!.EndDragMove(bakery);
        Host.Step(0.7f);

        // The filter counts active panels only: an inactive UIMove elsewhere does no harm, while
        // two open ones would fail.
        Assert.Single(Host.FindObjectsOfType<UIMove>(), m => m.GameObject.ActiveInHierarchy);
        QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);
        Host.Step(0.3f);
        Assert.False(UIMove.IsShowing);
        Assert.True(bakery.placed);
    }

    [Fact]
    public void Experience_earned_on_the_farm_streams_from_where_the_camera_shows_it_to_the_counter()
    {
        var player = LoadPlayer();
        player.mDataTutorials.IsTutorial = false;
        Host.Scenes.LoadNow(Main);
        StepUntil(() => GridBuildingSystem.instance != null && GridBuildingSystem.instance.isLoadMap);
        Host.Frames(2);
        var bakery = Host.FindObjectsOfType<Building>().Single(b => b.Base?.idBuilding == 4);
        var exp = player.mmmItemGetAmount(GameItemType.Exp);

        FarmWallet.AddExp(7, bakery.Transform.Position);

        // No frame has passed since AddExp, so the amount must be booked at once and cannot depend
        // on the stream reaching the counter.
        Assert.Equal(exp + 7, player.mmmItemGetAmount(GameItemType.Exp));
        var stream = CoinManager.instance!.lastStream!;
        Assert.Equal(CoinManager.StreamCount(7), stream.Count);
        // The centre of the first image on screen is compared with the bakery's world position
        // projected through the main camera, with less than 2 pixels of tolerance.
        var bit = stream.GetComponentsInChildren<Image>()[0].Rect().GetScreenRect();
        var start = new Vector2(bit.X + bit.Width / 2, bit.Y + bit.Height / 2);
        Assert.True(Vector2.Distance(Farmstead.Engine.Drawing.Camera.Main!.WorldToScreenPoint(bakery.Transform.Position), start) < 2f, $"the stream starts at {start}");
    }
}
