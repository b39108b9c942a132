using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// The two farmers who live on the farm, painted standing on their feet at the pivot and looking left: the old
/// woman in her lilac dress and apron, the old man in his straw hat and dungarees. Each has a standing frame, two
/// wave frames and (the walker) two step frames.
/// </summary>
public static class CharacterArt
{
    /// <summary>What a frame shows: the arm up in one of two places, or the legs in one of two steps.</summary>
    public enum Pose
    {
        Stand,
        WaveA,
        WaveB,
        StepA,
        StepB,
    }

    private static readonly Vector2 Min = new(-0.55f, -0.12f);
    private static readonly Vector2 Max = new(0.55f, 1.6f);

    private static readonly Color Ink = FarmArt.Rgb(60, 38, 28, 230);
    private static readonly Color Skin = FarmArt.Rgb(250, 206, 170);
    private static readonly Color Blush = FarmArt.Rgb(240, 150, 140, 160);
    private static readonly Color Grey = FarmArt.Rgb(226, 226, 232);
    private static readonly Color Shoe = FarmArt.Rgb(92, 60, 40);

    public static Sprite Granma(Pose pose) => FarmArt.Picture("char_granma_" + pose, Min, Max, p => PaintGranma(p, pose));

    public static Sprite Granpa(Pose pose) => FarmArt.Picture("char_granpa_" + pose, Min, Max, p => PaintGranpa(p, pose));

    /// <summary>Asks for every frame, so they pack with the farm's pictures.</summary>
    public static void TouchAll()
    {
        foreach (var pose in new[] { Pose.Stand, Pose.WaveA, Pose.WaveB })
        {
            Granma(pose);
            Granpa(pose);
        }
        Granpa(Pose.StepA);
        Granpa(Pose.StepB);
    }

    private static void Shadow(Painter p) => p.Ellipse(new Vector2(0, 0), 0.34f, 0.1f, Color.Black.WithAlpha(0.22f));

    /// <summary>The two legs with their shoes; a step spreads them.</summary>
    private static void Legs(Painter p, Pose pose, Color trousers, float top)
    {
        var spread = pose switch { Pose.StepA => 0.12f, Pose.StepB => -0.12f, _ => 0f };
        var left = new Vector2(-0.1f - spread, 0.05f + (pose == Pose.StepA ? 0.03f : 0f));
        var right = new Vector2(0.1f + spread, 0.05f + (pose == Pose.StepB ? 0.03f : 0f));
        foreach (var foot in new[] { left, right })
        {
            p.Line(new Vector2(foot.X * 0.6f, top), foot + new Vector2(0, 0.04f), 0.13f + 0.025f, Ink);
            p.Line(new Vector2(foot.X * 0.6f, top), foot + new Vector2(0, 0.04f), 0.13f, trousers);
            p.Ellipse(foot + new Vector2(-0.04f, 0), 0.1f, 0.055f, Ink);
            p.Ellipse(foot + new Vector2(-0.04f, 0.005f), 0.085f, 0.045f, Shoe);
        }
    }

    /// <summary>An arm from the shoulder: hanging by the side, or raised and waving to one of two sides.</summary>
    private static void Arm(Painter p, Vector2 shoulder, Pose pose, bool waving, Color sleeve)
    {
        Vector2 elbow, hand;
        if (waving && pose is Pose.WaveA or Pose.WaveB)
        {
            elbow = shoulder + new Vector2(0.14f, 0.16f);
            hand = elbow + (pose == Pose.WaveA ? new Vector2(0.02f, 0.24f) : new Vector2(0.16f, 0.18f));
        }
        else
        {
            var swing = pose switch { Pose.StepA => 0.05f, Pose.StepB => -0.05f, _ => 0f };
            elbow = shoulder + new Vector2(0.05f + swing, -0.2f);
            hand = elbow + new Vector2(0.02f + swing, -0.18f);
        }
        p.Line(shoulder, elbow, 0.14f, Ink);
        p.Line(elbow, hand, 0.12f, Ink);
        p.Line(shoulder, elbow, 0.11f, sleeve);
        p.Line(elbow, hand, 0.09f, Skin);
        p.Circle(hand, 0.07f, Ink);
        p.Circle(hand, 0.055f, Skin);
    }

    /// <summary>A round face looking left: eyes, nose, smile and rosy cheeks.</summary>
    private static void Face(Painter p, Vector2 c, float r, bool glasses)
    {
        p.Circle(c, r + 0.02f, Ink);
        p.Circle(c, r, Skin);
        p.Circle(c + new Vector2(-0.1f, -0.04f), 0.04f, Blush);
        p.Circle(c + new Vector2(0.06f, -0.04f), 0.04f, Blush);
        p.Circle(c + new Vector2(-0.07f, 0.03f), 0.018f, Ink);
        p.Circle(c + new Vector2(0.02f, 0.03f), 0.018f, Ink);
        if (glasses)
        {
            foreach (var eye in new[] { c + new Vector2(-0.07f, 0.03f), c + new Vector2(0.02f, 0.03f) })
            {
                p.Circle(eye, 0.042f, Ink);
                p.Circle(eye, 0.03f, FarmArt.Rgb(230, 244, 255));
                p.Circle(eye, 0.016f, Ink);
            }
            p.Line(c + new Vector2(-0.035f, 0.035f), c + new Vector2(-0.015f, 0.035f), 0.012f, Ink);
        }
        // The nose leads the face to the left.
        p.Ellipse(c + new Vector2(-0.14f, -0.005f), 0.035f, 0.03f, FarmArt.Rgb(236, 170, 140));
        p.Line(c + new Vector2(-0.08f, -0.08f), c + new Vector2(-0.02f, -0.095f), 0.014f, Ink);
    }

    private static void PaintGranma(Painter p, Pose pose)
    {
        var dress = FarmArt.Rgb(170, 120, 210);
        var apron = FarmArt.Rgb(255, 250, 240);
        Shadow(p);
        Legs(p, pose, Skin, 0.3f);
        // The dress: wide at the hem, narrow at the shoulders.
        var hem0 = new Vector2(-0.3f, 0.2f);
        var hem1 = new Vector2(0.3f, 0.2f);
        var sh0 = new Vector2(-0.17f, 0.86f);
        var sh1 = new Vector2(0.17f, 0.86f);
        p.Poly(Ink, hem0 + new Vector2(-0.03f, -0.03f), hem1 + new Vector2(0.03f, -0.03f), sh1 + new Vector2(0.03f, 0.03f), sh0 + new Vector2(-0.03f, 0.03f));
        p.Poly(dress, hem0, hem1, sh1, sh0);
        for (var i = 0; i < 5; i++) p.Circle(new Vector2(-0.22f + i * 0.11f, 0.26f), 0.025f, FarmArt.Shade(dress, 1.25f));
        // The apron with its pocket.
        p.Poly(apron, new Vector2(-0.2f, 0.26f), new Vector2(0.14f, 0.26f), new Vector2(0.08f, 0.7f), new Vector2(-0.14f, 0.7f));
        p.RoundRect(new Vector2(-0.1f, 0.36f), new Vector2(0.04f, 0.46f), 0.03f, FarmArt.Rgb(240, 200, 210));
        Arm(p, new Vector2(-0.15f, 0.8f), pose, waving: false, dress);
        Arm(p, new Vector2(0.15f, 0.8f), pose, waving: true, dress);
        // Head with the grey hair and its bun.
        var head = new Vector2(-0.01f, 1.08f);
        p.Circle(head + new Vector2(0.1f, 0.2f), 0.11f, Ink);
        p.Circle(head + new Vector2(0.1f, 0.2f), 0.095f, Grey);
        Face(p, head, 0.2f, glasses: true);
        p.Poly(Grey, head + new Vector2(-0.2f, 0.05f), head + new Vector2(-0.12f, 0.17f), head + new Vector2(0.05f, 0.21f), head + new Vector2(0.2f, 0.1f), head + new Vector2(0.21f, -0.06f), head + new Vector2(0.1f, 0.08f), head + new Vector2(-0.08f, 0.1f));
    }

    private static void PaintGranpa(Painter p, Pose pose)
    {
        var denim = FarmArt.Rgb(70, 110, 190);
        var shirt = FarmArt.Rgb(220, 70, 60);
        var straw = FarmArt.Rgb(240, 200, 100);
        Shadow(p);
        Legs(p, pose, denim, 0.42f);
        // Shirt, then the dungarees over it with their bib and straps.
        var body0 = new Vector2(-0.22f, 0.36f);
        var body1 = new Vector2(0.22f, 0.36f);
        var sh0 = new Vector2(-0.2f, 0.9f);
        var sh1 = new Vector2(0.2f, 0.9f);
        p.Poly(Ink, body0 + new Vector2(-0.03f, -0.03f), body1 + new Vector2(0.03f, -0.03f), sh1 + new Vector2(0.03f, 0.03f), sh0 + new Vector2(-0.03f, 0.03f));
        p.Poly(shirt, body0, body1, sh1, sh0);
        for (var i = 0; i < 4; i++) p.Line(new Vector2(-0.2f, 0.5f + i * 0.12f), new Vector2(0.2f, 0.5f + i * 0.12f), 0.02f, FarmArt.Shade(shirt, 0.8f));
        p.Poly(denim, body0, body1, new Vector2(0.2f, 0.62f), new Vector2(0.12f, 0.62f), new Vector2(0.12f, 0.78f), new Vector2(-0.12f, 0.78f), new Vector2(-0.12f, 0.62f), new Vector2(-0.2f, 0.62f));
        p.Line(new Vector2(-0.1f, 0.76f), new Vector2(-0.15f, 0.9f), 0.04f, denim);
        p.Line(new Vector2(0.1f, 0.76f), new Vector2(0.15f, 0.9f), 0.04f, denim);
        p.Circle(new Vector2(-0.09f, 0.74f), 0.025f, FarmArt.Rgb(250, 220, 120));
        p.Circle(new Vector2(0.09f, 0.74f), 0.025f, FarmArt.Rgb(250, 220, 120));
        Arm(p, new Vector2(-0.18f, 0.84f), pose, waving: false, shirt);
        Arm(p, new Vector2(0.18f, 0.84f), pose, waving: true, shirt);
        // Head with the white beard and the straw hat.
        var head = new Vector2(-0.01f, 1.12f);
        Face(p, head, 0.19f, glasses: false);
        p.Poly(Grey, head + new Vector2(-0.17f, -0.05f), head + new Vector2(-0.08f, -0.1f), head + new Vector2(0.08f, -0.1f), head + new Vector2(0.18f, -0.02f), head + new Vector2(0.1f, -0.26f), head + new Vector2(-0.03f, -0.3f), head + new Vector2(-0.14f, -0.22f));
        p.Line(head + new Vector2(-0.12f, -0.08f), head + new Vector2(-0.01f, -0.07f), 0.035f, Grey);
        p.Ellipse(head + new Vector2(0, 0.14f), 0.36f, 0.08f, Ink);
        p.Ellipse(head + new Vector2(0, 0.14f), 0.34f, 0.065f, straw);
        p.Poly(Ink, head + new Vector2(-0.17f, 0.13f), head + new Vector2(0.17f, 0.13f), head + new Vector2(0.13f, 0.33f), head + new Vector2(-0.13f, 0.33f));
        p.Poly(straw, head + new Vector2(-0.15f, 0.14f), head + new Vector2(0.15f, 0.14f), head + new Vector2(0.115f, 0.31f), head + new Vector2(-0.115f, 0.31f));
        p.Line(head + new Vector2(-0.15f, 0.18f), head + new Vector2(0.15f, 0.18f), 0.04f, FarmArt.Rgb(200, 60, 50));
    }
}
