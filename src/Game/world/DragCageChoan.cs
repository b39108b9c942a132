namespace Farmstead.Game.World;

/// <summary>The pen panel's feed token: it finds pens but feeds none (pens are fed from the suggestions panel).</summary>
public class DragCageChoan : DragCageToken
{
    protected override string ReleaseLog => "OnLockCamera false 4";

    public override void OnCage(CageController cage)
    {
    }
}
