namespace Farmstead.Game.State;

/// <summary>What an effect shows: something put into a world object, or a harvest taken out.</summary>
public enum TypePut
{
    PutIn = 0,
    Collect = 1,
}
