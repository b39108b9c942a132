using System.Numerics;
using Farmstead.Engine.UI;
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
        Host.Scenes.Register(Main, scene => MainUiScene.Build(scene, s => FarmSceneBuilder.Build(s)));
    }

    [Fact]
    public void The_farm_and_its_screen_draw_their_pictures_icons_and_shapes_from_one_atlas_page()
    {
        LoadPlayer().mDataTutorials.IsTutorial = false;
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        Host.Scenes.LoadNow(Main);
        StepUntil(() => GridBuildingSystem.instance != null && GridBuildingSystem.instance.isLoadMap);
        Host.Frames(2);
        Host.Frame(1f / 60f);

        var frame = Backend.RecordingGraphics.LastFrame;
        var textures = frame.Where(c => c.Kind == Engine.Headless.DrawKind.Texture).Select(c => c.Texture!).Distinct().ToList();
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

        QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
        GridBuildingSystem.instance!.EndDragMove(bakery);
        Host.Step(0.7f);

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

        Assert.Equal(exp + 7, player.mmmItemGetAmount(GameItemType.Exp));
        var stream = CoinManager.instance!.lastStream!;
        Assert.Equal(CoinManager.StreamCount(7), stream.Count);
        var bit = stream.GetComponentsInChildren<Image>()[0].Rect().GetScreenRect();
        var start = new Vector2(bit.X + bit.Width / 2, bit.Y + bit.Height / 2);
        Assert.True(Vector2.Distance(Farmstead.Engine.Drawing.Camera.Main!.WorldToScreenPoint(bakery.Transform.Position), start) < 2f, $"the stream starts at {start}");
    }
}
