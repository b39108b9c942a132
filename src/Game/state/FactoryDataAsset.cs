namespace Farmstead.Game.State;

/// <summary>The factory catalogue: which products each kind of factory makes.</summary>
[Serializable]
public class FactoryDataAsset
{
    public List<FactoryDataAssetItem> arrFactoryDataAssetItem = new();

    [NonSerialized]
    private readonly HashSet<string> _missingLogged = new(StringComparer.Ordinal);

    /// <summary>The first factory whose name contains the argument, case-blind, or null (logged).</summary>
    public FactoryDataAssetItem? FindFactory(string nameFactory)
    {
        var wanted = (nameFactory ?? "").ToUpperInvariant();
        if (arrFactoryDataAssetItem != null)
        {
            foreach (var f in arrFactoryDataAssetItem)
                if (f != null && (f.name ?? "").ToUpperInvariant().Contains(wanted, StringComparison.Ordinal)) return f;
        }
        if (_missingLogged.Add(nameFactory ?? "")) Log.Warning("FactoryDataAsset: no factory named \"" + nameFactory + "\"");
        return null;
    }

    /// <summary>The available products of that factory; empty for a factory not in the catalogue.</summary>
    public List<ProductDataAssetItem> GetAllProductFactory(string nameFactory) =>
        FindFactory(nameFactory)?.AllProduct() ?? new List<ProductDataAssetItem>();

    /// <summary>Gives the player one batch of ingredients of that factory's first product.</summary>
    public void SetFullRequiment(string nameFactory) => FindFactory(nameFactory)?.FullProductRequiment();
}
