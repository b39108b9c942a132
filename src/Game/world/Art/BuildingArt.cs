/*
 * Paints the farm's buildings from code as flat polygons, lines and circles. The fixed buildings
 * each hand one painting callback to FarmArt.Picture under a key, while Factory stacks three
 * layers through FarmArt.Composite and tints two of them with colours worked out from the name.
 * Within a callback later shapes cover earlier ones, so the order of calls is the depth order. The
 * factory layers and the two anchor points compute their geometry separately from the same
 * constants, and must be changed together to stay aligned.
 */
using Farmstead.Engine.Drawing;
using static Farmstead.Game.World.Art.IsoShapes;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The farm's buildings. Factories share three layers painted once in light greys (walls, roof) and natural
/// colours (doors, windows, outlines), composed per factory in its own colours.
/// </summary>
public static class BuildingArt
{
    /// <summary>
    /// Wall height and the rise of the roof above it; together they put the factory's ridge at 1.05
    /// + 0.75 = 1.8.
    /// </summary>
    public const float FactoryWall = 1.05f;
    public const float FactoryRoof = 0.75f;
    /// <summary>
    /// Passed to Corners by the three factory painters and by ChimneyTop and SignSpot. A different
    /// value in one of them would shift that part against the rest.
    /// </summary>
    private const float Keep = 0.8f;

    /// <summary>
    /// The box is shared by the factory's layers, so that they lie on one another without an
    /// offset. Art reaching past it needs a larger box.
    /// </summary>
    private static readonly Vector2 BoxMin = new(-1.75f, -1.05f);
    private static readonly Vector2 BoxMax = new(1.75f, 3.2f);

    /// <summary>
    /// Nearly white, so that a tint laid over it comes out close to its full strength.
    /// </summary>
    private static readonly Color Light = FarmArt.Rgb(246, 246, 246);

    /// <summary>A factory in its own colours: the shared walls and roof tinted, under the shared trim.</summary>
    public static Sprite Factory(string name)
    {
        var (walls, roof) = FactoryColours(name);
        // The layer keys carry no factory name because their pictures are the same for every
        // factory, so the three painters must not depend on the name. The trim is tinted white,
        // which keeps its own colours.
        return FarmArt.Composite("factory_" + name, BoxMin, BoxMax,
            ("factory_walls", PaintWalls, walls), ("factory_roof", PaintRoof, roof), ("factory_trim", PaintTrim, Color.White));
    }

    private static void PaintWalls(Painter p)
    {
        var c = Corners(3, 3, Keep);
        // No outline here: it would take the wall tint and then be partly covered by the roof
        // layer. PaintTrim draws the outlines on top.
        Walls(p, c, FactoryWall, Light, outline: false);
        var ridge = (c.B + c.R) * 0.5f + Up(FactoryWall + FactoryRoof);
        // The gable triangle belongs to this layer so that it takes the wall colour and not the
        // roof's. Its shade of 0.8 sets it off from the lit side.
        p.Poly(FarmArt.Shade(Light, 0.8f), c.B + Up(FactoryWall), c.R + Up(FactoryWall), ridge);
    }

    private static void PaintRoof(Painter p)
    {
        var c = Corners(3, 3, Keep);
        var up = Up(FactoryWall);
        var m1 = (c.L + c.T) * 0.5f + Up(FactoryWall + FactoryRoof);
        var m2 = (c.B + c.R) * 0.5f + Up(FactoryWall + FactoryRoof);
        // Lengthens the roof at both ends, while down lowers the eaves 0.08 under the wall tops,
        // so that the roof overhangs the walls. PaintTrim repeats both values for its outline.
        var e = StepX * 0.1f;
        var down = Up(-0.08f);
        p.Poly(FarmArt.Shade(Light, 0.74f), c.T + up + down - e, c.R + up + down + e, m2 + e, m1 - e);
        // Painted second, so this slope lies over the other where they meet. The sine ripples the
        // shade between 0.92 and 1.02, which gives the roof its fine stripes.
        p.Poly(w => FarmArt.Shade(Light, 0.97f + 0.05f * MathF.Sin(w.X * 28f + w.Y * 50f)), c.L + up + down - e, c.B + up + down + e, m2 + e, m1 - e);
    }

    private static void PaintTrim(Painter p)
    {
        var c = Corners(3, 3, Keep);
        var up = Up(FactoryWall);
        // The same ridge ends as in PaintRoof, recomputed for the chimney and for the roof outline
        // below.
        var m1 = (c.L + c.T) * 0.5f + Up(FactoryWall + FactoryRoof);
        var m2 = (c.B + c.R) * 0.5f + Up(FactoryWall + FactoryRoof);
        var e = StepX * 0.1f;
        var down = Up(-0.08f);
        // Chimney behind the ridge.
        var chimney = On(m1, m2, 0.3f, -0.1f);
        p.Poly(FarmArt.Rgb(150, 84, 62), chimney + new Vector2(-0.12f, 0), chimney + new Vector2(0.12f, -0.04f), chimney + new Vector2(0.12f, 0.55f), chimney + new Vector2(-0.12f, 0.59f));
        // The cap starts at the heights where the stack ends, 0.55 and 0.59 at the stack's own
        // edges being its slanted top, and stands 0.03 wider on either side.
        p.Poly(FarmArt.Rgb(110, 60, 46), chimney + new Vector2(-0.15f, 0.55f), chimney + new Vector2(0.15f, 0.51f), chimney + new Vector2(0.15f, 0.62f), chimney + new Vector2(-0.15f, 0.66f));
        // Big door on the lit wall, windows on the shaded one.
        OnWall(p, c.L, c.B, 0.36f, 0.7f, 0, 0.68f, FarmArt.Rgb(132, 82, 48));
        // A lighter panel inset by 0.03 at the sides and the foot, so the darker rectangle beneath
        // shows as a frame. The two crossing braces reuse its side positions.
        OnWall(p, c.L, c.B, 0.39f, 0.67f, 0.03f, 0.62f, FarmArt.Rgb(168, 110, 64));
        p.Line(On(c.L, c.B, 0.39f, 0.05f), On(c.L, c.B, 0.67f, 0.6f), 0.035f, FarmArt.Rgb(132, 82, 48));
        p.Line(On(c.L, c.B, 0.67f, 0.05f), On(c.L, c.B, 0.39f, 0.6f), 0.035f, FarmArt.Rgb(132, 82, 48));
        Window(p, c.B, c.R, 0.18f, 0.38f, 0.42f, 0.78f);
        Window(p, c.B, c.R, 0.58f, 0.78f, 0.42f, 0.78f);
        // Outlines come last so that no fill covers them. The roof's uses the same corners as the
        // near slope in PaintRoof.
        p.Outline(0.03f, Ink, c.L, c.B, c.B + up, c.L + up);
        p.Outline(0.03f, Ink, c.B, c.R, c.R + up, c.B + up);
        p.Outline(0.03f, Ink, c.B + up, c.R + up, m2);
        p.Outline(0.035f, Ink, c.L + up + down - e, c.B + up + down + e, m2 + e, m1 - e);
    }

    /// <summary>Where a factory's chimney smokes, in the art's units.</summary>
    public static Vector2 ChimneyTop
    {
        get
        {
            var c = Corners(3, 3, Keep);
            var m1 = (c.L + c.T) * 0.5f + Up(FactoryWall + FactoryRoof);
            var m2 = (c.B + c.R) * 0.5f + Up(FactoryWall + FactoryRoof);
            // The same 0.3 along the ridge as the chimney in PaintTrim. Its cap reaches 0.66 - 0.1
            // = 0.56 above the ridge, so 0.6 starts the smoke just over it.
            return On(m1, m2, 0.3f, 0.6f);
        }
    }

    /// <summary>Where the round sign with the product sits, in the art's units.</summary>
    public static Vector2 SignSpot => On(Corners(3, 3, Keep).L, Corners(3, 3, Keep).B, 0.53f, FactoryWall + 0.3f);

    /// <summary>A round sign plate behind an icon.</summary>
    public static Sprite SignPlate() => FarmArt.Picture("sign_plate", new Vector2(-0.36f, -0.36f), new Vector2(0.36f, 0.36f), p =>
    {
        // The dark disc forms the rim. Raising the lighter one by 0.01 leaves 0.06 of rim below
        // and 0.04 above, which makes the plate look thick.
        p.Circle(Vector2.Zero, 0.34f, FarmArt.Rgb(120, 74, 40));
        p.Circle(new Vector2(0, 0.01f), 0.29f, FarmArt.Rgb(255, 248, 226));
    });

    /// <summary>The two wall and roof colours of a factory, picked from its name so each looks its own.</summary>
    public static (Color Walls, Color Roof) FactoryColours(string name)
    {
        var walls = new[]
        {
            FarmArt.Rgb(255, 214, 150), FarmArt.Rgb(250, 190, 170), FarmArt.Rgb(200, 226, 255), FarmArt.Rgb(220, 240, 190),
            FarmArt.Rgb(255, 236, 180), FarmArt.Rgb(230, 210, 255), FarmArt.Rgb(255, 200, 120), FarmArt.Rgb(210, 236, 236),
        };
        var roofs = new[]
        {
            FarmArt.Rgb(214, 76, 56), FarmArt.Rgb(70, 120, 196), FarmArt.Rgb(96, 160, 70), FarmArt.Rgb(150, 84, 170),
            FarmArt.Rgb(226, 140, 40), FarmArt.Rgb(60, 150, 160), FarmArt.Rgb(180, 60, 90), FarmArt.Rgb(120, 90, 70),
        };
        // A plain sum over the characters gives a name the same colours on every run, which
        // string.GetHashCode does not promise. For "B" it is 66: walls 66 % 8 = 2, roof 66 / 7 =
        // 9, then 9 % 8 = 1.
        var h = 0;
        foreach (var ch in name) h = h * 31 + ch;
        h = Math.Abs(h);
        // Both tables hold eight colours, so without the division by 7 a wall colour would come
        // with one fixed roof colour.
        return (walls[h % walls.Length], roofs[(h / 7) % roofs.Length]);
    }

    // ---- fixed buildings ----

    /// <summary>The farmhouse: cream walls, a red roof, windows and a porch.</summary>
    public static Sprite House() => FarmArt.Picture("house", new Vector2(-2.0f, -1.2f), new Vector2(2.0f, 3.8f), p =>
    {
        var c = Corners(3, 3, 0.82f);
        // The storeys are laid out around the timber band at 0.7: lower windows end at 0.55, upper
        // ones start at 0.85, and the door stops at 0.6.
        const float wall = 1.35f;
        Walls(p, c, wall, FarmArt.Rgb(255, 240, 206));
        // Timber band between the storeys.
        p.Line(On(c.L, c.B, 0, 0.7f), On(c.L, c.B, 1, 0.7f), 0.05f, FarmArt.Rgb(170, 110, 70));
        p.Line(On(c.B, c.R, 0, 0.7f), On(c.B, c.R, 1, 0.7f), 0.05f, FarmArt.Rgb(140, 90, 58));
        GableRoof(p, c, wall, 1.0f, FarmArt.Rgb(222, 74, 52), FarmArt.Rgb(255, 240, 206));
        // Repeats the wall height and the 1.0 rise given to GableRoof. If the roof changes, these
        // must follow or the chimney comes away from it.
        var m1 = (c.L + c.T) * 0.5f + Up(wall + 1.0f);
        var m2 = (c.B + c.R) * 0.5f + Up(wall + 1.0f);
        var ch = On(m1, m2, 0.75f, -0.25f);
        p.Poly(FarmArt.Rgb(170, 96, 70), ch + new Vector2(-0.12f, 0), ch + new Vector2(0.12f, -0.03f), ch + new Vector2(0.12f, 0.6f), ch + new Vector2(-0.12f, 0.63f));
        p.Poly(FarmArt.Rgb(120, 70, 52), ch + new Vector2(-0.15f, 0.58f), ch + new Vector2(0.15f, 0.55f), ch + new Vector2(0.15f, 0.66f), ch + new Vector2(-0.15f, 0.69f));
        OnWall(p, c.L, c.B, 0.42f, 0.62f, 0, 0.6f, FarmArt.Rgb(150, 92, 52));
        p.Circle(On(c.L, c.B, 0.58f, 0.3f), 0.025f, FarmArt.Rgb(255, 210, 80));
        Window(p, c.L, c.B, 0.12f, 0.3f, 0.25f, 0.55f);
        Window(p, c.L, c.B, 0.74f, 0.9f, 0.25f, 0.55f);
        Window(p, c.L, c.B, 0.2f, 0.38f, 0.85f, 1.15f);
        Window(p, c.L, c.B, 0.62f, 0.8f, 0.85f, 1.15f);
        Window(p, c.B, c.R, 0.2f, 0.4f, 0.25f, 0.55f);
        Window(p, c.B, c.R, 0.6f, 0.8f, 0.25f, 0.55f);
        Window(p, c.B, c.R, 0.4f, 0.6f, 0.85f, 1.15f);
        // Porch step and flower boxes.
        p.Poly(FarmArt.Rgb(190, 170, 150), On(c.L, c.B, 0.38f, 0) + new Vector2(-0.08f, -0.12f), On(c.L, c.B, 0.66f, 0) + new Vector2(0.04f, -0.16f), On(c.L, c.B, 0.66f, 0), On(c.L, c.B, 0.38f, 0));
        // A narrow box across the foot of the lower left window on this wall, a little wider than
        // the window at both ends.
        OnWall(p, c.B, c.R, 0.18f, 0.42f, 0.2f, 0.27f, FarmArt.Rgb(140, 90, 58));
        // The four flowers sit at 0.21, 0.275, 0.34 and 0.405, inside the box's 0.18 to 0.42, with
        // the two colours taking turns.
        for (var i = 0; i < 4; i++) p.Circle(On(c.B, c.R, 0.21f + i * 0.065f, 0.3f), 0.035f, i % 2 == 0 ? FarmArt.Rgb(240, 80, 110) : FarmArt.Rgb(255, 210, 60));
    });

    /// <summary>The storage barn: red walls with white trim and a big double door.</summary>
    public static Sprite Barn() => FarmArt.Picture("barn", new Vector2(-2.0f, -1.2f), new Vector2(2.0f, 3.6f), p =>
    {
        var c = Corners(3, 3, 0.82f);
        const float wall = 1.2f;
        Walls(p, c, wall, FarmArt.Rgb(206, 58, 46));
        GableRoof(p, c, wall, 0.95f, FarmArt.Rgb(96, 84, 84), FarmArt.Rgb(206, 58, 46));
        var white = FarmArt.Rgb(252, 246, 236);
        OnWall(p, c.L, c.B, 0.3f, 0.72f, 0, 0.85f, white);
        // The red leaf is inset in the white rectangle, which leaves a white frame. The line at
        // 0.51 below is its middle and splits it into two doors.
        OnWall(p, c.L, c.B, 0.34f, 0.68f, 0.04f, 0.8f, FarmArt.Rgb(176, 46, 38));
        p.Line(On(c.L, c.B, 0.34f, 0.06f), On(c.L, c.B, 0.68f, 0.78f), 0.05f, white);
        p.Line(On(c.L, c.B, 0.68f, 0.06f), On(c.L, c.B, 0.34f, 0.78f), 0.05f, white);
        p.Line(On(c.L, c.B, 0.51f, 0.04f), On(c.L, c.B, 0.51f, 0.8f), 0.035f, white);
        p.Line(On(c.L, c.B, 0, wall), On(c.L, c.B, 1, wall), 0.05f, white);
        p.Line(On(c.B, c.R, 0, wall), On(c.B, c.R, 1, wall), 0.05f, white);
        p.Line(On(c.L, c.B, 0, 0), On(c.L, c.B, 0, wall), 0.05f, white);
        p.Line(On(c.B, c.R, 0, 0), On(c.B, c.R, 0, wall), 0.05f, white);
        p.Line(On(c.B, c.R, 1, 0), On(c.B, c.R, 1, wall), 0.05f, white);
        Window(p, c.B, c.R, 0.38f, 0.62f, 0.5f, 0.85f);
        // The near end of the ridge, from the same 0.95 rise as GableRoof. The round window is set
        // from the middle of the gable's edge up to this point, then moved inwards.
        var m2 = (c.B + c.R) * 0.5f + Up(wall + 0.95f);
        p.Circle(On(c.B + Up(wall), m2, 0.5f, 0) + new Vector2(0.12f, -0.05f), 0.12f, white);
        p.Circle(On(c.B + Up(wall), m2, 0.5f, 0) + new Vector2(0.12f, -0.05f), 0.08f, FarmArt.Rgb(120, 196, 236));
    });

    /// <summary>The silo: a tall round tower with a dome and a ladder.</summary>
    public static Sprite Silo() => FarmArt.Picture("silo", new Vector2(-1.0f, -0.8f), new Vector2(1.0f, 3.6f), p =>
    {
        const float r = 0.62f;
        const float top = 2.35f;
        Shadow(p, new Vector2(0.15f, -0.05f), 0.85f, 0.4f);
        var body = FarmArt.Rgb(226, 232, 238);
        // The shade is an even 1.05 left of the middle and falls to 0.75 at the right edge, so the
        // flat shape reads as round: at half the radius it is 0.9.
        p.Poly(w => FarmArt.Shade(body, 1.05f - 0.3f * MathF.Max(0, w.X / r)), new Vector2(-r, 0), new Vector2(r, 0), new Vector2(r, top), new Vector2(-r, top));
        // Rounds off the foot. It uses the same shading as the body so that no seam shows between
        // them.
        p.Ellipse(new Vector2(0, 0), r, r * 0.45f, w => FarmArt.Shade(body, 1.05f - 0.3f * MathF.Max(0, w.X / r)));
        // Hoops at 0.47, 0.94, 1.41 and 1.88. Counting from 1 to 4 leaves out the foot and the top
        // edge.
        for (var i = 1; i < 5; i++)
        {
            var y = i * top / 5f;
            p.Line(new Vector2(-r, y), new Vector2(r, y), 0.025f, FarmArt.Rgb(170, 180, 190));
        }
        p.Poly(FarmArt.Rgb(214, 60, 50), new Vector2(-r, 1.55f), new Vector2(r, 1.55f), new Vector2(r, 1.8f), new Vector2(-r, 1.8f));
        // A whole ellipse, whose lower half hangs over the body down to about 1.76, so it must
        // follow the hoops and the red band. The ladder comes later still and stays visible in
        // front.
        p.Ellipse(new Vector2(0, top), r, r * 0.95f, w => FarmArt.Shade(FarmArt.Rgb(214, 60, 50), 1.1f - 0.35f * MathF.Max(0, (w.X + w.Y - top) / r)));
        p.Ellipse(new Vector2(-0.2f, top + 0.35f), 0.14f, 0.1f, Color.White.WithAlpha(0.5f));
        p.Line(new Vector2(-0.25f, 0.1f), new Vector2(-0.25f, top), 0.03f, FarmArt.Rgb(120, 110, 100));
        p.Line(new Vector2(-0.05f, 0.1f), new Vector2(-0.05f, top), 0.03f, FarmArt.Rgb(120, 110, 100));
        // Ten rungs, from 0.3 up to 2.28, each joining the two rails.
        for (var y = 0.3f; y < top; y += 0.22f) p.Line(new Vector2(-0.25f, y), new Vector2(-0.05f, y), 0.025f, FarmArt.Rgb(120, 110, 100));
        p.Outline(0.03f, Ink, new Vector2(-r, 0), new Vector2(r, 0), new Vector2(r, top), new Vector2(-r, top));
    });

    /// <summary>A field: tilled soil in furrows inside a low grass edge.</summary>
    public static Sprite Field() => FarmArt.Picture("field", new Vector2(-1.4f, -0.85f), new Vector2(1.4f, 0.85f), p =>
    {
        var c = Corners(2, 2, 0.94f);
        var rim = FarmArt.Rgb(150, 96, 56);
        // The front corners are dropped by 0.05 to 0.06, which gives the field a thin visible edge
        // of earth.
        p.Poly(rim, c.L + Up(-0.05f), c.B + Up(-0.06f), c.R + Up(-0.05f), c.T, c.L);
        // Smaller than the outer shape at 0.94, so the rim colour shows all round the soil.
        var k = Corners(2, 2, 0.86f);
        var soil = FarmArt.Rgb(176, 116, 66);
        // The position is scaled by 60 and cut to whole numbers, so the noise changes in small
        // cells and looks like grains of soil.
        p.Poly(w => FarmArt.Shade(soil, 0.96f + 0.1f * Painter.Noise((int)(w.X * 60), (int)(w.Y * 60), 7)), k.L, k.B, k.R, k.T);
        for (var i = 1; i < 6; i++)
        {
            // Five furrows at sixths of the field, none on its edges. Division by 6f matters:
            // whole-number division would put them all at 0.
            var t = i / 6f;
            var a = On(k.L, k.T, t);
            var b = On(k.B, k.R, t);
            p.Line(a, b, 0.05f, FarmArt.Rgb(140, 88, 48));
            p.Line(a + new Vector2(0, 0.03f), b + new Vector2(0, 0.03f), 0.025f, FarmArt.Rgb(204, 148, 92));
        }
        p.Outline(0.025f, FarmArt.Rgb(110, 70, 40, 200), c.L, c.B, c.R, c.T);
    });

    /// <summary>An animal pen: a fenced yard of straw with a small shed at the back.</summary>
    public static Sprite Pen() => FarmArt.Picture("pen", new Vector2(-2.0f, -1.2f), new Vector2(2.0f, 2.6f), p =>
    {
        var c = Corners(3, 3, 0.92f);
        p.Poly(w => FarmArt.Shade(FarmArt.Rgb(226, 196, 120), 0.95f + 0.1f * Painter.Noise((int)(w.X * 40), (int)(w.Y * 40), 5)), c.L, c.B, c.R, c.T);
        // Shed in the back corner.
        var shed = Corners(1, 1, 1f);
        var at = On(c.L, c.T, 0.5f) + (c.T - c.L) * 0.0f;
        // The four corners must stay in this order, because Walls and GableRoof take them by
        // position; Item1 and Item2 below are the first two, the wall that holds the door.
        var s = (shed.L * 1.3f + at, shed.B * 1.3f + at, shed.R * 1.3f + at, shed.T * 1.3f + at);
        Walls(p, s, 0.55f, FarmArt.Rgb(196, 120, 70));
        GableRoof(p, s, 0.55f, 0.38f, FarmArt.Rgb(200, 64, 52), FarmArt.Rgb(196, 120, 70), 0.05f);
        OnWall(p, s.Item1, s.Item2, 0.3f, 0.7f, 0, 0.36f, FarmArt.Rgb(90, 56, 36));
        // Fence along the four edges: posts and two rails.
        var wood = FarmArt.Rgb(170, 118, 70);
        var dark = FarmArt.Rgb(120, 80, 46);
        void Fence(Vector2 a, Vector2 b, int posts)
        {
            p.Line(a + Up(0.16f), b + Up(0.16f), 0.04f, wood);
            p.Line(a + Up(0.3f), b + Up(0.3f), 0.04f, wood);
            // Counts to posts inclusive, so 6 gives seven posts with one at either end, and
            // neighbouring fences share a corner. A count of 0 would divide zero by zero.
            for (var i = 0; i <= posts; i++)
            {
                var q = On(a, b, i / (float)posts);
                p.Line(q, q + Up(0.38f), 0.06f, dark);
            }
        }
        // The two back edges are drawn before the front ones, so that the nearer fence covers the
        // farther where they overlap.
        Fence(c.T, c.R, 6);
        Fence(c.L, c.T, 6);
        Fence(c.L, c.B, 6);
        Fence(c.B, c.R, 6);
        // A water trough.
        var tr = On(c.B, c.R, 0.45f, 0) + new Vector2(-0.2f, 0.35f);
        p.Poly(FarmArt.Rgb(120, 86, 60), tr, tr + new Vector2(0.45f, 0.26f), tr + new Vector2(0.45f, 0.4f), tr + new Vector2(0, 0.14f));
        // The water is painted over the trough and stops 0.04 short of both ends, which leaves the
        // wood showing as a rim.
        p.Poly(FarmArt.Rgb(110, 190, 230), tr + new Vector2(0.04f, 0.11f), tr + new Vector2(0.41f, 0.32f), tr + new Vector2(0.41f, 0.38f), tr + new Vector2(0.04f, 0.17f));
    });
}
