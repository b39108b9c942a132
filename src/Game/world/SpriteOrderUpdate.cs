using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>Depth sorting of a moving sprite (a walker): its orders follow its height, recomputed only on frames it moved.</summary>
public class SpriteOrderUpdate : Component
{
    public Renderer2D[] spr = Array.Empty<Renderer2D>();
    public Vector3 oldPos;

    protected override void Start()
    {
        oldPos = Transform.Position;
        Apply();
    }

    protected override void Update()
    {
        var p = Transform.Position;
        if (Vector3.DistanceSquared(p, oldPos) < 1e-10f) return;
        oldPos = p;
        Apply();
    }

    private void Apply()
    {
        var baseOrder = (int)(-100f * oldPos.Y);
        for (var i = 0; i < spr.Length; i++)
            if (spr[i] != null) spr[i].SortingOrder = i + baseOrder;
    }
}
