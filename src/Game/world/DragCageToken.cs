using Farmstead.Engine.Input;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.World;

/// <summary>
/// A token of the pen panel following the pointer until it is let go. The harvest token collects from every pen
/// it enters; the feed token only looks and feeds nothing.
/// </summary>
public abstract class DragCageToken : Component
{
    /// <summary>The log line written when the token is let go.</summary>
    protected abstract string ReleaseLog { get; }

    protected override void Update()
    {
        Transform.Position = WorldPointer.Position;
        if (Input.GetMouseButton(0)) return;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        Log.Info(ReleaseLog);
        Destroy(GameObject);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var cage = other.GameObject.GetComponent<CageController>() ?? other.GameObject.GetComponentInParent<CageController>();
        if (cage != null) OnCage(cage);
    }

    public abstract void OnCage(CageController cage);
}
