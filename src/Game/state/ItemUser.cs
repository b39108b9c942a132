namespace Farmstead.Game.State;

/// <summary>The picture of one item type, looked at before the product catalogue's icon.</summary>
[Serializable]
public class ItemUser
{
    public GameItemType mType;

    /// <summary>Picture name in the icon atlas.</summary>
    public string mIcon = "";
}
