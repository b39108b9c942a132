namespace Farmstead.Game.Framework;

/// <summary>The message of OnAddProductFactory.</summary>
public class MessageFactory
{
    /// <summary>Factory building id.</summary>
    public int id;
    /// <summary>Seconds left on the product being made.</summary>
    public int time;
}
