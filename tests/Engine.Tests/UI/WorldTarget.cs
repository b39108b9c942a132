using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;

namespace Farmstead.Engine.Tests.UI;

/// <summary>A world object with a collider under the screen's centre that counts the mouse callbacks it gets.</summary>
public sealed class WorldTarget : Component
{
    public int Downs, Drags, Ups;

    protected override void OnMouseDown() => Downs++;
    protected override void OnMouseDrag() => Drags++;
    protected override void OnMouseUp() => Ups++;

    public int Total => Downs + Drags + Ups;

    /// <summary>A camera at the origin and a large box collider around it, so the whole middle of the screen is world.</summary>
    public static WorldTarget Create()
    {
        var cam = new GameObject("Camera");
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        var go = new GameObject("Field");
        go.AddComponent<BoxCollider2D>().Size = new Vector2(12, 8);
        return go.AddComponent<WorldTarget>();
    }
}
