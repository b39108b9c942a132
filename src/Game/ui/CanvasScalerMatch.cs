using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// Fits the canvases to the screen's shape each time it is enabled: squarer screens follow the width more,
/// long phone screens the height; then it asks for <see cref="fps"/> frames a second.
/// </summary>
public class CanvasScalerMatch : Component
{
    public Camera? UiCamera;
    public List<Canvas> arAanvasScaler = new();
    public float ipad = 0.3f;
    public float phoneHight = 0.5f;
    public float phoneNomal = 0.65f;
    public int fps = 60;

    /// <summary>The frame rate the game asked for last; the platform's frame loop may follow it.</summary>
    public static int TargetFrameRate
    {
        get => GameServices.Running?.Ui.TargetFrameRate ?? -1;
        private set => GameServices.Current.Ui.TargetFrameRate = value;
    }

    protected override void OnEnable()
    {
        var graphics = GameObject.Host.Backend.Graphics;
        var aspect = graphics.ScreenWidth / (float)Math.Max(1, graphics.ScreenHeight);
        var match = MatchFor(aspect);
        foreach (var canvas in arAanvasScaler)
            if (canvas) canvas.MatchWidthOrHeight = match;
        TargetFrameRate = fps;
    }

    /// <summary>The width-or-height match for a screen of <paramref name="aspect"/> (width over height).</summary>
    public float MatchFor(float aspect) =>
        aspect <= 1.4f ? ipad : aspect < 1.7f ? phoneHight : phoneNomal;
}
