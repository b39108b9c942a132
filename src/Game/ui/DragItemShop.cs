using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Events;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The drag handle of a build-shop card. Pulled upwards it follows the pointer; once it is more than
/// <see cref="PullOut"/> canvas units above its place the card's building (or animal) leaves the drawer at the
/// pointer and the handle snaps back. A sideways pull scrolls the cards instead. Locked, bought-out and
/// unaffordable cards say why, once per press, and do not move.
/// </summary>
public class DragItemShop : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>How far above its place the handle must be pulled for the item to leave the drawer.</summary>
    public const float PullOut = 50;

    public RectTransform? dragRectTranform;
    public bool allowInstantiate;
    public Vector2 startPos;
    public ItemShop? item;

    private bool _told;
    private ScrollRect? _scroll;
    private bool _scrolling;

    protected override void Awake() => dragRectTranform = Transform as RectTransform;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (dragRectTranform != null) startPos = dragRectTranform.AnchoredPosition;
        allowInstantiate = true;
        _told = false;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        Log.Info("OnLockCamera true 4");
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A mostly sideways pull is the player scrolling the cards, not taking one.
        _scrolling = MathF.Abs(eventData.Delta.X) > MathF.Abs(eventData.Delta.Y);
        if (!_scrolling) return;
        _scroll ??= GetComponentInParent<ScrollRect>();
        _scroll?.OnBeginDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (_scrolling)
        {
            _scroll?.OnDrag(eventData);
            return;
        }
        DragStep(eventData.CanvasDelta, eventData.Position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (_scrolling) _scroll?.OnEndDrag(eventData);
        _scrolling = false;
    }

    public void OnPointerUp(PointerEventData eventData) => SnapBack();

    private void SnapBack()
    {
        if (dragRectTranform != null) dragRectTranform.AnchoredPosition = startPos;
    }

    /// <summary>One step of the pull: <paramref name="canvasDelta"/> in canvas units, <paramref name="screen"/> the pointer's screen point.</summary>
    public void DragStep(Vector2 canvasDelta, Vector2 screen)
    {
        var shop = item?.shopData;
        if (item == null || shop == null || dragRectTranform == null) return;
        var tutorial = GameData.Tutorial;
        if (tutorial != null)
        {
            if (tutorial.isTutorialStop()) return;
            if (tutorial.IsTutorial && !TutorialAllows(tutorial, shop.name)) return;
        }
        if (item.isBoughtOut)
        {
            TellOnce(() => QuillToast.mIns?.mmmToastShow("textBoughtOut"));
            return;
        }
        if (item.IsLevelLocked)
        {
            TellOnce(() => QuillToast.mIns?.ShowText(QuillLanguage.Translate("textUnlocklevel") + " " + item.tempLevelUnlock.ToString(CultureInfo.InvariantCulture)));
            return;
        }
        if (FarmWallet.Coins < shop.GetPrice)
        {
            TellOnce(() => QuillToast.mIns?.mmmToastShow("toastNectb"));
            return;
        }
        if (!allowInstantiate) return;
        dragRectTranform.AnchoredPosition += canvasDelta;
        if (dragRectTranform.AnchoredPosition.Y - startPos.Y <= PullOut) return;
        allowInstantiate = false;
        var world = Camera.Main?.ScreenToWorldPoint(screen) ?? Vector3.Zero;
        QuillSystem.mmmEventCall((int)EventID.OnDragItem, new MessagerDragItem
        {
            obj = item.building,
            pos = new Vector3(world.X, world.Y, 0),
            item = item,
            typeObject = ObjectMouseDown.Building,
        });
        Building.isMoveBuilding = true;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        Log.Info("OnLockCamera true 3");
        SnapBack();
    }

    private void TellOnce(Action tell)
    {
        if (_told) return;
        _told = true;
        tell();
    }

    /// <summary>During the tutorial only the card it points at may be taken, at the sub-steps that teach it.</summary>
    public static bool TutorialAllows(QuillDataTutorial t, string name) => (t.stepTutorial, t.stepTutorialCurrent) switch
    {
        (1, 1) => name == "Henhouse",
        (2, 2) => name == "Chicken",
        (4, 2) => name == "Food Processor",
        (6, 3) => name == "Land",
        _ => true,
    };
}
