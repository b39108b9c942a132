namespace Farmstead.Game.World.Kit;

/// <summary>Which animation an animator message is about.</summary>
public enum AnimationID
{
    None = 0,
    Attack = 1,
    GetSlap = 2,
    Sad = 3,
}
