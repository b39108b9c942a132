using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The painted pictures of the mini-games: wheels of coloured sectors, the pointer, the spin buttons' faces and
/// the lamps. Painted once per look and kept for the running game.
/// </summary>
public static class MiniGameArt
{
    /// <summary>Radius of a wheel picture in world units (100 pixels each).</summary>
    public const float WheelRadius = 2.6f;

    /// <summary>The sector colours, in turn around the wheel.</summary>
    public static readonly Color[] SectorColors =
    {
        FarmArt.Rgb(236, 86, 74), FarmArt.Rgb(255, 196, 61), FarmArt.Rgb(94, 186, 90), FarmArt.Rgb(72, 160, 220),
        FarmArt.Rgb(170, 104, 206), FarmArt.Rgb(255, 140, 66), FarmArt.Rgb(64, 196, 180), FarmArt.Rgb(240, 110, 160),
    };

    /// <summary>Every mini-game picture the farm screen and its games draw, asked for so they go into the farm's atlas.</summary>
    public static void TouchAll()
    {
        Rays();
        Pointer();
        ButtonFace(true);
        ButtonFace(false);
        Lamp(true);
        Lamp(false);
        Wheel(Spin.SectorStarts);
        Wheel(UISpin.SectorStarts(UISpin.DefaultSectors().Select(s => s.Angle).ToList()));
    }

    /// <summary>
    /// A wheel whose sector k spans, clockwise from the top, the angles <paramref name="starts"/>[k] to the next
    /// start (the last one back to the first across the top). A wheel turned anticlockwise by an angle thus shows
    /// under a pointer at the top the sector whose span holds that angle.
    /// </summary>
    public static Sprite Wheel(IReadOnlyList<float> starts)
    {
        var key = "wheel_" + string.Join("_", starts.Select(s => s.ToString("0.##", CultureInfo.InvariantCulture)));
        var r = WheelRadius;
        return FarmArt.Picture(key, new Vector2(-r, -r), new Vector2(r, r), p =>
        {
            p.Circle(Vector2.Zero, r, FarmArt.Rgb(120, 66, 28));
            p.Circle(Vector2.Zero, r - 0.06f, FarmArt.Rgb(250, 214, 120));
            var rim = r - 0.2f;
            for (var k = 0; k < starts.Count; k++)
            {
                var from = starts[k];
                var to = starts[(k + 1) % starts.Count];
                while (to <= from) to += 360f;
                var points = new List<Vector2> { Vector2.Zero };
                var steps = Math.Max(2, (int)((to - from) / 3f));
                for (var i = 0; i <= steps; i++) points.Add(Clockwise(from + (to - from) * i / steps, rim));
                p.Poly(SectorColors[k % SectorColors.Length], points.ToArray());
                p.Line(Vector2.Zero, Clockwise(from, rim), 0.05f, FarmArt.Rgb(255, 250, 235));
            }
            // Studs around the rim, one at every sector edge and between.
            for (var k = 0; k < starts.Count; k++) p.Circle(Clockwise(starts[k], r - 0.1f), 0.07f, FarmArt.Rgb(255, 250, 235));
            p.Circle(Vector2.Zero, 0.42f, FarmArt.Rgb(120, 66, 28));
            p.Circle(Vector2.Zero, 0.34f, FarmArt.Rgb(255, 205, 70));
        });
    }

    /// <summary>The direction <paramref name="degrees"/> clockwise from the top, at distance <paramref name="radius"/>, with y up.</summary>
    public static Vector2 Clockwise(float degrees, float radius)
    {
        var a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(a) * radius, MathF.Cos(a) * radius);
    }

    /// <summary>The pointer over the wheel's top: a red drop pointing down.</summary>
    public static Sprite Pointer() => FarmArt.Picture("wheel_pointer", new Vector2(-0.45f, -0.7f), new Vector2(0.45f, 0.45f), p =>
    {
        p.Poly(FarmArt.Rgb(120, 30, 24), new Vector2(-0.42f, 0.05f), new Vector2(0.42f, 0.05f), new Vector2(0, -0.68f));
        p.Circle(new Vector2(0, 0.05f), 0.4f, FarmArt.Rgb(120, 30, 24));
        p.Poly(FarmArt.Rgb(230, 60, 48), new Vector2(-0.34f, 0.05f), new Vector2(0.34f, 0.05f), new Vector2(0, -0.58f));
        p.Circle(new Vector2(0, 0.05f), 0.33f, FarmArt.Rgb(230, 60, 48));
        p.Circle(new Vector2(-0.08f, 0.14f), 0.1f, FarmArt.Rgb(255, 170, 160));
    });

    /// <summary>A round button face: lively green, or grey when it cannot be used.</summary>
    public static Sprite ButtonFace(bool on) => FarmArt.Picture(on ? "minigame_button_on" : "minigame_button_off", new Vector2(-1.6f, -0.5f), new Vector2(1.6f, 0.5f), p =>
    {
        var edge = on ? FarmArt.Rgb(46, 120, 40) : FarmArt.Rgb(96, 96, 96);
        var fill = on ? FarmArt.Rgb(110, 196, 72) : FarmArt.Rgb(168, 168, 168);
        p.RoundRect(new Vector2(-1.6f, -0.5f), new Vector2(1.6f, 0.5f), 0.45f, edge);
        p.RoundRect(new Vector2(-1.52f, -0.38f), new Vector2(1.52f, 0.44f), 0.38f, fill);
        p.RoundRect(new Vector2(-1.4f, 0.08f), new Vector2(1.4f, 0.36f), 0.14f, FarmArt.Shade(fill, 1.25f));
    });

    /// <summary>A ring of golden rays, turned slowly behind a button.</summary>
    public static Sprite Rays() => FarmArt.Picture("minigame_rays", new Vector2(-1f, -1f), new Vector2(1f, 1f), p =>
    {
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f;
            p.Poly(FarmArt.Rgb(255, 214, 90, 210), Vector2.Zero, Clockwise(a - 7, 1f), Clockwise(a + 7, 1f));
        }
    });

    /// <summary>A lamp of a machine's frame, lit or dark.</summary>
    public static Sprite Lamp(bool lit) => FarmArt.Picture(lit ? "minigame_lamp_on" : "minigame_lamp_off", new Vector2(-0.2f, -0.2f), new Vector2(0.2f, 0.2f), p =>
    {
        p.Circle(Vector2.Zero, 0.2f, FarmArt.Rgb(90, 50, 20));
        p.Circle(Vector2.Zero, 0.15f, lit ? FarmArt.Rgb(255, 236, 120) : FarmArt.Rgb(120, 90, 60));
        if (lit) p.Circle(new Vector2(-0.05f, 0.05f), 0.05f, FarmArt.Rgb(255, 255, 235));
    });
}
