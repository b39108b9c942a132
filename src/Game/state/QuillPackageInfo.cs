using Farmstead.Engine.Data;

namespace Farmstead.Game.State;

/// <summary>
/// The pack catalogue for the whole run, in authored order (the order decides the offers' rotation and the
/// first pack of each kind). Read from the content folder when it wakes; a second copy removes itself.
/// </summary>
public class QuillPackageInfo : Component
{
    public const string PacksPath = "catalog/packs.json";

    public static QuillPackageInfo? mIns => GameServices.Instance<QuillPackageInfo>();

    public List<QuillPackageInfoItem> arrList = new();

    /// <summary>The file's shape: the packs under one key.</summary>
    public sealed class PackFile
    {
        public List<QuillPackageInfoItem> arrList = new();
    }

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
        var text = EngineHost.Current?.Content?.LoadText(PacksPath);
        if (text == null) Log.Error("QuillPackageInfo: " + PacksPath + " is missing.");
        else if (JsonRecord.TryFromJson<PackFile>(text, out var file, out var error) && file != null) arrList = file.arrList;
        else Log.Error("QuillPackageInfo: " + PacksPath + " cannot be read: " + error);
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        arrList.Clear();
        GameServices.Running?.Unregister(this);
    }

    /// <summary>The items of the first pack whose id equals <paramref name="mIDPack"/> ignoring case, or null.</summary>
    public List<PlayerItem>? mmmPurchaseGet(string mIDPack) =>
        arrList.Find(p => string.Equals(p.mPacID, mIDPack, StringComparison.OrdinalIgnoreCase))?.arrItemGet;

    /// <summary>The name of the pack at position <paramref name="ID"/>, or "" outside the list.</summary>
    public string mmmNamePackage(int ID) => ID >= 0 && ID < arrList.Count ? arrList[ID].mPacName : "";

    /// <summary>The first pack with exactly this id, or null.</summary>
    public QuillPackageInfoItem? Find(string? id) => arrList.Find(p => p.mPacID == id);
}
