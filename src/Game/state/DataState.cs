namespace Farmstead.Game.State;

/// <summary>The data hub's shared flags for one host: the visit, the last read, the ranking and the run's counters.</summary>
public sealed class DataState
{
    /// <summary>What the catalogue rows read of the game; the data hub's unless a test puts its own.</summary>
    public ICatalogueContext Catalogue = DataHubCatalogueContext.Shared;

    public int mLvRank = -1;
    public bool isRankingShow;
    public bool isUIFriend;
    public int numberCage;
    public bool isTest;
    public bool isPlayerShow = true;
    public bool isPlayerLoads;
    public bool isDataLocal;

    /// <summary>Why the last stored record could not be read; null when it was read or there was none.</summary>
    public PlayerLoadFailure? LoadFailure;

    /// <summary>Catalogues read ahead on a worker while the window opens; taken by the hub as it wakes.</summary>
    public Task<GameCatalogs>? PreloadedCatalogs;

    /// <summary>Length of every online-gift countdown, seconds.</summary>
    public int mTimeGift = 300;

    /// <summary>Puts the flags back to their start values, as at launch.</summary>
    public void Reset()
    {
        mLvRank = -1;
        isRankingShow = false;
        isUIFriend = false;
        numberCage = 0;
        isTest = false;
        isPlayerShow = true;
        isPlayerLoads = false;
        isDataLocal = false;
        LoadFailure = null;
    }
}
