/*
 * Checks the order and the targets of pointer events when something is pressed, dragged and
 * dropped. Card builds a draggable image carrying a DragProbe, which logs the events it receives
 * and sums their movement. The tests drive the pointer with Drag or Tap and then read the log,
 * while DropProbe keeps the object that was released over it. Positions given to Drag are screen
 * pixels with y down, whereas cards are placed in canvas units with y up.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Events;

namespace Farmstead.Engine.Tests.UI;

public sealed class DragEventTests : UiTest
{
    private sealed class DragProbe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Log = new();
        public Vector2 TotalDelta;
        public Vector2 TotalCanvasDelta;

        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e)
        {
            // Collapses a run of moves into one entry, so the expected log does not depend on the
            // number of steps. The count check guards the look at the last entry of an empty log.
            if (Log.Count == 0 || Log[^1] != "drag") Log.Add("drag");
            // Sums across all moves, so movement lost when the drag begins would show up as a
            // short total.
            TotalDelta += e.Delta;
            TotalCanvasDelta += e.CanvasDelta;
        }
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }

    private sealed class DropProbe : Component, IDropHandler
    {
        public GameObject? Dropped;
        public void OnDrop(PointerEventData e) => Dropped = e.PointerDrag;
    }

    /// <summary>
    /// The position is an offset in canvas units from the canvas centre. The Image gives the
    /// pointer a graphic to hit; the probe alone draws nothing.
    /// </summary>
    private (DragProbe probe, RectTransform rt) Card(Canvas canvas, Vector2 position)
    {
        var go = UIObject.Create("Card", canvas.Transform);
        go.AddComponent<Image>();
        go.Place(new Vector2(0.5f), position, new Vector2(120, 160));
        return (go.AddComponent<DragProbe>(), UIObject.Rect(go));
    }

    [Fact]
    public void A_drag_runs_down_begin_drag_up_end_and_cancels_the_click()
    {
        var (probe, rt) = Card(NewCanvas(), Vector2.Zero);
        var c = CenterOf(rt);
        Drag(c, c + new Vector2(0, -150), steps: 6);

        Assert.Equal(new[] { "down", "begin", "drag", "up", "end" }, probe.Log);
        Near(new Vector2(0, -150), probe.TotalDelta);
        // Screen pixels up are canvas units up, scaled by 1080/720.
        Near(new Vector2(0, 225), probe.TotalCanvasDelta, 0.05f);
    }

    [Fact]
    public void A_small_wobble_below_the_threshold_is_still_a_click()
    {
        var (probe, rt) = Card(NewCanvas(), Vector2.Zero);
        var c = CenterOf(rt);
        // The offset (4, 3) is 5 pixels long, which stays under the drag threshold, so neither
        // begin nor end is logged.
        Drag(c, c + new Vector2(4, 3), steps: 2);
        Assert.Equal(new[] { "down", "up", "click" }, probe.Log);
    }

    [Fact]
    public void A_drag_that_leaves_the_element_keeps_reaching_it_and_never_reaches_the_world()
    {
        var world = WorldTarget.Create();
        // 400 units below the centre is about 267 pixels, so the card starts near y = 627 and the
        // release at y = 300 is well outside it.
        var (probe, rt) = Card(NewCanvas(), new Vector2(0, -400));
        var c = CenterOf(rt);
        var overInterface = new List<bool>();
        // Dragged far out over the world field, then released there.
        Drag(c, new Vector2(640, 300), steps: 8, whileHeld: () => overInterface.Add(Input.Input.IsPointerOverInterface));

        Assert.Contains("end", probe.Log);
        Near(new Vector2(640, 300) - c, probe.TotalDelta);
        Assert.Equal(0, world.Total);
        // The callback runs once during the drag, hence a single entry.
        Assert.Equal(new[] { true }, overInterface);
        // The world code can still read the pointer itself.
        Assert.Equal(new Vector2(640, 300), Input.Input.MousePosition);
    }

    [Fact]
    public void Dropping_on_an_element_tells_it_what_was_dragged()
    {
        var canvas = NewCanvas();
        var (_, card) = Card(canvas, new Vector2(-400, 0));
        var slot = UIObject.Create("Slot", canvas.Transform);
        slot.AddComponent<Image>();
        slot.Place(new Vector2(0.5f), new Vector2(400, 0), new Vector2(200, 200));
        var drop = slot.AddComponent<DropProbe>();
        // Keep the dragged card from covering the slot: it does not move here.
        Drag(CenterOf(card), CenterOf(UIObject.Rect(slot)), steps: 5);

        // The slot learns the dragged object from PointerDrag, although the card itself stayed 800
        // units away.
        Assert.Same(card.GameObject, drop.Dropped);
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_with_a_handler()
    {
        var (probe, rt) = Card(NewCanvas(), Vector2.Zero);
        var icon = UIObject.Create("Icon", rt);
        icon.AddComponent<Image>();
        UIObject.Rect(icon).SizeDelta = new Vector2(60, 60);
        // The icon lies in front of the card's centre and has no handler of its own, so the card's
        // probe must receive all three events.
        Tap(CenterOf(UIObject.Rect(icon)));
        Assert.Equal(new[] { "down", "up", "click" }, probe.Log);
    }
}
