using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The farm world inside the real farm scene, next to the interface hub and the dialog layer.</summary>
public sealed class MainSceneTests : FarmHostTest
{
    private const string Main = "MainWithFarm";

    public MainSceneTests()
    {
        Host.Scenes.Register(Main, scene =>
        {
            MainUiScene.BuildWorld = s => FarmSceneBuilder.Build(s);
            try { MainUiScene.Build(scene); }
            finally { MainUiScene.BuildWorld = null; }
        });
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
}
