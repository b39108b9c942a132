using System.Numerics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI.Layout;

namespace Farmstead.Engine.UI;

/// <summary>
/// Draws text in its element: aligned on both axes, wrapped at the element's width, optionally shrunk to fit
/// (best fit), with an optional outline and drop shadow. Sizes are in canvas units.
/// Line breaking is cached and redone only when the text, font, size or width change.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    /// <summary>Distance between the tops of two lines, in font sizes (before <see cref="LineSpacing"/>).</summary>
    public const float LinePitch = 1.2f;

    /// <summary>The most characters a label lays out and draws; a longer text is cut there and ends with an ellipsis.</summary>
    public const int MaxCharacters = 4000;

    private string _text = "";
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private string? _cachedText;
    private Font? _cachedFont;
    private float _cachedSize = -1, _cachedWidth = -1, _cachedSpacing, _cachedHeight = -1, _cachedMin, _cachedMax;
    private bool _cachedWrap, _cachedBestFit;
    private float _usedSize;
    private string? _prefText;
    private Font? _prefFont;
    private float _prefSize = -1, _prefSpacing, _prefWidth;

    public Label() => RaycastTarget = false;

    /// <summary>The text shown; null counts as empty.</summary>
    public string Text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            if (!string.Equals(_text, v, StringComparison.Ordinal)) _text = v;
        }
    }

    /// <summary>The font, or null for the device's default font.</summary>
    public Font? Font { get; set; }

    /// <summary>Height of the text in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines at the element's width (words first, letters for a word that does not fit).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the text, from <see cref="MaxFontSize"/> down to <see cref="MinFontSize"/>, until it fits the element.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10f;
    public float MaxFontSize { get; set; } = 40f;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Extra space between letters, in canvas units.</summary>
    public float CharacterSpacing { get; set; }

    /// <summary>Outline drawn around the letters; zero width draws none.</summary>
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>Drop shadow offset in canvas units (y up, so (2,-2) is below right); zero draws none.</summary>
    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 ShadowOffset { get; set; }

    /// <summary>The size the text is drawn at: <see cref="FontSize"/>, or what best fit chose.</summary>
    public float UsedFontSize
    {
        get { EnsureLayout(); return _usedSize; }
    }

    /// <summary>The lines as broken for the current width.</summary>
    public IReadOnlyList<string> Lines
    {
        get { EnsureLayout(); return _lines; }
    }

    /// <summary>Width of the widest line without wrapping, in canvas units.</summary>
    public float PreferredWidth
    {
        get
        {
            if (ReferenceEquals(_prefText, _text) && _prefFont == Font && _prefSize == FontSize && _prefSpacing == CharacterSpacing) return _prefWidth;
            _prefText = _text;
            _prefFont = Font;
            _prefSize = FontSize;
            _prefSpacing = CharacterSpacing;
            var device = Device();
            var widest = 0f;
            var start = 0;
            var text = Capped(_text);
            for (var i = 0; i <= text.Length; i++)
            {
                if (i < text.Length && text[i] != '\n') continue;
                if (i > start) widest = MathF.Max(widest, device.MeasureText(Font, text[start..i], FontSize, CharacterSpacing).X);
                start = i + 1;
            }
            _prefWidth = widest;
            return widest;
        }
    }

    /// <summary>Height of the text as wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return BlockHeight(_lines.Count, _usedSize);
        }
    }

    /// <summary>Where a caret after the last character goes, in the element's own space (canvas units, y up).</summary>
    public RectF GetCaretRect()
    {
        EnsureLayout();
        var rect = LocalRect;
        var size = _usedSize;
        var n = Math.Max(1, _lines.Count);
        var lastW = _widths.Count > 0 ? _widths[^1] : 0f;
        var blockH = BlockHeight(n, size);
        var top = rect.YMax - (rect.Height - blockH) * Alignment.VerticalFromTop();
        var lineTop = top - (n - 1) * size * LinePitch * LineSpacing;
        var x = rect.X + (rect.Width - lastW) * Alignment.Horizontal() + lastW;
        return new RectF(x, lineTop - size, MathF.Max(2f, size * 0.08f), size);
    }

    private float BlockHeight(int lines, float size) =>
        lines <= 0 ? 0 : size + (lines - 1) * size * LinePitch * LineSpacing;

    private Drawing.IGraphicsDevice Device() => Host.Backend.Graphics;

    private void EnsureLayout()
    {
        var rect = Transform is RectTransform rt ? rt.Rect : default;
        var width = Wrap || BestFit ? rect.Width : -1f;
        var height = BestFit ? rect.Height : -1f;
        if (ReferenceEquals(_cachedText, _text) && _cachedFont == Font && _cachedSize == FontSize && _cachedWidth == width
            && _cachedHeight == height && _cachedWrap == Wrap && _cachedBestFit == BestFit && _cachedSpacing == CharacterSpacing
            && _cachedMin == MinFontSize && _cachedMax == MaxFontSize) return;
        _cachedText = _text;
        _cachedFont = Font;
        _cachedSize = FontSize;
        _cachedWidth = width;
        _cachedHeight = height;
        _cachedWrap = Wrap;
        _cachedBestFit = BestFit;
        _cachedSpacing = CharacterSpacing;
        _cachedMin = MinFontSize;
        _cachedMax = MaxFontSize;

        if (!BestFit)
        {
            _usedSize = FontSize;
            BreakLines(_usedSize, Wrap ? width : -1f);
            return;
        }

        // Largest whole size that fits, found by halving the range.
        int lo = (int)MathF.Ceiling(MathF.Max(1f, MinFontSize)), hi = (int)MathF.Floor(MathF.Max(MinFontSize, MaxFontSize));
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(mid, width, height)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        _usedSize = best;
        BreakLines(best, Wrap ? width : -1f);
    }

    private bool Fits(float size, float width, float height)
    {
        BreakLines(size, Wrap ? width : -1f);
        if (BlockHeight(_lines.Count, size) > height + 0.01f) return false;
        foreach (var w in _widths)
            if (w > width + 0.01f) return false;
        return true;
    }

    private void BreakLines(float size, float width)
    {
        _lines.Clear();
        _widths.Clear();
        var device = Device();
        var text = Capped(_text);
        if (text.Length == 0) return;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            var paragraph = text[start..i].TrimEnd('\r');
            if (width <= 0) AddLine(paragraph, device, size);
            else WrapParagraph(paragraph, width, device, size);
            start = i + 1;
        }
    }

    // A text from outside (a name in a record) may be any length: only so much of it is ever measured or drawn.
    private static string Capped(string text)
    {
        if (text.Length <= MaxCharacters) return text;
        var cut = MaxCharacters - 1;
        if (char.IsLowSurrogate(text[cut])) cut--;
        return string.Concat(text.AsSpan(0, cut), "\u2026");
    }

    private void AddLine(string line, Drawing.IGraphicsDevice device, float size)
    {
        _lines.Add(line);
        _widths.Add(line.Length == 0 ? 0f : device.MeasureText(Font, line, size, CharacterSpacing).X);
    }

    private void WrapParagraph(string paragraph, float width, Drawing.IGraphicsDevice device, float size)
    {
        if (paragraph.Length == 0 || device.MeasureText(Font, paragraph, size, CharacterSpacing).X <= width)
        {
            AddLine(paragraph, device, size);
            return;
        }
        // Each character is measured once (each distinct one, in fact) and lines are found on the running sums, so
        // wrapping costs time in proportion to the text, also for one long word that has to be cut between letters.
        var n = paragraph.Length;
        var prefix = new float[n + 1];
        var advances = new Dictionary<int, float>();
        for (var i = 0; i < n; i++)
        {
            var pair = char.IsHighSurrogate(paragraph[i]) && i + 1 < n && char.IsLowSurrogate(paragraph[i + 1]);
            var code = pair ? char.ConvertToUtf32(paragraph[i], paragraph[i + 1]) : paragraph[i];
            if (!advances.TryGetValue(code, out var advance))
            {
                advance = device.MeasureText(Font, paragraph.Substring(i, pair ? 2 : 1), size, CharacterSpacing).X;
                advances[code] = advance;
            }
            prefix[i + 1] = prefix[i] + advance;
            if (!pair) continue;
            prefix[i + 2] = prefix[i + 1];
            i++;
        }
        float Width(int from, int to) => to <= from ? 0f : prefix[to] - prefix[from] + CharacterSpacing * (to - from - 1);

        var lineStart = 0;
        var lastSpace = -1;
        for (var i = 0; i < n; i++)
        {
            var c = paragraph[i];
            if (char.IsLowSurrogate(c) && i > lineStart) continue;
            var end = char.IsHighSurrogate(c) && i + 1 < n ? i + 2 : i + 1;
            if (i == lineStart || Width(lineStart, end) <= width)
            {
                if (c == ' ') lastSpace = i;
                continue;
            }
            if (c == ' ')
            {
                // The space that does not fit ends the line and is not drawn.
                AddLine(paragraph[lineStart..i], device, size);
                lineStart = i + 1;
            }
            else if (lastSpace >= lineStart)
            {
                AddLine(paragraph[lineStart..lastSpace], device, size);
                lineStart = lastSpace + 1;
                // The word that did not fit starts the new line; it may itself be too wide and be cut below.
                i = lineStart - 1;
            }
            else
            {
                // A single word wider than the line is cut between letters.
                AddLine(paragraph[lineStart..i], device, size);
                lineStart = i;
                i--;
            }
            lastSpace = -1;
        }
        if (lineStart < n) AddLine(paragraph[lineStart..], device, size);
    }

    protected internal override void Draw(in UIDrawArgs args)
    {
        if (_text.Length == 0) return;
        EnsureLayout();
        var color = FinalColor(Color, args);
        if (color.A <= 0f || _lines.Count == 0) return;
        var g = args.Graphics;
        var k = args.Scale.Y;
        var size = _usedSize * k;
        if (size < 1f) return;
        var spacing = CharacterSpacing * k;
        var pitch = size * LinePitch * LineSpacing;
        var rect = args.Rect;
        var blockH = BlockHeight(_lines.Count, _usedSize) * k;
        var top = rect.Y + (rect.Height - blockH) * Alignment.VerticalFromTop();
        var h = Alignment.Horizontal();
        var outline = OutlineWidth * k;
        var outlineColor = FinalColor(OutlineColor, args);
        var shadow = new Vector2(ShadowOffset.X * k, -ShadowOffset.Y * k);
        var shadowColor = FinalColor(ShadowColor, args);
        var clip = args.Clip;

        for (var i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            if (line.Length == 0) continue;
            var y = top + i * pitch;
            if (y > clip.YMax || y + size < clip.Y) continue;
            var pos = new Vector2(rect.X + (rect.Width - _widths[i] * k) * h, y);
            if (shadow != Vector2.Zero && shadowColor.A > 0f) g.DrawText(Font, line, pos + shadow, size, spacing, shadowColor);
            if (outline > 0f && outlineColor.A > 0f)
            {
                var d = outline * 0.7071f;
                g.DrawText(Font, line, pos + new Vector2(-outline, 0), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(outline, 0), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(0, -outline), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(0, outline), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(-d, -d), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(d, -d), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(-d, d), size, spacing, outlineColor);
                g.DrawText(Font, line, pos + new Vector2(d, d), size, spacing, outlineColor);
            }
            g.DrawText(Font, line, pos, size, spacing, color);
        }
    }
}
