using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// Walks its element along a list of points at a steady speed. On reaching a point it snaps to it and spends the
/// rest of the frame's step towards the next one, so a fast walker passes at most one point a frame.
/// </summary>
public abstract class EffPointsMove : Component
{
    public List<Vector2> arrPos = new();

    /// <summary>Canvas units per second.</summary>
    public float mSpeed;

    /// <summary>The point being walked to.</summary>
    public int inPosB;

    private RectTransform? _rt;
    protected RectTransform Rt => _rt ??= UIObject.Rect(GameObject);

    /// <summary>After the last point: an open walk jumps back to the first, a closed one walks on to it.</summary>
    protected abstract bool IsClosed { get; }

    /// <summary>Puts the element on point <paramref name="index"/> and heads for the one after it.</summary>
    protected void StartAt(int index)
    {
        if (arrPos.Count == 0) return;
        index = Math.Clamp(index, 0, arrPos.Count - 1);
        Rt.AnchoredPosition = arrPos[index];
        inPosB = index;
        Advance();
    }

    protected override void Update()
    {
        if (arrPos.Count < 2) return;
        if (inPosB < 0 || inPosB >= arrPos.Count) inPosB = 0;
        var step = mSpeed * Time.DeltaTime;
        var pos = Rt.AnchoredPosition;
        var target = arrPos[inPosB];
        var left = Vector2.Distance(pos, target);
        if (step < left)
        {
            Rt.AnchoredPosition = pos + (target - pos) * (step / left);
            return;
        }
        Rt.AnchoredPosition = target;
        Advance();
        var rest = step - left;
        pos = Rt.AnchoredPosition;
        var next = arrPos[inPosB];
        var toNext = Vector2.Distance(pos, next);
        if (rest <= 0f || toNext <= 0f) return;
        Rt.AnchoredPosition = rest >= toNext ? next : pos + (next - pos) * (rest / toNext);
    }

    private void Advance()
    {
        inPosB++;
        if (inPosB < arrPos.Count) return;
        if (IsClosed)
        {
            inPosB = 0;
            return;
        }
        Rt.AnchoredPosition = arrPos[0];
        inPosB = arrPos.Count > 1 ? 1 : 0;
    }
}
