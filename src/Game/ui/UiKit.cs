using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// Ready-styled pieces for the game's screens, all drawn with <see cref="UiStyle"/>: dialog frames, panels,
/// title ribbons, buttons, the close button, tabs, cards, counters, icons and texts. Texts given as keys are
/// translated; a key without a translation shows as it is. Sizes and positions are canvas units.
/// </summary>
public static class UiKit
{
    // ---- dialogs ----

    /// <summary>
    /// A template for a dialog of class <typeparamref name="T"/>: the dialog fills the dialog layer, dims the farm
    /// behind it and pops a styled panel of <paramref name="panelSize"/> with a title ribbon and a close button;
    /// <paramref name="fill"/> then adds the dialog's own widgets to <see cref="DialogFrame.Body"/>.
    /// </summary>
    public static Template DialogTemplate<T>(DialogType type, string titleKey, Vector2 panelSize, Action<T, DialogFrame>? fill = null)
        where T : QuillDialog, new() =>
        UIObject.Template(type.ToString(), root =>
        {
            var dialog = root.AddComponent<T>();
            dialog.mType = type;
            var frame = DialogShell(root, dialog, titleKey, panelSize);
            fill?.Invoke(dialog, frame);
        }, active: false);

    /// <summary>Turns <paramref name="root"/> into a dialog's frame: the veil, the popping window, the panel, its ribbon and close button.</summary>
    public static DialogFrame DialogShell(GameObject root, QuillDialog dialog, string titleKey, Vector2 panelSize)
    {
        UIObject.Rect(root).Stretch();
        // The veil takes every press that misses the panel, so nothing under an open dialog reacts.
        var veil = UIObject.CreateBlocker(root.Transform, UiStyle.Dim, "Dim");

        var windowGo = UIObject.Create("Window", root.Transform);
        var window = UIObject.Rect(windowGo);
        window.SizeDelta = panelSize;
        // Down a little from the centre, so the ribbon above the panel stays on screen.
        window.AnchoredPosition = new Vector2(0, -UiStyle.RibbonRise * 0.5f);
        var pop = windowGo.AddComponent<QuillEffDialogScale>();
        dialog.mAniDialog = pop;
        veil.AddComponent<UiVeil>().follow = window;

        var shadow = Rounded(window, UiStyle.Shadow, UiStyle.PanelRadius, "Shadow");
        shadow.Rect().Stretch();
        shadow.Rect().AnchoredPosition = new Vector2(0, -UiStyle.ShadowDrop);
        shadow.RaycastTarget = false;

        var panel = Rounded(window, UiStyle.Cream, UiStyle.PanelRadius, "Panel");
        panel.BorderColor = UiStyle.Wood;
        panel.BorderWidth = UiStyle.PanelBorder;
        panel.Rect().Stretch();

        var bodyGo = UIObject.Create("Body", panel.Transform);
        var body = UIObject.Rect(bodyGo);
        body.AnchorMin = Vector2.Zero;
        body.AnchorMax = Vector2.One;
        body.OffsetMin = new Vector2(UiStyle.PanelMargin, UiStyle.PanelMargin);
        body.OffsetMax = new Vector2(-UiStyle.PanelMargin, -(UiStyle.RibbonHeight - UiStyle.RibbonRise + UiStyle.Gap));

        var title = TitleRibbon(panel.Transform, titleKey);
        var close = CloseButton(panel.Transform);
        close.OnClick.SetListener(() => dialog.mmmDialogHidden(false));
        return new DialogFrame(window, panel, body, title, close, pop);
    }

    // ---- panels ----

    /// <summary>A cream panel with a wooden edge.</summary>
    public static Image Panel(Transform parent, Vector2 size, string name = "Panel")
    {
        var image = Rounded(parent, UiStyle.Cream, UiStyle.PanelRadius, name);
        image.BorderColor = UiStyle.Wood;
        image.BorderWidth = UiStyle.PanelBorder;
        image.Rect().SizeDelta = size;
        return image;
    }

    /// <summary>A sunken sand-coloured area inside a panel, for lists and grids.</summary>
    public static Image Well(Transform parent, string name = "Well")
    {
        var image = Rounded(parent, UiStyle.Sand, UiStyle.WellRadius, name);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A light card with a soft edge, for one item of a list.</summary>
    public static Image Card(Transform parent, Vector2 size, string name = "Card")
    {
        var image = Rounded(parent, UiStyle.CardFill, UiStyle.CardRadius, name);
        image.BorderColor = UiStyle.CardEdge;
        image.BorderWidth = UiStyle.CardBorder;
        image.Rect().SizeDelta = size;
        return image;
    }

    /// <summary>The orange ribbon across the top edge of a panel with the translated title; returns the title label.</summary>
    public static Label TitleRibbon(Transform panel, string titleKey, float width = 560)
    {
        var ribbon = Rounded(panel, UiStyle.Orange, UiStyle.RibbonRadius, "Title");
        ribbon.BorderColor = UiStyle.OrangeDark;
        ribbon.BorderWidth = UiStyle.RibbonBorder;
        ribbon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, UiStyle.RibbonRise), new Vector2(width, UiStyle.RibbonHeight), new Vector2(0.5f, 1));
        var title = Text(ribbon.Transform, QuillLanguage.Translate(titleKey), UiStyle.TitleSize, UiStyle.White, bold: true);
        title.Rect().OffsetMin = new Vector2(24, 0);
        title.Rect().OffsetMax = new Vector2(-24, 0);
        title.Wrap = false;
        title.BestFit = true;
        title.MinFontSize = 30;
        title.MaxFontSize = UiStyle.TitleSize;
        title.OutlineColor = UiStyle.OrangeDark;
        title.OutlineWidth = 3;
        title.ShadowOffset = new Vector2(0, -5);
        title.ShadowColor = new Color(0.35f, 0.15f, 0.02f, 0.6f);
        KeyedLabel.Follow(title, titleKey);
        return title;
    }

    /// <summary>
    /// A cream panel with a wooden edge and a soft shadow behind it (a sibling drawn first), set at
    /// <paramref name="position"/> from its parent's centre: the boards of the start screens and the sign-in window.
    /// </summary>
    public static Image ShadowedPanel(Transform parent, Vector2 size, Vector2 position, string name)
    {
        var shadow = Rounded(parent, UiStyle.Shadow, 48, name + " Shadow");
        shadow.Rect().SizeDelta = size;
        shadow.Rect().AnchoredPosition = position + new Vector2(0, -UiStyle.ShadowDrop);
        shadow.RaycastTarget = false;
        var panel = Rounded(parent, UiStyle.Cream, 44, name);
        panel.BorderColor = UiStyle.Wood;
        panel.BorderWidth = 9;
        panel.Rect().SizeDelta = size;
        panel.Rect().AnchoredPosition = position;
        return panel;
    }

    /// <summary>An orange ribbon across a board's top edge with a title already in words (see <see cref="Title"/>).</summary>
    public static Image Ribbon(Transform board, string title, float width = 560)
    {
        var ribbon = Rounded(board, UiStyle.Orange, 36, "Ribbon");
        ribbon.BorderColor = UiStyle.OrangeDark;
        ribbon.BorderWidth = UiStyle.RibbonBorder;
        ribbon.RaycastTarget = false;
        ribbon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, 48), new Vector2(width, 100), new Vector2(0.5f, 1));
        Title(ribbon.Transform, title, 54, UiStyle.OrangeDark);
        return ribbon;
    }

    // ---- buttons ----

    /// <summary>The green button of the main action (claim, buy, yes).</summary>
    /// <summary>A row along the bottom of <paramref name="parent"/> that lays its buttons out side by side, centred.</summary>
    public static GameObject ButtonRow(Transform parent, float width = 800, string name = "Buttons")
    {
        var row = UIObject.Create(name, parent);
        row.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(width, UiStyle.ButtonSize.Y), new Vector2(0.5f, 0));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = UiStyle.Gap * 3;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        return row;
    }

    /// <summary>A bar's green fill, inset in it and filled by amount (starting empty); it takes no taps.</summary>
    public static Image BarFill(Transform bar, float cornerRadius = 20)
    {
        var fill = UIObject.Create("Fill", bar).AddComponent<Image>();
        fill.Rect().Stretch();
        fill.Rect().OffsetMin = new Vector2(6, 6);
        fill.Rect().OffsetMax = new Vector2(-6, -6);
        fill.Color = UiStyle.Green;
        fill.CornerRadius = cornerRadius;
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        fill.RaycastTarget = false;
        return fill;
    }

    public static Button PrimaryButton(Transform parent, string textKey, Vector2? size = null, string name = "Primary") =>
        StyledButton(parent, textKey, UiStyle.Green, UiStyle.GreenDark, size ?? UiStyle.ButtonSize, name);

    /// <summary>The orange button of a second choice (no, later, more).</summary>
    public static Button SecondaryButton(Transform parent, string textKey, Vector2? size = null, string name = "Secondary") =>
        StyledButton(parent, textKey, UiStyle.Orange, UiStyle.OrangeDark, size ?? UiStyle.ButtonSize, name);

    /// <summary>The blue button of an offer paid with gems or a video.</summary>
    public static Button OfferButton(Transform parent, string textKey, Vector2? size = null, string name = "Offer") =>
        StyledButton(parent, textKey, UiStyle.Blue, UiStyle.BlueDark, size ?? UiStyle.ButtonSize, name);

    /// <summary>A rounded button with a darker edge, white bold text and the press feel; the label is the child "Label".</summary>
    public static Button StyledButton(Transform parent, string textKey, Color fill, Color edge, Vector2 size, string name = "Button")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Color = fill;
        image.CornerRadius = MathF.Min(UiStyle.ButtonRadius, size.Y * 0.5f);
        image.BorderColor = edge;
        image.BorderWidth = UiStyle.ButtonBorder;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        go.AddComponent<UiButtonFeel>();
        var label = Text(go.Transform, QuillLanguage.Translate(textKey), UiStyle.ButtonTextSize, UiStyle.White, bold: true, name: "Label");
        label.Rect().OffsetMin = new Vector2(16, 4);
        label.Rect().OffsetMax = new Vector2(-16, -4);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 20;
        label.MaxFontSize = MathF.Min(UiStyle.ButtonTextSize, size.Y * 0.5f);
        label.ShadowOffset = new Vector2(0, -3);
        label.ShadowColor = UiStyle.TextShadow;
        KeyedLabel.Follow(label, textKey);
        return button;
    }

    /// <summary>
    /// A rounded button with a darker rim and a bold white label with a shadow, its text already in words, calling
    /// <paramref name="onClick"/>: the buttons of the start screens, the sign-in window and the visit bar.
    /// </summary>
    public static Button RimButton(Transform parent, string text, Color fill, Color rim, Vector2 size, string name, Action onClick, float fontSize = 40)
    {
        var button = UIBuilder.Button(parent, text, fill, size, name);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = Math.Min(size.Y / 2, 34);
        image.BorderColor = rim;
        image.BorderWidth = 6;
        var label = button.GetComponentInChildren<Label>()!;
        label.Font = UiFonts.Bold;
        label.FontSize = fontSize;
        label.Color = UiStyle.White;
        label.ShadowOffset = new Vector2(0, -3);
        label.ShadowColor = UiStyle.TextShadow;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round badge with a letter, set at the left end of a button or ribbon (a sign-in provider's mark).</summary>
    public static Image LetterBadge(Transform button, string letter, Color fill, Color ink, float diameter = 64)
    {
        var badge = Rounded(button, fill, diameter / 2, "Badge");
        badge.RaycastTarget = false;
        badge.GameObject.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(diameter, diameter), new Vector2(0, 0.5f));
        var mark = Text(badge.Transform, letter, diameter * 0.7f, ink, bold: true, name: "Label");
        mark.Rect().OffsetMin = new Vector2(0, 2);
        return badge;
    }

    /// <summary>
    /// A round orange button of the farm screen: a picture with its name on a small ribbon across the bottom,
    /// <see cref="UiStyle.RoundButtonSize"/> across.
    /// </summary>
    public static Button RoundButton(Transform parent, Sprite? icon, string textKey, string name = "Round")
    {
        var size = UiStyle.RoundButtonSize;
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(size, size);
        var image = go.AddComponent<Image>();
        image.Color = UiStyle.Orange;
        image.CornerRadius = size * 0.5f;
        image.BorderColor = UiStyle.OrangeDark;
        image.BorderWidth = UiStyle.CloseBorder;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        go.AddComponent<UiButtonFeel>();
        var picture = Icon(go.Transform, icon, new Vector2(size * 0.62f, size * 0.62f));
        picture.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, size * 0.08f), new Vector2(size * 0.62f, size * 0.62f));
        var ribbon = Rounded(go.Transform, UiStyle.Wood, 16, "Name");
        ribbon.RaycastTarget = false;
        ribbon.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, -8), new Vector2(size * 0.95f, 40), new Vector2(0.5f, 0));
        var label = Text(ribbon.Transform, QuillLanguage.Translate(textKey), UiStyle.SmallSize, UiStyle.White, bold: true);
        FitLine(label);
        KeyedLabel.Follow(label, textKey);
        return button;
    }

    /// <summary>The round red close button with a white cross, sticking out of the panel's top-right corner.</summary>
    public static Button CloseButton(Transform panel)
    {
        var go = UIObject.Create("Close", panel);
        var size = UiStyle.CloseSize;
        go.Place(new Vector2(1, 1), new Vector2(UiStyle.CloseOverhang, UiStyle.CloseOverhang), new Vector2(size, size), new Vector2(1, 1));
        var image = go.AddComponent<Image>();
        image.Color = UiStyle.Red;
        image.CornerRadius = size * 0.5f;
        image.BorderColor = UiStyle.White;
        image.BorderWidth = UiStyle.CloseBorder;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        go.AddComponent<UiButtonFeel>();
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = UIObject.Create("Cross", go.Transform);
            bar.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size * 0.5f, size * 0.13f));
            bar.Transform.LocalRotation = angle;
            var barImage = bar.AddComponent<Image>();
            barImage.Color = UiStyle.White;
            barImage.RaycastTarget = false;
        }
        return button;
    }

    /// <summary>
    /// A tab of a tabbed screen: a sand tab that turns orange with white text while selected, a red badge in its
    /// corner, and the <see cref="ButtonTab"/> that tells the screen and the other tabs.
    /// </summary>
    public static ButtonTab TabButton(Transform parent, string textKey, TypeTab typeTab, TypeShop typeShop = default, TabName tabName = default, Vector2? size = null)
    {
        var s = size ?? UiStyle.TabSize;
        var go = UIObject.Create("Tab " + textKey, parent);
        UIObject.Rect(go).SizeDelta = s;
        var off = go.AddComponent<Image>();
        off.Color = UiStyle.Sand;
        off.CornerRadius = UiStyle.TabRadius;
        off.BorderColor = UiStyle.CardEdge;
        off.BorderWidth = UiStyle.TabBorder;
        var offLabel = Text(go.Transform, QuillLanguage.Translate(textKey), UiStyle.CaptionSize + 4, UiStyle.Ink, bold: true);
        FitLine(offLabel);
        KeyedLabel.Follow(offLabel, textKey);

        // Drawn after the plain label, so the selected look covers it whole.
        var select = Rounded(go.Transform, UiStyle.Orange, UiStyle.TabRadius, "Select");
        select.Rect().Stretch();
        select.BorderColor = UiStyle.OrangeDark;
        select.BorderWidth = UiStyle.TabBorder + 1;
        select.RaycastTarget = false;
        var onLabel = Text(select.Transform, offLabel.Text, offLabel.FontSize, UiStyle.White, bold: true);
        onLabel.ShadowOffset = new Vector2(0, -3);
        onLabel.ShadowColor = UiStyle.TextShadow;
        FitLine(onLabel);
        KeyedLabel.Follow(onLabel, textKey);

        var badge = Badge(go.Transform);
        badge.GameObject.Place(new Vector2(1, 1), new Vector2(8, 8), new Vector2(34, 34), new Vector2(0.5f, 0.5f));

        var button = go.AddComponent<Button>();
        button.TargetGraphic = off;
        go.AddComponent<UiButtonFeel>();
        var tab = go.AddComponent<ButtonTab>();
        tab.select = select.GameObject;
        tab.noti = badge.GameObject;
        tab.typeTab = typeTab;
        tab.typeShop = typeShop;
        tab.tabName = tabName;
        return tab;
    }

    /// <summary>A small red dot with a white ring, for "something new here".</summary>
    public static Image Badge(Transform parent, string name = "Badge")
    {
        var image = Rounded(parent, UiStyle.Red, 17, name);
        image.BorderColor = UiStyle.White;
        image.BorderWidth = 4;
        image.RaycastTarget = false;
        return image;
    }

    // ---- content ----

    /// <summary>A label filling its parent, in the style's ink, bold face when asked.</summary>
    public static Label Text(Transform parent, string text, float size, Color? color = null, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text")
    {
        var go = UIObject.CreateStretched(name, parent);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? UiStyle.Ink;
        label.Alignment = alignment;
        label.Font = bold ? UiFonts.Bold : UiFonts.Regular;
        return label;
    }

    /// <summary>A bold white title filling its parent, with a dark outline and a drop shadow.</summary>
    public static Label Title(Transform parent, string text, float size, Color outline, string name = "Title")
    {
        var label = Text(parent, text, size, UiStyle.White, bold: true, name: name);
        label.OutlineColor = outline;
        label.OutlineWidth = Math.Max(2, size / 20);
        label.ShadowOffset = new Vector2(0, -size / 12);
        label.ShadowColor = new Color(0.25f, 0.12f, 0.02f, 0.55f);
        return label;
    }

    /// <summary>A label that shows the translation of <paramref name="key"/> and follows language changes.</summary>
    public static Label Translated(Transform parent, string key, float size, Color? color = null, bool bold = false,
        TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Text")
    {
        var label = Text(parent, QuillLanguage.Translate(key), size, color, bold, alignment, name);
        label.AddComponent<LabelText>();
        label.AddComponent<QuillUIText>().mKey = key;
        return label;
    }

    /// <summary>A picture kept in its proportions; an empty picture draws nothing.</summary>
    public static Image Icon(Transform parent, Sprite? sprite, Vector2 size, string name = "Icon")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = size;
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        if (sprite == null) image.Color = Color.Clear;
        return image;
    }

    /// <summary>
    /// A HUD counter: a dark pill with the icon overlapping its left end, the amount in bold white, and a green
    /// "+" at the right when <paramref name="withPlus"/> is set (<paramref name="plus"/> is null otherwise). Returns the amount's label.
    /// </summary>
    public static Label Counter(Transform parent, Sprite? icon, string amount, out Button? plus, bool withPlus = true, float width = 300, string name = "Counter")
    {
        var pill = Rounded(parent, UiStyle.Pill, UiStyle.PillRadius, name);
        pill.Rect().SizeDelta = new Vector2(width, 56);
        var value = Text(pill.Transform, amount, UiStyle.CounterSize, UiStyle.White, bold: true, name: "Amount");
        value.Rect().OffsetMin = new Vector2(44, 0);
        value.Rect().OffsetMax = new Vector2(withPlus ? -54 : -14, 0);
        value.Wrap = false;
        value.ShadowOffset = new Vector2(0, -3);
        value.ShadowColor = new Color(0, 0, 0, 0.45f);
        var image = Icon(pill.Transform, icon, new Vector2(84, 84));
        image.GameObject.Place(new Vector2(0, 0.5f), new Vector2(-22, 0), new Vector2(84, 84), new Vector2(0, 0.5f));
        plus = null;
        if (!withPlus) return value;
        plus = StyledButton(pill.Transform, "", UiStyle.Green, UiStyle.GreenDark, new Vector2(52, 52), "Add");
        plus.GameObject.Place(new Vector2(1, 0.5f), new Vector2(-2, 0), new Vector2(52, 52), new Vector2(1, 0.5f));
        var label = plus.GetComponentInChildren<Label>(true)!;
        label.Text = "+";
        label.BestFit = false;
        label.FontSize = 44;
        label.Rect().OffsetMin = Vector2.Zero;
        label.Rect().OffsetMax = new Vector2(0, 4);
        return value;
    }

    /// <summary>A vertical (or horizontal) scroll list whose content grows with its rows, filling its parent.</summary>
    public static ScrollRect ScrollList(Transform parent, bool vertical = true, float spacing = UiStyle.Gap)
    {
        var scroll = UIBuilder.ScrollView(parent, vertical, spacing);
        scroll.Rect().Stretch();
        return scroll;
    }

    /// <summary>Turns a scroll list's content into a grid of cells of <paramref name="cell"/> in <paramref name="columns"/> columns.</summary>
    public static GridLayoutGroup Grid(ScrollRect scroll, Vector2 cell, int columns)
    {
        var content = scroll.Content!.GameObject;
        foreach (var line in content.GetComponents<HorizontalOrVerticalLayoutGroup>()) Component.Destroy(line);
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(UiStyle.Gap, UiStyle.Gap);
        grid.Padding = new Padding(0, 0, 14, 14);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        return grid;
    }

    /// <summary>A text field in the style: white, rounded, with a sand rim.</summary>
    public static InputField Field(Transform parent, string placeholder, Vector2 size, string name)
    {
        var field = UIBuilder.InputField(parent, placeholder, name);
        field.Rect().SizeDelta = size;
        var background = field.GetComponent<Image>()!;
        background.CornerRadius = 22;
        background.BorderColor = UiStyle.CardEdge;
        background.BorderWidth = UiStyle.TabBorder;
        if (field.TextComponent is { } text)
        {
            text.Font = UiFonts.Regular;
            text.FontSize = UiStyle.BodySize;
        }
        if (field.Placeholder is Label hint)
        {
            hint.Font = UiFonts.Regular;
            hint.FontSize = 34;
        }
        return field;
    }

    /// <summary>A slider in the style: a sand track, an orange fill and a white knob with an orange ring.</summary>
    public static Slider Slider(Transform parent, float min, float max, float value, bool wholeNumbers = true)
    {
        var slider = UIBuilder.Slider(parent, min, max, value);
        slider.WholeNumbers = wholeNumbers;
        foreach (var image in slider.GetComponentsInChildren<Image>(true))
        {
            if (image.Name == "Fill") image.Color = UiStyle.Orange;
            if (image.Name == "Background") image.Color = UiStyle.CardEdge;
        }
        var knob = slider.HandleRect!.GameObject.GetComponent<Image>()!;
        knob.BorderColor = UiStyle.OrangeDark;
        return slider;
    }

    // ---- helpers ----

    private static Image Rounded(Transform parent, Color color, float radius, string name)
    {
        var image = UIBuilder.Panel(parent, color, radius, name);
        return image;
    }

    private static void FitLine(Label label)
    {
        label.Rect().OffsetMin = new Vector2(12, 0);
        label.Rect().OffsetMax = new Vector2(-12, 0);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 18;
        label.MaxFontSize = label.FontSize;
    }
}
