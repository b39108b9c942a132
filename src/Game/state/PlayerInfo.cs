namespace Farmstead.Game.State;

/// <summary>
/// The whole saved game of one player, written and read as one JSON text: the profile first, then these fields
/// in this order, one sub-record per feature. The field order is the key order of the saved text, so every field
/// is declared here, in this one file.
/// </summary>
[Serializable]
public partial class PlayerInfo : QuillUserInfo
{
    /// <summary>Origin of the game clock (the first run's Unix time in milliseconds); written once by the clock.</summary>
    public double mTimeSystem;

    /// <summary>Read by the market; the name's spelling is part of the saved format.</summary>
    public bool IsFirtOpen = true;
    public bool isVip;

    /// <summary>Truck deliveries counted towards the order bonus.</summary>
    public int bonusOrder;
    public bool isSound = true;
    public bool isMusic = true;
    public bool isRated;
    public bool isRemoveAds;

    /// <summary>Graphics quality; −1 until chosen.</summary>
    public int mQuality = -1;

    /// <summary>Language code; "" until chosen.</summary>
    public string mLanguage = "";
    public int mSiloAmount = 50;
    public int mStorageAmount = 50;

    /// <summary>Player level.</summary>
    public int mLvExp = 1;

    /// <summary>The inventory: at most one entry per type when filled through the inventory operations.</summary>
    public List<PlayerItem> arrItem = new();
    public List<GameItemType> arrGameItemTypeUnlock = new();
    public List<ProductHarvest> listProductHarvest = new();
    public QuillDataMarket mDataMarket = new();
    public QuillDataHarbor mDataHarbor = new();
    public QuillDataCity mDataCity = new();
    public QuillDataMap mDataMap = new();
    public QuillDataUpgrade mDataUpgrade = new();
    public QuillDataFactory mDataFactory = new();
    public QuillDataTutorial mDataTutorials = new();
    public QuillDataSocial mDataSocial = new();
    public QuillDataDaily mDataDaily = new();
    public QuillDataShip mDataShip = new();
    public QuillDataCar mDataCar = new();
    public QuillDataOldTree mDataOldTree = new();
    public QuillDataMineral mDataMineral = new();
    public QuillDataWeeklyEvent mDataWeeklyEvents = new();
    public List<PurchaseSale> arrPurchaseSale = new();
    public OnlineGift mOnlineGift = new();
    public FriendData mFriendData = new();

    /// <summary>A new player of this device; a stored text is read over one of these, so missing keys keep its values.</summary>
    public PlayerInfo()
        : this(true)
    {
    }

    public PlayerInfo(bool isUser)
        : base(isUser)
    {
        mmmLoadBegin();
    }
}
