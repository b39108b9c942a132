using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// Opens a locked map area (or starts the gold mine) for a coin price and a few materials; each missing material
/// can be bought with gems on its row. The price grows with every area opened.
/// </summary>
public class UiExpand : QuillDialog
{
    public TypePopup typePopup = TypePopup.Expand;
    public List<ItemExpand> itemNeeds = new();
    public string[] nameItem = { "Axe", "Saw", "Shovel" };
    public MessageObject? msg;
    public int coin;
    public int numMaterial;
    public int tempIndex;

    public static readonly Template Template = UiKit.DialogTemplate<UiExpand>(DialogType.UIExpand, "textExpand", new Vector2(1000, 820),
        (dialog, frame) => Build(dialog, frame, "textExpandInfo", "textExpandButton"));

    /// <summary>The second dialog of this kind: the gold mine's dig, paid with coins, gunpowder and hammers.</summary>
    public static readonly Template GoldMineTemplate = UiKit.DialogTemplate<UiExpand>(DialogType.UIGoldMine, "textMiningMines", new Vector2(1000, 720), (dialog, frame) =>
    {
        dialog.typePopup = TypePopup.GoldMine;
        dialog.nameItem = GoldMineContent.DigMaterials.ToArray();
        Build(dialog, frame, "textGoldMineInfo", "textGoldMineButton");
    });

    private static VexaGameConfig Config => GameData.GameConfig ?? VexaGameConfig.Defaults;

    public override void mmmEnableVirtual()
    {
        if (ArgsAs<MessageObject>() is { } tapped) msg = tapped;
        Show();
    }

    public void Show()
    {
        if (typePopup == TypePopup.GoldMine)
        {
            coin = Config.goldMine;
            numMaterial = Config.numMaterialGoldmine;
        }
        else
        {
            coin = Config.coinMap;
            numMaterial = Config.countMaterialMap;
        }
        if (itemNeeds.Count == 0) return;
        itemNeeds[0].GameObject.SetActive(true);
        itemNeeds[0].FillDataCoin(coin);
        // A name the catalogue does not know leaves its row out instead of asking for nothing.
        tempIndex = 0;
        for (var row = 1; row < itemNeeds.Count; row++)
        {
            ProductDataAssetItem? product = null;
            while (product == null && tempIndex < nameItem.Length) product = GameData.ProductAsset?.GetProductByName(nameItem[tempIndex++]);
            itemNeeds[row].GameObject.SetActive(product != null);
            if (product != null) itemNeeds[row].FillData(product, numMaterial);
        }
    }

    private IEnumerable<ItemExpand> ActiveRows => itemNeeds.Where(r => r.GameObject.ActiveSelf);

    /// <summary>Pays the coins and materials and opens the area; anything short sends the player to the right shop.</summary>
    public void Btn_Expand_Click()
    {
        // A dig running or waiting to be collected is not paid for again.
        if (typePopup == TypePopup.GoldMine && GoldMineManager.mIns is { CanDig: false })
        {
            Hide();
            return;
        }
        // The stock may have changed since the rows were drawn (a gem buy, a harvest): check again before paying.
        foreach (var row in ActiveRows)
        {
            if (row.isCoin()) row.FillDataCoin(row.coin);
            else if (row.data != null) row.FillData(row.data, row.need);
        }
        var shortRows = ActiveRows.Where(r => !r.isNough).ToList();
        if (shortRows.Count > 0)
        {
            QuillSystem.mmmEventCall((int)(shortRows.Any(r => r.isCoin()) ? EventID.OnShowShopGold : EventID.OnShowShopDiamond), null);
            QuillToast.mIns?.mmmToastShow("toastNem");
            return;
        }
        foreach (var row in ActiveRows) row.MinusPoints();
        if (typePopup == TypePopup.GoldMine) QuillSystem.mmmEventCall((int)EventID.OnExploitGoldMine, null);
        else
        {
            QuillSystem.mmmEventCall((int)EventID.OnExpandMap, msg?.idMap ?? 0);
            var map = GameData.Map;
            if (map != null) map.LevelMap++;
        }
        Hide();
    }

    public void Hide() => mmmDialogHidden(false);

    private static void Build(UiExpand dialog, DialogFrame frame, string infoKey, string buttonKey)
    {
        var body = frame.Body;
        var info = UiKit.Translated(body, infoKey, UiStyle.BodySize, UiStyle.InkSoft, name: "Info");
        info.GameObject.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(900, 60), new Vector2(0.5f, 1));
        var list = UIObject.Create("Rows", body);
        var rows = 1 + dialog.nameItem.Length;
        list.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(ItemExpand.RowSize.X, rows * ItemExpand.RowSize.Y + (rows - 1) * UiStyle.GapSmall), new Vector2(0.5f, 1));
        var layout = list.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = UiStyle.GapSmall;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        for (var i = 0; i < rows; i++) dialog.itemNeeds.Add(ItemExpand.Build(list.Transform, "ItemExpand" + i));
        var pay = UiKit.PrimaryButton(body, buttonKey, name: "BtnExpand");
        pay.GameObject.Place(new Vector2(0.5f, 0), Vector2.Zero, UiStyle.ButtonSize, new Vector2(0.5f, 0));
        pay.OnClick.SetListener(dialog.Btn_Expand_Click);
    }
}
