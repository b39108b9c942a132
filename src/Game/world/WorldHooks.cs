namespace Farmstead.Game.World;

/// <summary>
/// What the farm world asks of the interface around it. The interface hub and the dialog manager plug in here,
/// so the world runs (and is tested) without them: with nothing plugged in no dialog blocks the farm.
/// </summary>
public static class WorldHooks
{
    /// <summary>Answers whether a dialog blocks the farm (the dialog manager is not ready).</summary>
    public static Func<bool>? DialogBlocksFarm { get; set; }

    /// <summary>Answers whether the move widget is up.</summary>
    public static Func<bool>? MoveWidgetShown { get; set; }

    /// <summary>Answers how many fingers touch the screen; a mouse is one.</summary>
    public static Func<int>? TouchCount { get; set; }

    /// <summary>Opens the build shop again (after a field is placed outside the tutorial).</summary>
    public static Action? ReopenBuildShop { get; set; }

    public static bool IsDialogBlocking => DialogBlocksFarm?.Invoke() ?? false;

    public static bool IsShowUiMove => MoveWidgetShown?.Invoke() ?? false;

    public static int Touches => TouchCount?.Invoke() ?? 1;

    /// <summary>Forgets every plugged-in answer (a new farm, a test).</summary>
    public static void Clear()
    {
        DialogBlocksFarm = null;
        MoveWidgetShown = null;
        TouchCount = null;
        ReopenBuildShop = null;
    }
}
