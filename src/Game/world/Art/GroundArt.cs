using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;

namespace Farmstead.Game.World.Art;

/// <summary>The ground of the farm: diamond tiles of grass, wild grass, sand, water and road, and the grid's own tiles.</summary>
public static class GroundArt
{
    private const float W = 0.65f;   // half a cell's width
    private const float H = 0.375f;  // half a cell's height
    private const float Bleed = 0.012f; // tiles overlap a hair so no seam shows between them

    public static readonly Color FarmGrass = FarmArt.Rgb(124, 196, 74);
    public static readonly Color FarmGrassDark = FarmArt.Rgb(112, 184, 66);
    public static readonly Color WildGrass = FarmArt.Rgb(92, 162, 62);
    public static readonly Color WildGrassDark = FarmArt.Rgb(84, 152, 58);
    public static readonly Color Sand = FarmArt.Rgb(240, 218, 156);
    public static readonly Color Water = FarmArt.Rgb(66, 164, 218);
    public static readonly Color DeepWater = FarmArt.Rgb(48, 136, 200);
    public static readonly Color Road = FarmArt.Rgb(204, 168, 114);

    private static Vector2[] Diamond(float grow = 0) =>
        new[] { new Vector2(-W - grow, 0), new Vector2(0, -H - grow * 0.6f), new Vector2(W + grow, 0), new Vector2(0, H + grow * 0.6f) };

    // The clear margin leaves room around the diamond's tips for the outline to be the diamond itself, four
    // corners, rather than a diamond with its tips cut off by the picture's edge (eight corners, more triangles).
    private const float Margin = 0.08f;

    private static Sprite DiamondPicture(string key, Action<Painter> paint) =>
        FarmArt.Picture(key, new Vector2(-W - Margin, -H - Margin), new Vector2(W + Margin, H + Margin), paint);

    /// <summary>A textured diamond of one ground colour; the variant changes the speckles.</summary>
    public static Sprite Ground(string kind, Color baseColor, int variant, float speckle = 0.06f, bool blades = true)
    {
        return DiamondPicture("ground_" + kind + "_" + variant, p =>
        {
            p.Poly(w =>
            {
                var px = (int)MathF.Floor(w.X * 100) + variant * 131;
                var py = (int)MathF.Floor(w.Y * 100) + variant * 71;
                var n = Painter.Noise(px / 3, py / 3, variant) - 0.5f;
                return FarmArt.Shade(baseColor, 1f + n * speckle);
            }, Diamond(Bleed));
            if (!blades) return;
            var rnd = new Farmstead.Engine.Random.GameRandom(1000 + variant * 17 + kind.Length);
            var blade = FarmArt.Shade(baseColor, 0.86f);
            var light = FarmArt.Shade(baseColor, 1.12f);
            for (var i = 0; i < 7; i++)
            {
                var x = rnd.Range(-0.45f, 0.45f);
                var y = rnd.Range(-0.22f, 0.22f);
                if (MathF.Abs(x) / 0.5f + MathF.Abs(y) / 0.28f > 1) continue;
                var c = i % 2 == 0 ? blade : light;
                p.Line(new Vector2(x, y), new Vector2(x - 0.02f, y + 0.06f), 0.018f, c);
                p.Line(new Vector2(x + 0.03f, y), new Vector2(x + 0.05f, y + 0.05f), 0.018f, c);
            }
        });
    }

    public static Sprite GrassLight(int variant) => Ground("farm", FarmGrass, variant);
    public static Sprite GrassDark(int variant) => Ground("farmdark", FarmGrassDark, variant);
    public static Sprite Wild(int variant) => Ground("wild", variant % 2 == 0 ? WildGrass : WildGrassDark, variant);
    public static Sprite SandTile(int variant) => Ground("sand", Sand, variant, 0.05f, blades: false);
    public static Sprite RoadTile(int variant) => Ground("road", Road, variant, 0.08f, blades: false);

    /// <summary>Water, lighter near the shore, with small wave marks.</summary>
    public static Sprite WaterTile(int variant, bool deep)
    {
        var baseColor = deep ? DeepWater : Water;
        return DiamondPicture("water_" + (deep ? "deep_" : "") + variant, p =>
        {
            p.Poly(w => FarmArt.Shade(baseColor, 1f + (Painter.Noise((int)(w.X * 40) + variant * 9, (int)(w.Y * 40), 3) - 0.5f) * 0.04f), Diamond(Bleed));
            var rnd = new Farmstead.Engine.Random.GameRandom(500 + variant);
            var wave = FarmArt.Shade(baseColor, 1.25f).WithAlpha(0.8f);
            for (var i = 0; i < 2; i++)
            {
                var x = rnd.Range(-0.3f, 0.3f);
                var y = rnd.Range(-0.12f, 0.12f);
                p.Line(new Vector2(x - 0.08f, y), new Vector2(x, y + 0.03f), 0.02f, wave);
                p.Line(new Vector2(x, y + 0.03f), new Vector2(x + 0.08f, y), 0.02f, wave);
            }
        });
    }

    /// <summary>Sand with the sea's foam along its lower-left edges.</summary>
    public static Sprite ShoreTile(int variant)
    {
        return DiamondPicture("shore_" + variant, p =>
        {
            p.Poly(w => FarmArt.Shade(Sand, 1f + (Painter.Noise((int)(w.X * 33), (int)(w.Y * 33), variant) - 0.5f) * 0.05f), Diamond(Bleed));
            p.Poly(Water.WithAlpha(0.9f), new Vector2(-W - Bleed, 0), new Vector2(0, -H - Bleed), new Vector2(0.2f, -0.26f), new Vector2(-0.42f, 0.1f));
            p.Line(new Vector2(-0.42f, 0.1f), new Vector2(0.2f, -0.26f), 0.035f, Color.White.WithAlpha(0.85f));
        });
    }

    // ---- the building grid's tiles ----

    /// <summary>A free buildable cell, shown while a building is being placed: a faint outline.</summary>
    public static Sprite FreeCell() => DiamondPicture("cell_free", p =>
    {
        p.Poly(Color.White.WithAlpha(0.18f), Diamond(-0.03f));
        p.Outline(0.02f, Color.White.WithAlpha(0.8f), Diamond(-0.03f));
    });

    public static Sprite PreviewCell(bool free) => DiamondPicture(free ? "cell_green" : "cell_red", p =>
    {
        var fill = free ? FarmArt.Rgb(80, 230, 90, 150) : FarmArt.Rgb(240, 60, 50, 160);
        var edge = free ? FarmArt.Rgb(200, 255, 200, 230) : FarmArt.Rgb(255, 200, 190, 230);
        p.Poly(fill, Diamond(-0.02f));
        p.Outline(0.025f, edge, Diamond(-0.03f));
    });

    /// <summary>The grid's tiles: free cells show faintly, taken cells show nothing, and the preview shows green or red.</summary>
    public static TileBase? GridTile(TileType type) => type switch
    {
        TileType.White => new Tile(FreeCell(), Color.White, "White"),
        TileType.Green => new GridMarkTile(PreviewCell(true), "Green"),
        TileType.Red => new Tile(PreviewCell(false), Color.White, "Red"),
        _ => null,
    };
}
