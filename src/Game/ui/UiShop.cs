/*
 * Shows the shop as a drawer whose tab, requested card name and rebuild flag live in the shared UI
 * state, not in the dialog, so they can be set before it opens. Opening subscribes to the game
 * events, slides the drawer in and rebuilds the cards only if the flag is set. Tab taps and
 * requests to show a shop kind arrive as events and end in InstanceItemShop, which replaces the
 * cards, scrolls to the named one and marks its tab. Dragging out a card that carries no product,
 * or pressing outside the drawer, hides it. While the tutorial runs, the row cannot be scrolled
 * sideways.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The build shop: a drawer that slides up over the farm with a tab per kind (farms, factories, animals, plants,
/// decorations) and a row of cards. A card pulled upwards leaves the drawer as the building to place (or the
/// animal to drop into its house) and the drawer slides away. The info button of a card lists what it makes.
/// </summary>
public class UiShop : QuillDialog
{
    /// <summary>Distance between two cards' positions in the row: a card and the gap after it.</summary>
    public const float Pitch = 198.4297f;

    public const float DrawerHeight = 320;

    public static UiShop? instance => GameServices.Instance<UiShop>();

    /// <summary>
    /// One-shot request: the next opening rebuilds the cards from typeShopCurrent and mName, then
    /// clears it. Set those two before the drawer is enabled.
    /// </summary>
    public static bool isEnableUpdate { get => GameServices.Current.Ui.shopEnableUpdate; set => GameServices.Current.Ui.shopEnableUpdate = value; }

    public static TypeShop typeShopCurrent { get => GameServices.Current.Ui.shopTab; set => GameServices.Current.Ui.shopTab = value; }

    /// <summary>
    /// Name of the card to scroll to; null is stored as "", which means no card. It stays set after
    /// a rebuild, so later tab changes look for it too until it is cleared.
    /// </summary>
    public static string mName { get => GameServices.Current.Ui.shopName; set => GameServices.Current.Ui.shopName = value ?? ""; }

    public RectTransform? content;
    public ScrollRect? scrollRect;
    public bool isShow;
    public List<ShopDataAssetItem> shopDatas = new();
    public readonly List<ItemShop> cards = new();

    public RectTransform? targetRectTransform;
    /// <summary>
    /// The drawer's pivot is on its bottom edge, so y = -360 puts its top 40 units below the
    /// screen's bottom edge.
    /// </summary>
    public Vector2 startPosition = new(0, -DrawerHeight - 40);
    public Vector2 endPosition = Vector2.Zero;
    public float duration = 0.5f;

    /// <summary>The product info rows and their holder.</summary>
    public RectTransform? mRT_Item;
    public GameObject? infoPanel;

    /// <summary>The template of a shop row, as the scene knows them.</summary>
    public Func<ShopDataAssetItem, Template?>? templateOf;

    /// <summary>
    /// Whether the event handlers are subscribed now; Listen keeps it in step so that no handler is
    /// added twice.
    /// </summary>
    private bool _listening;

    public static readonly Template Template = UIObject.Template(nameof(DialogType.UiShop), Build, active: false);

    protected override void Awake()
    {
        base.Awake();
        GameServices.Current.Register(this);
        mType = DialogType.UiShop;
    }

    /// <summary>
    /// Goes through Running, which may be null, so destroying the drawer after the services are
    /// gone does nothing.
    /// </summary>
    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public override void mmmEnableVirtual()
    {
        Listen(true);
        isShow = true;
        if (targetRectTransform != null)
        {
            // Set at once, so the drawer does not show at its old place before the first tween
            // step. The earlier slide is stopped first because both would write the same position.
            targetRectTransform.AnchoredPosition = startPosition;
            ValueTween.Stop(GameObject);
            ValueTween.Run(GameObject, startPosition, endPosition, OnMoveUpdate, duration, Ease.OutBack);
        }
        Log.Info("UiShop mmmRunDisplay");
        if (isEnableUpdate)
        {
            isEnableUpdate = false;
            InstanceItemShop(typeShopCurrent, mName);
        }
        var tutorial = GameData.Tutorial;
        if (scrollRect != null) scrollRect.Horizontal = !(tutorial?.IsTutorial ?? false);
        if (tutorial != null && !tutorial.isTutorialStop())
        {
            // At this tutorial step the farms tab is forced, and its cards are built again even if
            // the block above has just built another tab.
            if (tutorial.IsTutorial && tutorial.stepTutorial == 6 && tutorial.stepTutorialCurrent == 0)
            {
                typeShopCurrent = TypeShop.Farms;
                InstanceItemShop(typeShopCurrent, mName);
            }
            // An empty list removes the old product rows and hides the info panel.
            mmmProductItemShow(new List<string>());
        }
        // Needed even when no cards were rebuilt, since InstanceItemShop is otherwise what marks
        // the tab.
        SelectTab(typeShopCurrent);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Listen(false);
    }

    private void OnMoveUpdate(Vector2 v)
    {
        if (targetRectTransform != null) targetRectTransform.AnchoredPosition = v;
    }

    /// <summary>
    /// Subscribes or unsubscribes all the handlers together. Repeating the current state does
    /// nothing, so an event added to one branch must be added to the other as well.
    /// </summary>
    private void Listen(bool on)
    {
        if (on == _listening) return;
        _listening = on;
        if (on)
        {
            QuillSystem.mmmEventEnable((int)EventID.OnClickButtonTab, OnClickButtonTabHandle);
            QuillSystem.mmmEventEnable((int)EventID.OnDragItem, OnDragItemHandle);
            QuillSystem.mmmEventEnable((int)EventID.OnShowShop, OnShowShopHandle);
            QuillSystem.mmmEventEnable((int)EventID.OnHidePopupLevelUp, OnHidePopupLevelUpHandle);
        }
        else
        {
            QuillSystem.mmmEventDisable((int)EventID.OnClickButtonTab, OnClickButtonTabHandle);
            QuillSystem.mmmEventDisable((int)EventID.OnDragItem, OnDragItemHandle);
            QuillSystem.mmmEventDisable((int)EventID.OnShowShop, OnShowShopHandle);
            QuillSystem.mmmEventDisable((int)EventID.OnHidePopupLevelUp, OnHidePopupLevelUpHandle);
        }
    }

    /// <summary>Slides the drawer away and closes it.</summary>
    public void Hide()
    {
        isShow = false;
        if (targetRectTransform != null)
        {
            targetRectTransform.AnchoredPosition = endPosition;
            ValueTween.Stop(GameObject);
            ValueTween.Run(GameObject, endPosition, startPosition, OnMoveUpdate, duration, Ease.InOutSine);
        }
        mmmDialogHidden(false);
    }

    /// <summary>The drawer's own button: open or shut, and the current tab rebuilt from the start.</summary>
    public void Btn_Shop_Click()
    {
        isShow = !isShow;
        var tutorial = GameData.Tutorial;
        if (scrollRect != null) scrollRect.Horizontal = !(tutorial?.IsTutorial ?? false);
        // With an empty name the rebuild skips its scroll step and leaves the row where it is.
        mName = "";
        InstanceItemShop(typeShopCurrent, mName);
        if (tutorial != null && tutorial.IsTutorial && tutorial.stepTutorial is 1 or 2 or 4 or 6 && tutorial.stepTutorialCurrent == 0) tutorial.stepTutorialCurrent = 1;
    }

    private void OnClickButtonTabHandle(object? message)
    {
        var tutorial = GameData.Tutorial;
        if (tutorial?.isTutorialStop() ?? false) return;
        Log.Info("OnClickButtonTabHandle obj 0");
        if (message is not MessagerTab tab || tab.typeTab != TypeTab.TabShop)
        {
            Log.Info("OnClickButtonTabHandle obj 1");
            return;
        }
        // Must run before typeShopCurrent is overwritten, because it compares the old tab with the
        // new one. Tapping the current tab again keeps the scroll position.
        if (tab.typeShop != typeShopCurrent && !(tutorial?.IsTutorial ?? false) && content != null) content.AnchoredPosition = Vector2.Zero;
        typeShopCurrent = tab.typeShop;
        InstanceItemShop(typeShopCurrent, mName);
    }

    /// <summary>A card left this drawer: it slides away. Drags from other panels carry a product and are not ours.</summary>
    private void OnDragItemHandle(object? message)
    {
        if (message is MessagerDragItem drag && drag.productData == null) Hide();
    }

    private void OnShowShopHandle(object? message)
    {
        if (message is not TypeShop kind) return;
        isShow = true;
        // Passes the request on as a tab click, so it takes the same path as a tap, including the
        // tutorial check in OnClickButtonTabHandle.
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, new MessagerTab { typeTab = TypeTab.TabShop, typeShop = kind, tabName = 0 });
    }

    private void OnHidePopupLevelUpHandle(object? _)
    {
    }

    /// <summary>
    /// Set by SelectTab and used up by the next LateUpdate, which draws the tabs once more.
    /// </summary>
    private bool _tabsDirty;

    // The tabs clear their own selected look when they first start; the drawer's choice is drawn after that.
    protected override void LateUpdate()
    {
        if (!_tabsDirty) return;
        _tabsDirty = false;
        DrawTabs(typeShopCurrent);
    }

    private void SelectTab(TypeShop kind)
    {
        _tabsDirty = true;
        DrawTabs(kind);
    }

    private void DrawTabs(TypeShop kind)
    {
        // Inactive children are searched too, and tabs of other panels' types are left alone.
        foreach (var tab in GetComponentsInChildren<ButtonTab>(true))
            if (tab.typeTab == TypeTab.TabShop) tab.SetSelected(tab.typeShop == kind);
    }

    /// <summary>Rebuilds the cards of one tab; with a name, the row scrolls so that card comes first (as far as the row allows).</summary>
    public void InstanceItemShop(TypeShop typeShop, string name)
    {
        foreach (var card in cards) Destroy(card.GameObject);
        cards.Clear();
        // A missing catalogue or an unknown tab gives an empty list, so shopDatas is never null
        // here.
        shopDatas = GameData.ShopAsset?.GetListItemShop(typeShop) ?? new List<ShopDataAssetItem>();
        if (content == null) return;
        for (var i = 0; i < shopDatas.Count; i++)
        {
            var card = ItemShop.Build(content, "ItemShop" + i);
            card.templateOf = templateOf;
            card.FillData(shopDatas[i]);
            cards.Add(card);
        }
        // Must match the row width in ScrollTo. Five cards give 5 * 198.4297 + 20, about 1012.
        content.SizeDelta = new Vector2(shopDatas.Count * Pitch + 20, content.SizeDelta.Y);
        if (!string.IsNullOrEmpty(name))
        {
            var index = shopDatas.FindIndex(s => s.name == name);
            // A name that is not in this tab gives -1, and the row keeps its position.
            if (index >= 0)
            {
                content.AnchoredPosition = new Vector2(ScrollTo(index), content.AnchoredPosition.Y);
                Log.Info("name" + name);
            }
        }
        if (scrollRect != null) scrollRect.Horizontal = !(GameData.Tutorial?.IsTutorial ?? false);
        SelectTab(typeShop);
    }

    /// <summary>The row's position that brings card <paramref name="index"/> to the front, clamped to the row's ends.</summary>
    public float ScrollTo(int index)
    {
        var view = scrollRect?.Viewport?.Rect.Width ?? 0;
        var row = shopDatas.Count * Pitch + 20;
        // Never below 0: a row narrower than the view would otherwise give Math.Clamp a maximum
        // under its minimum, and it would throw.
        var furthest = MathF.Max(0, row - view);
        // Negative because the row moves left to bring later cards forward. With 10 cards and a
        // view of 1000, the row is about 2004 and the furthest scroll 1004: index 3 gives -595,
        // while index 8 would need 1587 and stops at -1004.
        return -Math.Clamp(index * Pitch, 0, furthest);
    }

    /// <summary>Fills the product info rows with the products of those names; names the catalogue lacks are skipped.</summary>
    public void mmmProductItemShow(List<string> names)
    {
        if (mRT_Item == null) return;
        // Walks a copy of the children, so removing them cannot disturb the loop.
        foreach (Transform child in mRT_Item.Children.ToArray()) Destroy(child.GameObject);
        var shown = 0;
        foreach (var name in names)
        {
            var wanted = name.Trim().ToLowerInvariant();
            // Case and outer spaces are ignored on both sides, so " Egg" finds "egg". The first
            // match wins, and a name given twice gets two rows.
            var product = GameData.ProductAsset?.arrProductDataAssetItem.FirstOrDefault(p => p != null && p.name.Trim().ToLowerInvariant() == wanted);
            if (product == null) continue;
            UIShopProductItem.Build(mRT_Item).mmmInit(product);
            shown++;
        }
        infoPanel?.SetActive(shown > 0);
    }

    // ---- look ----

    private static readonly (TypeShop kind, string key)[] Tabs =
    {
        (TypeShop.Farms, "textShopFarms"),
        (TypeShop.Factories, "textShopFactories"),
        (TypeShop.Animals, "textTabAnimals"),
        (TypeShop.Plants, "textShopPlants"),
        (TypeShop.Decorations, "textShopDecorations"),
    };

    private static void Build(GameObject root)
    {
        UIObject.Rect(root).Stretch();
        var dialog = root.AddComponent<UiShop>();
        dialog.mType = DialogType.UiShop;
        dialog.isRunAnimation = false;
        dialog.isGO_Base_Hidden = false;
        // Looks up the grid system at each call, so it need not exist when the drawer is built;
        // without it the result is null.
        dialog.templateOf = row => GridBuildingSystem.instance?.templates?.Invoke(row);

        // A press on the farm above the drawer closes it.
        var veil = UIObject.CreateBlocker(root.Transform, Color.Clear, "Outside");
        veil.AddComponent<Button>().OnClick.SetListener(dialog.Hide);

        var drawerGo = UIObject.Create("Drawer", root.Transform);
        var drawer = UIObject.Rect(drawerGo);
        drawer.AnchorMin = new Vector2(0, 0);
        drawer.AnchorMax = new Vector2(1, 0);
        drawer.Pivot = new Vector2(0.5f, 0);
        // The width is relative to the stretched anchors: 40 less than the parent, 20 on each
        // side.
        drawer.SizeDelta = new Vector2(-40, DrawerHeight);
        drawer.AnchoredPosition = Vector2.Zero;
        dialog.targetRectTransform = drawer;

        var panel = UiKit.Panel(drawerGo.Transform, Vector2.Zero, "Panel");
        panel.BorderWidth = UiStyle.CardBorder + 1;
        panel.Rect().Stretch();

        var tabsGo = UIObject.Create("Tabs", panel.Transform);
        // The strip is centred 34 above the panel's top edge and is 68 high, so it stands right on
        // that edge. Its width allows 206 for each of five tabs (200 plus a gap of 6); change the
        // 5 along with Tabs.
        tabsGo.Place(new Vector2(0, 1), new Vector2(24, 34), new Vector2(5 * 206, 68), new Vector2(0, 0.5f));
        var tabsRow = tabsGo.AddComponent<HorizontalLayoutGroup>();
        tabsRow.Spacing = 6;
        tabsRow.ChildAlignment = TextAnchor.MiddleLeft;
        foreach (var (kind, key) in Tabs)
        {
            var tab = UiKit.TabButton(tabsGo.Transform, key, TypeTab.TabShop, kind, default, new Vector2(200, 64));
            var le = tab.AddComponent<LayoutElement>();
            le.PreferredWidth = 200;
            le.PreferredHeight = 64;
        }

        var close = UiKit.CloseButton(panel.Transform);
        close.OnClick.SetListener(dialog.Hide);

        var listGo = UIObject.Create("List", panel.Transform);
        var list = UIObject.Rect(listGo);
        list.AnchorMin = Vector2.Zero;
        list.AnchorMax = Vector2.One;
        list.OffsetMin = new Vector2(20, 18);
        list.OffsetMax = new Vector2(-20, -24);
        // The gap is what Pitch leaves after the card's width, which keeps the real card positions
        // in line with ScrollTo.
        var scroll = UiKit.ScrollList(listGo.Transform, vertical: false, spacing: Pitch - ItemShop.CardSize.X);
        scroll.Vertical = false;
        scroll.Horizontal = true;
        dialog.scrollRect = scroll;
        dialog.content = scroll.Content;

        var infoGo = UIObject.Create("Info", root.Transform);
        // Parented to the root, not the drawer, so it does not slide along; its bottom edge is 24
        // above the open drawer's top.
        infoGo.Place(new Vector2(0.5f, 0), new Vector2(0, DrawerHeight + 24), new Vector2(620, 96), new Vector2(0.5f, 0));
        var info = UiKit.Panel(infoGo.Transform, Vector2.Zero, "InfoPanel");
        info.Rect().Stretch();
        var rowsGo = UIObject.Create("Rows", info.Transform);
        var rows = UIObject.Rect(rowsGo);
        rows.Stretch();
        var rowLayout = rowsGo.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 12;
        rowLayout.ChildAlignment = TextAnchor.MiddleCenter;
        dialog.mRT_Item = rows;
        dialog.infoPanel = infoGo;
        infoGo.SetActive(false);
    }
}
