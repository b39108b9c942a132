namespace Farmstead.Game.Showcase;

/// <summary>
/// The crop road of the test scenes: the four starting fields in each growth stage, the suggestions panel open over
/// a field, and a ripe field harvested with its flying crop and experience. The camera frames the fields.
/// </summary>
public static class FarmTestCrops
{
    /// <summary>Field 0 empty, field 1 just planted, field 2 past a third of its time, field 3 ripe.</summary>
    public static void EachStage(FarmSceneHandles handles)
    {
        var fields = Fields();
        var wheat = Wheat();
        if (wheat == null) return;
        var t = wheat.mTimeProduct();
        Plant(fields, 1, wheat, t);
        Plant(fields, 2, wheat, t / 3);
        Plant(fields, 3, wheat, 0);
        Frame(handles, fields);
    }

    /// <summary>Taps the empty field 0, once the camera is free to pan to it, so the hub opens the seeds over it.</summary>
    public static void OpenPanel(FarmSceneHandles handles, Component runner, int index = 0)
    {
        var fields = Fields();
        var wheat = Wheat();
        if (wheat != null) Plant(fields, 3, wheat, 0);
        if (!fields.TryGetValue(index, out var field)) return;
        // Where the tap's pan brings the camera: the field a little below the middle, the panel above it.
        Frame(handles, new Dictionary<int, LandController> { [0] = field }, 1.5f);
        runner.StartCoroutine(TapLater(field));
    }

    private static IEnumerator<object?> TapLater(LandController field)
    {
        yield return new WaitForSeconds(0.5f);
        field.mmmActionTouch();
    }

    /// <summary>Plants field 0 with wheat that is already ripe and, a few frames later, brings it in as the sickle would.</summary>
    public static void HarvestRipe(FarmSceneHandles handles, Component runner)
    {
        var fields = Fields();
        var wheat = Wheat();
        if (wheat == null || !fields.TryGetValue(0, out var field)) return;
        Plant(fields, 0, wheat, -1);
        Frame(handles, fields);
        runner.StartCoroutine(HarvestSoon(field));
    }

    private static IEnumerator<object?> HarvestSoon(LandController field)
    {
        for (var i = 0; i < 10; i++) yield return null;
        field.Harvest();
    }

    private static Dictionary<int, LandController> Fields()
    {
        var fields = new Dictionary<int, LandController>();
        foreach (var f in EngineHost.Current!.FindObjectsOfType<LandController>()) fields[f.idBuilding] = f;
        return fields;
    }

    private static ProductDataAssetItem? Wheat() => GameData.ProductAsset?.GetProductByName("Wheat");

    /// <summary>Plants the field (paying for the seed) with its crop ending that many seconds from now.</summary>
    private static void Plant(Dictionary<int, LandController> fields, int id, ProductDataAssetItem crop, int secondsLeft)
    {
        if (!fields.TryGetValue(id, out var field)) return;
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Gold, crop.price);
        field.Planting(crop);
        var timer = field.mQuillDataFactoryCage?.mmmChild(0);
        if (timer != null) timer.mTimeEnd = QuillSystem.mTimeSystem + secondsLeft;
        field.mmmUIUpdate();
    }

    private static void Frame(FarmSceneHandles handles, Dictionary<int, LandController> fields, float above = 0)
    {
        if (fields.Count == 0) return;
        var centre = Vector3.Zero;
        foreach (var f in fields.Values) centre += f.building?.CentrePosition ?? f.Transform.Position;
        centre /= fields.Count;
        centre.Y += above;
        handles.Camera.OrthographicSize = 3.6f;
        handles.TouchCamera.Transform.Position = new Vector3(centre.X, centre.Y, -10);
        handles.TouchCamera.Clamp();
    }
}
