using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>
/// The look of the game's interface in one place: a warm, friendly farm palette (cream panels with wooden
/// edges, orange title ribbons, green buttons, a round red close button), text sizes, corner radii, borders and
/// spacing, all in canvas units of the 1920×1080 reference screen. Screens take their values from here (mostly
/// through <see cref="UiKit"/>), so the game keeps one face.
/// </summary>
public static class UiStyle
{
    // ---- palette ----

    /// <summary>Text on light backgrounds: a dark warm brown rather than black.</summary>
    public static readonly Color Ink = Color.FromBytes(92, 54, 28);
    public static readonly Color InkSoft = Color.FromBytes(140, 98, 62);
    public static readonly Color Wood = Color.FromBytes(139, 86, 44);
    public static readonly Color Cream = Color.FromBytes(255, 244, 214);
    public static readonly Color Sand = Color.FromBytes(246, 222, 172);
    public static readonly Color CardFill = Color.FromBytes(255, 251, 238);
    public static readonly Color CardEdge = Color.FromBytes(228, 196, 140);
    public static readonly Color Glow = Color.FromBytes(255, 236, 190);
    public static readonly Color Orange = Color.FromBytes(246, 150, 52);
    public static readonly Color OrangeDark = Color.FromBytes(176, 88, 24);
    public static readonly Color Green = Color.FromBytes(104, 186, 62);
    public static readonly Color GreenDark = Color.FromBytes(58, 122, 36);
    public static readonly Color Red = Color.FromBytes(226, 74, 60);
    public static readonly Color RedDark = Color.FromBytes(150, 40, 30);
    public static readonly Color Blue = Color.FromBytes(72, 160, 226);
    public static readonly Color BlueDark = Color.FromBytes(34, 96, 160);
    public static readonly Color Gold = Color.FromBytes(255, 202, 40);
    public static readonly Color Grey = Color.FromBytes(170, 160, 150);
    public static readonly Color GreyDark = Color.FromBytes(110, 100, 92);
    public static readonly Color White = Color.White;

    // ---- the outdoors behind the start screens and the farm ----

    public static readonly Color Sky = Color.FromBytes(135, 205, 240);
    public static readonly Color Grass = Color.FromBytes(106, 178, 76);
    public static readonly Color GrassDark = Color.FromBytes(80, 150, 62);
    public static readonly Color Soil = Color.FromBytes(150, 100, 60);

    // ---- the sign-in providers' own colours ----

    public static readonly Color GoogleBlue = Color.FromBytes(66, 133, 244);
    public static readonly Color GoogleDark = Color.FromBytes(36, 88, 180);
    public static readonly Color GoogleEdge = Color.FromBytes(200, 200, 206);
    public static readonly Color FacebookBlue = Color.FromBytes(66, 103, 178);
    public static readonly Color FacebookDark = Color.FromBytes(40, 66, 128);

    /// <summary>The dark pill behind HUD counters; opaque, so nothing of the farm shows through the numbers.</summary>
    public static readonly Color Pill = Color.FromBytes(74, 46, 26);

    /// <summary>The veil over the farm behind an open dialog.</summary>
    public static readonly Color Dim = new(0.1f, 0.06f, 0.02f, 0.45f);

    /// <summary>The soft shadow under panels.</summary>
    public static readonly Color Shadow = new(0.2f, 0.1f, 0.02f, 0.35f);

    /// <summary>Multiplied into a video button's picture while no video is ready: half its brightness.</summary>
    public static readonly Color VideoWaitTint = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>The shadow under white text on coloured buttons and ribbons.</summary>
    public static readonly Color TextShadow = new(0f, 0f, 0f, 0.35f);

    // ---- text sizes ----

    public const float TitleSize = 60;
    public const float HeadingSize = 44;
    public const float BodySize = 36;
    public const float ButtonTextSize = 42;
    public const float CaptionSize = 30;
    public const float SmallSize = 26;
    public const float CounterSize = 36;

    // ---- corner radii ----

    public const float PanelRadius = 48;
    public const float RibbonRadius = 40;
    public const float ButtonRadius = 28;
    public const float CardRadius = 26;
    public const float TabRadius = 24;
    public const float PillRadius = 26;
    public const float WellRadius = 30;

    // ---- borders ----

    public const float PanelBorder = 10;
    public const float RibbonBorder = 7;
    public const float ButtonBorder = 5;
    public const float CardBorder = 5;
    public const float TabBorder = 4;
    public const float CloseBorder = 6;

    // ---- spacing ----

    /// <summary>Between the parts of one row (an icon and its number).</summary>
    public const float GapSmall = 8;

    /// <summary>Between cards, tabs and buttons.</summary>
    public const float Gap = 20;

    /// <summary>From a panel's edge to its content.</summary>
    public const float PanelMargin = 44;

    /// <summary>How far the title ribbon rises above the panel's top edge.</summary>
    public const float RibbonRise = 46;
    public const float RibbonHeight = 104;

    /// <summary>How far the shadow sits below its panel.</summary>
    public const float ShadowDrop = 14;

    // ---- sizes ----

    public static readonly Vector2 ButtonSize = new(280, 90);
    public static readonly Vector2 SmallButtonSize = new(200, 64);
    public static readonly Vector2 TabSize = new(250, 80);
    public const float CloseSize = 96;

    /// <summary>The round picture buttons around the farm screen.</summary>
    public const float RoundButtonSize = 150;

    /// <summary>How far the close button sticks out past the panel's top-right corner.</summary>
    public const float CloseOverhang = 30;

    // ---- feel ----

    /// <summary>The size a button shrinks to while pressed.</summary>
    public const float PressedScale = 0.92f;

    /// <summary>The sound of a button press.</summary>
    public const string PressSound = "sfxOpenPopup";
}
