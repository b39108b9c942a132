/*
 * Builds a full-screen grid of cards and times the interface while the host runs frames over it.
 * Run calls BuildScreen, warms up, records the ticks that the UISystem reports after each frame
 * next to the wall-clock time of the whole frame, and packs the summaries into a
 * UiBenchmarkResult. BuildScreen also stands alone, for a scene that wants the same load in a real
 * window.
 */
using System.Diagnostics;
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Headless;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Diagnostics;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Showcase;

/// <summary>
/// A screen of shop cards to time the interface on: each card is six widgets (a panel, an icon, a button and
/// three labels), laid out by a grid, with one counter changing every frame. Works on any host.
/// </summary>
public static class UiBenchmark
{
    /// <summary>
    /// Must match what the loop in BuildScreen creates: card, icon, name, price, button and the
    /// button's own label.
    /// </summary>
    public const int WidgetsPerCard = 6;

    /// <summary>Builds the screen on a new canvas and returns the canvas; <paramref name="widgets"/> is rounded up to whole cards.</summary>
    public static Canvas BuildScreen(int widgets, Font? font = null)
    {
        // Integer division rounds up: 300 widgets give 305 / 6 = 50 cards and 301 give 51. Zero
        // still gives one card.
        var cards = Math.Max(1, (widgets + WidgetsPerCard - 1) / WidgetsPerCard);
        var canvas = UIObject.CreateCanvas("Bench", CanvasOrder.Dialog);
        var grid = UIObject.CreateStretched("Grid", canvas.Transform);
        var layout = grid.AddComponent<GridLayoutGroup>();
        // The factor makes more columns than rows for a wide screen. With 50 cards, the root of 90
        // is about 9.5, so 10 columns and (50 + 9) / 10 = 5 rows.
        var columns = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(cards * 1.8f)));
        var rows = (cards + columns - 1) / columns;
        layout.Padding = Padding.All(12);
        layout.Spacing = new Vector2(8, 8);
        // Shares out 1920 by 1080 after 12 of padding on both sides and the gaps of 8. Ten columns
        // and five rows give cells of 182.4 by 204.8.
        layout.CellSize = new Vector2((1920f - 24 - 8 * (columns - 1)) / columns, (1080f - 24 - 8 * (rows - 1)) / rows);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = columns;

        for (var i = 0; i < cards; i++)
        {
            var card = UIBuilder.Panel(grid.Transform, new Color(1f, 0.95f, 0.85f), 14, $"Card {i}");
            var icon = UIBuilder.Panel(card.Transform, Color.FromBytes(120, 190, 90), 40, "Icon");
            icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(56, 56), new Vector2(0.5f, 1));
            var name = UIBuilder.Label(card.Transform, $"Item {i}", 22, name: "Name");
            name.Font = font;
            Band(name.Rect(), 0.42f, 0.62f);
            var price = UIBuilder.Label(card.Transform, $"{(i + 1) * 25} coins", 18, name: "Price");
            price.Font = font;
            Band(price.Rect(), 0.25f, 0.42f);
            // The zero size doesn't matter, because Band stretches the button by its anchors.
            var button = UIBuilder.Button(card.Transform, "Buy", size: new Vector2(0, 0));
            Band(button.Rect(), 0.04f, 0.24f);
            button.GetComponentInChildren<Label>()!.FontSize = 18;
        }
        return canvas;
    }

    private static void Band(RectTransform rt, float bottom, float top)
    {
        // Anchors are fractions of the card, so the band scales with the cell. The zero size delta
        // makes the rectangle exactly the anchored span.
        rt.AnchorMin = new Vector2(0.08f, bottom);
        rt.AnchorMax = new Vector2(0.92f, top);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Builds the screen, runs <paramref name="warmUp"/> then <paramref name="frames"/> frames of the host (a
    /// headless host's pointer sweeps over the cards), removes the screen and returns the timings.
    /// </summary>
    public static UiBenchmarkResult Run(EngineHost host, int widgets = 300, int frames = 600, int warmUp = 60, Font? font = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        var canvas = BuildScreen(widgets, font);
        var system = UISystem.For(host);
        // The first label found in the canvas; changing its text makes new text work in every
        // frame.
        var counter = canvas.GetComponentInChildren<Label>()!;
        var scripted = (host.Backend as HeadlessBackend)?.ScriptedInput;
        var labels = canvas.GetComponentsInChildren<Label>().Length;
        var graphics = canvas.GetComponentsInChildren<Graphic>().Length;

        var layout = new double[frames];
        var pointer = new double[frames];
        var draw = new double[frames];
        var ui = new double[frames];
        var total = new double[frames];
        var tick = 1000.0 / Stopwatch.Frequency;
        try
        {
            // Negative indexes are the warm-up: the defaults run from -60 to 599, and the ones
            // below zero run a frame but store nothing.
            for (var i = -warmUp; i < frames; i++)
            {
                // The mask keeps the number within 0 to 1023, for negative indexes too: -60 gives
                // 964.
                counter.Text = $"Item {i & 1023}";
                if (scripted != null)
                {
                    var g = host.Backend.Graphics;
                    // The pointer crosses the width once in 256 frames, while the sine moves it
                    // between 0.1 and 0.9 of the height.
                    var t = (i & 255) / 255f;
                    scripted.MoveTo(g.ScreenWidth * t, g.ScreenHeight * (0.5f + 0.4f * MathF.Sin(t * 6.28f)));
                }
                var start = Stopwatch.GetTimestamp();
                // The step is fixed, so the animation advances equally on fast and slow machines;
                // only the stopwatch sees the real duration.
                host.Frame(1f / 60f);
                var elapsed = Stopwatch.GetTimestamp() - start;
                if (i < 0) continue;
                layout[i] = system.FrameLayoutTicks * tick;
                pointer[i] = system.LastPointerTicks * tick;
                draw[i] = system.LastDrawTicks * tick;
                ui[i] = layout[i] + pointer[i] + draw[i];
                total[i] = elapsed * tick;
            }
        }
        finally
        {
            // Runs even when a frame throws, so the bench canvas isn't left in the host.
            host.DestroyImmediate(canvas.GameObject);
        }
        // The first count is of the graphics found on the canvas, not the number of widgets asked
        // for.
        return new UiBenchmarkResult(graphics, labels, frames, system.LastDrawnGraphics,
            TimingSummary.Of(layout), TimingSummary.Of(pointer), TimingSummary.Of(draw), TimingSummary.Of(ui), TimingSummary.Of(total));
    }
}
