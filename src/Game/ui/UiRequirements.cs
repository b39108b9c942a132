using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Game.UI;

/// <summary>
/// The small popup beside the suggestions panel that says what a product takes: its ingredients with the
/// player's stock of each, or for a crop the coins it costs to plant.
/// </summary>
public class UiRequirements : Component
{
    /// <summary>Height of the popup; its width follows the number of rows.</summary>
    public const float Height = 262;

    public Label? txtName;

    /// <summary>Where the rows go.</summary>
    public Transform? content;

    /// <summary>The row template.</summary>
    public Template? itemShowRequirement;

    /// <summary>The rows shown now, in order.</summary>
    public List<ItemShowRequirement> Rows { get; } = new();

    /// <summary>The product's name and one row per ingredient.</summary>
    public void Show(ProductDataAssetItem data)
    {
        if (txtName != null) txtName.Text = data.GetName();
        Clear();
        foreach (var requirement in data.requirements) AddRow()?.FillData(requirement);
    }

    /// <summary>The crop's name and one row with its planting price.</summary>
    public void ShowCoin(ProductDataAssetItem data)
    {
        if (txtName != null) txtName.Text = data.GetName();
        Clear();
        AddRow()?.FillData(data.price);
    }

    private void Clear()
    {
        Rows.Clear();
        content?.RemoveAllChildren();
    }

    private ItemShowRequirement? AddRow()
    {
        if (itemShowRequirement == null || content == null) return null;
        var row = itemShowRequirement.Instantiate(content).GetComponent<ItemShowRequirement>();
        if (row != null) Rows.Add(row);
        return row;
    }

    /// <summary>
    /// The popup in the panel's look: a cream card with a wooden edge, the name across the top and the rows
    /// side by side under it. Returns it hidden; its own rectangle is the background that is sized to the rows.
    /// </summary>
    public static UiRequirements Build(Transform parent, float width)
    {
        var bg = UiKit.Panel(parent, new Vector2(width, Height), "UiRequirements");
        bg.BorderWidth = UiStyle.CardBorder;
        bg.CornerRadius = UiStyle.CardRadius + 8;
        var popup = bg.GameObject.AddComponent<UiRequirements>();
        popup.itemShowRequirement = ItemShowRequirement.Template;

        popup.txtName = UiKit.Text(bg.Transform, "", UiStyle.CaptionSize, UiStyle.Ink, bold: true, name: "Name");
        var nameRect = popup.txtName.Rect();
        nameRect.AnchorMin = new Vector2(0, 1);
        nameRect.AnchorMax = new Vector2(1, 1);
        nameRect.OffsetMin = new Vector2(20, -58);
        nameRect.OffsetMax = new Vector2(-20, -10);
        popup.txtName.Wrap = false;
        popup.txtName.BestFit = true;
        popup.txtName.MinFontSize = 18;
        popup.txtName.MaxFontSize = UiStyle.CaptionSize;

        var rows = UIObject.Create("Content", bg.Transform);
        var rowsRect = UIObject.Rect(rows);
        rowsRect.AnchorMin = Vector2.Zero;
        rowsRect.AnchorMax = Vector2.One;
        rowsRect.OffsetMin = new Vector2(14, 16);
        rowsRect.OffsetMax = new Vector2(-14, -66);
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        popup.content = rows.Transform;

        bg.GameObject.SetActive(false);
        return popup;
    }
}
