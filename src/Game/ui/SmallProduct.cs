/*
 * Draws one queue slot from a factory's data and sells further slots for gems. Build makes the
 * widgets and sets the slot's id but fills nothing in. FillData, run by a caller or by the
 * add-product event while the component is enabled, reads the queue, keeps the factory level and
 * switches between the locked, empty and busy looks. It also keeps its message in lastFill,
 * because Unlock takes the factory id and time from there; until a first filling, Unlock does
 * nothing. After a purchase Unlock changes the level in the queue data and asks the parent panel
 * to show itself again, rather than redrawing this slot itself.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>A waiting slot of the queue panel: empty, holding a queued product, or locked with its price in gems.</summary>
public class SmallProduct : Component
{
    public const int UnlockPrice = 5;
    /// <summary>
    /// The card's width and height; the text check in TextSlots derives its "queue slot" width from
    /// this, so resizing the card changes what translations must fit.
    /// </summary>
    public static readonly Vector2 Size = new(110, 110);

    /// <summary>The queue slot shown, 1 to 6.</summary>
    public int id;
    /// <summary>
    /// This slot's own copy of the product and end time, made on the first filling and overwritten
    /// by later ones; changing it does not change the queue.
    /// </summary>
    public ProductItemBuild? mProductItemBuild;
    public Label? emptyText;
    public Image? iconProduct;
    public Button? unlockBtn;
    public Label? txtDiamond;

    /// <summary>The factory level read at the last filling, and that filling's time.</summary>
    public int level;
    /// <summary>
    /// The message of the last filling, null before the first; Unlock reuses its id and time.
    /// </summary>
    public MessageFactory? lastFill;

    /// <summary>
    /// Kept in a field so that OnDisable hands over the same delegate that OnEnable registered; a
    /// new lambda there would be a different object.
    /// </summary>
    private Action<object?>? _queued;

    protected override void OnEnable()
    {
        // Made once and reused when the slot is enabled again. A payload that is not a
        // MessageFactory is ignored.
        _queued ??= m => { if (m is MessageFactory f) FillData(f); };
        QuillSystem.mmmEventEnable((int)EventID.OnAddProductFactory, _queued);
    }

    protected override void OnDisable()
    {
        // Registration follows the enabled state, so a hidden slot is not refilled by the event
        // and keeps its last look until FillData runs again.
        if (_queued != null) QuillSystem.mmmEventDisable((int)EventID.OnAddProductFactory, _queued);
    }

    /// <summary>
    /// A factory of level n has n + 1 open slots: at level 0 only slot 1 is open, at level 2 slots
    /// 1 to 3 are open and 4 is locked, and at level 5 all six are open. It goes by the level of
    /// the last filling, so it is only as fresh as that.
    /// </summary>
    public bool IsLocked => level + 1 < id;

    /// <summary>
    /// Looks up the queue of the factory named by the message and redraws the slot from it. Without
    /// factory data or a queue it returns early, leaving the level and the look as they were.
    /// </summary>
    public void FillData(MessageFactory f)
    {
        lastFill = f;
        var queue = GameData.Factory?.mmmItems(f.id);
        if (queue == null) return;
        // Must be set before IsLocked is read below, which compares this level with the slot's id.
        level = queue.mFactoryLevel;
        var slot = queue.mmmChild(id);
        mProductItemBuild ??= new ProductItemBuild();
        mProductItemBuild.gameItemType = slot.gameItemType;
        mProductItemBuild.mTimeEnd = slot.mTimeEnd;
        if (IsLocked)
        {
            // The three looks share one card, so each branch sets all three objects; leaving one
            // out would let a previous filling's look show through.
            emptyText?.GameObject.SetActive(false);
            iconProduct?.GameObject.SetActive(false);
            unlockBtn?.GameObject.SetActive(true);
            if (txtDiamond != null) txtDiamond.Text = UnlockPrice.ToString(CultureInfo.InvariantCulture);
            // One handler at a time, so one click buys one slot.
            unlockBtn?.OnClick.SetListener(Unlock);
            return;
        }
        unlockBtn?.GameObject.SetActive(false);
        // An end time of zero or less marks a slot with nothing queued.
        var busy = slot.mTimeEnd > 0;
        emptyText?.GameObject.SetActive(!busy);
        if (!busy && emptyText != null) emptyText.Text = QuillLanguage.Translate("textEmpty");
        iconProduct?.GameObject.SetActive(busy);
        if (busy && iconProduct != null)
        {
            // Any missing link, from the catalogue to the product, passes a null icon on instead
            // of throwing.
            iconProduct.Sprite = ItemIcons.Get(GameData.ProductAsset?.mmmProductDataAssetItemGet(slot.gameItemType)?.icon);
            // Without a sprite the image is made fully transparent; white is restored once a later
            // filling finds one.
            iconProduct.Color = iconProduct.Sprite != null ? UiStyle.White : Farmstead.Engine.Drawing.Color.Clear;
        }
    }

    /// <summary>Buys the slot for gems and refills the panel.</summary>
    public void Unlock()
    {
        // Level 5 already opens slot 6, the last one, so there is nothing more to sell.
        if (level >= 5 || lastFill == null) return;
        var player = GameData.mPlayer();
        if (player == null) return;
        // Too few gems: the gem shop is opened and a toast shown, and nothing is spent or changed.
        if (player.mmmItemGetAmount(GameItemType.Gem) < UnlockPrice)
        {
            QuillSystem.mmmEventCall((int)EventID.OnShowShopDiamond, null);
            QuillToast.mIns?.mmmToastShow("toastNed");
            return;
        }
        // A negative amount takes the gems away; the price is the same 5 for each slot.
        CoinManager.AddDiamond(-UnlockPrice);
        var queue = GameData.Factory!.mmmItems(lastFill.id);
        // The purchase raises the factory's level by one, so it opens the next slot in order
        // whichever locked one was pressed: at level 1, pressing slot 5 opens slot 3. The cap
        // keeps the level within the six slots.
        queue.mFactoryLevel = Math.Min(5, queue.mFactoryLevel + 1);
        // Saved only after both the gems and the level have changed, so the two go out together.
        QuillSystem.mIns?.mmmSaveSendDataServer();
        // Reopens the parent panel for the same factory and time. This slot's own level field is
        // still the old one until FillData runs again.
        GetComponentInParent<UIFactory>()?.OnShowUIFactoryHandle(new MessagerUiFactory { isShow = true, idFactory = lastFill.id, time = lastFill.time });
        QuillDialogManager.mIns?.mmmShow(DialogType.UiSuggestions, true);
    }

    /// <summary>
    /// Builds the card with its empty text, product icon and unlock button, and returns the slot
    /// unfilled; the price, the texts and the button's handler come with FillData.
    /// </summary>
    public static SmallProduct Build(Transform parent, int id)
    {
        var card = UiKit.Card(parent, Size, "SmallProduct" + id);
        var le = card.GameObject.AddComponent<LayoutElement>();
        // Gives a parent layout group the card's size to lay it out by.
        le.PreferredWidth = Size.X;
        le.PreferredHeight = Size.Y;
        var slot = card.GameObject.AddComponent<SmallProduct>();
        slot.id = id;
        var empty = UIObject.Create("Empty", card.Transform);
        // The text box is 110 - 12 = 98 wide. TextSlots repeats this 12, and the minimum font size
        // of 12 set below, in its "queue slot" row; change them together.
        empty.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Size.X - 12, 40), new Vector2(0.5f, 0.5f));
        slot.emptyText = UiKit.Text(empty.Transform, "", UiStyle.CaptionSize - 4, UiStyle.InkSoft, bold: true);
        slot.emptyText.BestFit = true;
        slot.emptyText.MinFontSize = 12;
        slot.emptyText.MaxFontSize = UiStyle.CaptionSize - 4;
        slot.iconProduct = UiKit.Icon(card.Transform, null, new Vector2(86, 86), "Icon");
        slot.iconProduct.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(86, 86), new Vector2(0.5f, 0.5f));

        var unlock = UiKit.StyledButton(card.Transform, "", UiStyle.Blue, UiStyle.BlueDark, new Vector2(96, 96), "Unlock");
        unlock.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96), new Vector2(0.5f, 0.5f));
        var padlock = UiKit.Icon(unlock.Transform, ItemDrag.Padlock(), new Vector2(40, 40), "Lock");
        padlock.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(40, 40), new Vector2(0.5f, 1));
        // The price is written on the button's own label, found by its child name "Label"; the
        // button must have a child of that name carrying a Label, or building the slot throws.
        var label = unlock.Transform.Find("Label")!.GameObject.GetComponent<Label>()!;
        // The label begins 40 from the left, where the gem picture ends (10 in plus 30 wide), so
        // the price does not run under it.
        label.Rect().OffsetMin = new Vector2(40, 4);
        label.Rect().OffsetMax = new Vector2(-6, -44);
        var gem = UiKit.Icon(unlock.Transform, ItemIcons.Get(GameItemType.Gem), new Vector2(30, 30), "Gem");
        gem.GameObject.Place(new Vector2(0, 0), new Vector2(10, 10), new Vector2(30, 30), new Vector2(0, 0));
        slot.txtDiamond = label;
        slot.unlockBtn = unlock;
        return slot;
    }
}
