namespace Farmstead.Game.Online;

/// <summary>
/// The backend's app configuration: starting coins and gems, the three multipliers in hundredths (100 is 1) and the
/// advert delays in seconds. A key the answer lacks keeps the balance default, never zero.
/// </summary>
[Serializable]
public class ServerGameConfig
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
