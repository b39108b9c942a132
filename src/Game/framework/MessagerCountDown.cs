namespace Farmstead.Game.Framework;

/// <summary>The message of OnUpdateProgress and OnSpeedUp: a timer key and its seconds left.</summary>
public class MessagerCountDown
{
    /// <summary>A building id, a building id followed by a product name, or "mineral".</summary>
    public string keyId = "";
    public int timeLife;
}
