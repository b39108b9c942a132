/*
 * Shows one factory's production queue and turns a recipe dragged onto it into a queue event.
 * Build lays out the slots and leaves the board inactive; once enabled, OnEnable takes the factory
 * handed over in the dialog's arguments, or else the one kept from the last message, and
 * OnShowUIFactoryHandle fills the slots and fits the board's width. From then on Update compares
 * the shared drag token's position with the slots each frame and raises OnAddProductFactoryUi; the
 * queue itself is not changed here.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// The factory queue panel inside the suggestions panel: the main slot in production and the waiting slots the
/// factory's level opens, the last one locked for sale. A recipe token carried over a usable slot is queued.
/// </summary>
public class UIFactory : Component
{
    public List<SmallProduct> listSmallProduct = new();
    public MainProduct? mainProduct;
    public MessagerUiFactory? mMessagerUiFactory;

    /// <summary>The drag token queued last, so one drag queues one recipe.</summary>
    private ObjFollow? _used;

    protected override void OnEnable()
    {
        var dialog = GetComponentInParent<UiSuggestions>();
        if ((dialog?.Args as SuggestionsArgs)?.Factory is { } handed) mMessagerUiFactory = handed;
        if (mMessagerUiFactory != null) OnShowUIFactoryHandle(mMessagerUiFactory);
    }

    public void ButtonHideHandle()
    {
    }

    public void OnShowUIFactoryHandle(MessagerUiFactory m)
    {
        mMessagerUiFactory = m;
        var upgrade = GameData.mPlayer()?.mDataUpgrade;
        if (!m.isShow)
        {
            // A hide message only clears the chosen factory; the slots and the board stay as they
            // are.
            if (upgrade != null) upgrade.IDChoose = -1;
            return;
        }
        if (upgrade != null) upgrade.IDChoose = m.idFactory;
        // All waiting slots are hidden first, since the factory shown before may have opened more
        // of them.
        foreach (var slot in listSmallProduct) slot.GameObject.SetActive(false);
        var level = GameData.Factory?.mmmItems(m.idFactory).mFactoryLevel ?? -1;
        var fill = new MessageFactory { id = m.idFactory, time = m.time };
        // Slots 0 to level + 1 show, as far as the list goes: level 2 shows four, while level 5
        // would ask for seven and gets the six built. Without factory data the level is -1 and one
        // slot shows.
        for (var i = 0; i < listSmallProduct.Count && i <= level + 1; i++)
        {
            listSmallProduct[i].GameObject.SetActive(true);
            listSmallProduct[i].FillData(fill);
        }
        mainProduct?.OnShowUIFactoryHandle(fill);
        // The board fits the slots it shows.
        if (Transform is RectTransform board)
        {
            var shown = listSmallProduct.Count(s => s.GameObject.ActiveSelf);
            board.SizeDelta = new Vector2(Width(shown), board.SizeDelta.Y);
        }
    }

    /// <summary>
    /// Each waiting slot brings one gap of 10, the row's layout spacing in Build, so the two must
    /// change together; the remaining 40 is margin at the ends.
    /// </summary>
    private static float Width(int waiting) => MainProduct.Size.X + waiting * (SmallProduct.Size.X + 10) + 40;

    protected override void Update()
    {
        mainProduct?.ShowVideoState();
        var token = UiSuggestions.mIns?.objFollowsInit;
        if (token == null || token.IsDestroyed || !token.IsActiveAndEnabled || ReferenceEquals(token, _used)) return;
        if (token.type != ObjectMouseDown.Factory || token.productData == null) return;
        var cam = Camera.Main;
        if (cam == null) return;
        var at = cam.WorldToScreenPoint(token.Transform.Position);
        if (!Over(mainProduct, at) && !listSmallProduct.Exists(s => s.IsActiveAndEnabled && !s.IsLocked && Over(s, at))) return;
        // Remembered before the event is raised: the token stays over the slot for many frames,
        // and without this each of them would queue the recipe again.
        _used = token;
        ObjFollow.isTrigger = true;
        QuillSystem.mmmEventCall((int)EventID.OnAddProductFactoryUi, token.productData);
    }

    private static bool Over(Component? c, System.Numerics.Vector2 screen) =>
        c != null && c.IsActiveAndEnabled && c.Transform is RectTransform r && r.GetScreenRect().Contains(screen);

    /// <summary>The panel: the main slot and the six waiting slots in a row on a wooden board.</summary>
    public static UIFactory Build(Transform parent)
    {
        var width = Width(6);
        var board = UiKit.Panel(parent, new Vector2(width, MainProduct.Size.Y + 30), "UIFactory");
        board.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(width, MainProduct.Size.Y + 30), new Vector2(0.5f, 0));
        var panel = board.GameObject.AddComponent<UIFactory>();
        var row = UIObject.Create("Row", board.Transform);
        UIObject.Rect(row).Stretch();
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        panel.mainProduct = MainProduct.Build(row.Transform);
        var le = panel.mainProduct.AddComponent<LayoutElement>();
        le.PreferredWidth = MainProduct.Size.X;
        le.PreferredHeight = MainProduct.Size.Y;
        for (var i = 1; i <= 6; i++) panel.listSmallProduct.Add(SmallProduct.Build(row.Transform, i));
        board.GameObject.SetActive(false);
        return panel;
    }
}
