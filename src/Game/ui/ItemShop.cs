/*
 * Shows one shop row as a card and decides whether it can be bought at the player's level. Build
 * makes the widgets; FillData then stores the row, and mmmUIReload derives what is visible from
 * that row, the player's level and the number already built. The reload works out the level needed
 * and the limit, paints them through ShowLocked, SetCount and SetLockText, and runs BoughtOut last
 * because it overwrites what they set. The card does not listen for level or stock changes, so it
 * is only as current as its last enable or reload.
 */
using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A card of the build shop: the item's picture, name, experience, price, how many are built against the
/// current limit, and the level lock or "bought out". Its drag handle (<see cref="DragItemShop"/>) pulls the
/// item out onto the farm; the info button lists what the building makes.
/// </summary>
public class ItemShop : Component
{
    public static readonly Vector2 CardSize = new(180, 250);

    public Image? icon;
    public Label? txtName;
    public Label? txtExp;
    public Label? txtPrice;
    public Label? txtCount;
    public Label? txtLevelLock;

    /// <summary>Shown when the card cannot be dragged out (level lock or bought out).</summary>
    public GameObject? objLock;

    /// <summary>Shown when the card can be bought (the price).</summary>
    public GameObject? objUnLock;
    public GameObject? mBtnInfo;

    /// <summary>
    /// Null until FillData runs; until then a reload and the info button both return without doing
    /// anything.
    /// </summary>
    public ShopDataAssetItem? shopData;

    /// <summary>The building template dragged out of the card.</summary>
    public Template? building;

    /// <summary>
    /// The level the next purchase needs, recomputed on each reload. IsLevelLocked compares against
    /// it, so it must hold the level for the next building, not just the row's first unlock level.
    /// </summary>
    public int tempLevelUnlock;
    /// <summary>
    /// The limit in force now: the row's own quantity, the level-based limit for Land, or the
    /// quantity multiplied by the cages for animals.
    /// </summary>
    public int tempQuantityBuild;

    /// <summary>Nothing may be bought any more: the limit is reached for good.</summary>
    public bool isBoughtOut;

    /// <summary>The template of a shop row, as the scene knows them; set by the drawer.</summary>
    public Func<ShopDataAssetItem, Template?>? templateOf;

    /// <summary>
    /// Picks up levels gained and buildings placed while the card was hidden. A card enabled before
    /// it has a row passes through harmlessly, because the reload stops on null.
    /// </summary>
    protected override void OnEnable() => mmmUIReload();

    /// <summary>
    /// Set templateOf before calling this: the reload reads it at once, and without it building
    /// becomes null.
    /// </summary>
    public void FillData(ShopDataAssetItem item)
    {
        shopData = item;
        mmmUIReload();
    }

    /// <summary>
    /// Counts as level 1 while there is no player, so the card can still be drawn.
    /// </summary>
    private static int Level => GameData.mPlayer()?.mLvExp ?? 1;

    /// <summary>True when the player's level is below the card's lock level.</summary>
    public bool IsLevelLocked => Level < tempLevelUnlock;

    /// <summary>The field plot's limit at a level: it grows with the level.</summary>
    public static int LandLimit(int quantity, int level) =>
        level < 2 ? quantity : level <= 4 ? quantity + 2 * level - 2 : quantity + level + 2;

    public void mmmUIReload()
    {
        var item = shopData;
        if (item == null) return;
        var level = Level;
        var q = item.quantityBuild;
        var c = item.countBuild();
        mBtnInfo?.SetActive(item.typeShop != TypeShop.Decorations);
        objLock?.SetActive(false);
        objUnLock?.SetActive(false);
        // Undoes the hiding done further down for decorations, so a card refilled with another
        // kind of row gets its count back.
        txtCount?.GameObject.SetActive(true);
        if (txtName != null) txtName.Text = item.GetName;
        if (txtExp != null) txtExp.Text = "+" + item.exp.ToString(CultureInfo.InvariantCulture);
        building = templateOf?.Invoke(item);
        if (txtPrice != null) txtPrice.Text = Util.Convert(item.GetPrice);
        tempLevelUnlock = item.levelUnlock;
        tempQuantityBuild = q;
        isBoughtOut = false;

        // Land has its own rule: the limit comes from the player's level instead of from
        // levelUnlock and levelUnlock2, and the branch returns before the tab rules.
        if (item.name == "Land")
        {
            mBtnInfo?.SetActive(false);
            // With a base quantity of 6 the limit is 6 at level 1, 8 at level 2, 12 at level 4 and
            // 13 at level 5: two more plots per level up to 4, then one more per level.
            var limit = LandLimit(q, level);
            if (c < limit)
            {
                SetCount(c, limit);
                ShowLocked(false);
                // Zero is below any player level from 1 up, so IsLevelLocked turns false whatever
                // levelUnlock the row carries.
                tempLevelUnlock = 0;
            }
            else
            {
                // From level 2 a full card shows the built number on both sides, such as 8/8, even
                // if more plots stand than the formula allows.
                SetCount(c, level < 2 ? limit : c);
                ShowLocked(true);
                // The limit rises with each level, so the next level is the one that frees another
                // plot.
                tempLevelUnlock = level + 1;
                SetLockText(level + 1);
            }
            tempQuantityBuild = limit;
            var max = GameData.GameConfig?.MaxLand ?? new VexaGameConfig().MaxLand;
            // Has to follow the lock text above, which it replaces once the overall maximum is
            // reached and no further level would help.
            if (c >= max) BoughtOut();
            return;
        }

        switch (item.typeShop)
        {
            case TypeShop.Farms:
            case TypeShop.Factories:
            case TypeShop.Plants:
                // The first half of the limit opens at levelUnlock, the rest at levelUnlock2. The
                // division drops the remainder: with q = 5 the half is 2, so the third building
                // already waits for the second level.
                if (level >= item.levelUnlock && c >= q / 2) tempLevelUnlock = item.levelUnlock2;
                break;
            case TypeShop.Animals:
                if (level >= item.levelUnlock)
                {
                    // Each cage adds room for q animals, and no cage still counts as one: q = 6
                    // gives 6 with none or one and 12 with two. Below levelUnlock the limit stays
                    // at q.
                    tempQuantityBuild = q * Math.Max(1, GameData.ShopAsset?.GetCountBuildCage(item) ?? 1);
                    if (c >= tempQuantityBuild) tempLevelUnlock = item.levelUnlock2;
                }
                break;
        }
        // Must come after the switch, which may have raised tempLevelUnlock to the second level.
        ShowLocked(level < tempLevelUnlock);
        SetCount(c, tempQuantityBuild);
        // Decorations are not bought out at their quantity, so the count disappears once their
        // level is reached; below that level it stays visible beside the lock.
        if (item.typeShop == TypeShop.Decorations && level >= item.levelUnlock) txtCount?.GameObject.SetActive(false);
        SetLockText(tempLevelUnlock);
        // Last, because it replaces the lock text and hides the price. Animals and decorations are
        // left out: a full animal card depends on levelUnlock2 instead.
        if (c >= tempQuantityBuild && item.typeShop is not (TypeShop.Animals or TypeShop.Decorations)) BoughtOut();
    }

    private void SetCount(int built, int limit)
    {
        if (txtCount != null) txtCount.Text = built.ToString(CultureInfo.InvariantCulture) + "/" + limit.ToString(CultureInfo.InvariantCulture);
    }

    private void SetLockText(int level)
    {
        if (txtLevelLock != null) txtLevelLock.Text = QuillLanguage.Translate("textUnlocklevel") + " " + level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Needs shopData to be set; the reload checks that before any path leads here. A row with its
    /// own lock picture shows it untinted, while a row without one shows the normal picture in the
    /// locked tint. Of the price and lock pills exactly one is left on.
    /// </summary>
    private void ShowLocked(bool locked)
    {
        var item = shopData!;
        var name = locked && !string.IsNullOrEmpty(item.spIconLock) ? item.spIconLock : item.spIcon;
        if (icon != null)
        {
            icon.Sprite = ItemIcons.Get(name);
            icon.Color = locked && string.IsNullOrEmpty(item.spIconLock) ? ItemDrag.LockedTint : UiStyle.White;
        }
        objLock?.SetActive(locked);
        objUnLock?.SetActive(!locked);
    }

    /// <summary>
    /// Reuses the level-locked look and then swaps the text, so the level written by SetLockText
    /// must not be written after it. The flag is cleared at the start of the next reload.
    /// </summary>
    private void BoughtOut()
    {
        isBoughtOut = true;
        ShowLocked(true);
        objUnLock?.SetActive(false);
        objLock?.SetActive(true);
        if (txtLevelLock != null) txtLevelLock.Text = QuillLanguage.Translate("textBoughtOut");
    }

    /// <summary>The info button: lists the products the building makes.</summary>
    public void mmmBtnInfo()
    {
        var item = shopData;
        if (item == null) return;
        var names = ProductNames(item);
        // Null hides the button, but an empty list is still passed on to the shop. The next reload
        // shows the button again for rows other than Land and decorations.
        if (names == null)
        {
            mBtnInfo?.SetActive(false);
            return;
        }
        UiShop.instance?.mmmProductItemShow(names);
    }

    /// <summary>What a shop item makes, by its tab; null when it makes nothing a list could show.</summary>
    public static List<string>? ProductNames(ShopDataAssetItem item)
    {
        var prefabs = GameData.PrefabAsset;
        switch (item.typeShop)
        {
            case TypeShop.Farms:
            case TypeShop.Plants:
                var product = prefabs?.FindPrefab(item.name)?.nameProduct;
                return string.IsNullOrEmpty(product) ? null : new List<string> { product };
            case TypeShop.Factories:
                var factory = GameData.FactoryAsset?.FindFactory(item.name);
                return factory == null ? null : factory.products.ToList();
            case TypeShop.Animals:
                var list = new List<string>();
                // An animal's description holds the name of its house. Both sides are trimmed and
                // lowercased, so " Coop " matches a row named "coop".
                var house = item.description.Trim().ToLowerInvariant();
                foreach (var other in GameData.ShopAsset?.arrShopDataAssetItem ?? new List<ShopDataAssetItem>())
                {
                    if (other == null || other.name.Trim().ToLowerInvariant() != house) continue;
                    var made = prefabs?.FindPrefab(other.name);
                    // Only a matching row whose prefab is a cage with a product counts, so the
                    // list can come back empty, though not null.
                    if (made != null && made.template == BuildingPrefab.Cage && !string.IsNullOrEmpty(made.nameProduct)) list.Add(made.nameProduct);
                }
                return list;
            default:
                return new List<string>();
        }
    }

    /// <summary>A card in the shop's look.</summary>
    public static ItemShop Build(Transform parent, string name)
    {
        var card = UiKit.Card(parent, CardSize, name);
        var le = card.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = CardSize.X;
        le.PreferredHeight = CardSize.Y;
        var shop = card.GameObject.AddComponent<ItemShop>();

        var title = UIObject.Create("Name", card.Transform);
        title.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(CardSize.X - 20, 40), new Vector2(0.5f, 1));
        shop.txtName = UiKit.Text(title.Transform, "", UiStyle.SmallSize, UiStyle.Ink, bold: true);
        FitLine(shop.txtName, 16);

        // The handle carries the picture: it is what moves when the card is pulled up.
        var handle = UIObject.Create("Drag", card.Transform);
        handle.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(120, 120), new Vector2(0.5f, 0.5f));
        // Draws nothing, but gives the whole 120 by 120 handle a graphic, not just the picture
        // inside it.
        var hit = handle.AddComponent<Image>();
        hit.Color = Color.Clear;
        shop.icon = UiKit.Icon(handle.Transform, null, new Vector2(116, 116));
        shop.icon.Rect().Stretch();
        handle.AddComponent<DragItemShop>().item = shop;

        var exp = UIObject.Create("Exp", card.Transform);
        exp.Place(new Vector2(0, 1), new Vector2(8, -50), new Vector2(70, 30), new Vector2(0, 1));
        shop.txtExp = UiKit.Text(exp.Transform, "", UiStyle.CaptionSize, UiStyle.GreenDark, bold: true, alignment: TextAnchor.MiddleLeft);
        FitLine(shop.txtExp, 14);

        var count = UIObject.Create("Count", card.Transform);
        count.Place(new Vector2(1, 1), new Vector2(-8, -50), new Vector2(80, 30), new Vector2(1, 1));
        shop.txtCount = UiKit.Text(count.Transform, "", UiStyle.CaptionSize, UiStyle.InkSoft, bold: true, alignment: TextAnchor.MiddleRight);
        FitLine(shop.txtCount, 14);

        var pill = UiKit.Well(card.Transform, "Price");
        pill.Color = UiStyle.Pill;
        pill.CornerRadius = 20;
        pill.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 44), new Vector2(0.5f, 0));
        var coin = UiKit.Icon(pill.Transform, ItemIcons.Get(GameItemType.Gold), new Vector2(36, 36), "Coin");
        coin.GameObject.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(36, 36), new Vector2(0, 0.5f));
        var priceBox = UIObject.Create("Amount", pill.Transform);
        priceBox.Place(new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(96, 40), new Vector2(0, 0.5f));
        shop.txtPrice = UiKit.Text(priceBox.Transform, "", UiStyle.SmallSize, UiStyle.White, bold: true);
        FitLine(shop.txtPrice, 16);
        shop.objUnLock = pill.GameObject;

        // Sits on the same bottom spot as the price pill, which is why ShowLocked must keep only
        // one of them active.
        var lockPill = UiKit.Well(card.Transform, "Lock");
        lockPill.Color = UiStyle.RedDark;
        lockPill.CornerRadius = 20;
        lockPill.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(164, 44), new Vector2(0.5f, 0));
        var lockText = UIObject.Create("Text", lockPill.Transform);
        lockText.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(154, 40), new Vector2(0.5f, 0.5f));
        shop.txtLevelLock = UiKit.Text(lockText.Transform, "", UiStyle.CaptionSize, UiStyle.White, bold: true);
        FitLine(shop.txtLevelLock, 12);
        shop.objLock = lockPill.GameObject;

        var infoGo = UIObject.Create("Info", card.Transform);
        // The pills end 54 above the bottom edge (10 + 44), so starting at 62 keeps the button
        // clear of them.
        infoGo.Place(new Vector2(1, 0), new Vector2(-6, 62), new Vector2(40, 40), new Vector2(1, 0));
        var disc = infoGo.AddComponent<Image>();
        disc.Color = UiStyle.Blue;
        disc.CornerRadius = 20;
        disc.BorderColor = UiStyle.BlueDark;
        disc.BorderWidth = 3;
        var info = infoGo.AddComponent<Button>();
        info.TargetGraphic = disc;
        infoGo.AddComponent<UiButtonFeel>();
        UiKit.Text(infoGo.Transform, "i", 28, UiStyle.White, bold: true, name: "Label");
        info.OnClick.SetListener(shop.mmmBtnInfo);
        shop.mBtnInfo = info.GameObject;
        return shop;
    }

    /// <summary>
    /// Keeps the text on one line by shrinking it down to min. The label's current size becomes the
    /// upper bound, so the font size must be set before this call.
    /// </summary>
    private static void FitLine(Label label, float min)
    {
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = min;
        label.MaxFontSize = label.FontSize;
    }
}
