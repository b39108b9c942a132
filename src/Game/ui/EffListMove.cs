namespace Farmstead.Game.UI;

/// <summary>Walks the points in order, starting on the point before <see cref="EffPointsMove.inPosB"/>; after the last it jumps back to the first.</summary>
public class EffListMove : EffPointsMove
{
    protected override bool IsClosed => false;

    protected override void Start() => StartAt(inPosB - 1);
}
