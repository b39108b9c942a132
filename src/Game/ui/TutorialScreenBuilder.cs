using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.UI;

/// <summary>
/// Builds the lessons on the farm screen: their locks on a layer under the dialogs (so a dialog the lessons open
/// stays usable above them), the hands and the skip button above the dialogs, and the talking farmer with his
/// bubble on a layer of his own.
/// </summary>
public static class TutorialScreenBuilder
{
    /// <summary>Draw order of the locks: over the farm screen's buttons, under the dialogs.</summary>
    public const int LockOrder = CanvasOrder.Dialog - 50;

    /// <summary>The size of the hole the middle lock leaves, in canvas units, where the lessons bring the camera.</summary>
    public static readonly Vector2 CenterHole = new(700, 520);

    /// <summary>The skip button's size.</summary>
    public static readonly Vector2 SkipSize = new(240, 88);

    private static readonly Color Dim = new(0.05f, 0.03f, 0.01f, 0.38f);
    private static readonly Color Clear = new(0, 0, 0, 0);
    private static readonly Vector2 HandSize = new(130, 130);

    public static UITutorial Build()
    {
        var locks = UIObject.CreateCanvas("Tutorial Locks", LockOrder);
        var lockRoot = locks.Transform;
        var overlay = UIObject.CreateCanvas("Tutorial", CanvasOrder.Overlay);
        var tutorial = overlay.AddComponent<UITutorial>();
        tutorial.removedWith.Add(locks.GameObject);

        tutorial.lockScreen = TutorialLock.Build(lockRoot, "lockScreen", Clear, null);
        tutorial.LockCenter = TutorialLock.Build(lockRoot, "LockCenter", Dim, () => MiddleOf(locks));
        tutorial.LockDragSuggestion = TutorialLock.Build(lockRoot, "LockDragSuggestion", Dim, () => TutorialHand.RectOf(UiSuggestions.mIns?.IsActiveAndEnabled == true ? UiSuggestions.mIns : null));
        tutorial.lockSpeedUp = TutorialLock.Build(lockRoot, "lockSpeedUp", Dim, null);

        var root = overlay.Transform;
        tutorial.tutHandCenter = Hand(root, "tutHandCenter", BroughtIntoView);
        tutorial.tutHandDragSuggestion = Hand(root, "tutHandDragSuggestion", FirstSuggestionCard);
        tutorial.tutHandClickOk = Hand(root, "tutHandClickOk", () => ShownButton("Okay"));
        tutorial.tutHandShopDrag1 = Hand(root, "tutHandShopDrag1", () => ShopCard(0));
        tutorial.tutHandShopDrag2 = Hand(root, "tutHandShopDrag2", () => ShopCard(1));
        tutorial.tutHandBtnShop = Hand(root, "tutHandBtnShop", () => TutorialHand.RectOf(GameUIManager.Instance?.mBtnShop));
        tutorial.tutHandShopTabAnimal = Hand(root, "tutHandShopTabAnimal", () => ShopTab(TypeShop.Animals));
        tutorial.tutHandShopTabFactory = Hand(root, "tutHandShopTabFactory", () => ShopTab(TypeShop.Factories));
        tutorial.tutHandSpeedUp = Hand(root, "tutHandSpeedUp", () => ShownButton("BtnSpeedUp"));
        tutorial.tutHandOrder = Hand(root, "tutHandOrder", FirstOrderCard);
        tutorial.tutHandSendOrder = Hand(root, "tutHandSendOrder", () => ShownButton("BtnSend"));

        var skip = UiKit.SecondaryButton(root, "textSkip", SkipSize, "BtnSkipTutorial");
        // Under the profile, clear of the shop drawer and the farmer's bubble.
        skip.GameObject.Place(new Vector2(0, 1), new Vector2(40, -230), SkipSize, new Vector2(0, 1));
        skip.OnClick.SetListener(tutorial.mmmBtnSkip);
        tutorial.mGO_Skiptutorial = skip.GameObject;
        skip.GameObject.SetActive(false);

        BuildTalk();
        return tutorial;
    }

    /// <summary>The farmer and his bubble, at the top of the screen between the profile and the counters.</summary>
    public static QuillTutorialTalk BuildTalk()
    {
        var canvas = UIObject.CreateCanvas("Tutorial Talk", CanvasOrder.Overlay);
        var talk = canvas.AddComponent<QuillTutorialTalk>();
        var bubble = UIBuilder.Panel(canvas.Transform, UiStyle.Cream, 36, "mBroadTalk");
        bubble.BorderColor = UiStyle.Wood;
        bubble.BorderWidth = 6;
        bubble.RaycastTarget = false;
        bubble.GameObject.Place(new Vector2(0.5f, 1), new Vector2(-90, -24), new Vector2(640, 200), new Vector2(0.5f, 1));
        var text = UiKit.Text(bubble.Transform, "", 32, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "mTextTalk");
        text.RaycastTarget = false;
        text.Rect().OffsetMin = new Vector2(34, 18);
        text.Rect().OffsetMax = new Vector2(-34, -18);
        // The bubble's tail, towards the farmer on its right.
        var tail = UIObject.Create("Tail", bubble.Transform).AddComponent<Image>();
        tail.Color = UiStyle.Cream;
        tail.RaycastTarget = false;
        tail.GameObject.Place(new Vector2(1, 0.4f), new Vector2(-4, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        tail.Transform.LocalRotation = 45;
        var farmer = UiKit.Icon(canvas.Transform, TutorialArt.Farmer(), new Vector2(230, 290), "mPlayer");
        farmer.RaycastTarget = false;
        farmer.GameObject.Place(new Vector2(0.5f, 1), new Vector2(250, -70), new Vector2(230, 290), new Vector2(0, 1));
        talk.mBroadTalk = bubble.GameObject;
        talk.mTextTalk = text;
        talk.mPlayer = farmer.GameObject;
        bubble.GameObject.SetActive(false);
        farmer.GameObject.SetActive(false);
        return talk;
    }

    private static TutorialHand Hand(Transform parent, string name, Func<RectF?>? target)
    {
        var go = UIObject.Create(name, parent);
        go.Place(Vector2.Zero, Vector2.Zero, HandSize, new Vector2(0.35f, 1));
        var picture = UiKit.Icon(go.Transform, TutorialArt.Hand(), HandSize, "Picture");
        picture.RaycastTarget = false;
        picture.GameObject.Place(new Vector2(0.5f), Vector2.Zero, HandSize);
        var hand = go.AddComponent<TutorialHand>();
        hand.Target = target;
        hand.HideWithoutTarget = target != null;
        go.SetActive(false);
        return hand;
    }

    /// <summary>
    /// Where the object the camera was brought to stands: the camera centres a point a tap's lift above it.
    /// When the pan named its building, the nearest spot to that point where a tap reaches the building and not
    /// something standing in front of it. Without a farm camera, the middle of the screen.
    /// </summary>
    private static RectF? BroughtIntoView()
    {
        var cam = Camera.Main;
        if (cam == null) return null;
        var centre = cam.Transform.Position;
        var at = cam.WorldToScreenPoint(new Vector3(centre.X, centre.Y, 0) - MessageObject.TapLift);
        if (CameraManager.mIns?.Focus is { IsDestroyed: false } focus && ClearSpotOf(cam, focus, at) is { } clear) at = clear;
        return new RectF(at.X, at.Y, 0, 0);
    }

    /// <summary>Screen pixels round the first guess searched for a spot where a tap reaches the building.</summary>
    private const float ClearSpotReach = 240f;

    /// <summary>
    /// The screen point nearest <paramref name="near"/> where the front-most object under the pointer is the building
    /// (or a part of it), in rings of 12 pixels; null when none is found within reach.
    /// </summary>
    private static Vector2? ClearSpotOf(Camera cam, GameObject building, Vector2 near)
    {
        var physics = GameServices.Current.Host.Physics;
        for (var r = 0f; r <= ClearSpotReach; r += 12f)
        {
            var around = r == 0 ? 1 : (int)MathF.Ceiling(MathF.Tau * r / 12f);
            for (var k = 0; k < around; k++)
            {
                var a = k * MathF.Tau / around;
                var p = near + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
                var world = cam.ScreenToWorldPoint(p);
                var front = physics.OverlapPoint(new Vector2(world.X, world.Y));
                if (front != null && (front.GameObject == building || front.Transform.IsChildOf(building.Transform))) return p;
            }
        }
        return null;
    }

    /// <summary>The middle lock's hole, round the object brought into view (the screen's middle without a farm camera).</summary>
    private static RectF MiddleOf(Canvas canvas)
    {
        var middle = canvas.Size / 2;
        if (BroughtIntoView() is { } target) middle = canvas.ScreenToCanvas(target.Center);
        var a = canvas.CanvasToScreen(middle - CenterHole / 2);
        var b = canvas.CanvasToScreen(middle + CenterHole / 2);
        return RectF.FromMinMax(a.X, b.Y, b.X, a.Y);
    }

    private static RectF? FirstSuggestionCard()
    {
        var panel = UiSuggestions.mIns;
        if (panel == null || !panel.IsActiveAndEnabled) return null;
        foreach (var card in panel.itemDrags)
            if (card != null && card.IsActiveAndEnabled) return TutorialHand.RectOf(card);
        return null;
    }

    private static RectF? FirstOrderCard()
    {
        foreach (var board in EngineHost.Require().FindObjectsOfType<UiOrder>())
            if (board.IsActiveAndEnabled && board.Cards.Count > 0) return TutorialHand.RectOf(board.Cards[0]);
        return null;
    }

    private static RectF? ShownButton(string name)
    {
        foreach (var b in EngineHost.Require().FindObjectsOfType<Button>())
            if (b.Name == name && b.IsActiveAndEnabled) return TutorialHand.RectOf(b);
        return null;
    }

    private static RectF? ShopCard(int index)
    {
        var shop = UiShop.instance;
        if (shop == null || !shop.IsActiveAndEnabled || index >= shop.cards.Count) return null;
        return TutorialHand.RectOf(shop.cards[index].GetComponentInChildren<DragItemShop>());
    }

    private static RectF? ShopTab(TypeShop kind)
    {
        var shop = UiShop.instance;
        if (shop == null || !shop.IsActiveAndEnabled) return null;
        foreach (var tab in shop.GetComponentsInChildren<ButtonTab>())
            if (tab.typeTab == TypeTab.TabShop && tab.typeShop == kind && tab.IsActiveAndEnabled) return TutorialHand.RectOf(tab);
        return null;
    }
}
