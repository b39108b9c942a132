/*
 * Builds the controls of the friends dialog, stores them in the dialog's fields and ties the
 * buttons to its methods. Build makes the tab row first, then the four pages, which share the area
 * below it and all start hidden; the dialog's TabRoutine later shows the one chosen. Tab, Page,
 * List and Status are the building blocks, so the list pages differ only in how much room they
 * leave at the top. Nothing here loads data.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>The friends dialog's layout: the tab row with the help button, and under it one page per tab.</summary>
public static class UIFriendLayout
{
    public static readonly Vector2 PanelSize = new(1640, 940);
    public static readonly Vector2 TabSize = new(300, 84);
    public static readonly Vector2 SearchButtonSize = new(240, 84);

    public static void Build(UIFriend dialog, DialogFrame frame)
    {
        var body = frame.Body;
        dialog.mTextNameTab = frame.Title;
        // The position in this array is the tab's number, so the order must match EmUIFriendTab
        // and the dialog's TabKeys. The helper tab's badge is not handed on and stays hidden.
        var badges = new GameObject?[4];
        for (var i = 0; i < 4; i++) badges[i] = Tab(dialog, body, i);
        dialog.mGO_NotiFriend = badges[0];
        dialog.mGO_NotiFriendFind = badges[1];
        dialog.mGO_NotiFriendInvite = badges[2];
        var help = UiKit.StyledButton(body, "", UiStyle.Blue, UiStyle.BlueDark, new Vector2(84, 84), "BtnHelp");
        help.GameObject.Place(new Vector2(1, 1), Vector2.Zero, new Vector2(84, 84), new Vector2(1, 1));
        // Set on the label directly, because the text given to a styled button is a language key
        // elsewhere in this class.
        help.GetComponentInChildren<Label>(true)!.Text = "?";
        help.OnClick.SetListener(dialog.mmmHelper);

        var friends = Page(body, "FriendsPage");
        dialog.mGo_UIFRIEND_Region = friends;
        (dialog.mRT_UIFriend, _) = List(friends.Transform, 0);
        dialog.mTextUIFriend = Status(friends.Transform, 0);

        var explore = Page(body, "ExplorePage");
        dialog.mGoFriendAdd = explore;
        var field = UiKit.Field(explore.Transform, QuillLanguage.Translate("textSearchHint"), new Vector2(900, 84), "SearchField");
        field.GameObject.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(900, 84), new Vector2(0, 1));
        field.CharacterLimit = 30;
        // Submitting the field and pressing the search button run the same search.
        field.OnSubmit.AddListener(_ => dialog.mmmSearch());
        dialog.inputFieldSearch = field;
        var search = UiKit.PrimaryButton(explore.Transform, "textSearch", SearchButtonSize, "BtnSearch");
        // The field ends at 900, so starting at 920 leaves a gap of 20.
        search.GameObject.Place(new Vector2(0, 1), new Vector2(920, 0), SearchButtonSize, new Vector2(0, 1));
        search.OnClick.SetListener(dialog.mmmSearch);
        // The list starts below the search row: 84 for its height and 20 of gap make 104. The
        // status text takes the same value, so that it stays clear of the field.
        var (found, foundWell) = List(explore.Transform, 104);
        dialog.mRT_FriendAddItem = found;
        // Only this page keeps the well as well as its content, since the dialog hides the whole
        // list when a search fails or finds nobody.
        dialog.mGO_SV_FriendAdd = foundWell;
        dialog.mTextFriendAdd = Status(explore.Transform, 104);
        var retry = UiKit.SecondaryButton(explore.Transform, "textRetry", UiStyle.ButtonSize, "BtnRetry");
        retry.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -150), UiStyle.ButtonSize);
        retry.OnClick.SetListener(dialog.mmmBtnRetry);
        dialog.mGO_BtnRetry = retry.GameObject;

        var invites = Page(body, "RequestsPage");
        dialog.mGo_InviteAll = invites;
        (dialog.mRT_InviteAll, _) = List(invites.Transform, 0);
        dialog.mTextInviteAll = Status(invites.Transform, 0);

        var helper = Page(body, "HelperPage");
        var sheet = UiKit.Well(helper.Transform, "Sheet");
        sheet.Rect().Stretch();
        var info = UiKit.Translated(sheet.Transform, "textHelpFriendInfo", UiStyle.BodySize, UiStyle.Ink, name: "Info");
        info.Rect().OffsetMin = new Vector2(60, 40);
        info.Rect().OffsetMax = new Vector2(-60, -40);
        info.BestFit = true;
        info.MinFontSize = 22;
        info.MaxFontSize = UiStyle.HeadingSize;
        dialog.mGo_Helper = helper;
    }

    // A tab's button: the sand face and the orange chosen face over it, with a badge in its corner (returned).
    private static GameObject Tab(UIFriend dialog, Transform body, int index)
    {
        // The same keys in the same order as the dialog's TabKeys, which names the title; change
        // both together.
        var keys = new[] { "FRIEND", "EXPLORE", "textFriendRequest", "HELPER" };
        var off = UiKit.StyledButton(body, keys[index], UiStyle.Sand, UiStyle.CardEdge, TabSize, "Tab" + index);
        // Tabs stand 316 apart, so tab 2 starts at 632 and the last ends at 1248. The help button
        // is anchored to the right edge instead.
        off.GameObject.Place(new Vector2(0, 1), new Vector2(index * (TabSize.X + 16), 0), TabSize, new Vector2(0, 1));
        var offLabel = off.GetComponentInChildren<Label>(true)!;
        offLabel.Color = UiStyle.Ink;
        offLabel.ShadowOffset = Vector2.Zero;
        offLabel.MaxFontSize = UiStyle.CaptionSize + 4;
        var on = UIBuilder.Panel(off.Transform, UiStyle.Orange, UiStyle.ButtonRadius, "On");
        on.BorderColor = UiStyle.OrangeDark;
        on.BorderWidth = UiStyle.ButtonBorder;
        // The chosen face covers the button, so it must let presses through to it.
        on.RaycastTarget = false;
        on.Rect().Stretch();
        // Copies the text the button already shows, so both faces read the same.
        var onLabel = UiKit.Text(on.Transform, offLabel.Text, UiStyle.CaptionSize + 4, UiStyle.White, bold: true, name: "Label");
        onLabel.Rect().OffsetMin = new Vector2(16, 4);
        onLabel.Rect().OffsetMax = new Vector2(-16, -4);
        onLabel.Wrap = false;
        onLabel.BestFit = true;
        onLabel.MinFontSize = 20;
        onLabel.MaxFontSize = UiStyle.CaptionSize + 4;
        onLabel.ShadowOffset = new Vector2(0, -3);
        onLabel.ShadowColor = UiStyle.TextShadow;
        var tab = off.GameObject.AddComponent<UIFriendTab>();
        tab.emUIFriendTab = (EmUIFriendTab)index;
        tab.mGO_On = on.GameObject;
        // Only the plain label is switched off, not the button: the button carries the chosen face
        // as its child and takes the presses, so it has to stay active.
        tab.mGO_Off = offLabel.GameObject;
        // The index is a parameter of this call, so each listener keeps its own tab number; a loop
        // variable captured in Build would end at 4 for all of them.
        off.OnClick.SetListener(() => dialog.mmmTabButton(index));
        dialog.arrUIFriendTab.Add(tab);
        var badge = UiKit.Badge(off.Transform);
        badge.GameObject.Place(new Vector2(1, 1), new Vector2(8, 8), new Vector2(34, 34), new Vector2(0.5f, 0.5f));
        // Hidden until the dialog's Update3S finds something to announce.
        badge.GameObject.SetActive(false);
        return badge.GameObject;
    }

    private static GameObject Page(Transform body, string name)
    {
        var page = UIObject.Create(name, body);
        var rect = UIObject.Rect(page);
        rect.Stretch();
        // Lowers the page's top edge by the tab height and the gap, so that no page covers the tab
        // row.
        rect.OffsetMax = new Vector2(0, -(TabSize.Y + UiStyle.Gap));
        page.SetActive(false);
        return page;
    }

    // A sunken list under the page's top (less <paramref name="top"/>): its content and the well.
    private static (RectTransform Content, GameObject Well) List(Transform page, float top)
    {
        // The well fills the page less the top strip, and the scroll area is inset by 14 on each
        // side so that rows stay off the well's edge.
        var well = UiKit.Well(page, "List");
        well.Rect().Stretch();
        well.Rect().OffsetMax = new Vector2(0, -top);
        var scroll = UiKit.ScrollList(well.Transform);
        scroll.Rect().OffsetMin = new Vector2(14, 14);
        scroll.Rect().OffsetMax = new Vector2(-14, -14);
        return (scroll.Content!, well.GameObject);
    }

    private static Label Status(Transform page, float top)
    {
        // Lies over the same area as the list; the dialog hides it whenever rows are drawn.
        var status = UiKit.Text(page, "", UiStyle.HeadingSize, UiStyle.InkSoft, bold: true, name: "Status");
        status.Rect().OffsetMax = new Vector2(-40, -top);
        status.Rect().OffsetMin = new Vector2(40, 0);
        return status;
    }
}
