namespace Farmstead.Game.World;

/// <summary>A part sorted together with its building (the cage slots of an animal cage).</summary>
public interface ISortedPart
{
    void ReloadOrder(string nameLayer, int order);
}
