using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.UI;

/// <summary>
/// One row of goods or coins a dialog asks for: the stock against the need, and when short the gem price of the
/// shortfall with a buy and a find button. Buying only ever fills the stock up to the need.
/// </summary>
public class ItemExpand : Component
{
    public Image? icon;
    public Label? txtCount;
    public Label? txtDiamond;
    public GameObject? tick;
    public GameObject? btnDiamod;
    public Color colorNot = UiStyle.Red;
    public Color color = UiStyle.Ink;
    public bool isNough;
    public ProductDataAssetItem? data;
    public int need;
    public int coin;
    public int diamond;
    public GameObject? mIcHelp;

    /// <summary>Makes the row a material row for <paramref name="need"/> units of the product.</summary>
    public void FillData(ProductDataAssetItem productData, int need)
    {
        data = productData;
        this.need = need;
        coin = 0;
        var have = productData.totalGet();
        diamond = DiamondPrice(productData, need, have);
        if (txtCount != null) txtCount.Color = color;
        tick?.SetActive(false);
        SetIcon(ItemIcons.Get(productData.icon));
        if (txtCount != null) txtCount.Text = N(have) + "/" + N(need);
        mIcHelp?.SetActive(have < need);
        if (txtDiamond != null) txtDiamond.Text = N(Math.Max(0, diamond));
        isNough = have >= need;
        btnDiamod?.SetActive(!isNough);
        if (!isNough && txtCount != null) txtCount.Color = colorNot;
        tick?.SetActive(isNough);
    }

    /// <summary>
    /// Gems for the shortfall: one a unit for materials; otherwise a unit costs its unlock level plus its time
    /// price plus one. Never below zero, so a satisfied row costs nothing.
    /// </summary>
    public static int DiamondPrice(ProductDataAssetItem p, int need, int have)
    {
        var missing = Math.Max(0, need - have);
        if (p.tabName == TabName.Material) return missing;
        var timePrice = GameData.GameConfig?.GetDiamondTime(p.mTimeProduct()) ?? new VexaGameConfig().GetDiamondTime(p.mTimeProduct());
        return missing * (p.levelUnlock + timePrice + 1);
    }

    /// <summary>Makes the row a coin row asking for <paramref name="coin"/> coins.</summary>
    public void FillDataCoin(int coin)
    {
        tick?.SetActive(false);
        data = null;
        need = 0;
        SetIcon(ItemIcons.Get(GameItemType.Gold));
        var coins = GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gold) ?? 0;
        if (txtCount != null) txtCount.Text = N(coins) + "/" + N(coin);
        isNough = coins >= coin;
        btnDiamod?.SetActive(false);
        tick?.SetActive(isNough);
        if (txtCount != null) txtCount.Color = isNough ? color : colorNot;
        mIcHelp?.SetActive(false);
        this.coin = coin;
    }

    private void SetIcon(Sprite? sprite)
    {
        if (icon == null) return;
        icon.Sprite = sprite;
        icon.Color = sprite != null ? UiStyle.White : Color.Clear;
    }

    public bool isCoin() => coin > 0;

    /// <summary>Takes the row's cost: its goods, or its coins.</summary>
    public void MinusPoints()
    {
        if (data != null) data.totalSet(data.totalGet() - need);
        else if (coin > 0) CoinManager.AddCoin(-coin);
    }

    /// <summary>Buys the shortfall with gems; does nothing when the stock already covers the need.</summary>
    public void Btn_Diamond_Click()
    {
        if (data == null) return;
        var have = data.totalGet();
        if (have >= need) return;
        var price = DiamondPrice(data, need, have);
        var gems = GameData.mPlayer()?.mmmItemGetAmount(GameItemType.Gem) ?? 0;
        if (gems < price)
        {
            QuillSystem.mmmEventCall((int)EventID.OnShowShopDiamond, null);
            QuillToast.mIns?.mmmToastShow("toastNed");
            return;
        }
        CoinManager.AddDiamond(-price);
        var at = txtDiamond != null ? txtDiamond.Transform.Position : Transform.Position;
        QuillSystem.mmmEventCall((int)EventID.OnFxPutDiamond, new MessageFx { data = data, pos = at });
        data.totalSet(need);
        FillData(data, need);
    }

    /// <summary>Closes every dialog and sends the camera to where the product is made.</summary>
    public void BtnMaterials()
    {
        QuillDialogManager.mIns?.mmmmAllDialogHiddenNow();
        if (data != null) GameUIManager.Instance?.mmmRunFind(data.name);
    }

    private static string N(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public static readonly Vector2 RowSize = new(860, 124);

    /// <summary>A green disc with a white check mark.</summary>
    internal static Sprite TickPicture() => FarmArt.Picture("ui_tick", new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), p =>
    {
        p.Circle(Vector2.Zero, 0.3f, FarmArt.Rgb(46, 125, 50));
        p.Circle(Vector2.Zero, 0.26f, FarmArt.Rgb(76, 175, 80));
        p.Line(new Vector2(-0.14f, 0.0f), new Vector2(-0.04f, -0.11f), 0.07f, FarmArt.Rgb(255, 255, 255));
        p.Line(new Vector2(-0.04f, -0.11f), new Vector2(0.15f, 0.12f), 0.07f, FarmArt.Rgb(255, 255, 255));
    });

    /// <summary>A row in the game's card style: icon, stock/need, tick, and the gem buy and find buttons.</summary>
    public static ItemExpand Build(Transform parent, string name = "ItemExpand")
    {
        var card = UiKit.Card(parent, RowSize, name);
        var row = card.GameObject.AddComponent<ItemExpand>();
        var le = card.GameObject.AddComponent<Farmstead.Engine.UI.Layout.LayoutElement>();
        le.PreferredWidth = RowSize.X;
        le.PreferredHeight = RowSize.Y;
        row.icon = UiKit.Icon(card.Transform, null, new Vector2(100, 100));
        row.icon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(100, 100), new Vector2(0, 0.5f));
        row.txtCount = UiKit.Text(card.Transform, "0/0", UiStyle.HeadingSize, UiStyle.Ink, bold: true, name: "Count");
        row.txtCount.Alignment = TextAnchor.MiddleLeft;
        row.txtCount.GameObject.Place(new Vector2(0, 0.5f), new Vector2(140, 0), new Vector2(240, 80), new Vector2(0, 0.5f));

        // Painted rather than a glyph: the game's fonts have no check mark.
        var tick = UiKit.Icon(card.Transform, TickPicture(), new Vector2(72, 72), "Tick");
        tick.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-40, 0), new Vector2(72, 72), new Vector2(1, 0.5f));
        row.tick = tick.GameObject;

        var buy = UiKit.StyledButton(card.Transform, "", UiStyle.Green, UiStyle.GreenDark, new Vector2(230, 92), "BtnDiamond");
        buy.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(230, 92), new Vector2(1, 0.5f));
        buy.OnClick.SetListener(row.Btn_Diamond_Click);
        var price = buy.GetComponentInChildren<Label>(true)!;
        price.Text = "0";
        price.Rect().OffsetMin = new Vector2(20, 0);
        price.Rect().OffsetMax = new Vector2(-80, 0);
        row.txtDiamond = price;
        var gem = UiKit.Icon(buy.Transform, ItemIcons.Get(GameItemType.Gem), new Vector2(64, 64), "Gem");
        gem.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(64, 64), new Vector2(1, 0.5f));
        row.btnDiamod = buy.GameObject;

        var find = UiKit.StyledButton(card.Transform, "textFind", UiStyle.Blue, UiStyle.BlueDark, new Vector2(160, 80), "BtnFind");
        find.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-270, 0), new Vector2(160, 80), new Vector2(1, 0.5f));
        find.OnClick.SetListener(row.BtnMaterials);
        row.mIcHelp = find.GameObject;
        return row;
    }
}
