namespace Farmstead.Game.World;

/// <summary>The pen panel's harvest token: every pen it enters is collected.</summary>
public class DragCageThuhoach : DragCageToken
{
    protected override string ReleaseLog => "OnLockCamera false 5";

    public override void OnCage(CageController cage) => cage.Harvest();
}
