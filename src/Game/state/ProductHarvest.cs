namespace Farmstead.Game.State;

/// <summary>Finished factory goods that wait at one factory building to be collected.</summary>
[Serializable]
public class ProductHarvest
{
    public int idBuilding;
    public List<string> arrProductName = new();

    public ProductHarvest()
    {
    }

    public ProductHarvest(int idBuilding_)
    {
        idBuilding = idBuilding_;
    }
}
