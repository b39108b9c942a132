namespace Farmstead.Game.State;

/// <summary>Kinds of tappable world objects. 0 in a tap message means a plain request to pan the camera.</summary>
public enum ObjectMouseDown
{
    Silo = 1,
    Storage = 2,
    MainHouse = 3,
    Market = 4,
    Orders = 5,
    Crops = 6,
    MapLock = 7,
    Garbage = 8,
    Cage = 9,
    Factory = 10,
    Building = 11,
    OldTree = 12,
    Gift = 13,
    Car = 14,
    Harbor = 15,
    GoldMine = 16,
}
