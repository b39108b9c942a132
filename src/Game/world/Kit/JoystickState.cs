namespace Farmstead.Game.World.Kit;

/// <summary>The game states the joystick answers to.</summary>
public enum JoystickState
{
    Init = 0,
    Idle = 1,
    Pause = 2,
    LoadGame = 4,
}
