/*
 * Pairs engine keys with raylib keys in two flat tables filled when the type is initialised. The
 * first holds the main key for each engine key; the second holds keypad keys that report an engine
 * key already in the first, so code reading input needs both tables to notice either key.
 */
using Farmstead.Engine.Input;
using Raylib_cs;

namespace Farmstead.Engine.Raylib;

/// <summary>raylib's key for each of the engine's keys.</summary>
internal static class KeyMap
{
    /// <summary>Every engine key but None, with the raylib key that reports it.</summary>
    public static readonly (KeyCode Key, KeyboardKey Raylib)[] Pairs = Build();

    /// <summary>
    /// Runs from the initialiser of Pairs, before Extras is assigned, so it must not read Extras.
    /// </summary>
    private static (KeyCode, KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Enter, KeyboardKey.Enter),
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Left, KeyboardKey.Left),
            (KeyCode.Right, KeyboardKey.Right),
            (KeyCode.Up, KeyboardKey.Up),
            (KeyCode.Down, KeyboardKey.Down),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.Plus, KeyboardKey.Equal),
            (KeyCode.Minus, KeyboardKey.Minus),
        };
        // Adding i to both enums works only while each numbers its letters without gaps: i = 2
        // pairs C with C. The digits and function keys below rely on the same.
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }

    /// <summary>Keys that report an engine key besides its main one (the keypad's Enter, plus and minus).</summary>
    public static readonly (KeyCode Key, KeyboardKey Raylib)[] Extras =
    {
        (KeyCode.Enter, KeyboardKey.KpEnter),
        (KeyCode.Plus, KeyboardKey.KpAdd),
        (KeyCode.Minus, KeyboardKey.KpSubtract),
    };
}
