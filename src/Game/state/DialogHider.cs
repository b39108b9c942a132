namespace Farmstead.Game.State;

/// <summary>Closes every open dialog at once; the dialog manager plugs in here, so the order records need not know it.</summary>
public static class DialogHider
{
    public static Action? HideAllNow { get; set; }

    internal static void Hide() => HideAllNow?.Invoke();
}
