/*
 * Assembles small object trees under a given parent and hands back the main component on the new
 * root, so callers place or restyle the widget through it. Children are created first and the
 * behaviour is added last, then pointed at the graphics and rectangles it drives. Button reuses
 * Label for its caption, and InputField uses Inset for its two text areas. Nothing is kept between
 * calls except the shared default colours, and starting values are applied without notifying
 * listeners.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.UI.Widgets;

/// <summary>
/// Plain ready-made widgets built from the parts (an image behind, labels, the behaviour on top), for tools,
/// tests and as a starting point; the game's style restyles the returned parts. Sizes are in canvas units.
/// </summary>
public static class UIBuilder
{
    public static readonly Color Ink = new(0.25f, 0.18f, 0.12f);
    public static readonly Color Paper = new(1f, 0.96f, 0.88f);
    public static readonly Color Accent = new(0.35f, 0.72f, 0.3f);
    public static readonly Color Track = new(0.85f, 0.78f, 0.66f);

    /// <summary>A coloured panel (rounded when <paramref name="radius"/> is above zero).</summary>
    public static Image Panel(Transform parent, Color color, float radius = 0, string name = "Panel")
    {
        var go = UIObject.Create(name, parent);
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A label filling its parent.</summary>
    public static Label Label(Transform parent, string text, float size = 32, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Label")
    {
        var go = UIObject.CreateStretched(name, parent);
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        // A Color can't be a compile-time default argument, so null stands for "not given" and
        // falls back to Ink here.
        label.Color = color ?? Ink;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A button: a rounded image that takes the tint, with a centred label child named "Label".</summary>
    public static Button Button(Transform parent, string text, Color? color = null, Vector2? size = null, string name = "Button")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = size ?? new Vector2(240, 80);
        var image = go.AddComponent<Image>();
        image.Color = color ?? Accent;
        image.CornerRadius = 18;
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        // As a call, Label means the method above; as a type argument, as in AddComponent, it
        // means the component type.
        Label(go.Transform, text, 34, Color.White);
        return button;
    }

    /// <summary>A check box with a label to its right; the box is the toggle's background, "Checkmark" its on graphic.</summary>
    public static Toggle Toggle(Transform parent, string text, bool isOn = false, string name = "Toggle")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(300, 60);
        var box = UIObject.Create("Background", go.Transform);
        box.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(52, 52), new Vector2(0, 0.5f));
        var boxImage = box.AddComponent<Image>();
        boxImage.Color = Paper;
        boxImage.CornerRadius = 10;
        boxImage.BorderColor = Ink;
        boxImage.BorderWidth = 3;
        var check = UIObject.Create("Checkmark", box.Transform);
        check.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(30, 30));
        var checkImage = check.AddComponent<Image>();
        checkImage.Color = Accent;
        checkImage.CornerRadius = 6;
        // The checkmark stays out of pointer hits, so a press on it lands on what lies behind it.
        checkImage.RaycastTarget = false;
        var labelGo = UIObject.Create("Label", go.Transform);
        var lrt = UIObject.Rect(labelGo);
        lrt.AnchorMin = Vector2.Zero;
        lrt.AnchorMax = Vector2.One;
        // The left offset of 66 clears the 52-unit box and leaves a 14-unit gap; the other edges
        // follow the row.
        lrt.OffsetMin = new Vector2(66, 0);
        lrt.OffsetMax = Vector2.Zero;
        var label = labelGo.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 30;
        label.Color = Ink;
        label.Alignment = TextAnchor.MiddleLeft;
        // The whole row takes the click, not just the box.
        label.RaycastTarget = true;
        var toggle = go.AddComponent<Toggle>();
        // The box sits on a child, so the toggle's own lookup in Awake, which searches its own
        // object, would not pick it; it has to be assigned here.
        toggle.TargetGraphic = boxImage;
        // Assigning the graphic hides the checkmark at once, because a new toggle is off. That
        // matters when isOn is false: the call below then returns early without touching the
        // graphic.
        toggle.Graphic = checkImage;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a "Fill" stretched to the value and a round "Handle".</summary>
    public static Slider Slider(Transform parent, float min = 0, float max = 1, float value = 0, string name = "Slider")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(400, 40);
        var track = UIObject.CreateStretched("Background", go.Transform);
        // On a stretched rectangle SizeDelta is added to the parent's size, so the track is 40 -
        // 16 = 24 high. The corner radius of 12 is half of that, which rounds the ends fully.
        UIObject.Rect(track).SizeDelta = new Vector2(0, -16);
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = Track;
        trackImage.CornerRadius = 12;
        var fillArea = UIObject.CreateStretched("Fill Area", go.Transform);
        // Same inset as the track, so the fill lines up with it. Slider rewrites the fill's
        // anchors as fractions of this area; a value halfway through the range covers half its
        // width.
        UIObject.Rect(fillArea).SizeDelta = new Vector2(0, -16);
        var fill = UIObject.CreateStretched("Fill", fillArea.Transform);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Accent;
        fillImage.CornerRadius = 12;
        fillImage.RaycastTarget = false;
        // Being the handle's parent, this area is what Slider.FollowPointer measures the pointer
        // against. It keeps the full 400 units, so a press 100 units from its left edge gives a
        // quarter of the range.
        var handleArea = UIObject.CreateStretched("Handle Slide Area", go.Transform);
        var handle = UIObject.Create("Handle", handleArea.Transform);
        // Slider puts both horizontal anchors at the value and stretches the vertical ones from 0
        // to 1. So 44 is the real width, while a height of 0 means as tall as the slide area.
        UIObject.Rect(handle).SizeDelta = new Vector2(44, 0);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Color = Color.White;
        handleImage.CornerRadius = 22;
        handleImage.BorderColor = Accent;
        handleImage.BorderWidth = 4;
        var slider = go.AddComponent<Slider>();
        slider.TargetGraphic = handleImage;
        slider.FillRect = UIObject.Rect(fill);
        slider.HandleRect = UIObject.Rect(handle);
        // The range must be set before the value, or the value would be clamped to the initial 0
        // to 1. A passing inverted range is harmless, since Slider.Clamp sorts its ends: with 10
        // and 20, the value goes from 0 to 1 here, then to 10 once the maximum is set.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A text field: a background, a "Text" label, a "Placeholder" label and a blinking "Caret".</summary>
    public static InputField InputField(Transform parent, string placeholder = "", string name = "InputField")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(460, 72);
        var bg = go.AddComponent<Image>();
        bg.Color = Color.White;
        bg.CornerRadius = 14;
        bg.BorderColor = Track;
        bg.BorderWidth = 3;
        var hint = Inset(go.Transform, "Placeholder");
        var hintLabel = hint.AddComponent<Label>();
        hintLabel.Text = placeholder;
        hintLabel.FontSize = 30;
        hintLabel.Color = Ink.WithAlpha(0.45f);
        hintLabel.Alignment = TextAnchor.MiddleLeft;
        // Hint and text share the same inset, font size, alignment and lack of wrapping, so they
        // line up; change them together.
        hintLabel.Wrap = false;
        var text = Inset(go.Transform, "Text");
        var textLabel = text.AddComponent<Label>();
        textLabel.FontSize = 30;
        textLabel.Color = Ink;
        textLabel.Alignment = TextAnchor.MiddleLeft;
        textLabel.Wrap = false;
        // Parented to the text area, so the caret's position is relative to the text rectangle,
        // not the whole field.
        var caret = UIObject.Create("Caret", text.Transform);
        var caretImage = caret.AddComponent<Image>();
        caretImage.Color = Ink;
        caretImage.RaycastTarget = false;
        caretImage.Enabled = false;
        var field = go.AddComponent<InputField>();
        field.TargetGraphic = bg;
        field.TextComponent = textLabel;
        field.Placeholder = hintLabel;
        field.Caret = caretImage;
        return field;
    }

    /// <summary>
    /// Stretches a child over its parent with margins of 20 at the sides and 6 above and below.
    /// OffsetMax is negative because it moves the top right corner inwards; a 460 by 72 field
    /// leaves 420 by 60.
    /// </summary>
    private static GameObject Inset(Transform parent, string name)
    {
        var go = UIObject.Create(name, parent);
        var rt = UIObject.Rect(go);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.OffsetMin = new Vector2(20, 6);
        rt.OffsetMax = new Vector2(-20, -6);
        return go;
    }

    /// <summary>
    /// A scroll view: a masked "Viewport" filling it and a "Content" anchored to the viewport's top (vertical) or
    /// left (horizontal) edge, which grows with its children through a layout group and a size fitter.
    /// </summary>
    public static ScrollRect ScrollView(Transform parent, bool vertical = true, float spacing = 16, string name = "Scroll View")
    {
        var go = UIObject.Create(name, parent);
        UIObject.Rect(go).SizeDelta = new Vector2(600, 600);
        var viewport = UIObject.CreateStretched("Viewport", go.Transform);
        var viewImage = viewport.AddComponent<Image>();
        viewImage.Color = Color.Clear;
        viewport.AddComponent<Mask>();
        var content = UIObject.Create("Content", viewport.Transform);
        var crt = UIObject.Rect(content);
        if (vertical)
        {
            crt.AnchorMin = new Vector2(0, 1);
            crt.AnchorMax = new Vector2(1, 1);
            // With the pivot on the top edge, content grows downwards as children are added and
            // its top stays put. ScrollRect.Bounds also shares out spare room by pivot: 200 units
            // of content in a 600 view gets all 400 spare units below it, so short lists rest at
            // the top.
            crt.Pivot = new Vector2(0.5f, 1);
            crt.SizeDelta = Vector2.Zero;
            crt.AnchoredPosition = Vector2.Zero;
            var layout = content.AddComponent<Layout.VerticalLayoutGroup>();
            layout.Spacing = spacing;
            layout.ChildAlignment = TextAnchor.UpperCenter;
            var fit = content.AddComponent<Layout.ContentSizeFitter>();
            // Only the height is fitted to the children; the width comes from the anchors, which
            // span the viewport.
            fit.VerticalFit = Layout.FitMode.PreferredSize;
        }
        else
        {
            crt.AnchorMin = new Vector2(0, 0);
            crt.AnchorMax = new Vector2(0, 1);
            // The sideways counterpart: content keeps its left edge and grows to the right, and
            // spare room falls on the right.
            crt.Pivot = new Vector2(0, 0.5f);
            crt.SizeDelta = Vector2.Zero;
            crt.AnchoredPosition = Vector2.Zero;
            var layout = content.AddComponent<Layout.HorizontalLayoutGroup>();
            layout.Spacing = spacing;
            layout.ChildAlignment = TextAnchor.MiddleLeft;
            var fit = content.AddComponent<Layout.ContentSizeFitter>();
            fit.HorizontalFit = Layout.FitMode.PreferredSize;
        }
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Viewport = UIObject.Rect(viewport);
        scroll.Content = crt;
        // Only one axis is enabled. With Vertical off, ScrollRect.OnScroll turns the wheel into
        // sideways movement. Add items under the returned component's Content so that the layout
        // group arranges them.
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        return scroll;
    }
}
