namespace Farmstead.Server.Wire;

/// <summary>The game configuration the client reads at start; keys are the field names.</summary>
internal sealed class ServerGameConfig
{
    public string id = "default";
    public int initCoin = 100;
    public int initGem = 10;
    public int timeProduct = 100;
    public int expEarn = 100;
    public int coinEarn = 100;
    public int timeRewardAds = 180;
    public int timeFullAds = 180;
}
