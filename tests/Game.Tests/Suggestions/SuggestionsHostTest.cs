using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;
using Farmstead.Engine.UI;
using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Hub;
using Farmstead.Game.UI;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Suggestions;

/// <summary>
/// The farm screen of the hub fixture with a world camera, the storage-room gate and crop fields with colliders:
/// taps reach the hub, which opens the real suggestions panel from the dialog catalogue; the scripted pointer
/// presses its cards and carries the drag token across the farm. Records what the panel and its cards raise.
/// </summary>
public abstract class SuggestionsHostTest : HubHostTest
{
    private static readonly EventID[] Heard =
    {
        EventID.OnDragItem, EventID.OnShowRequirements, EventID.OnZoomCamera, EventID.OnThaTayFactory, EventID.OnLoadToggleSuggestion,
    };

    private readonly List<(EventID Id, Action<object?> Listener)> _listeners = new();

    protected SuggestionsHostTest()
    {
        GameData.isPlayerShow = true;
        Camera = new GameObject("camera").AddComponent<Camera>();
        Camera.OrthographicSize = 5;
        new GameObject("StoreManager").AddComponent<StoreManager>();
        foreach (var id in Heard)
        {
            Action<object?> listener = m => Raised.Add((id, m));
            QuillSystem.mmmEventEnable((int)id, listener);
            _listeners.Add((id, listener));
        }
        Host.Frames(1);
    }

    protected Camera Camera { get; }

    /// <summary>What the panel, its cards and the tokens raised, in order.</summary>
    protected List<(EventID Id, object? Message)> Raised { get; } = new();

    protected IEnumerable<object?> RaisedOf(EventID id) => Raised.Where(r => r.Id == id).Select(r => r.Message);

    protected static UiSuggestions Panel => UiSuggestions.mIns ?? throw new InvalidOperationException("The panel was never opened.");

    protected static bool PanelOpen => UiSuggestions.mIns != null && UiSuggestions.mIns.GameObject.ActiveSelf;

    /// <summary>A tap announced to the hub, as a world object announces it; waits for the panel's pop to end.</summary>
    protected UiSuggestions Open(MessageObject tap)
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, tap);
        Host.Frame(Frame);
        Wait(0.6f);
        return Panel;
    }

    protected UiSuggestions OpenField(bool ripe = false) => Open(new MessageObject { type = ObjectMouseDown.Crops, name = "0", isHarvest = ripe });

    protected UiSuggestions OpenFactory(string name) => Open(new MessageObject { type = ObjectMouseDown.Factory, name = name, idFactory = 3 });

    /// <summary>Lets every dialog finish closing.</summary>
    protected void Settle() => Wait(0.6f);

    protected static List<ItemDrag> ShownCards => Panel.itemDrags.Where(c => c.GameObject.ActiveSelf).ToList();

    /// <summary>A card's product, or the tool its picture shows.</summary>
    protected static string CardName(ItemDrag card)
    {
        if (card.data != null) return card.data.name;
        var picture = card.icon?.Sprite;
        if (picture != null && picture == Panel.spSickle) return "Sickle";
        if (picture != null && picture == Panel.spBasket) return "Basket";
        return "?";
    }

    protected static string ShownNames => string.Join(",", ShownCards.Select(CardName));

    protected static ProductDataAssetItem Product(string name) => GameData.ProductAsset!.GetProductByName(name)!;

    protected void SetLevel(int level)
    {
        Player.mLvExp = level;
        GameData.ProductAsset!.LoadItemUnlockProduct();
    }

    protected static List<ObjFollow> LiveTokens() =>
        Component.FindObjectsOfType<ObjFollow>().Where(t => !t.IsDestroyed && !t.GameObject.IsDestroyed).ToList();

    /// <summary>A bought crop field at the world point, with the collider its template gives it.</summary>
    protected LandController Field(int id, Vector3 at)
    {
        GameData.Map!.mmmObjectAdd(id, at.X, at.Y, id, 0, 1, "", "Land");
        var go = new GameObject("Land" + id);
        go.Transform.Position = at;
        var field = go.AddComponent<LandController>();
        var picture = new GameObject("Plant");
        picture.Transform.SetParent(go.Transform, false);
        field.plant = picture.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>().Size = new Vector2(1.5f, 1.5f);
        field.SetNewID(id);
        return field;
    }

    protected Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(world);

    /// <summary>Presses the pointer at a screen point and moves it through the points, a few frames at each.</summary>
    protected void PressAndMove(Vector2 from, params Vector2[] path)
    {
        Backend.ScriptedInput.PointerDown(from.X, from.Y);
        Host.Frame(Frame);
        foreach (var p in path)
        {
            Backend.ScriptedInput.MoveTo(p);
            Host.Frames(3, Frame);
        }
    }

    protected void ReleasePointer()
    {
        Backend.ScriptedInput.PointerUp();
        Host.Frames(3, Frame);
    }

    /// <summary>Drags the card out of the panel and holds it a little above where it was.</summary>
    protected void StartDragging(ItemDrag card)
    {
        var at = CentreOf(card);
        PressAndMove(at, at + new Vector2(0, -30), at + new Vector2(0, -60));
    }

    protected void SetTutorial(int step, int current, bool on = true, bool talkLoaded = true)
    {
        var t = GameData.Tutorial!;
        t.IsTutorial = on;
        t.stepTutorial = step;
        t.stepTutorialCurrent = current;
        Services.DataLinks.TalkTextLoaded = () => talkLoaded;
    }

    public override void Dispose()
    {
        foreach (var (id, listener) in _listeners) QuillSystem.mmmEventDisable((int)id, listener);
        base.Dispose();
    }
}
