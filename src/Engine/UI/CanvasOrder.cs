namespace Farmstead.Engine.UI;

/// <summary>Sort orders of the game's canvases: higher draws later and is hit first.</summary>
public static class CanvasOrder
{
    /// <summary>The main-screen interface: counters, buttons around the farm.</summary>
    public const int Hud = 0;
    /// <summary>Dialogs, above the HUD.</summary>
    public const int Dialog = 100;
    /// <summary>Tutorial locks, toasts and anything that must stay above dialogs.</summary>
    public const int Overlay = 200;
}
