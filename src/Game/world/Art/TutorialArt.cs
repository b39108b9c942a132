using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>The first-play lessons' pictures: the pointing hand and the farmer who talks the player through.</summary>
public static class TutorialArt
{
    private static readonly Color Skin = FarmArt.Rgb(255, 214, 170);
    private static readonly Color SkinShade = FarmArt.Rgb(222, 168, 122);
    private static readonly Color Outline = FarmArt.Rgb(92, 54, 28);
    private static readonly Color Sleeve = FarmArt.Rgb(72, 160, 226);

    /// <summary>A hand with its index finger up; the fingertip is the picture's top middle.</summary>
    public static Sprite Hand() => FarmArt.Picture("tutorial_hand", new Vector2(-0.5f, -0.9f), new Vector2(0.5f, 0.1f), p =>
    {
        void Shape(Color c, float grow)
        {
            // The index finger, then the fist with its three curled fingers and the thumb, then the cuff.
            p.RoundRect(new Vector2(-0.09f - grow, -0.42f), new Vector2(0.09f + grow, 0.04f + grow), 0.09f + grow, c);
            p.RoundRect(new Vector2(-0.2f - grow, -0.72f - grow), new Vector2(0.3f + grow, -0.34f + grow), 0.12f + grow, c);
            p.Ellipse(new Vector2(-0.2f, -0.5f), 0.1f + grow, 0.15f + grow, c);
        }
        Shape(Outline, 0.035f);
        Shape(Skin, 0);
        for (var i = 0; i < 3; i++)
        {
            var x = 0.05f + i * 0.085f;
            p.Line(new Vector2(x, -0.36f), new Vector2(x, -0.5f), 0.02f, SkinShade);
        }
        p.RoundRect(new Vector2(-0.17f, -0.88f), new Vector2(0.27f, -0.7f), 0.04f, Outline);
        p.RoundRect(new Vector2(-0.14f, -0.86f), new Vector2(0.24f, -0.72f), 0.03f, Sleeve);
    });

    /// <summary>The farmer in a straw hat and blue dungarees, from the chest up.</summary>
    public static Sprite Farmer() => FarmArt.Picture("tutorial_farmer", new Vector2(-1.1f, -1.3f), new Vector2(1.1f, 1.5f), p =>
    {
        var denim = FarmArt.Rgb(58, 110, 190);
        var shirt = FarmArt.Rgb(226, 74, 60);
        var straw = FarmArt.Rgb(246, 206, 98);
        var strawDark = FarmArt.Rgb(196, 148, 52);
        // Shoulders: the red checked shirt under the dungarees.
        p.RoundRect(new Vector2(-0.95f, -1.3f), new Vector2(0.95f, -0.25f), 0.4f, Outline);
        p.RoundRect(new Vector2(-0.9f, -1.3f), new Vector2(0.9f, -0.3f), 0.36f, shirt);
        p.RoundRect(new Vector2(-0.5f, -1.3f), new Vector2(0.5f, -0.55f), 0.1f, denim);
        p.Line(new Vector2(-0.42f, -0.6f), new Vector2(-0.55f, -0.3f), 0.12f, denim);
        p.Line(new Vector2(0.42f, -0.6f), new Vector2(0.55f, -0.3f), 0.12f, denim);
        p.Circle(new Vector2(-0.32f, -0.72f), 0.06f, straw);
        p.Circle(new Vector2(0.32f, -0.72f), 0.06f, straw);
        // Head, ears, face.
        p.Circle(new Vector2(0, 0.25f), 0.62f, Outline);
        p.Circle(new Vector2(-0.58f, 0.2f), 0.16f, Outline);
        p.Circle(new Vector2(0.58f, 0.2f), 0.16f, Outline);
        p.Circle(new Vector2(-0.57f, 0.2f), 0.12f, Skin);
        p.Circle(new Vector2(0.57f, 0.2f), 0.12f, Skin);
        p.Circle(new Vector2(0, 0.25f), 0.58f, Skin);
        p.Circle(new Vector2(-0.36f, 0.05f), 0.1f, FarmArt.Rgb(250, 160, 150));
        p.Circle(new Vector2(0.36f, 0.05f), 0.1f, FarmArt.Rgb(250, 160, 150));
        p.Ellipse(new Vector2(-0.2f, 0.3f), 0.06f, 0.09f, Outline);
        p.Ellipse(new Vector2(0.2f, 0.3f), 0.06f, 0.09f, Outline);
        p.Circle(new Vector2(-0.18f, 0.33f), 0.02f, Color.White);
        p.Circle(new Vector2(0.22f, 0.33f), 0.02f, Color.White);
        p.Ellipse(new Vector2(0, 0.15f), 0.07f, 0.06f, SkinShade);
        // A wide smile.
        p.Poly(Outline, new Vector2(-0.22f, -0.02f), new Vector2(0.22f, -0.02f), new Vector2(0.12f, -0.16f), new Vector2(0, -0.19f), new Vector2(-0.12f, -0.16f));
        // The straw hat: brim, crown and band.
        p.Ellipse(new Vector2(0, 0.66f), 0.95f, 0.2f, strawDark);
        p.Ellipse(new Vector2(0, 0.69f), 0.9f, 0.17f, straw);
        p.RoundRect(new Vector2(-0.46f, 0.68f), new Vector2(0.46f, 1.22f), 0.22f, strawDark);
        p.RoundRect(new Vector2(-0.42f, 0.7f), new Vector2(0.42f, 1.18f), 0.2f, straw);
        p.RoundRect(new Vector2(-0.44f, 0.72f), new Vector2(0.44f, 0.86f), 0.03f, shirt);
    });
}
