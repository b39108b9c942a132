namespace Farmstead.Game.State;

/// <summary>The item and picture table. Only the first names for new players are here yet; the rest arrives with the catalogues.</summary>
[Serializable]
public class ItemAssets
{
    /// <summary>First names for a new player's random name.</summary>
    public List<string> arrPlayerName = new();
}
