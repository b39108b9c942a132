using Farmstead.Engine.Physics;

namespace Farmstead.Game.World;

/// <summary>A dragged product that plants itself on the crop field it enters (a field's collider is tagged "LandUmbrella").</summary>
public class ObjectDrag : Component
{
    public ProductDataAssetItem? data;

    protected override void OnMouseDrag() => Transform.Position = WorldPointer.Position;

    protected override void OnMouseUp() => QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (data == null || other.GameObject.Tag != "LandUmbrella") return;
        // The crop fields plant it, through the world's link.
        GameServices.Current.WorldLinks.PlantOn(other.GameObject, data);
    }
}
