/*
 * Gives the rest of the game static access to the data hub, the loaded player's sections and the
 * stored account identifiers. Player sections are reached through mIns and then mPI on each call,
 * and nothing is cached here, so after mPI is replaced the next read follows the new record.
 * During a visit that record is the friend's, and a section written then lands in the friend's
 * data. Reads give null while the hub or record is missing, and section writes are dropped. The
 * identifiers go through the engine's preference store instead, so they work before any record is
 * loaded.
 */
using Farmstead.Engine.Data;

namespace Farmstead.Game.State;

public partial class GameData
{
    /// <summary>The loaded record; null while the hub or a record is missing.</summary>
    public static PlayerInfo? mPlayer() => mIns?.mPI;

    private static IPreferenceStore? Prefs => EngineHost.Current?.Prefs;

    /// <summary>The account identifier in use ("" when none); setting it stores it at once.</summary>
    public static string USER_ID
    {
        get => Prefs?.GetString(KeyUserId, "") ?? "";
        set => Store(KeyUserId, value);
    }

    /// <summary>The player's own account identifier ("" when none); setting it stores it at once.</summary>
    public static string USER_ID_P
    {
        get => Prefs?.GetString(KeyUserIdOwn, "") ?? "";
        set => Store(KeyUserIdOwn, value);
    }

    /// <summary>
    /// Without a running host the value is silently dropped, and a later read gives "". A null is
    /// stored as "", so readers cannot tell it from a key that was never set.
    /// </summary>
    private static void Store(string key, string? value)
    {
        var prefs = Prefs;
        if (prefs == null) return;
        prefs.SetString(key, value ?? "");
        // Flushed on every write because Awake compares the two identifiers on the next run to
        // undo a visit that was cut short.
        prefs.Save();
    }

    /// <summary>
    /// Null until the hub has a configuration; mmmIE_Start polls this and mPlayer before it begins
    /// the player's data.
    /// </summary>
    public static VexaGameConfig? GameConfig => mIns?.mIDUserSaveServer?.mVexaGameConfig;

    public static ProductDataAsset? ProductAsset => mIns?.productDataAsset;

    public static ItemAssets? AssetData => mIns?.mAssets;

    public static QuillDataTutorial? Tutorial
    {
        get => mPlayer()?.mDataTutorials;
        // Assigning null leaves the current section in place, so a section cannot be cleared this
        // way. The setter does not call mmmSave.
        set { if (mPlayer() is { } p && value != null) p.mDataTutorials = value; }
    }

    public static QuillDataCity? DataCity
    {
        get => mPlayer()?.mDataCity;
        set { if (mPlayer() is { } p && value != null) p.mDataCity = value; }
    }

    public static QuillDataHarbor? OrderHarborAsset
    {
        get => mPlayer()?.mDataHarbor;
        set { if (mPlayer() is { } p && value != null) p.mDataHarbor = value; }
    }

    public static QuillDataMarket? MarketAsset
    {
        get => mPlayer()?.mDataMarket;
        set { if (mPlayer() is { } p && value != null) p.mDataMarket = value; }
    }

    public static QuillDataFactory? Factory
    {
        get => mPlayer()?.mDataFactory;
        set { if (mPlayer() is { } p && value != null) p.mDataFactory = value; }
    }

    public static QuillDataMap? Map
    {
        get => mPlayer()?.mDataMap;
        set { if (mPlayer() is { } p && value != null) p.mDataMap = value; }
    }

    public static QuillDataUpgrade? Upgrade
    {
        get => mPlayer()?.mDataUpgrade;
        set { if (mPlayer() is { } p && value != null) p.mDataUpgrade = value; }
    }

    public static QuillDataSocial? Socials
    {
        get => mPlayer()?.mDataSocial;
        set { if (mPlayer() is { } p && value != null) p.mDataSocial = value; }
    }

    public static QuillDataDaily? Daily
    {
        get => mPlayer()?.mDataDaily;
        set { if (mPlayer() is { } p && value != null) p.mDataDaily = value; }
    }

    public static QuillDataShip? Ship
    {
        get => mPlayer()?.mDataShip;
        set { if (mPlayer() is { } p && value != null) p.mDataShip = value; }
    }

    public static QuillDataCar? Car
    {
        get => mPlayer()?.mDataCar;
        set { if (mPlayer() is { } p && value != null) p.mDataCar = value; }
    }

    public static QuillDataOldTree? OldTree
    {
        get => mPlayer()?.mDataOldTree;
        set { if (mPlayer() is { } p && value != null) p.mDataOldTree = value; }
    }

    public static QuillDataMineral? Mineral
    {
        get => mPlayer()?.mDataMineral;
        set { if (mPlayer() is { } p && value != null) p.mDataMineral = value; }
    }

    public static QuillDataWeeklyEvent? WeeklyEvent
    {
        get => mPlayer()?.mDataWeeklyEvents;
        set { if (mPlayer() is { } p && value != null) p.mDataWeeklyEvents = value; }
    }

    /// <summary>0 without the hub; else 1 below level 3, 2 up to level 6, 3 above.</summary>
    public static int mmmIDLevel()
    {
        if (mIns == null) return 0;
        // A hub without a record counts as level 1 and so yields 1, not 0.
        var level = mPlayer()?.mLvExp ?? 1;
        // Levels 3 to 6 fall through both tests: 7 gives 3, 2 gives 1, 6 gives 2.
        if (level > 6) return 3;
        if (level < 3) return 1;
        return 2;
    }
}
