/*
 * Paints the current text and colour of a QuillToast, which owns the timing and keeps this pass
 * registered from its Awake to its OnDestroy, hidden or not.
 */
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Framework;

/// <summary>Draws the toast over everything: a rounded dark panel with the text, near the bottom centre of the screen.</summary>
internal sealed class QuillToastPass : IRenderPass
{
    private const float TextSize = 28f;
    private const float Spacing = 1f;
    private const float PadX = 28f;
    private const float PadY = 14f;
    private const float PanelAlpha = 0.72f;

    private readonly QuillToast _toast;

    public QuillToastPass(QuillToast toast) => _toast = toast;

    /// <summary>After the world and the interface.</summary>
    public int Order => 10_000;

    public void Render(IGraphicsDevice graphics)
    {
        if (!_toast.IsShowing || string.IsNullOrEmpty(_toast.mText)) return;
        var color = _toast.mColor;
        if (color.A <= 0f) return;

        var font = graphics.DefaultFont;
        var size = graphics.MeasureText(font, _toast.mText, TextSize, Spacing);
        var width = size.X + 2 * PadX;
        var height = size.Y + 2 * PadY;
        var x = (graphics.ScreenWidth - width) / 2f;
        // Centres the panel at 82% of the screen height: with a height of 1000 and a panel of 60,
        // y is 820 - 30 = 790.
        var y = graphics.ScreenHeight * 0.82f - height / 2f;

        // The panel fades with the text: at text alpha 0.5 its own is 0.72 * 0.5 = 0.36.
        graphics.DrawRoundedRect(new RectF(x, y, width, height), 0.5f, new Color(0.08f, 0.08f, 0.1f, PanelAlpha * color.A));
        graphics.DrawText(font, _toast.mText, new Vector2(x + PadX, y + PadY), TextSize, Spacing, color);
    }
}
