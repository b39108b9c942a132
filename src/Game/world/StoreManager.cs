namespace Farmstead.Game.World;

/// <summary>
/// The storage-room gate: answers every OnAddProduct at once, running the asker's onDone when the goods fit its
/// store and its onFail (then offering the store's upgrade) when they do not. It only decides; the asker adds.
/// </summary>
public class StoreManager : Component
{
    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnAddProduct, OnAddProductEvent);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnAddProduct, OnAddProductEvent);

    /// <summary>The store a product goes into: the silo for crops, flowers, fruit and animal goods, the storage barn for the rest.</summary>
    public static ObjectMouseDown GetTypeStore(ProductDataAssetItem data) => data.tabName switch
    {
        TabName.Crops or TabName.Flower or TabName.OldTree or TabName.Pet => ObjectMouseDown.Silo,
        _ => ObjectMouseDown.Storage,
    };

    /// <summary>Capacity of a store: its upgrade record's maximum, made with the base capacity on first use.</summary>
    public static int Capacity(ObjectMouseDown kind)
    {
        var upgrade = GameData.Upgrade;
        if (upgrade != null) return upgrade.mmmItems(kind).mMaxStore;
        return new QuillDataUpgradeItem(kind).mMaxStore;
    }

    /// <summary>Goods held in a store now.</summary>
    public static int Held(ObjectMouseDown kind) => GameData.ProductAsset?.GetTotal(kind) ?? 0;

    private void OnAddProductEvent(object? message)
    {
        if (message is MessagerAddProduct msg) OnAddProductHandle(msg);
    }

    /// <summary>One room test for the whole request; exactly one of the callbacks runs before this returns.</summary>
    public void OnAddProductHandle(MessagerAddProduct msg)
    {
        if (msg.data == null)
        {
            // A request without goods cannot be stored; refusing it keeps the asker's goods where they are.
            msg.onFail?.Invoke();
            return;
        }
        var kind = GetTypeStore(msg.data);
        if (Capacity(kind) < Held(kind) + msg.cropYields)
        {
            msg.onFail?.Invoke();
            QuillSystem.mmmEventCall((int)EventID.OnShowPopupUpgrade, kind);
            return;
        }
        msg.onDone?.Invoke();
    }
}
