namespace Farmstead.Game.World;

/// <summary>
/// The coins and experience a placement pays and earns, through the world's links, so the currency service
/// with its fly-to-counter effect takes them without the grid knowing it.
/// </summary>
public static class FarmWallet
{
    public static int Coins => GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0;

    /// <summary>Adds coins; a negative amount spends.</summary>
    public static void AddCoin(int amount) => GameServices.Current.WorldLinks.CoinChanger(amount);

    /// <summary>Grants experience that flies from <paramref name="from"/>, a world position.</summary>
    public static void AddExp(int amount, Vector3 from)
    {
        if (amount == 0) return;
        GameServices.Current.WorldLinks.ExpGranter(amount, from);
    }
}
