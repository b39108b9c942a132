using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.UI;

/// <summary>
/// The pager of the suggestions panel: a dot per page with the current one lit, and a next button that goes
/// round to the first page after the last dot shown. A list with more pages than dots leaves the extra pages
/// without a dot, and the next button never reaches them.
/// </summary>
public class ToggleSuggestions : Component
{
    /// <summary>The page dots.</summary>
    public Image[] toggles = Array.Empty<Image>();

    public Button? btnNext;
    public Sprite? spOn;
    public Sprite? spOff;

    /// <summary>The page shown now.</summary>
    public int tempIndex;

    /// <summary>Pages of the list.</summary>
    public int tempCount;

    protected override void OnEnable()
    {
        tempIndex = 0;
        SelectToggle(0);
    }

    /// <summary>Shows a dot for each page of a list of <paramref name="count"/> entries (as far as there are dots) and the next button when there are two pages or more.</summary>
    public void FillData(int count)
    {
        var pages = SuggestionCards.PageCount(count);
        btnNext?.GameObject.SetActive(false);
        foreach (var dot in toggles) dot.GameObject.SetActive(false);
        for (var i = 0; i < pages && i < toggles.Length; i++) toggles[i].GameObject.SetActive(true);
        btnNext?.GameObject.SetActive(pages >= 2);
        tempCount = pages;
    }

    /// <summary>Lights dot <paramref name="index"/> alone.</summary>
    public void SelectToggle(int index)
    {
        foreach (var dot in toggles) dot.Sprite = spOff;
        if (index >= 0 && index < toggles.Length) toggles[index].Sprite = spOn;
    }

    /// <summary>The next page that has a dot, else the first.</summary>
    public void Btn_Next_Click() => Go(HasDot(tempIndex + 1) ? tempIndex + 1 : 0);

    /// <summary>Page <paramref name="index"/> when it has a dot, else the first.</summary>
    public void mmmSetIndex(int index) => Go(HasDot(index) ? index : 0);

    private bool HasDot(int index) => index >= 0 && index < toggles.Length && toggles[index].GameObject.ActiveSelf;

    private void Go(int page)
    {
        tempIndex = page;
        SelectToggle(page);
        QuillSystem.mmmEventCall((int)EventID.OnLoadToggleSuggestion, page);
    }

    public const float Height = 60;
    private const float DotSize = 26;
    private const float NextSize = 60;

    /// <summary>A pager with <paramref name="dots"/> dots and the round next button after them, centred in its row.</summary>
    public static ToggleSuggestions Build(Transform parent, int dots)
    {
        var go = UIObject.Create("ToggleSuggestions", parent);
        UIObject.Rect(go).SizeDelta = new Vector2(dots * (DotSize + UiStyle.GapSmall * 2) + NextSize + UiStyle.Gap, Height);
        var row = go.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = UiStyle.GapSmall * 2;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var pager = go.AddComponent<ToggleSuggestions>();
        pager.spOn = Dot(true);
        pager.spOff = Dot(false);
        pager.toggles = new Image[dots];
        for (var i = 0; i < dots; i++)
        {
            var dot = UiKit.Icon(go.Transform, pager.spOff, new Vector2(DotSize, DotSize), "Dot" + i);
            dot.Color = UiStyle.White;
            Sized(dot.GameObject, DotSize);
            pager.toggles[i] = dot;
        }

        var next = UIObject.Create("BtnNext", go.Transform);
        Sized(next, NextSize);
        UIObject.Rect(next).SizeDelta = new Vector2(NextSize, NextSize);
        var face = next.AddComponent<Image>();
        face.Color = UiStyle.Green;
        face.CornerRadius = NextSize / 2;
        face.BorderColor = UiStyle.GreenDark;
        face.BorderWidth = UiStyle.TabBorder;
        var button = next.AddComponent<Button>();
        button.TargetGraphic = face;
        next.AddComponent<UiButtonFeel>();
        var arrow = UiKit.Icon(next.Transform, Arrow(), new Vector2(NextSize * 0.6f, NextSize * 0.6f), "Arrow");
        arrow.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(3, 0), new Vector2(NextSize * 0.6f, NextSize * 0.6f));
        button.OnClick.SetListener(pager.Btn_Next_Click);
        pager.btnNext = button;
        pager.SelectToggle(pager.tempIndex);
        return pager;
    }

    private static void Sized(GameObject go, float size)
    {
        var le = go.AddComponent<LayoutElement>();
        le.PreferredWidth = size;
        le.PreferredHeight = size;
    }

    private static Sprite Dot(bool on) => FarmArt.Picture(on ? "ui_page_dot_on" : "ui_page_dot_off", new Vector2(-0.2f, -0.2f), new Vector2(0.2f, 0.2f), p =>
    {
        p.Circle(Vector2.Zero, 0.19f, on ? UiStyle.White : UiStyle.CardEdge);
        p.Circle(Vector2.Zero, 0.13f, on ? UiStyle.Orange : UiStyle.InkSoft.WithAlpha(0.55f));
    });

    private static Sprite Arrow() => FarmArt.Picture("ui_arrow_next", new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), p =>
    {
        p.Line(new Vector2(-0.1f, 0.2f), new Vector2(0.12f, 0), 0.1f, UiStyle.White);
        p.Line(new Vector2(0.12f, 0), new Vector2(-0.1f, -0.2f), 0.1f, UiStyle.White);
    });
}
