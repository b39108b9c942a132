using System.Text;
using Farmstead.Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Farmstead.Engine.Raylib;

/// <summary>Mouse, keyboard, typed text and the close button, as raylib saw them during the last event poll.</summary>
public sealed class RaylibInput : IInputDevice
{
    private readonly RaylibWindow _window;

    internal RaylibInput(RaylibWindow window) => _window = window;

    public void Poll(InputSnapshot into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.KeysHeld.Clear();
        into.TypedChars.Clear();
        into.WheelDelta = 0;
        into.TouchPoints = 0;
        into.CloseRequested = false;
        Array.Clear(into.ButtonsHeld);
        if (!_window.IsOpen) return;

        _window.CheckSize();
        into.PointerPosition = RL.GetMousePosition();
        into.ButtonsHeld[0] = RL.IsMouseButtonDown(MouseButton.Left);
        into.ButtonsHeld[1] = RL.IsMouseButtonDown(MouseButton.Right);
        into.ButtonsHeld[2] = RL.IsMouseButtonDown(MouseButton.Middle);
        into.WheelDelta = RL.GetMouseWheelMove();
        into.TouchPoints = RL.GetTouchPointCount();

        foreach (var (key, raylib) in KeyMap.Pairs)
            if (RL.IsKeyDown(raylib)) into.KeysHeld.Add(key);
        foreach (var (key, raylib) in KeyMap.Extras)
            if (RL.IsKeyDown(raylib)) into.KeysHeld.Add(key);

        // raylib queues typed code points; drain them all so none spill into a later frame.
        for (var cp = RL.GetCharPressed(); cp > 0; cp = RL.GetCharPressed())
        {
            if (!Rune.TryCreate(cp, out var rune)) continue;
            if (rune.IsBmp)
            {
                into.TypedChars.Add((char)rune.Value);
            }
            else
            {
                // Outside the basic plane a character arrives as its two UTF-16 halves, as .NET strings hold it.
                var v = rune.Value - 0x10000;
                into.TypedChars.Add((char)(0xD800 + (v >> 10)));
                into.TypedChars.Add((char)(0xDC00 + (v & 0x3FF)));
            }
        }

        // raylib raises this for one poll per press of the close button (the exit key is switched off).
        into.CloseRequested = RL.WindowShouldClose();
    }
}
