/*
 * Holds fixed colours for comparing a screenshot of the test card with what was painted.
 * ShowcaseScene and ShowcaseTextures paint from their own fields and from UiStyle, not from these,
 * so a colour changed on one side has to be changed on the other for the two to agree.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Showcase;

/// <summary>The test card's colours, shared with the checks that look at its screenshot.</summary>
public static class ShowcasePalette
{
    public static readonly Color Sky = Color.FromBytes(135, 205, 240);
    public static readonly Color Ground = Color.FromBytes(106, 178, 76);
    public static readonly Color Hill = Color.FromBytes(80, 150, 62);
    public static readonly Color Horizon = Color.FromBytes(74, 138, 56);
    public static readonly Color Cloud = Color.FromBytes(250, 252, 255);
    public static readonly Color Title = Color.FromBytes(52, 38, 26);
    public static readonly Color Label = Color.FromBytes(40, 48, 60);
    public static readonly Color GroundLabel = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// The fourth byte is the alpha: 110 of 255 is about 43% opaque, so a pixel under the shadow
    /// blends with what lies behind it.
    /// </summary>
    public static readonly Color Shadow = Color.FromBytes(0, 0, 0, 110);

    /// <summary>
    /// Same values as the picture paints in ShowcaseTextures, where Chick and Sun are named
    /// ChickYellow and SunYellow.
    /// </summary>
    public static readonly Color BarnRed = Color.FromBytes(190, 42, 34);
    public static readonly Color Roof = Color.FromBytes(110, 34, 28);
    public static readonly Color Trim = Color.FromBytes(246, 240, 228);
    public static readonly Color AppleRed = Color.FromBytes(214, 38, 48);
    public static readonly Color Leaf = Color.FromBytes(70, 160, 60);
    public static readonly Color Stem = Color.FromBytes(105, 70, 40);
    public static readonly Color Wood = Color.FromBytes(201, 142, 78);
    public static readonly Color WoodDark = Color.FromBytes(120, 78, 40);
    public static readonly Color Chick = Color.FromBytes(255, 214, 64);
    public static readonly Color ChickWing = Color.FromBytes(236, 176, 40);
    public static readonly Color Beak = Color.FromBytes(240, 120, 30);
    public static readonly Color Sun = Color.FromBytes(255, 200, 40);
    public static readonly Color SunRay = Color.FromBytes(255, 160, 30);

    /// <summary>
    /// The four tints of the blank fruit row; its first fruit is left white.
    /// </summary>
    public static readonly Color TintRed = Color.FromBytes(230, 60, 60);
    public static readonly Color TintOrange = Color.FromBytes(255, 150, 40);
    public static readonly Color TintYellow = Color.FromBytes(250, 225, 60);
    public static readonly Color TintPurple = Color.FromBytes(150, 80, 200);
}
