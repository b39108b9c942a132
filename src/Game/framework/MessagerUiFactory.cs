namespace Farmstead.Game.Framework;

/// <summary>What the interface hub leaves for the factory panel before opening it (not a bus message).</summary>
public class MessagerUiFactory
{
    public bool isShow;
    public int idFactory;
    /// <summary>Seconds left on the running product.</summary>
    public int time;
}
