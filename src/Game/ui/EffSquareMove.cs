namespace Farmstead.Game.UI;

/// <summary>Walks the points round and round, starting on point <see cref="EffPointsMove.inPosB"/>; after the last it walks on to the first.</summary>
public class EffSquareMove : EffPointsMove
{
    protected override bool IsClosed => true;

    protected override void Start() => StartAt(inPosB);
}
