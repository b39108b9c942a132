using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>
/// The faces of the interface. The platform loads them and hands them in; until then (and in tests) text uses
/// the drawing device's default font, and bold falls back to regular.
/// </summary>
public static class UiFonts
{
    private static Font? _bold;

    /// <summary>Body text; null means the device's default font.</summary>
    public static Font? Regular { get; private set; }

    /// <summary>Titles, buttons and numbers.</summary>
    public static Font? Bold => _bold ?? Regular;

    public static void Use(Font? regular, Font? bold)
    {
        Regular = regular;
        _bold = bold;
    }
}
