/*
 * Lists the achievements in a dialog, sorted by countAchire from high to low, with their number on
 * a tag. mmmEnableVirtual subscribes to tab clicks and draws the list, and OnDisable unsubscribes.
 * Show rebuilds the rows from the game data, both at that point and when the Achievement tab is
 * clicked.
 */
using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>The achievement list, the most advanced first; a reached goal shows its claim button on the row.</summary>
public class UIAchievement : QuillDialog
{
    public RectTransform? content;
    public Label? txtCount;
    public List<AchievementData> achievementDatas = new();

    /// <summary>
    /// One stored delegate serves both subscribing and unsubscribing, so the removal passes the
    /// very object that was added.
    /// </summary>
    private readonly Action<object?> _onTab;

    public UIAchievement() => _onTab = OnClickButtonTabHandle;

    public static readonly Template Template = UiKit.DialogTemplate<UIAchievement>(DialogType.UIAchievement, "textAchievement", new Vector2(1200, 880), Build);

    public override void mmmEnableVirtual()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnClickButtonTab, _onTab);
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        QuillSystem.mmmEventDisable((int)EventID.OnClickButtonTab, _onTab);
    }

    public void Show()
    {
        // Old rows go first, or each further Show would append a second set.
        content?.RemoveAllChildren();
        // A missing asset gives an empty list and a count of 0. Null entries are dropped before
        // the sort, which reads a field of each one.
        var list = GameData.AchievementAsset?.list ?? new List<AchievementData>();
        // A stable sort: equal progress keeps the table's order.
        achievementDatas = list.Where(a => a != null).OrderByDescending(a => a.countAchire).ToList();
        if (txtCount != null) txtCount.Text = achievementDatas.Count.ToString(CultureInfo.InvariantCulture);
        if (content == null) return;
        foreach (var data in achievementDatas) ItemAchievement.Build(content).FillData(data);
    }

    public void Hide() => mmmDialogHidden(true);

    public void OnClickButtonTabHandle(object? message)
    {
        // Other tabs, a null message and other message types cause no redraw.
        if (message is MessagerTab { typeTab: TypeTab.Achievement }) Show();
    }

    private static void Build(UIAchievement dialog, DialogFrame frame)
    {
        frame.Close.OnClick.SetListener(dialog.Hide);
        // How many achievements there are, on a small wooden tag above the list's left corner.
        var tag = UIBuilder.Panel(frame.Body, UiStyle.Wood, 20, "Count");
        tag.RaycastTarget = false;
        tag.GameObject.Place(new Vector2(0, 1), Vector2.Zero, new Vector2(90, 44), new Vector2(0, 1));
        dialog.txtCount = UiKit.Text(tag.Transform, "0", UiStyle.CaptionSize, UiStyle.White, bold: true, name: "Text");
        var well = UiKit.Well(frame.Body, "List");
        well.Rect().Stretch();
        // The 56 units cut from the top clear the 44-high tag and leave 12 between it and the
        // list.
        well.Rect().OffsetMax = new Vector2(0, -56);
        var scroll = UiKit.ScrollList(well.Transform);
        scroll.Rect().OffsetMin = new Vector2(14, 14);
        scroll.Rect().OffsetMax = new Vector2(-14, -14);
        dialog.content = scroll.Content;
    }
}
