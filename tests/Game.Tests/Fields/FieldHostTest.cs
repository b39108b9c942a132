using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

/// <summary>
/// A headless host with the data hub, the shipped catalogues, the storage-room gate, a toast and crop fields
/// made as the field template makes them (a field object with a crop picture). Records what the fields raise.
/// </summary>
public abstract class FieldHostTest : DataHostTest
{
    private static readonly EventID[] Heard =
    {
        EventID.OnShowShopGold, EventID.OnShowPopupUpgrade, EventID.OnClickObject, EventID.OnFxStagesCrops,
        EventID.OnFxPutIn, EventID.OnUpdateAchie, EventID.OnZoomCamera, EventID.OnFxPutDiamond,
    };

    private readonly List<(EventID Id, Action<object?> Listener)> _listeners = new();

    protected FieldHostTest()
    {
        ObjFollow.isTrigger = false;
        Util.objClick = null;
        GameData.isPlayerShow = true;
    }

    /// <summary>Everything the fields raised, in order.</summary>
    protected List<(EventID Id, object? Message)> Raised { get; } = new();

    protected QuillToast Toast { get; private set; } = null!;

    protected StoreManager Gate { get; private set; } = null!;

    /// <summary>Loads a player (a new one when the text is empty) without the tutorial, with the gate and a toast in place.</summary>
    protected PlayerInfo StartPlayer(string text = "", bool tutorial = false)
    {
        var player = LoadPlayer(text);
        player.mDataTutorials.IsTutorial = tutorial;
        player.mDataTutorials.stepTutorial = 0;
        player.mDataTutorials.stepTutorialCurrent = 0;
        Gate = new GameObject("StoreManager").AddComponent<StoreManager>();
        Toast = new GameObject("Toast").AddComponent<QuillToast>();
        foreach (var id in Heard)
        {
            Action<object?> listener = m => Raised.Add((id, m));
            QuillSystem.mmmEventEnable((int)id, listener);
            _listeners.Add((id, listener));
        }
        // Lets the hub and the gate finish starting, so what the test sets next is not overwritten.
        Host.Frames(1);
        return GameData.mPlayer()!;
    }

    /// <summary>A field bound to a new placed-object record of the id, as a bought field is.</summary>
    protected LandController NewField(int id)
    {
        GameData.Map!.mmmObjectAdd(id, id * 2, 0, id, 0, 1, "", "Land");
        var field = MakeField(id);
        field.SetNewID(id);
        return field;
    }

    /// <summary>A field re-created from the saved record of the id.</summary>
    protected LandController SavedField(int id)
    {
        var field = MakeField(id);
        field.SetOldID(id);
        return field;
    }

    private static LandController MakeField(int id)
    {
        var go = new GameObject("Land" + id);
        go.Transform.Position = new System.Numerics.Vector3(id * 2, 0, 0);
        var field = go.AddComponent<LandController>();
        var picture = new GameObject("Plant");
        picture.Transform.SetParent(go.Transform, false);
        field.plant = picture.AddComponent<SpriteRenderer>();
        return field;
    }

    protected static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    protected static int Stock(GameItemType type) => GameData.mPlayer()!.mmmItemGetAmount(type);

    protected static void SetStock(GameItemType type, int amount) => GameData.mPlayer()!.mmmItemSet(type, amount);

    /// <summary>A drag token carrying the seed, or the sickle when none.</summary>
    protected static ObjFollow Token(ProductDataAssetItem? seed)
    {
        var token = new GameObject("ObjFollow").AddComponent<ObjFollow>();
        token.FillData(seed, ObjectMouseDown.Crops, null);
        return token;
    }

    /// <summary>Steps the headless host through whole seconds: the game clock and the one-second list advance together.</summary>
    protected void Seconds(int n)
    {
        for (var i = 0; i < n; i++) Host.Frames(60);
    }

    protected IEnumerable<EventID> RaisedIds => Raised.Select(r => r.Id);

    public override void Dispose()
    {
        foreach (var (id, listener) in _listeners) QuillSystem.mmmEventDisable((int)id, listener);
        ObjFollow.isTrigger = false;
        Util.objClick = null;
        base.Dispose();
    }
}
