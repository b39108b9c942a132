using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The pack offer: one pack's name and items (or the VIP panel) and the button that grants it. Opening it moves
/// every timed offer that has run out on to its next pack.
/// </summary>
public class UISpecialPack : QuillDialog
{
    public const int ItemSlots = 4;

    public static UISpecialPack? mIns => GameServices.Instance<UISpecialPack>();

    /// <summary>The pack id this opening asked for ("" when it asked for none).</summary>
    public string mID = "";
    public Label? mTextPack;
    public GameObject? mGO_PackSpecial;
    public GameObject? mGOVip;
    public List<UIItem> arrUIItem = new();
    public QuillPackageInfoItem? mQuillPackageInfoItem;
    public PurchaseSale? mPurchaseSale;
    public Label? mTextTimeAgain;
    public bool isGranted;

    public static readonly Template Template = UiKit.DialogTemplate<UISpecialPack>(DialogType.UISpecialPack, "textSpecialPack", new Vector2(1100, 600), Build);

    /// <summary>Opens the offer at once with the pack of that id.</summary>
    public static void mmmShow(string packId) =>
        QuillDialogManager.mIns?.mmmShow(DialogType.UISpecialPack, new PackArgs(packId), true);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public override void mmmEnableVirtual()
    {
        mID = ArgsAs<PackArgs>()?.mID ?? "";
        isGranted = false;
        var player = GameData.mPlayer();
        var tutorial = GameData.Tutorial;
        if (player == null || tutorial == null) return;
        if (tutorial.IsTutorial) CloseOnceOpen(true);
        foreach (var offer in player.arrPurchaseSale ?? new List<PurchaseSale>()) offer.mmmLoads();
        Show();
    }

    public void Show()
    {
        var catalogue = QuillPackageInfo.mIns;
        var player = GameData.mPlayer();
        if (catalogue == null || player == null) return;
        var pack = catalogue.Find(mID);
        if (pack == null)
        {
            // Opened without an id (the hub's button) or with one the catalogue lacks: the player's pack offer.
            pack = player.mmmPurchaseSaleRefenrence(EmPurPack._Pack) as QuillPackageInfoItem;
            if (pack == null)
            {
                Log.Error("UISpecialPack: no pack \"" + mID + "\" and no pack offer to show.");
                CloseOnceOpen(false);
                return;
            }
        }
        mQuillPackageInfoItem = pack;
        // A pack of no kind has no timed offer.
        mPurchaseSale = pack.emPurPack == EmPurPack._None ? null : player.mmmPurchaseSaleGet(pack.emPurPack);
        mPurchaseSale?.mmmLoads();
        if (mTextPack != null) mTextPack.Text = QuillLanguage.Translate(pack.mPacName);
        mGO_PackSpecial?.SetActive(!pack.isVip);
        mGOVip?.SetActive(pack.isVip);
        if (pack.isVip) return;
        for (var i = 0; i < arrUIItem.Count; i++)
        {
            var shown = i < pack.arrItemGet.Count;
            arrUIItem[i].GameObject.SetActive(shown);
            if (shown) arrUIItem[i].mmmInit(pack.arrItemGet[i]);
        }
    }

    /// <summary>Closes as soon as the opening window ends: a close asked while the dialog is still being enabled.</summary>
    private void CloseOnceOpen(bool clearStack)
    {
        isClearStack = clearStack;
        isHidden = true;
    }

    public void Hide() => mmmDialogHidden(false);

    /// <summary>Grants the pack shown, once: VIP status, or its items through the reward list; then closes.</summary>
    public void mmmPurchaseSuccess()
    {
        var pack = mQuillPackageInfoItem;
        var player = GameData.mPlayer();
        if (isGranted || pack == null || player == null) return;
        isGranted = true;
        mmmDialogHidden(false);
        if (pack.isVip)
        {
            player.isVip = true;
            QuillSystem.mIns?.mmmSaveSendDataServer();
        }
        else UIReward.mmmUIRewardShow(DialogType.UISpecialPack, pack.ItemsCopy());
    }

    private static void Build(UISpecialPack dialog, DialogFrame frame)
    {
        var name = UiKit.Text(frame.Body, "", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "PackName");
        name.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1000, 64), new Vector2(0.5f, 1));
        dialog.mTextPack = name;

        var items = UIObject.Create("Items", frame.Body);
        items.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(1000, UIItem.CellSize.Y), new Vector2(0.5f, 1));
        var layout = items.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiStyle.Gap * 2;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        for (var i = 0; i < ItemSlots; i++) dialog.arrUIItem.Add(UIItem.Build(items.Transform));
        dialog.mGO_PackSpecial = items;

        var vip = UIObject.Create("Vip", frame.Body);
        vip.Place(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(1000, UIItem.CellSize.Y), new Vector2(0.5f, 1));
        var crown = UiKit.Icon(vip.Transform, ItemIcons.Get("golden_trophy"), new Vector2(150, 150), "Crown");
        crown.GameObject.Place(new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(150, 150), new Vector2(0, 0.5f));
        var about = UiKit.Text(vip.Transform, QuillLanguage.Translate("textVipPack"), UiStyle.BodySize, UiStyle.Ink, name: "About");
        about.GameObject.Place(new Vector2(0, 0.5f), new Vector2(230, 0), new Vector2(740, 200), new Vector2(0, 0.5f));
        dialog.mGOVip = vip;

        var get = UiKit.PrimaryButton(frame.Body, "textClaim", name: "BtnGet");
        get.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, UiStyle.ButtonSize, new Vector2(0.5f, 0));
        get.OnClick.SetListener(dialog.mmmPurchaseSuccess);
    }
}
