using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;

namespace Farmstead.Game.World;

/// <summary>An icon effect: a product's icon shown at a world position for 1.5 s of real time, also while the game is paused.</summary>
public class FxPool : Component
{
    public SpriteRenderer? sprite;
    public float timeDelay = 1.5f;

    /// <summary>Optional emitter that sends out the icon.</summary>
    public ParticleEmitter? particle;

    public void FillData(Sprite? spr, Vector3 pos)
    {
        if (sprite != null) sprite.Sprite = spr;
        Transform.Position = pos;
        if (particle != null)
        {
            Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
            if (spr != null) particle.Sprite = spr;
        }
    }

    protected override void Update()
    {
        if (timeDelay <= 0) return;
        timeDelay -= Time.UnscaledDeltaTime;
        if (timeDelay <= 0) Destroy(GameObject);
    }
}
