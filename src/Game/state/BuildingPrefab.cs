namespace Farmstead.Game.State;

/// <summary>
/// The editor settings of the object template behind one shop item: which template it uses and, for cages,
/// animals and trees, the product, feed and sound their controllers are set up with.
/// </summary>
[Serializable]
public class BuildingPrefab
{
    public const string Land = "Land";
    public const string Cage = "Cage";
    public const string Animal = "Animal";
    public const string Factory = "Factory";
    public const string OldTree = "OldTree";
    public const string Decoration = "Decoration";

    /// <summary>The shop item's name.</summary>
    public string name = "";

    /// <summary>One of Land, Cage, Animal, Factory, OldTree, Decoration.</summary>
    public string template = "";

    /// <summary>Cage and animal: the product the animals make; factory: its first product; tree: its fruit.</summary>
    public string nameProduct = "";

    /// <summary>Cage and animal: the feed the animals eat.</summary>
    public string nameFeed = "";

    /// <summary>Cage and animal: the sound played on a tap.</summary>
    public string nameSound = "";
}
