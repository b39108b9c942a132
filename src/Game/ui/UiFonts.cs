using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>
/// The faces of the interface. The platform loads them and hands them to the running host; until then (and in tests) text uses
/// the drawing device's default font, and bold falls back to regular.
/// </summary>
public static class UiFonts
{
    /// <summary>Body text; null means the device's default font.</summary>
    public static Font? Regular => GameServices.Running?.Ui.RegularFont;

    /// <summary>Titles, buttons and numbers.</summary>
    public static Font? Bold => GameServices.Running?.Ui.BoldFont ?? Regular;

    /// <summary>Hands the running host's interface its faces.</summary>
    public static void Use(Font? regular, Font? bold)
    {
        var ui = GameServices.Current.Ui;
        ui.RegularFont = regular;
        ui.BoldFont = bold;
    }
}
