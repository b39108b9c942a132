/*
 * Runs the UI benchmark briefly and checks its widget, label and draw counts, and that no canvas
 * is left behind for later tests.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Diagnostics;

namespace Farmstead.Engine.Tests.UI;

public sealed class BenchmarkScreenTests : UiTest
{
    [Fact]
    public void The_benchmark_screen_has_the_asked_widgets_draws_them_all_and_cleans_up()
    {
        var result = UiBenchmark.Run(Host, widgets: 300, frames: 3, warmUp: 1);

        Assert.Equal(300, result.Widgets);
        Assert.Equal(150, result.Labels);
        Assert.Equal(300, result.GraphicsDrawn);
        Assert.Empty(Ui.Canvases);
        Assert.Contains("widgets=300", result.ToString());
    }
}
