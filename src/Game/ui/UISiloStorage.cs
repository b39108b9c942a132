/*
 * Shows one of two stores in a single dialog, chosen by objectMouseDownCurrent. Opening copies the
 * arguments and calls Show, which sets up the visible parts and raises a tab event; the dialog's
 * own handler answers it by having FillData rebuild the rows, and a later Update lights the tab.
 * The handler is attached in OnEnable, so that has to happen before Show or the list is not
 * filled. Build makes the tab groups of both stores once, and Show only switches between them.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The silo or the storage barn: its goods by tab, its fill bar, a button to the other store and one to its
/// upgrade. Opened from an empty market slot it is the sale picker instead of offering the upgrade.
/// </summary>
public class UISiloStorage : QuillDialog
{
    public ItemProduct? mGO_ItemProduct;
    public Transform? content;
    public GameObject? buttonSilo;
    public GameObject? buttonStorage;
    public GameObject? buttUpgrade;
    public InfoMarket? infoMarket;
    public Label? txtTitle;
    public FillProgressBar? fillProgress;
    public ObjectMouseDown objectMouseDownCurrent = ObjectMouseDown.Silo;
    public QuillDataMarketItem? dataMarket;
    /// <summary>
    /// Every catalogue product of the current tab, including those the player holds none of; _rows
    /// has only the held ones.
    /// </summary>
    public List<ProductDataAssetItem> productDatas = new();

    private readonly List<ItemProduct> _rows = new();
    /// <summary>
    /// Tab buttons of both stores together, added by Tabs during the build.
    /// </summary>
    private readonly List<ButtonTab> _tabs = new();
    /// <summary>
    /// The tab Update has still to light, or null when nothing is pending.
    /// </summary>
    private TabName? _lightTab;
    /// <summary>
    /// Kept in a field so OnDisable removes the same delegate that OnEnable added.
    /// </summary>
    private Action<object?>? _tabListener;

    /// <summary>The store's tabs: crops, flowers, fruit and animal goods in the silo; food, garments and pet food in the barn.</summary>
    public static readonly (TabName Tab, string Key)[] SiloTabs =
        { (TabName.Crops, "textTabCrops"), (TabName.Flower, "textTabFlowers"), (TabName.OldTree, "textTabFruit"), (TabName.Pet, "textTabAnimalGoods") };
    public static readonly (TabName Tab, string Key)[] StorageTabs =
        { (TabName.Food, "textTabFood"), (TabName.Garment, "textTabGarments"), (TabName.FoodPet, "textPetFood") };

    public static readonly Vector2 TabSize = new(210, 70);

    public static readonly Template Template = UiKit.DialogTemplate<UISiloStorage>(DialogType.UISiloStorage, "titSilo", new Vector2(1160, 840), Build);

    /// <summary>The rows on show, in catalogue order.</summary>
    public IReadOnlyList<ItemProduct> Rows => _rows;

    protected override void OnEnable()
    {
        _tabListener ??= OnClickButtonTab;
        QuillSystem.mmmEventEnable((int)EventID.OnClickButtonTab, _tabListener);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        if (_tabListener != null) QuillSystem.mmmEventDisable((int)EventID.OnClickButtonTab, _tabListener);
        base.OnDisable();
    }

    public override void mmmEnableVirtual()
    {
        // Without such arguments the previous store and market slot stay. With them, a null
        // MarketSlot ends the sale picker mode.
        if (ArgsAs<SiloStorageArgs>() is { } args)
        {
            objectMouseDownCurrent = args.Store;
            dataMarket = args.MarketSlot;
        }
        Show();
    }

    public void Show()
    {
        // The plain state is restored first and the sale picker's changes are made last, so a
        // dialog reused without a market slot gets its upgrade button back.
        buttUpgrade?.SetActive(true);
        infoMarket?.GameObject.SetActive(false);
        fillProgress?.UpdateFillBar(objectMouseDownCurrent);
        // Any value other than Storage is treated as the silo.
        var storage = objectMouseDownCurrent == ObjectMouseDown.Storage;
        buttonStorage?.SetActive(storage);
        buttonSilo?.SetActive(!storage);
        if (txtTitle != null) txtTitle.Text = QuillLanguage.Translate(storage ? "titStorage" : "titSilo");
        // Each store opens on its first tab, Food or Crops. The rows are filled by
        // OnClickButtonTab when it receives this event, not by a direct call.
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, storage
            ? new MessagerTab { typeTab = TypeTab.TabStorage, tabName = TabName.Food }
            : new MessagerTab { typeTab = TypeTab.TabSilo, tabName = TabName.Crops });
        if (dataMarket != null)
        {
            buttUpgrade?.SetActive(false);
            infoMarket?.GameObject.SetActive(true);
            infoMarket?.Show(dataMarket);
        }
    }

    private void OnClickButtonTab(object? message)
    {
        // Tab events with another typeTab, and null or foreign messages, fail the pattern and
        // leave the list alone.
        if (message is not MessagerTab { typeTab: TypeTab.TabStorage or TypeTab.TabSilo } tab) return;
        FillData(tab.tabName);
        // Tabs shown for the first time set themselves off as they start; they are lit again on the next frame.
        _lightTab = tab.tabName;
    }

    protected override void Update()
    {
        if (_lightTab is not { } lit) return;
        // Cleared before the loop, so the tabs are set once per tab event and not on every frame.
        _lightTab = null;
        // After Crops, for example, the silo's four tabs are visited and only Crops is selected;
        // the barn's tabs are skipped because their group is inactive.
        foreach (var tab in _tabs)
            if (tab.GameObject.ActiveInHierarchy) tab.SetSelected(tab.tabName == lit);
    }

    /// <summary>Lists the products of the tab that the player holds, in catalogue order.</summary>
    public void FillData(TabName tabName)
    {
        // Old rows go before the content check, so even without a content parent no stale rows
        // remain listed.
        foreach (var row in _rows) Destroy(row.GameObject);
        _rows.Clear();
        // A missing catalogue gives an empty list, and null entries are dropped before their tab
        // is read.
        productDatas = GameData.ProductAsset?.arrProductDataAssetItem.Where(p => p != null && p.tabName == tabName).ToList() ?? new();
        if (content == null) return;
        foreach (var p in productDatas)
        {
            // A product with a total of zero or less gets no row, though it stays in productDatas.
            if (p.totalGet() <= 0) continue;
            var row = ItemProduct.Build(content);
            row.Fill(p);
            _rows.Add(row);
        }
    }

    public void Btn_NextStore_Click()
    {
        // dataMarket is left as it is, so switching stores while picking goods for sale keeps the
        // picker open.
        objectMouseDownCurrent = objectMouseDownCurrent == ObjectMouseDown.Storage ? ObjectMouseDown.Silo : ObjectMouseDown.Storage;
        Show();
    }

    public void Btn_Upgrade_Click()
    {
        // The current store travels as the message, and the event is raised before this dialog
        // starts to hide.
        QuillSystem.mmmEventCall((int)EventID.OnShowPopupUpgrade, objectMouseDownCurrent);
        Hide();
    }

    public void Hide() => mmmDialogHidden(false);

    private static void Build(UISiloStorage dialog, DialogFrame frame)
    {
        dialog.txtTitle = frame.Title;
        var body = frame.Body;
        // The key passed along names the opposite store, since it labels the button that leads
        // there: the silo's group says Storage.
        dialog.buttonSilo = Tabs(dialog, body, SiloTabs, TypeTab.TabSilo, "Storage", "SiloTabs");
        dialog.buttonStorage = Tabs(dialog, body, StorageTabs, TypeTab.TabStorage, "Silo", "StorageTabs");

        var well = UiKit.Well(body);
        // The tabs take the top 70 units, so starting the well at 90 leaves a gap of 20.
        well.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(1072, 400), new Vector2(0.5f, 1));
        var scroll = UiKit.ScrollList(well.Transform);
        UiKit.Grid(scroll, ItemProduct.CellSize, 5);
        dialog.content = scroll.Content!;

        dialog.fillProgress = BuildBar(body);

        var upgrade = UiKit.PrimaryButton(body, "Upgrade", name: "BtnUpgrade");
        upgrade.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 0), UiStyle.ButtonSize, new Vector2(0.5f, 0));
        upgrade.OnClick.SetListener(dialog.Btn_Upgrade_Click);
        dialog.buttUpgrade = upgrade.GameObject;

        // Shares the bottom centre spot with the upgrade button, so Show must have only one of the
        // two active.
        dialog.infoMarket = InfoMarket.Build(body);
        dialog.infoMarket.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, InfoMarket.Size, new Vector2(0.5f, 0));
        dialog.infoMarket.GameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the group holding the tabs and the switch button, so Show can turn the whole strip
    /// on or off at once.
    /// </summary>
    private static GameObject Tabs(UISiloStorage dialog, Transform body, (TabName Tab, string Key)[] tabs, TypeTab type, string otherKey, string name)
    {
        var group = UIObject.Create(name, body);
        group.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(1072, TabSize.Y), new Vector2(0, 1));
        for (var i = 0; i < tabs.Length; i++)
        {
            var tab = UiKit.TabButton(group.Transform, tabs[i].Key, type, default, tabs[i].Tab, TabSize);
            dialog._tabs.Add(tab);
            // Tabs are laid out from the left in steps of 220, the width of 210 plus 10: the
            // barn's three start at 0, 220 and 440.
            tab.GameObject.Place(new Vector2(0, 0.5f), new Vector2(i * (TabSize.X + 10), 0), TabSize, new Vector2(0, 0.5f));
        }
        var other = UiKit.StyledButton(group.Transform, otherKey, UiStyle.Blue, UiStyle.BlueDark, TabSize, "BtnNextStore");
        other.GameObject.Place(new Vector2(1, 0.5f), Vector2.Zero, TabSize, new Vector2(1, 0.5f));
        other.OnClick.SetListener(dialog.Btn_NextStore_Click);
        return group;
    }

    /// <summary>The store's bar: its fill in green, the count in the middle and the room after an upgrade at the end.</summary>
    internal static FillProgressBar BuildBar(Transform body)
    {
        var bar = UIObject.Create("FillProgress", body);
        bar.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(860, 56), new Vector2(0.5f, 0));
        var back = bar.AddComponent<Image>();
        back.Color = UiStyle.Pill;
        back.CornerRadius = 26;
        back.RaycastTarget = false;
        var progress = bar.AddComponent<FillProgressBar>();
        var fill = UiKit.BarFill(bar.Transform);
        progress.imgFill = fill;
        // Placeholder text, as is the +0 below; Show calls UpdateFillBar on the bar each time the
        // dialog is set up.
        progress.txtCount = UiKit.Text(bar.Transform, "0/0", UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Count");
        progress.txtCount.ShadowOffset = new Vector2(0, -2);
        progress.txtCount.ShadowColor = UiStyle.TextShadow;
        var next = UiKit.Text(bar.Transform, "+0", UiStyle.CaptionSize, UiStyle.Green, bold: true, name: "Upgrade");
        // Anchored to the bar's right edge but pivoted on its own left, so the text begins 16
        // units outside the bar.
        next.GameObject.Place(new Vector2(1, 0.5f), new Vector2(16, 0), new Vector2(140, 56), new Vector2(0, 0.5f));
        next.Alignment = TextAnchor.MiddleLeft;
        progress.txtCountUpgrade = next;
        return progress;
    }
}
