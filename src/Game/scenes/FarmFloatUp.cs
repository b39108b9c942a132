using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Scenes;

/// <summary>Lifts a picture a little and fades it out towards the end of its effect's life, on real time.</summary>
public class FarmFloatUp : Component
{
    public Renderer2D? target;
    public float rise = 0.9f;
    public float life = 1.5f;

    private float _age;

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        var t = Math.Clamp(_age / life, 0f, 1f);
        var eased = 1f - (1f - t) * (1f - t);
        Transform.LocalPosition = new Vector3(0, rise * eased, 0);
        if (target != null) target.Color = target.Color.WithAlpha(t < 0.65f ? 1f : 1f - (t - 0.65f) / 0.35f);
    }
}
