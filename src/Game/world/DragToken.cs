using Farmstead.Engine.Drawing;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.World;

/// <summary>
/// The template of the drag token the suggestions panel hands out: an object named "ObjFollow" (the name its
/// targets look for) carrying the picture of what it holds on a pale disc, drawn over everything on the farm,
/// with a small trigger circle and the body that makes the engine report its contacts.
/// </summary>
public static class DragToken
{
    /// <summary>The sorting layer the token draws on: the top one, so no building hides it.</summary>
    public const string Layer = "Canvas";

    /// <summary>Order in that layer, above the farm's floating effects.</summary>
    public const int Order = 32000;

    /// <summary>The carried picture's size in world units, about one grid cell.</summary>
    public static readonly Vector2 IconSize = new(1.1f, 1.1f);

    /// <summary>
    /// Radius of the trigger circle. Smaller than the picture, so the token acts on what lies under the pointer
    /// rather than on a neighbour its picture brushes.
    /// </summary>
    public const float Reach = 0.3f;

    public static readonly Template Template = new("ObjFollow", Build);

    private static void Build(GameObject go)
    {
        // A wooden ring round a cream disc keeps the picture readable over crops of the same colour.
        Disc(go, "Ring", IconSize * 1.32f, new Color(0.55f, 0.34f, 0.17f, 0.85f), Order - 1);
        Disc(go, "Disc", IconSize * 1.22f, new Color(1f, 0.97f, 0.87f, 0.94f), Order);

        var icon = new GameObject("Icon");
        icon.Transform.SetParent(go.Transform, false);
        var picture = icon.AddComponent<SpriteRenderer>();
        picture.Size = IconSize;
        picture.SortingLayerName = Layer;
        picture.SortingOrder = Order + 1;

        go.AddComponent<Rigidbody2D>();
        var reach = go.AddComponent<CircleCollider2D>();
        reach.IsTrigger = true;
        reach.Radius = Reach;
        go.AddComponent<ObjFollow>().spIcon = picture;
    }

    private static void Disc(GameObject token, string name, Vector2 size, Color color, int order)
    {
        var disc = new GameObject(name);
        disc.Transform.SetParent(token.Transform, false);
        var shape = disc.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeKind.Circle;
        shape.Size = size;
        shape.Color = color;
        shape.SortingLayerName = Layer;
        shape.SortingOrder = order;
    }
}
