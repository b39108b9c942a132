namespace Farmstead.Game.Dev;

/// <summary>A developer's data helper kept from an earlier project (debug builds only): it can wipe the preference store and top up materials.</summary>
public class DataManager : Component
{
    public bool IsFirstTime;
    public bool loadOnStart = true;
    public bool saveOnPause = true;
    public bool saveOnQuit = true;

    public static DataManager? instance => GameServices.Instance<DataManager>();

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    /// <summary>Complains without an instance; there is nothing to load otherwise.</summary>
    public static void Load()
    {
        if (instance == null) Log.Error("Data Manager instance is NULL. Maybe it hasn't been created.");
    }

    /// <summary>Deletes every stored preference.</summary>
    public static void Reset()
    {
        var prefs = EngineHost.Require().Prefs;
        prefs.DeleteAll();
        prefs.Save();
        Log.Info("Reset game data");
    }

    public static void ResetAndUpdateData()
    {
        try
        {
            Reset();
            Log.Info("Reset and Update data to BUILD!!!");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Warning("Please update and save DATA before build!!!");
            Log.Error(e.Message);
        }
    }

    /// <summary>Adds 3 of every material to the stock.</summary>
    public static void TestMaterial()
    {
        if (GameData.mPlayer() is not { } player || GameData.ProductAsset is not { } products) return;
        foreach (var product in products.GetListType(TabName.Material)) player.mmmItemAdd(product.gameItemType, 3);
    }

    public static void ChangeCountProduct() { }

    public static void RessetAllAsset() { }

    public static void SetBaseData() { }

    /// <summary>Loads once when an instance exists; nothing starts it.</summary>
    public IEnumerator DoLoad()
    {
        if (instance != null) Load();
        yield break;
    }
}
