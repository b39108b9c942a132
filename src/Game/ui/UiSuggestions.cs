using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Game.UI;

/// <summary>
/// The production suggestions panel: a small bubble over the tapped field, clutter, pen, factory or tree with
/// what can be dragged onto it (seeds or the sickle, the clearing tool, the basket and the feed, the recipes, the
/// basket or the saw), five cards a page, and a popup that says what a product needs. The farm stays in view
/// around it. The list is built afresh each time the panel opens, so a crop unlocked since the last opening
/// is there. Dragging a card hands the live drag token to the pointer; anything but a recipe then clears the
/// screen for the drop.
/// </summary>
public class UiSuggestions : QuillDialog
{
    /// <summary>Cards on the panel, one page.</summary>
    public const int CardCount = SuggestionCards.PageSize;

    /// <summary>Page dots of the pager.</summary>
    public const int DotCount = 4;

    /// <summary>Seconds between a find request and the page turning to the product.</summary>
    public const float FindDelay = 0.5f;

    public static UiSuggestions? mIns => GameServices.Instance<UiSuggestions>();

    /// <summary>From the moment the panel fills until it is hidden: the hub does not reopen it, a factory takes dropped recipes only then.</summary>
    public static bool isShow { get => GameServices.Running?.Ui.isSuggestionsShow ?? false; set => GameServices.Current.Ui.isSuggestionsShow = value; }

    /// <summary>The drag-token template.</summary>
    public Template? objFollows;

    /// <summary>The live drag token, made from the template when there is none.</summary>
    public ObjFollow? objFollowsInit;

    public ItemDrag[] itemDrags = Array.Empty<ItemDrag>();

    /// <summary>The pager.</summary>
    public ToggleSuggestions? do_list;

    public Sprite? spBasket;
    public Sprite? spSickle;

    public UiRequirements? uiRequirements;

    /// <summary>The popup's background, sized to its rows.</summary>
    public RectTransform? bgRequiment;

    /// <summary>Popup width for up to two rows, and what each further row adds.</summary>
    public float minWith = 360;
    public float currentWith = 162;

    /// <summary>The products offered, in display order.</summary>
    public List<ProductDataAssetItem> tempList = new();

    /// <summary>The kind of the tapped object.</summary>
    public static ObjectMouseDown objectMouseDown { get => GameServices.Current.Ui.suggestionsKind; set => GameServices.Current.Ui.suggestionsKind = value; }

    /// <summary>The factory queue panel, shown only for factories.</summary>
    public GameObject? Factory;

    /// <summary>The tap that opened the panel.</summary>
    public static MessageObject? msg { get => GameServices.Current.Ui.suggestionsTap; set => GameServices.Current.Ui.suggestionsTap = value; }

    /// <summary>The page a find request asked for.</summary>
    public int mIndexNext;

    /// <summary>The bubble with the cards, standing on its tail over the tapped object.</summary>
    public RectTransform? window;

    /// <summary>The bubble's tail, pointing at the tapped object.</summary>
    public RectTransform? tail;

    /// <summary>The stem that carries the tail down from the bubble to the tapped object.</summary>
    public RectTransform? stem;

    private bool _listening;

    public static readonly Template Template = UIObject.Template(nameof(DialogType.UiSuggestions), Build, active: false);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
        mType = DialogType.UiSuggestions;
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    // The panel's own opening: it fills at once and takes no busy window, so a card can be dragged straight away.
    protected override void OnEnable()
    {
        // An opening that handed no tap keeps the last one.
        if (ArgsAs<SuggestionsArgs>() is { } handed) msg = handed.Tap;
        HideCards();
        Listen(true);
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isShow = false;
        Factory?.SetActive(false);
        Listen(false);
    }

    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            QuillSystem.mmmEventEnable((int)EventID.OnDragItem, OnDragItemEvent);
            QuillSystem.mmmEventEnable((int)EventID.OnLoadToggleSuggestion, OnLoadToggleSuggestionEvent);
            QuillSystem.mmmEventEnable((int)EventID.OnHideToggleSuggestion, OnHideToggleSuggestionEvent);
            QuillSystem.mmmEventEnable((int)EventID.OnShowRequirements, OnShowRequirementsEvent);
        }
        else
        {
            QuillSystem.mmmEventDisable((int)EventID.OnDragItem, OnDragItemEvent);
            QuillSystem.mmmEventDisable((int)EventID.OnLoadToggleSuggestion, OnLoadToggleSuggestionEvent);
            QuillSystem.mmmEventDisable((int)EventID.OnHideToggleSuggestion, OnHideToggleSuggestionEvent);
            QuillSystem.mmmEventDisable((int)EventID.OnShowRequirements, OnShowRequirementsEvent);
        }
    }

    private void OnDragItemEvent(object? message)
    {
        if (message is MessagerDragItem drag) OnDragItemHandle(drag);
    }

    private void OnLoadToggleSuggestionEvent(object? message)
    {
        if (message is int page) LoadToggleSuggestion(page);
    }

    private void OnHideToggleSuggestionEvent(object? _) => Hide();

    private void OnShowRequirementsEvent(object? message)
    {
        if (message is ProductDataAssetItem product) OnShowRequirementsHandle(product);
    }

    /// <summary>Fills the panel for the tap in <see cref="msg"/>.</summary>
    public void Show()
    {
        isShow = true;
        var tap = msg;
        objectMouseDown = tap?.type ?? default;
        do_list?.GameObject.SetActive(false);
        uiRequirements?.GameObject.SetActive(false);
        tempList = new List<ProductDataAssetItem>();
        if (tap?.type != ObjectMouseDown.Factory) Factory?.SetActive(false);
        if (tap != null)
        {
            var cards = SuggestionCards.For(tap);
            switch (tap.type)
            {
                case ObjectMouseDown.Crops when !tap.isHarvest:
                    tempList = Products(cards);
                    LoadToggleSuggestion(0);
                    break;
                case ObjectMouseDown.Factory:
                    Factory?.SetActive(true);
                    tempList = Products(cards);
                    LoadToggleSuggestion(0);
                    // The first recipe explains itself at once; a factory without recipes has no card 0 to ask.
                    if (tempList.Count > 0 && itemDrags.Length > 0) itemDrags[0].Btn_Info_Click();
                    break;
                default:
                    for (var i = 0; i < cards.Count && i < itemDrags.Length; i++)
                    {
                        itemDrags[i].GameObject.SetActive(true);
                        itemDrags[i].FillData(cards[i].Data, objFollows, tap.type, cards[i].Data == null ? ToolSprite(cards[i].Tool) : null);
                    }
                    break;
            }
        }
        Place();
    }

    private static List<ProductDataAssetItem> Products(List<SuggestionCard> cards)
    {
        var list = new List<ProductDataAssetItem>(cards.Count);
        foreach (var card in cards)
            if (card.Data != null) list.Add(card.Data);
        return list;
    }

    private Sprite? ToolSprite(SuggestionTool tool) => tool switch
    {
        SuggestionTool.Sickle => spSickle,
        SuggestionTool.Basket => spBasket,
        _ => null,
    };

    /// <summary>The close button and event 208: closes the panel, except while the tutorial waits on it.</summary>
    public void Hide()
    {
        var t = GameData.Tutorial;
        if (t != null && (t.isTutorialStop() || (t.IsTutorial && t.stepTutorial == 8 && t.stepTutorialCurrent == 1))) return;
        isShow = false;
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        mmmDialogHidden(false);
    }

    /// <summary>Shows page <paramref name="page"/> of the list; the pager shows when the list is longer than the cards.</summary>
    public void LoadToggleSuggestion(int page)
    {
        HideCards();
        var i = 0;
        foreach (var product in SuggestionCards.Page(tempList, Math.Max(0, page)))
        {
            if (i >= itemDrags.Length) break;
            itemDrags[i].GameObject.SetActive(true);
            itemDrags[i].FillData(product, objFollows, objectMouseDown, null);
            i++;
        }
        if (do_list != null)
        {
            do_list.GameObject.SetActive(tempList.Count > itemDrags.Length);
            do_list.FillData(tempList.Count);
        }
        Place();
    }

    private void HideCards()
    {
        foreach (var card in itemDrags) card.GameObject.SetActive(false);
    }

    /// <summary>Popup width for that many rows.</summary>
    public float RequirementsWidth(int rows) => minWith + currentWith * Math.Max(0, rows - 2);

    /// <summary>Opens the popup: a crop's price, or a product's ingredients, its width following the rows.</summary>
    public void OnShowRequirementsHandle(ProductDataAssetItem data)
    {
        if (uiRequirements == null) return;
        uiRequirements.GameObject.SetActive(true);
        int rows;
        if (data.tabName == TabName.Crops)
        {
            uiRequirements.ShowCoin(data);
            rows = 1;
        }
        else
        {
            uiRequirements.Show(data);
            rows = data.requirements.Count;
        }
        if (bgRequiment != null) bgRequiment.SizeDelta = new Vector2(RequirementsWidth(rows), bgRequiment.SizeDelta.Y);
        Place();
    }

    /// <summary>A card was dragged: the live token (made when there is none) takes its load at the card and the screen clears for the drop.</summary>
    public void OnDragItemHandle(MessagerDragItem drag)
    {
        var token = objFollowsInit ? objFollowsInit : null;
        if (token == null)
        {
            var template = objFollows ?? drag.obj;
            if (template == null) return;
            token = objFollowsInit = template.Instantiate().GetComponent<ObjFollow>();
            if (token == null) return;
        }
        token.Transform.Position = drag.pos;
        token.FillData(drag.productData, drag.typeObject, GetIconHarvest(drag.typeObject));
        uiRequirements?.GameObject.SetActive(false);
        if (drag.typeObject == ObjectMouseDown.Factory)
        {
            // The recipe goes onto a queue slot inside this dialog.
            Factory?.SetActive(true);
            return;
        }
        Factory?.SetActive(false);
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
    }

    /// <summary>The tool picture of a kind: the sickle for fields, the basket for pens, factories and trees.</summary>
    public Sprite? GetIconHarvest(ObjectMouseDown kind) => kind switch
    {
        ObjectMouseDown.Crops => spSickle,
        ObjectMouseDown.Cage or ObjectMouseDown.Factory or ObjectMouseDown.OldTree => spBasket,
        _ => null,
    };

    /// <summary>The product finder's request: turns to the page of that product a moment later; an unknown name changes nothing.</summary>
    public void mmmLoadToggleSuggestionWithName(string name)
    {
        var page = SuggestionCards.PageOf(tempList, name);
        if (page < 0) return;
        mIndexNext = page;
        if (GameObject.ActiveInHierarchy) StartCoroutine(ItemsLater());
    }

    private IEnumerator ItemsLater()
    {
        yield return new WaitForSeconds(FindDelay);
        mmmItems();
    }

    /// <summary>Turns to the page a find request asked for.</summary>
    public void mmmItems() => do_list?.mmmSetIndex(mIndexNext);

    // ---- placement ----

    private const float Pad = 22;
    private const float CardGap = 14;
    private const float PagerGap = 6;
    private const float MinWidth = 320;
    private const float TailSize = 46;
    private const float StemWidth = 14;
    private const float CloseScale = 0.62f;
    private const float CloseOverhang = 32;

    /// <summary>How far the bubble stands above the tapped point: the tail's length.</summary>
    private static readonly float TailRise = TailSize * 0.7071f;

    /// <summary>The margin kept to the screen's edges.</summary>
    private const float Edge = 16;

    protected override void LateUpdate() => Place();

    /// <summary>The bubble's size for the cards and pager shown now.</summary>
    public Vector2 WindowSize()
    {
        var shown = 0;
        foreach (var card in itemDrags)
            if (card.GameObject.ActiveSelf) shown++;
        shown = Math.Max(1, shown);
        var width = MathF.Max(MinWidth, Pad * 2 + shown * ItemDrag.CardSize.X + (shown - 1) * CardGap);
        var pager = do_list != null && do_list.GameObject.ActiveSelf;
        var height = Pad * 2 + ItemDrag.CardSize.Y + (pager ? PagerGap + ToggleSuggestions.Height : 0);
        return new Vector2(width, height);
    }

    /// <summary>
    /// Stands the bubble on the tapped object's screen point, kept inside the screen, with the popup above it.
    /// Done every frame, so the bubble stays with its object while the camera pans and zooms to it.
    /// </summary>
    private void Place()
    {
        if (window == null || Transform is not RectTransform root) return;
        var size = WindowSize();
        window.SizeDelta = size;
        var area = root.Rect;
        var centre = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        var target = new Vector2(centre.X, area.Y + area.Height * 0.3f);
        var pointed = target;
        var cam = Camera.Main;
        if (msg != null && cam != null)
        {
            // The bubble stands on the message's point, which lies a lift above the tapped object (the camera centres
            // there); the tail reaches down to the object itself.
            target = root.ScreenToLocal(cam.WorldToScreenPoint(msg.pos));
            pointed = root.ScreenToLocal(cam.WorldToScreenPoint(msg.pos - MessageObject.TapLift));
        }

        var popupShown = uiRequirements != null && uiRequirements.GameObject.ActiveSelf && bgRequiment != null;
        var reserve = popupShown ? UiRequirements.Height + CardGap : 0;
        var x = Clamp(target.X, area.X + Edge + size.X / 2, area.X + area.Width - Edge - size.X / 2);
        var y = Clamp(target.Y + TailRise, area.Y + Edge + TailRise, area.Y + area.Height - Edge - size.Y - reserve);
        window.AnchoredPosition = new Vector2(x, y) - centre;

        if (tail != null)
        {
            // The tail points at the object while the bubble stands on it; a bubble pushed down over its object has none.
            var shown = y >= target.Y + TailRise - 1;
            tail.GameObject.SetActive(shown);
            var reach = size.X / 2 - UiStyle.CardRadius - TailSize;
            var along = Clamp(pointed.X - x, -reach, reach);
            var drop = MathF.Max(0, y - TailRise - pointed.Y);
            tail.AnchoredPosition = new Vector2(along, -drop);
            if (stem != null)
            {
                stem.GameObject.SetActive(shown && drop > 0);
                stem.AnchoredPosition = new Vector2(along, 0);
                stem.SizeDelta = new Vector2(StemWidth, drop);
            }
        }

        if (popupShown)
        {
            var width = bgRequiment!.SizeDelta.X;
            var px = Clamp(x, area.X + Edge + width / 2, area.X + area.Width - Edge - width / 2);
            bgRequiment.AnchoredPosition = new Vector2(px, y + size.Y + CardGap) - centre;
        }
    }

    private static float Clamp(float v, float min, float max) => max < min ? (min + max) / 2 : Math.Clamp(v, min, max);

    // ---- look ----

    private static void Build(GameObject root)
    {
        UIObject.Rect(root).Stretch();
        var dialog = root.AddComponent<UiSuggestions>();
        dialog.mType = DialogType.UiSuggestions;
        dialog.objFollows = DragToken.Template;
        dialog.spBasket = WorldIcons.Get("basket");
        dialog.spSickle = WorldIcons.Get("sickle");

        var windowGo = UIObject.Create("Window", root.Transform);
        var window = UIObject.Rect(windowGo);
        window.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(MinWidth, 200), new Vector2(0.5f, 0));
        dialog.mAniDialog = windowGo.AddComponent<QuillEffDialogScale>();
        dialog.window = window;

        // First under the bubble, so the panel covers its upper half and only the point shows below the edge.
        var stem = UIObject.Create("Stem", windowGo.Transform);
        stem.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(StemWidth, 0), new Vector2(0.5f, 1));
        var stemImage = stem.AddComponent<Image>();
        stemImage.Color = UiStyle.Cream;
        stemImage.BorderColor = UiStyle.Wood;
        stemImage.BorderWidth = UiStyle.CardBorder;
        stemImage.RaycastTarget = false;
        dialog.stem = UIObject.Rect(stem);
        var tail = UIObject.Create("Tail", windowGo.Transform);
        tail.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(TailSize, TailSize));
        tail.Transform.LocalRotation = 45;
        var tailImage = tail.AddComponent<Image>();
        tailImage.Color = UiStyle.Cream;
        tailImage.BorderColor = UiStyle.Wood;
        tailImage.BorderWidth = UiStyle.CardBorder;
        tailImage.RaycastTarget = false;
        dialog.tail = UIObject.Rect(tail);

        var shadow = UiKit.Well(windowGo.Transform, "Shadow");
        shadow.Color = UiStyle.Shadow;
        shadow.CornerRadius = UiStyle.CardRadius + 12;
        shadow.Rect().Stretch();
        shadow.Rect().AnchoredPosition = new Vector2(0, -8);

        var panel = UiKit.Panel(windowGo.Transform, Vector2.Zero, "Panel");
        panel.BorderWidth = UiStyle.CardBorder + 1;
        panel.CornerRadius = UiStyle.CardRadius + 12;
        panel.Rect().Stretch();

        var cardsGo = UIObject.Create("Cards", panel.Transform);
        var cards = UIObject.Rect(cardsGo);
        cards.AnchorMin = new Vector2(0, 1);
        cards.AnchorMax = new Vector2(1, 1);
        cards.Pivot = new Vector2(0.5f, 1);
        cards.SizeDelta = new Vector2(-Pad * 2, ItemDrag.CardSize.Y);
        cards.AnchoredPosition = new Vector2(0, -Pad);
        var row = cardsGo.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = CardGap;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.itemDrags = new ItemDrag[CardCount];
        for (var i = 0; i < CardCount; i++) dialog.itemDrags[i] = ItemDrag.Build(cardsGo.Transform, "ItemDrag" + i);

        var pager = ToggleSuggestions.Build(panel.Transform, DotCount);
        pager.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, Pad - 4), pager.Rect().SizeDelta, new Vector2(0.5f, 0));
        dialog.do_list = pager;

        // The game's close button at a size that suits the small bubble; the holder is scaled, as the button's
        // press feel owns the button's own scale.
        var closeHolder = UIObject.Create("CloseHolder", panel.Transform);
        closeHolder.Place(new Vector2(1, 1), new Vector2(CloseOverhang, CloseOverhang), new Vector2(UiStyle.CloseSize, UiStyle.CloseSize), new Vector2(1, 1));
        closeHolder.Transform.LocalScale = new Vector3(CloseScale, CloseScale, 1);
        var close = UiKit.CloseButton(closeHolder.Transform);
        close.GameObject.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(UiStyle.CloseSize, UiStyle.CloseSize));
        close.OnClick.SetListener(dialog.Hide);

        dialog.Factory = UIFactory.Build(root.Transform).GameObject;

        var popup = UiRequirements.Build(root.Transform, dialog.minWith);
        var popupRect = popup.Rect();
        popupRect.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(dialog.minWith, UiRequirements.Height), new Vector2(0.5f, 0));
        dialog.uiRequirements = popup;
        dialog.bgRequiment = popupRect;
    }
}
