using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A currency shop page: a row of offer cells. Half a second after it opens the row scrolls so that its marked
/// cell sits near the left edge; the row glides again only from then on.
/// </summary>
public abstract class ShopPage : QuillDialog
{
    public const float ScrollDelay = 0.5f;
    public static readonly Vector2 ItemOffset = new(300, 0);
    public static readonly Vector2 PanelSize = new(1500, 660);

    public ScrollRect? mScrollRect;
    public RectTransform? mRT_Content;
    public RectTransform? mRT_Item;

    public override void mmmEnableVirtual()
    {
        if (mScrollRect != null) mScrollRect.Inertia = false;
        StartCoroutine(mmmUpdateScroll());
    }

    private IEnumerator mmmUpdateScroll()
    {
        yield return new WaitForSecondsRealtime(ScrollDelay);
        if (mScrollRect != null) mScrollRect.Inertia = true;
        QuillSystem.mmmScrollViewChild(mRT_Content, mRT_Item, ItemOffset);
    }

    /// <summary>Lays the page's list out in the frame's body; the page adds its cells to the content.</summary>
    protected static void BuildList(ShopPage page, DialogFrame frame, Action<Transform, List<ItemVideoReward>> cells, int marked, bool withVideoPanel = false)
    {
        var scroll = UiKit.ScrollList(frame.Body, vertical: false, spacing: UiStyle.Gap * 2);
        if (withVideoPanel)
        {
            // The free video panel stands at the right of the row.
            scroll.Rect().OffsetMax = new Vector2(-(UiVideoReward.Size.X + UiStyle.Gap * 2), 0);
            var panel = UiVideoReward.Build(frame.Body);
            panel.GameObject.Place(new Vector2(1, 0.5f), Vector2.Zero, UiVideoReward.Size, new Vector2(1, 0.5f));
        }
        page.mScrollRect = scroll;
        page.mRT_Content = scroll.Content;
        var made = new List<ItemVideoReward>();
        cells(scroll.Content!, made);
        page.mRT_Item = made.Count > marked ? made[marked].Transform as RectTransform : null;
    }
}
