/*
 * Runs the dialog that raises the capacity of the silo or the storage barn. Build makes the
 * widgets and wires the two buttons; on opening, mmmEnableVirtual takes the building from Args and
 * Show fills the labels and makes one row per material. The upgrade button rechecks and charges
 * those rows, while the video button goes through the ads manager and charges nothing. Both ways
 * meet in Upgrade(kind), which changes the stored record, hides the dialog and raises the
 * completion event.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// Raises the room of the silo or the storage barn by one step, for its list of materials (a shortfall can be
/// bought with gems on its row) or for a rewarded video.
/// </summary>
public class UiUpgradeSiloStorage : QuillDialog
{
    public static UiUpgradeSiloStorage? instance => GameServices.Instance<UiUpgradeSiloStorage>();

    public Label? txtTitle;
    public Label? txtCountUpgrade;
    public Image? fillProgress;
    public Transform? tfConten;
    /// <summary>
    /// The names are keys: Show looks each one up in ProductAsset, and a name it can't find gets no
    /// row. The order here is the order on screen.
    /// </summary>
    public List<Requirement> listMaterialSilo = new()
    {
        new() { name = "Nails", count = 2 }, new() { name = "Plank", count = 2 }, new() { name = "Stone", count = 2 },
    };
    public List<Requirement> listMaterialStorage = new()
    {
        new() { name = "Hammer", count = 2 }, new() { name = "Rope", count = 2 }, new() { name = "Roof tiles", count = 2 },
    };
    /// <summary>
    /// Refers to one of the two lists above and is not a copy, so adding to it would change that
    /// building's list for later openings too.
    /// </summary>
    public List<Requirement> listMaterial = new();
    public ObjectMouseDown objectMouseDown = ObjectMouseDown.Silo;
    /// <summary>
    /// The rows now on screen. The stock check and the payment both walk this list, not
    /// listMaterial.
    /// </summary>
    public List<ItemExpand> tempList = new();
    public GameObject? mBtnAds;

    private Image? _adsPicture;
    /// <summary>
    /// The button's colour as built. Tint works from it each frame; scaling the picture's current
    /// colour instead would darken it further with every frame.
    /// </summary>
    private Farmstead.Engine.Drawing.Color _adsColor;

    public static readonly Template Template = UiKit.DialogTemplate<UiUpgradeSiloStorage>(DialogType.UiUpgradeSiloStorage, "Upgrade", new Vector2(1000, 800), Build);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    public override void mmmEnableVirtual()
    {
        // Opened without a building in Args, the dialog keeps the last one it showed, or the silo
        // the first time.
        if (Args is ObjectMouseDown kind) objectMouseDown = kind;
        Show();
    }

    public void Show()
    {
        var config = GameData.GameConfig ?? VexaGameConfig.Defaults;
        if (txtTitle != null) txtTitle.Text = QuillLanguage.Translate("Upgrade") + " " + QuillLanguage.Translate(objectMouseDown.ToString());
        var cap = GameData.Upgrade?.mmmItems(objectMouseDown).mMaxStore ?? 0;
        if (txtCountUpgrade != null) txtCountUpgrade.Text = N(cap) + "  +" + N(config.GetStoreUpgrade(objectMouseDown));
        if (fillProgress != null) fillProgress.FillAmount = 0.9f;
        listMaterial = objectMouseDown == ObjectMouseDown.Silo ? listMaterialSilo : listMaterialStorage;
        // Old rows must leave both the screen and tempList before new ones are made, or a second
        // opening would show them twice and charge for them twice.
        foreach (var row in tempList) Destroy(row.GameObject);
        tempList.Clear();
        if (tfConten != null)
        {
            foreach (var need in listMaterial)
            {
                var product = GameData.ProductAsset?.GetProductByName(need.name);
                if (product == null) continue;
                var row = ItemExpand.Build(tfConten);
                row.FillData(product, need.count);
                tempList.Add(row);
            }
        }
        // -1 hides the button; 0 and a running wait both show it. With 40 seconds left it is
        // visible but dimmed by Update.
        mBtnAds?.SetActive(VideoButton.Readiness >= 0);
    }

    protected override void Update()
    {
        // Repeated each frame so that the button lights up when the wait ends while the dialog is
        // open.
        VideoButton.Tint(_adsPicture, _adsColor);
    }

    /// <summary>Pays the materials and raises the room; with any row short nothing is taken.</summary>
    public void Btn_Upgrade_Click()
    {
        // The stock may have changed since the rows were drawn: check it again before taking anything.
        foreach (var row in tempList)
            if (row.data != null) row.FillData(row.data, row.need);
        if (tempList.Exists(r => !r.isNough))
        {
            QuillToast.mIns?.mmmToastShow("toastNem");
            return;
        }
        // Reached when no row is short, so the payment can't stop halfway with some materials
        // taken.
        foreach (var row in tempList) row.MinusPoints();
        Upgrade();
    }

    public void btnVideoAds()
    {
        var manager = QuillAdsManager.mIns;
        if (manager == null)
        {
            QuillToast.mIns?.mmmToastShow("toastPvna");
            return;
        }
        // Held in a local because the callback runs later, and objectMouseDown may have been set
        // to the other building by then.
        var kind = objectMouseDown;
        manager.showRewardAds(
            onAdShow: () =>
            {
                Upgrade(kind);
                QuillFirebaseAnalytic.mIns?.mmmLogEventWatchVideo("Update Silo Storage");
            },
            onShowError: null,
            onAdNotAvailable: () => QuillToast.mIns?.mmmToastShow("toastPvna"),
            onReward: null,
            onAdClose: null);
    }

    private void Upgrade() => Upgrade(objectMouseDown);

    /// <summary>
    /// The record changes before the event goes out, so listeners that read it see the new level
    /// and capacity. Without a record the dialog still closes and the event is still raised.
    /// </summary>
    private void Upgrade(ObjectMouseDown kind)
    {
        var record = GameData.Upgrade?.mmmItems(kind);
        if (record != null)
        {
            record.mMaxStore = (GameData.GameConfig ?? VexaGameConfig.Defaults).GetStoreUpgrade(kind);
            record.mLevel++;
        }
        mmmDialogHidden(false);
        QuillSystem.mmmEventCall((int)EventID.OnUpgradeComplite, kind);
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Build(UiUpgradeSiloStorage dialog, DialogFrame frame)
    {
        dialog.txtTitle = frame.Title;
        var body = frame.Body;
        var bar = UIObject.Create("Capacity", body);
        bar.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(700, 60), new Vector2(0.5f, 1));
        var back = bar.AddComponent<Image>();
        back.Color = UiStyle.Pill;
        back.CornerRadius = 28;
        back.RaycastTarget = false;
        var fill = UiKit.BarFill(bar.Transform, 22);
        dialog.fillProgress = fill;
        dialog.txtCountUpgrade = UiKit.Text(bar.Transform, "0  +0", UiStyle.BodySize, UiStyle.White, bold: true, name: "Count");
        dialog.txtCountUpgrade.ShadowOffset = new Vector2(0, -2);
        dialog.txtCountUpgrade.ShadowColor = UiStyle.TextShadow;

        var list = UIObject.Create("Rows", body);
        // The height is exactly three rows and the two gaps between them, to suit the three
        // materials of either list; a longer list needs more room here.
        list.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(ItemExpand.RowSize.X, 3 * ItemExpand.RowSize.Y + 2 * UiStyle.GapSmall), new Vector2(0.5f, 1));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiStyle.GapSmall;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        dialog.tfConten = list.Transform;

        var upgrade = UiKit.PrimaryButton(body, "Upgrade", name: "BtnUpgrade");
        upgrade.GameObject.Place(new Vector2(0.5f, 0), new Vector2(-160, 0), UiStyle.ButtonSize, new Vector2(0.5f, 0));
        upgrade.OnClick.SetListener(dialog.Btn_Upgrade_Click);
        var ads = UiKit.OfferButton(body, "textWatchVideo", name: "BtnAds");
        ads.GameObject.Place(new Vector2(0.5f, 0), new Vector2(160, 0), UiStyle.ButtonSize, new Vector2(0.5f, 0));
        ads.OnClick.SetListener(dialog.btnVideoAds);
        dialog.mBtnAds = ads.GameObject;
        dialog._adsPicture = ads.GetComponent<Image>();
        // Read before Update can tint the picture, so this is the full colour; white stands in
        // when the button has no picture.
        dialog._adsColor = dialog._adsPicture?.Color ?? Farmstead.Engine.Drawing.Color.White;
    }
}
