using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>The card of a friends-dialog row: the icon, the name over the last seen, and buttons from the right end.</summary>
public static class FriendRowLook
{
    public static readonly Vector2 RowSize = new(1480, 130);
    public static readonly Vector2 ButtonSize = new(200, 84);

    /// <summary>The width of the last-seen text under the name; more of that line is the row's own.</summary>
    public const float TimeWidth = 120;

    /// <summary>A row card with its <typeparamref name="T"/>, icon, name and last-seen text.</summary>
    public static T Card<T>(Transform parent, string name) where T : FriendRow, new()
    {
        var card = UiKit.Card(parent, RowSize, name);
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = RowSize.X;
        element.PreferredHeight = RowSize.Y;
        var row = card.GameObject.AddComponent<T>();
        var t = card.Transform;
        row.mUIPlayerIcon = UIPlayerIcon.Build(t, 104, withName: false);
        row.mUIPlayerIcon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(104, 104), new Vector2(0, 0.5f));
        row.mTextName = UiKit.Text(t, "", UiStyle.BodySize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Name");
        row.mTextName.GameObject.Place(new Vector2(0, 0.5f), new Vector2(140, 22), new Vector2(330, 52), new Vector2(0, 0.5f));
        row.mTextName.Wrap = false;
        row.mTextName.BestFit = true;
        row.mTextName.MinFontSize = 20;
        row.mTextName.MaxFontSize = UiStyle.BodySize;
        row.mTextTime = UiKit.Text(t, "", UiStyle.CaptionSize, UiStyle.GreenDark, bold: true, alignment: TextAnchor.MiddleLeft, name: "Time");
        row.mTextTime.GameObject.Place(new Vector2(0, 0.5f), new Vector2(140, -28), new Vector2(TimeWidth, 40), new Vector2(0, 0.5f));
        row.mTextTime.Wrap = false;
        return row;
    }

    /// <summary>A button in the <paramref name="slot"/>-th place from the row's right end.</summary>
    public static Button Button(Transform row, int slot, string textKey, Color fill, Color edge, string name, Action click)
    {
        var button = UiKit.StyledButton(row, textKey, fill, edge, ButtonSize, name);
        button.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-16 - slot * (ButtonSize.X + 14), 0), ButtonSize, new Vector2(1, 0.5f));
        button.OnClick.SetListener(click);
        return button;
    }

    /// <summary>The visit button, always the rightmost.</summary>
    public static GameObject Visit(FriendRow row) =>
        Button(row.Transform, 0, "textRankingVisit", UiStyle.Green, UiStyle.GreenDark, "BtnView", row.mmmBtnView).GameObject;
}
