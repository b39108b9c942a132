using System.Numerics;
using Farmstead.Engine.Core;

namespace Farmstead.Engine.Input;

/// <summary>The running host's input, for code without a reference to the host. Button 0 is the main pointer.</summary>
public static class Input
{
    private static InputState State => EngineHost.Require().Input;

    public static Vector2 MousePosition => State.PointerPosition;
    public static Vector2 MouseDelta => State.PointerDelta;
    public static float MouseScrollDelta => State.WheelDelta;
    public static bool GetMouseButton(int button) => State.GetButton(button);
    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);
    public static bool GetKey(KeyCode key) => State.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>The pointer is over (or dragging) an interface element, so the world should ignore it.</summary>
    public static bool IsPointerOverInterface => State.IsPointerOverInterface;
}
