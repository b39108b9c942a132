namespace Farmstead.Game.State;

/// <summary>The week's token kind: which token picture and fly effect the weekly event uses.</summary>
public enum QuillWeekItemGet
{
    _type0 = 0,
    _type1 = 1,
    _type2 = 2,
    _type3 = 3,
}
