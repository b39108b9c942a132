/*
 * Draws a fixed farm picture from plain world objects: a camera, then sky, hills, ground, fields,
 * buildings and animals. Build is the single entry point; it passes literal positions, sizes and
 * colours to Shape, Cloud and Place, which create the objects and keep no reference to them. Depth
 * comes from the sorting orders alone, from -60 for the sun's glow up to -9 for the front chicken,
 * because z is 0 throughout. A new item therefore needs an order between its neighbours, wherever
 * its call stands.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Scenes;

/// <summary>The farm's sky and ground, drawn in the world until the map and its buildings stand there.</summary>
public static class FarmWorldPlace
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.OrthographicSize = 5.4f;
        camera.BackgroundColor = UiStyle.Sky;

        Shape(ShapeKind.Circle, new Vector2(5.4f, 2.6f), new Vector2(3.2f, 3.2f), Color.FromBytes(255, 230, 130, 110), -60, "Sun Glow");
        Shape(ShapeKind.Circle, new Vector2(5.4f, 2.6f), new Vector2(2.0f, 2.0f), Color.FromBytes(255, 214, 64), -59, "Sun");
        Cloud(new Vector2(-6.2f, 3.9f), 1.1f);
        Cloud(new Vector2(-0.8f, 4.4f), 0.8f);
        Cloud(new Vector2(3.6f, 3.1f), 0.65f);

        Shape(ShapeKind.Circle, new Vector2(-6.5f, -3.6f), new Vector2(11f, 9f), UiStyle.GrassDark, -50, "Hill");
        Shape(ShapeKind.Circle, new Vector2(5.5f, -4.4f), new Vector2(14f, 10f), Color.FromBytes(92, 164, 70), -50, "Hill");
        // The top edge lies at -3.6 + 4.4 / 2 = -1.4, so this strip covers the feet of both hills,
        // whose tops reach 0.9 and 0.6.
        Shape(ShapeKind.Rectangle, new Vector2(0, -3.6f), new Vector2(24f, 4.4f), UiStyle.Grass, -40, "Ground");
        Shape(ShapeKind.RoundedRectangle, new Vector2(0.75f, -3.6f), new Vector2(1.6f, 4.4f), Color.FromBytes(222, 190, 130), -35, "Path");
        Shape(ShapeKind.RoundedRectangle, new Vector2(-2.6f, -1.35f), new Vector2(8.2f, 1.1f), Color.FromBytes(222, 190, 130), -35, "Yard");

        var crops = new[] { "wheat_3", "corn_3", "carrot_3", "cabbage_3" };
        var fields = new[] { new Vector2(-3.6f, -2.9f), new Vector2(-1.3f, -2.9f), new Vector2(2.8f, -2.9f), new Vector2(5.1f, -2.9f) };
        // Crops and fields are paired by index, so a crop added to one array needs a position in
        // the other.
        for (var i = 0; i < crops.Length; i++)
        {
            var at = fields[i];
            // Same size as the soil but 0.08 lower and one order behind it, so only a thin dark
            // edge shows below.
            Shape(ShapeKind.RoundedRectangle, at + new Vector2(0, -0.08f), new Vector2(2.0f, 1.5f), Color.FromBytes(110, 70, 40), -31, "Field Rim");
            Shape(ShapeKind.RoundedRectangle, at, new Vector2(2.0f, 1.5f), UiStyle.Soil, -30, "Field");
            // k % 2 picks the column and k / 2 the row: k = 0 stands at (-0.5, -0.35) with order
            // -20, k = 3 at (0.5, 0.25) with order -21, so the lower row overlaps the upper one.
            for (var k = 0; k < 4; k++) Place(crops[i], at + new Vector2(-0.5f + (k % 2) * 1.0f, -0.35f + (k / 2) * 0.6f), 1.1f, -20 - k / 2);
        }
        Place("henhouse", new Vector2(-6.4f, -0.7f), 3.2f, -25);
        Place("storage", new Vector2(-3.6f, -0.55f), 2.9f, -25);
        Place("apple_tree", new Vector2(4.2f, -0.6f), 2.6f, -25);
        Place("cherry_tree", new Vector2(6.2f, -0.9f), 2.4f, -24);
        Place("orange_tree", new Vector2(8.0f, -0.7f), 2.4f, -25);
        Place("chicken", new Vector2(-5.3f, -1.6f), 1.2f, -10);
        Place("chicken", new Vector2(-4.7f, -1.9f), 1.0f, -9);
        Place("cow", new Vector2(-7.6f, -3.4f), 2.2f, -10);
        Place("sheep", new Vector2(8.0f, -3.6f), 1.8f, -10);
    }

    private static void Shape(ShapeKind kind, Vector2 at, Vector2 size, Color color, int order, string name)
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(at, 0);
        var s = go.AddComponent<ShapeRenderer>();
        s.Shape = kind;
        s.Size = size;
        s.Color = color;
        s.SortingOrder = order;
    }

    private static void Cloud(Vector2 at, float scale)
    {
        // Offsets and diameters take the same scale, so a cloud keeps its form at any size.
        foreach (var (x, y, d) in new[] { (-0.9f, -0.1f, 1.2f), (0f, 0.2f, 1.6f), (0.9f, -0.1f, 1.2f), (0f, -0.3f, 1.0f) })
            Shape(ShapeKind.Circle, at + new Vector2(x, y) * scale, new Vector2(d * 1.3f, d) * scale, Color.White.WithAlpha(0.92f), -55, "Cloud");
    }

    private static void Place(string icon, Vector2 at, float scale, int order)
    {
        var sprite = SceneArt.Icon(icon);
        // Leaves before the object is made, so an icon without a picture adds nothing to the
        // scene.
        if (sprite == null) return;
        var go = new GameObject(icon);
        go.Transform.Position = new Vector3(at, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
    }
}
