using System.Numerics;
using Farmstead.Engine.Input;

namespace Farmstead.Engine.Headless;

/// <summary>Input that tests drive: move the pointer, press and release, turn the wheel, hold keys, type.</summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly InputSnapshot _state = new();
    private readonly HashSet<KeyCode> _tapKeys = new();

    public Vector2 Position => _state.PointerPosition;

    public void MoveTo(float x, float y) => _state.PointerPosition = new Vector2(x, y);
    public void MoveTo(Vector2 p) => _state.PointerPosition = p;

    public void PointerDown(float x, float y, int button = 0)
    {
        MoveTo(x, y);
        _state.ButtonsHeld[button] = true;
    }

    public void PointerUp(int button = 0) => _state.ButtonsHeld[button] = false;

    public void Wheel(float delta) => _state.WheelDelta += delta;

    /// <summary>Puts this many fingers on the screen (0 lifts them all: the pointer is a mouse again).</summary>
    public void Touches(int fingers) => _state.TouchPoints = Math.Max(0, fingers);

    public void KeyDown(KeyCode key) => _state.KeysHeld.Add(key);
    public void KeyUp(KeyCode key) => _state.KeysHeld.Remove(key);

    /// <summary>Holds a key for exactly the next polled frame.</summary>
    public void TapKey(KeyCode key)
    {
        _state.KeysHeld.Add(key);
        _tapKeys.Add(key);
    }

    public void Type(string text) => _state.TypedChars.AddRange(text);

    /// <summary>Presses the window's close button once.</summary>
    public void RequestClose() => _state.CloseRequested = true;

    public void Poll(InputSnapshot into)
    {
        _state.CopyTo(into);
        _state.WheelDelta = 0;
        _state.TypedChars.Clear();
        _state.CloseRequested = false;
        foreach (var k in _tapKeys) _state.KeysHeld.Remove(k);
        _tapKeys.Clear();
    }
}
