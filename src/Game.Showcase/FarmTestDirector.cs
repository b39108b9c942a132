using Farmstead.Engine.Tiles;

namespace Farmstead.Game.Showcase;

/// <summary>Brings a farm test scene to the moment it shows: once the farm has loaded it frames the camera and, for the move scenes, handles the bakery; the crop scenes set up their fields.</summary>
public class FarmTestDirector : Component
{
    public enum Show
    {
        Start,
        AllOpen,
        Moving,
        Mirrored,
        Crops,
        Panel,
        PanelOther,
        Harvest,
        Shop,
        Pen,
        Factory,
        Finished,
    }

    public FarmSceneHandles? handles;
    public Show show;

    private bool _done;

    protected override void Update()
    {
        if (_done || handles == null || !handles.IsLoaded) return;
        _done = true;
        var grid = handles.Grid;
        switch (show)
        {
            case Show.AllOpen:
                handles.Camera.OrthographicSize = 9f;
                handles.TouchCamera.Transform.Position = new Vector3(2.5f, -2f, -10);
                handles.TouchCamera.Clamp();
                break;
            case Show.Moving:
            {
                var bakery = Bakery();
                if (bakery == null) break;
                QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
                // Half over the fields: the preview shows green where it may stand and red where it may not.
                bakery.Transform.Position = grid.CellWorld(new CellPos(5, -3));
                grid.EndDragMove(bakery);
                handles.Camera.OrthographicSize = 4f;
                break;
            }
            case Show.Crops:
                FarmTestCrops.EachStage(handles);
                break;
            case Show.Panel:
                FarmTestCrops.OpenPanel(handles, this);
                break;
            case Show.PanelOther:
                FarmTestCrops.OpenPanel(handles, this, index: 3);
                break;
            case Show.Harvest:
                FarmTestCrops.HarvestRipe(handles, this);
                break;
            case Show.Shop:
                // A player a few levels in, with coins: some cards open, some locked, the field plot at its limit.
                var player = GameData.mPlayer();
                if (player != null)
                {
                    player.mLvExp = 6;
                    player.mmmItemAdd(GameItemType.Gold, 2000);
                }
                UiShop.typeShopCurrent = TypeShop.Factories;
                UiShop.isEnableUpdate = true;
                QuillDialogManager.mIns?.mmmShow(DialogType.UiShop, true);
                break;
            case Show.Factory:
                FarmTestProduction.FactoryWorking(handles, this);
                break;
            case Show.Finished:
                FarmTestProduction.FactoryWorking(handles, this, withPanel: false);
                break;
            case Show.Pen:
                FarmTestProduction.PenStates(handles);
                break;
            case Show.Mirrored:
            {
                var bakery = Bakery();
                if (bakery == null) break;
                QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, new MessagerUpMove { idBuilding = 4, pos = bakery.Transform.Position });
                QuillSystem.mmmEventCall((int)EventID.OnUIMoveRotate, null);
                QuillSystem.mmmEventCall((int)EventID.OnUIMoveOkay, null);
                handles.Camera.OrthographicSize = 4f;
                break;
            }
        }
    }

    private Building? Bakery()
    {
        foreach (var b in FindObjectsOfType<Building>())
            if (b.Base?.idBuilding == 4) return b;
        return null;
    }
}
