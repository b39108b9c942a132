using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.UI;

/// <summary>
/// Gives its object a nervous wiggle: after a short random pause it shakes with random strength and vibrato,
/// and with <see cref="isLoop"/> it pauses and shakes again with new values for as long as it is enabled.
/// </summary>
public class EffShake : Component
{
    public float delayMin = 0.5f;
    public float delayMax = 1.2f;
    public float durationMin = 0.3f;
    public float durationMax = 1f;
    public float strengthMin = 0.3f;
    public float strengthMax = 1f;

    /// <summary>Vibrato is drawn from <see cref="vibratoMin"/> up to, not including, <see cref="vibratoMax"/>.</summary>
    public int vibratoMin = 1;
    public int vibratoMax = 10;
    public float randomnessMin = 45f;
    public float randomnessMax = 135f;
    public bool fadeOut = true;
    public bool isLoop = true;

    private Tween? _shake;

    protected override void OnEnable() => ShakeOnce();

    protected override void OnDisable()
    {
        _shake?.Kill();
        _shake = null;
    }

    private void ShakeOnce()
    {
        var random = GameRandom.Shared;
        var delay = random.Range(delayMin, delayMax);
        var duration = random.Range(durationMin, durationMax);
        var strength = random.Range(strengthMin, strengthMax);
        var vibrato = random.Range(vibratoMin, Math.Max(vibratoMin, vibratoMax - 1));
        var randomness = random.Range(randomnessMin, randomnessMax);
        _shake = Transform.TweenShakePosition(duration, strength, vibrato, randomness, fadeOut, snapping: fadeOut)
            .SetEase(Ease.Linear)
            .SetDelay(delay)
            .OnComplete(() =>
            {
                _shake = null;
                if (isLoop && IsActiveAndEnabled) ShakeOnce();
            });
    }
}
