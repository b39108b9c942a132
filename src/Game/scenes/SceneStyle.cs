using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Scenes;

/// <summary>The look shared by the game's own screens: warm wood and cream cards, round bold buttons with a rim, outlined titles.</summary>
public static class SceneStyle
{
    public static readonly Color Ink = Color.FromBytes(92, 54, 28);
    public static readonly Color Wood = Color.FromBytes(139, 86, 44);
    public static readonly Color Cream = Color.FromBytes(255, 244, 214);
    public static readonly Color Sand = Color.FromBytes(246, 222, 172);
    public static readonly Color Orange = Color.FromBytes(246, 150, 52);
    public static readonly Color OrangeDark = Color.FromBytes(176, 88, 24);
    public static readonly Color Green = Color.FromBytes(104, 186, 62);
    public static readonly Color GreenDark = Color.FromBytes(58, 122, 36);
    public static readonly Color Red = Color.FromBytes(226, 74, 60);
    public static readonly Color RedDark = Color.FromBytes(150, 40, 30);
    public static readonly Color Gold = Color.FromBytes(255, 202, 40);
    public static readonly Color Sky = Color.FromBytes(135, 205, 240);
    public static readonly Color SkyHigh = Color.FromBytes(92, 170, 228);
    public static readonly Color Grass = Color.FromBytes(106, 178, 76);
    public static readonly Color GrassDark = Color.FromBytes(80, 150, 62);
    public static readonly Color Soil = Color.FromBytes(150, 100, 60);
    public static readonly Color FacebookBlue = Color.FromBytes(66, 103, 178);
    public static readonly Color FacebookDark = Color.FromBytes(40, 66, 128);
    public static readonly Color GoogleEdge = Color.FromBytes(200, 200, 206);
    public static readonly Color Shade = new(0.2f, 0.1f, 0.02f, 0.35f);
    public static readonly Color Pill = Color.FromBytes(74, 46, 26, 225);

    /// <summary>A label filling its parent, in the game's face.</summary>
    public static Label Text(Transform parent, string text, float size, Color color, bool bold = false, TextAnchor alignment = TextAnchor.MiddleCenter, string name = "Label")
    {
        var label = UIBuilder.Label(parent, text, size, color, alignment, name);
        label.Font = bold ? UiFonts.Bold : UiFonts.Regular;
        return label;
    }

    /// <summary>A bold title with a dark outline and a drop shadow.</summary>
    public static Label Title(Transform parent, string text, float size, Color outline, string name = "Title")
    {
        var label = Text(parent, text, size, Color.White, bold: true, name: name);
        label.OutlineColor = outline;
        label.OutlineWidth = Math.Max(2, size / 20);
        label.ShadowOffset = new Vector2(0, -size / 12);
        label.ShadowColor = new Color(0.25f, 0.12f, 0.02f, 0.55f);
        return label;
    }

    /// <summary>A cream card with a wood rim and a soft shadow behind it (a sibling drawn first), centred on its parent.</summary>
    public static Image Card(Transform parent, Vector2 size, Vector2 position, string name)
    {
        var shadow = UIBuilder.Panel(parent, Shade, 48, name + " Shadow");
        shadow.Rect().SizeDelta = size;
        shadow.Rect().AnchoredPosition = position + new Vector2(0, -14);
        shadow.RaycastTarget = false;
        var card = UIBuilder.Panel(parent, Cream, 44, name);
        card.BorderColor = Wood;
        card.BorderWidth = 9;
        card.Rect().SizeDelta = size;
        card.Rect().AnchoredPosition = position;
        return card;
    }

    /// <summary>An orange ribbon with the title, across the card's top edge.</summary>
    public static Image Ribbon(Transform card, string title, float width = 560)
    {
        var ribbon = UIBuilder.Panel(card, Orange, 36, "Ribbon");
        ribbon.BorderColor = OrangeDark;
        ribbon.BorderWidth = 7;
        ribbon.RaycastTarget = false;
        ribbon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, 48), new Vector2(width, 100), new Vector2(0.5f, 1));
        Title(ribbon.Transform, title, 54, OrangeDark);
        return ribbon;
    }

    /// <summary>A rounded button with a darker rim and a bold white label with a shadow.</summary>
    public static Button Button(Transform parent, string text, Color fill, Color rim, Vector2 size, string name, Action onClick, float fontSize = 40)
    {
        var button = UIBuilder.Button(parent, text, fill, size, name);
        var image = button.GetComponent<Image>()!;
        image.CornerRadius = Math.Min(size.Y / 2, 34);
        image.BorderColor = rim;
        image.BorderWidth = 6;
        var label = button.GetComponentInChildren<Label>()!;
        label.Font = UiFonts.Bold;
        label.FontSize = fontSize;
        label.Color = Color.White;
        label.ShadowOffset = new Vector2(0, -3);
        label.ShadowColor = new Color(0, 0, 0, 0.35f);
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round badge with a letter, set at the left end of a button (the provider's mark).</summary>
    public static Image Badge(Transform button, string letter, Color fill, Color ink, float diameter = 64)
    {
        var badge = UIBuilder.Panel(button, fill, diameter / 2, "Badge");
        badge.RaycastTarget = false;
        badge.GameObject.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(diameter, diameter), new Vector2(0, 0.5f));
        var mark = Text(badge.Transform, letter, diameter * 0.7f, ink, bold: true);
        mark.Rect().OffsetMin = new Vector2(0, 2);
        return badge;
    }

    /// <summary>A text field in the game's look: white, rounded, with a sand rim.</summary>
    public static InputField Field(Transform parent, string placeholder, Vector2 size, string name)
    {
        var field = UIBuilder.InputField(parent, placeholder, name);
        field.Rect().SizeDelta = size;
        var bg = field.GetComponent<Image>()!;
        bg.CornerRadius = 22;
        bg.BorderColor = Color.FromBytes(228, 196, 140);
        bg.BorderWidth = 4;
        if (field.TextComponent is { } text)
        {
            text.Font = UiFonts.Regular;
            text.FontSize = 36;
        }
        if (field.Placeholder is Label hint)
        {
            hint.Font = UiFonts.Regular;
            hint.FontSize = 34;
        }
        return field;
    }
}
