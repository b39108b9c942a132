namespace Farmstead.Game.World;

/// <summary>
/// The coins and experience a placement pays and earns. Kept in one place so the currency service, with its
/// fly-to-counter effect, can take over without touching the grid.
/// </summary>
public static class FarmWallet
{
    /// <summary>Spends or earns coins; set to send them through the currency service instead.</summary>
    public static Action<int>? CoinChanger { get; set; }

    /// <summary>Grants experience from a world position; set to send it through the currency service instead.</summary>
    public static Action<int, Vector3>? ExpGranter { get; set; }

    public static int Coins => GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0;

    /// <summary>Adds coins; a negative amount spends.</summary>
    public static void AddCoin(int amount)
    {
        if (CoinChanger != null)
        {
            CoinChanger(amount);
            return;
        }
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Gold, amount);
    }

    public static void AddExp(int amount, Vector3 from)
    {
        if (amount == 0) return;
        if (ExpGranter != null)
        {
            ExpGranter(amount, from);
            return;
        }
        GameData.mPlayer()?.mmmItemAdd(GameItemType.Exp, amount);
    }
}
