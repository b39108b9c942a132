/*
 * Runs the UI benchmark at a small size and checks its counts: 300 widgets, 150 of them labels,
 * 300 graphics drawn, and no canvas left on the host afterwards.
 */
using Farmstead.Engine.UI;
using Farmstead.Game.Showcase;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.UI;

public sealed class BenchmarkScreenTests : GameHostTest
{
    [Fact]
    public void The_benchmark_screen_has_the_asked_widgets_draws_them_all_and_cleans_up()
    {
        var result = UiBenchmark.Run(Host, widgets: 300, frames: 3, warmUp: 1);

        Assert.Equal(300, result.Widgets);
        Assert.Equal(150, result.Labels);
        Assert.Equal(300, result.GraphicsDrawn);
        Assert.Empty(UISystem.For(Host).Canvases);
        Assert.Contains("widgets=300", result.ToString());
    }
}
