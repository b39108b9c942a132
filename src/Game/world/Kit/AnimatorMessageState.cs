namespace Farmstead.Game.World.Kit;

/// <summary>The moment of an animator state a message tells of.</summary>
public enum AnimatorMessageState
{
    Enter = 0,
    Exit = 1,
    Trigger = 2,
}
