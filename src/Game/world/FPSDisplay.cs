using System.Globalization;
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>A frame-time overlay at the top left of the screen: the smoothed frame time and the frames per second.</summary>
public class FPSDisplay : Component
{
    public float deltaTime;

    private Pass? _pass;

    /// <summary>The overlay's text for the current smoothed frame time.</summary>
    public string Text => string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", deltaTime * 1000f, deltaTime > 0 ? 1f / deltaTime : 0f);

    protected override void OnEnable()
    {
        _pass = new Pass(this);
        EngineHost.Current?.AddRenderPass(_pass);
    }

    protected override void OnDisable()
    {
        if (_pass != null) EngineHost.Current?.RemoveRenderPass(_pass);
        _pass = null;
    }

    protected override void Update() => deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;

    private sealed class Pass : IRenderPass
    {
        private readonly FPSDisplay _owner;

        public Pass(FPSDisplay owner) => _owner = owner;

        public int Order => 10000;

        public void Render(IGraphicsDevice g)
        {
            var size = 2f * g.ScreenHeight / 50;
            g.DrawText(null, _owner.Text, new Vector2(0, 0), size, 0, new Color(0, 0, 0.5f, 1));
        }
    }
}
