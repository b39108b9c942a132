using System.Numerics;

namespace Farmstead.Engine.Input;

/// <summary>This frame's and last frame's input, so code can ask for presses and releases.</summary>
public sealed class InputState
{
    private InputSnapshot _current = new();
    private InputSnapshot _previous = new();

    public Vector2 PointerPosition => _current.PointerPosition;
    /// <summary>How far the pointer moved since last frame, in screen pixels.</summary>
    public Vector2 PointerDelta { get; private set; }
    public float WheelDelta => _current.WheelDelta;
    /// <summary>Fingers on the screen now; a mouse counts as one.</summary>
    public int TouchCount => Math.Max(1, _current.TouchPoints);
    public IReadOnlyList<char> TypedChars => _current.TypedChars;
    public bool CloseRequested => _current.CloseRequested;

    /// <summary>Set by the pointer router each frame: the pointer is over, or owned by, an interface element.</summary>
    public bool IsPointerOverInterface { get; internal set; }

    /// <summary>When an interface element has focus for typing, keys are not reported to game code.</summary>
    public bool KeyboardCaptured { get; set; }

    public bool GetButton(int button) => button is >= 0 and < 3 && _current.ButtonsHeld[button];
    public bool GetButtonDown(int button) => button is >= 0 and < 3 && _current.ButtonsHeld[button] && !_previous.ButtonsHeld[button];
    public bool GetButtonUp(int button) => button is >= 0 and < 3 && !_current.ButtonsHeld[button] && _previous.ButtonsHeld[button];

    public bool GetKey(KeyCode key) => !KeyboardCaptured && _current.KeysHeld.Contains(key);
    public bool GetKeyDown(KeyCode key) => !KeyboardCaptured && _current.KeysHeld.Contains(key) && !_previous.KeysHeld.Contains(key);
    public bool GetKeyUp(KeyCode key) => !KeyboardCaptured && !_current.KeysHeld.Contains(key) && _previous.KeysHeld.Contains(key);

    /// <summary>Key state for text fields, which read keys while they hold the keyboard.</summary>
    public bool GetKeyDownRaw(KeyCode key) => _current.KeysHeld.Contains(key) && !_previous.KeysHeld.Contains(key);

    internal void Poll(IInputDevice device)
    {
        (_previous, _current) = (_current, _previous);
        device.Poll(_current);
        PointerDelta = _current.PointerPosition - _previous.PointerPosition;
    }
}
