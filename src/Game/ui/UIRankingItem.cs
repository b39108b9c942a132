/*
 * Shows one player on a card and lets the viewer visit that player's farm. Build creates the card
 * with its widgets and wires the visit button, but leaves the texts empty, so mmmInit has to
 * follow before the row means anything. mmmInit also stores the player in userInfo, which
 * mmmBtnView reads later when the button is pressed. UIRanking uses the same row both for the list
 * and for the viewer's own place pinned below it.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>One ranking row: the place, the player's icon and name, the level and, for other players, the visit button.</summary>
public class UIRankingItem : Component
{
    public QuillUserInfo? userInfo;
    public UIPlayerIcon? uiPlayerIcon;
    public Label? mTextLv, mTextSTT, mTextName;
    public GameObject? mGO_BtnView;

    public static readonly Vector2 RowSize = new(1040, 120);

    /// <summary>
    /// The level comes in as mScore and is not read from userInfoX, because UIRanking may pass the
    /// backend's level for the viewer's own row. The place is already counted from 1. Calling this
    /// again overwrites the earlier player, which is how the pinned row is refreshed.
    /// </summary>
    public void mmmInit(QuillUserInfo userInfoX, int mScore, int place, bool isPlayer)
    {
        userInfo = userInfoX;
        uiPlayerIcon?.mmmInit(userInfoX);
        if (mTextName != null) mTextName.Text = ShownName.Clean(userInfoX.mName);
        if (mTextLv != null) mTextLv.Text = QuillLanguage.Translate("textRankingLevel") + mScore.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (mTextSTT != null) mTextSTT.Text = QuillSystem.mmmConvertNumberToOrdinalString(place);
        mGO_BtnView?.SetActive(!isPlayer);
    }

    /// <summary>Visits the row's farm; the ranking opens again when the player comes home.</summary>
    public void mmmBtnView()
    {
        var id = userInfo?.mmmUserIDGet();
        // The id comes from another player's data: it names a cloud path, so only a plain id is followed.
        if (!CloudPath.IsValidSegment(id) || id == GameData.USER_ID)
        {
            Log.Warning("UIRankingItem: not visiting a row with an unusable id");
            return;
        }
        // Set before the visit starts, so whatever mmmViewHouse runs already finds the flag
        // raised.
        GameData.isRankingShow = true;
        GameData.mmmViewHouse(id!);
    }

    public static UIRankingItem Build(Transform parent, string name = "UIRankingItem")
    {
        var card = UiKit.Card(parent, RowSize, name);
        // The preferred size gives a layout group the row's measure; the pinned row is placed by
        // hand with the same RowSize.
        var element = card.GameObject.AddComponent<LayoutElement>();
        element.PreferredWidth = RowSize.X;
        element.PreferredHeight = RowSize.Y;
        var row = card.GameObject.AddComponent<UIRankingItem>();
        var t = card.Transform;
        row.mTextSTT = UiKit.Text(t, "", UiStyle.HeadingSize, UiStyle.OrangeDark, bold: true, name: "Place");
        row.mTextSTT.GameObject.Place(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(150, 90), new Vector2(0, 0.5f));
        row.uiPlayerIcon = UIPlayerIcon.Build(t, 96, withName: false);
        row.uiPlayerIcon.GameObject.Place(new Vector2(0, 0.5f), new Vector2(170, 0), new Vector2(96, 96), new Vector2(0, 0.5f));
        row.mTextName = UiKit.Text(t, "", UiStyle.BodySize, UiStyle.Ink, bold: true, alignment: TextAnchor.MiddleLeft, name: "Name");
        row.mTextName.GameObject.Place(new Vector2(0, 0.5f), new Vector2(290, 0), new Vector2(380, 60), new Vector2(0, 0.5f));
        // A long name stays on one line and shrinks, down to size 20, to fit its 380 units: it
        // starts at 290 and ends at 670, just short of the level at 680.
        row.mTextName.Wrap = false;
        row.mTextName.BestFit = true;
        row.mTextName.MinFontSize = 20;
        row.mTextName.MaxFontSize = UiStyle.BodySize;
        row.mTextLv = UiKit.Text(t, "", UiStyle.BodySize, UiStyle.GreenDark, bold: true, name: "Level");
        row.mTextLv.GameObject.Place(new Vector2(0, 0.5f), new Vector2(680, 0), new Vector2(160, 60), new Vector2(0, 0.5f));
        var view = UiKit.PrimaryButton(t, "textRankingVisit", new Vector2(170, 80), "BtnView");
        view.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 80), new Vector2(1, 0.5f));
        view.OnClick.SetListener(row.mmmBtnView);
        row.mGO_BtnView = view.GameObject;
        return row;
    }
}
