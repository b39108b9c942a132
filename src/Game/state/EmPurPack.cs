namespace Farmstead.Game.State;

/// <summary>Kind of a pack. The player's timed offers are kept one per kind, and saved by number.</summary>
public enum EmPurPack
{
    _None = 0,
    _Gem_Mini = 1,
    _Gem = 2,
    _Gold_Mini = 3,
    _Gold = 4,
    _Time_Mini = 5,
    _Time = 6,
    _Pack = 8,
    _Vip = 9,
}
