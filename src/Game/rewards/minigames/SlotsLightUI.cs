using Farmstead.Engine.Random;
using Farmstead.Game.Rewards;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Ridgewell;

/// <summary>The ring of lamps around a slot machine: a chase while the reels turn, a blink after a win, or dark.</summary>
public class SlotsLightUI : Component
{
    public List<GameObject> Lights = new();
    public Sequence? sequence;
    public GameRandom random = GameRandom.Shared;

    public const float ChaseStep = 0.08f;
    public const float BlinkStep = 0.2f;

    private int _index;
    private bool _blinkOn;

    protected override void Awake()
    {
        Lights.Clear();
        for (var i = 0; i < Transform.ChildCount; i++) Lights.Add(Transform.GetChild(i).GameObject);
    }

    protected override void OnDestroy() => StopLight();

    /// <summary>Ends the running lamp tween and switches every lamp off.</summary>
    public void StopLight()
    {
        sequence?.Kill(complete: true);
        sequence = null;
        foreach (var lamp in Lights) Set(lamp, false);
    }

    /// <summary>One lamp lit at a time, running round the ring.</summary>
    public void StartLight()
    {
        StopLight();
        if (Lights.Count == 0) return;
        _index = random.Range(0, Lights.Count - 1);
        sequence = Loop(ChaseStep, () =>
        {
            _index = (_index + 1) % Lights.Count;
            for (var i = 0; i < Lights.Count; i++) Set(Lights[i], i == _index);
        });
    }

    /// <summary>All lamps blinking together.</summary>
    public void WinLight()
    {
        StopLight();
        _blinkOn = true;
        sequence = Loop(BlinkStep, () =>
        {
            _blinkOn = !_blinkOn;
            foreach (var lamp in Lights) Set(lamp, _blinkOn);
        });
    }

    /// <summary>How many lamps are lit now.</summary>
    public int LitCount => Lights.Count(IsLit);

    public static bool IsLit(GameObject lamp) => lamp.GetComponent<Image>()?.Sprite == MiniGameArt.Lamp(true);

    private static Sequence Loop(float every, Action step) =>
        Tweens.Sequence().AppendInterval(every).AppendCallback(step).SetLoops(-1);

    private static void Set(GameObject lamp, bool lit)
    {
        if (lamp.GetComponent<Image>() is { } image) image.Sprite = MiniGameArt.Lamp(lit);
    }
}
