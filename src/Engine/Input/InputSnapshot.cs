using System.Numerics;

namespace Farmstead.Engine.Input;

/// <summary>What the input backend saw at the start of a frame.</summary>
public sealed class InputSnapshot
{
    /// <summary>Pointer position in screen pixels, top-left origin.</summary>
    public Vector2 PointerPosition;
    /// <summary>Held state of the left, right and middle buttons (a touch counts as the left button).</summary>
    public readonly bool[] ButtonsHeld = new bool[3];
    public float WheelDelta;
    /// <summary>Fingers on a touch screen; 0 where the pointer is a mouse.</summary>
    public int TouchPoints;
    public readonly HashSet<KeyCode> KeysHeld = new();
    /// <summary>Characters typed since the last frame, in order.</summary>
    public readonly List<char> TypedChars = new();
    /// <summary>The window's close button was pressed since the last frame.</summary>
    public bool CloseRequested;

    public void CopyTo(InputSnapshot other)
    {
        other.PointerPosition = PointerPosition;
        Array.Copy(ButtonsHeld, other.ButtonsHeld, ButtonsHeld.Length);
        other.WheelDelta = WheelDelta;
        other.TouchPoints = TouchPoints;
        other.KeysHeld.Clear();
        other.KeysHeld.UnionWith(KeysHeld);
        other.TypedChars.Clear();
        other.TypedChars.AddRange(TypedChars);
        other.CloseRequested = CloseRequested;
    }
}
