using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;

namespace Farmstead.Game.World;

/// <summary>
/// One animal in its pen and how it looks: producing (it eats and nods), ready (its product floats over it),
/// hungry (it sits still with a feed bubble) or idle. Each state is entered only when it is not already on,
/// with its own pace.
/// </summary>
public class Cage : Component, ISortedPart
{
    public const int An = 1;
    public const int Thuhoach = 2;
    public const int Doi = 3;
    public const int Idle = 4;

    /// <summary>How far above the pen's own order the animals sort: over its plate, ground and sign board.</summary>
    public const int OverPen = 3;

    public GameObject? EffectChoAn;
    public GameObject? EffectSleep;

    /// <summary>The product bubble shown while the product waits.</summary>
    public GameObject? readyMark;

    /// <summary>The animal's picture, nodded and bobbed by its state.</summary>
    public Transform? body;
    public int mStatus = -5;
    public float speed = 1;

    private float _phase;
    private float _feedingLeft;

    protected override void Start() => _phase = GameRandom.Shared.Range(0f, 6.28f);

    /// <summary>A hungry animal looks a little dull until it is fed.</summary>
    public static readonly Color HungryTint = new(0.82f, 0.8f, 0.78f, 1f);

    private bool Enter(int status)
    {
        if (mStatus == status) return false;
        mStatus = status;
        speed = GameRandom.Shared.Range(0.8f, 1.2f);
        var look = body?.GameObject.GetComponent<SpriteRenderer>();
        if (look != null) look.Color = status == Doi ? HungryTint : Color.White;
        return true;
    }

    public void An1()
    {
        if (!Enter(An)) return;
        EffectSleep?.SetActive(false);
        readyMark?.SetActive(false);
    }

    public void ThuHoach()
    {
        if (!Enter(Thuhoach)) return;
        EffectSleep?.SetActive(false);
        readyMark?.SetActive(true);
    }

    public void DoiAn()
    {
        if (!Enter(Doi)) return;
        EffectSleep?.SetActive(true);
        readyMark?.SetActive(false);
    }

    /// <summary>Being fed: producing, with the feeding effect for three seconds.</summary>
    public void ChoAn()
    {
        An1();
        EffectSleep?.SetActive(false);
        EffectChoAn?.SetActive(true);
        _feedingLeft = 3;
    }

    /// <summary>The animal sorts at <paramref name="order"/> in the pen; its bubbles sort above every animal of the pen.</summary>
    public void ReloadOrder(string layer, int order)
    {
        foreach (var r in GetComponentsInChildren<Renderer2D>(true))
        {
            r.SortingLayerName = layer;
            var bubble = r.Transform != body && r.Transform.Parent != body;
            r.SortingOrder = order + OverPen + (bubble ? 10 + (r is SpriteRenderer ? 1 : 0) : 0);
        }
    }

    protected override void Update()
    {
        if (_feedingLeft > 0)
        {
            _feedingLeft -= Time.DeltaTime;
            if (_feedingLeft <= 0) EffectChoAn?.SetActive(false);
        }
        if (body == null) return;
        _phase += Time.DeltaTime * speed;
        var (lift, tilt) = mStatus switch
        {
            An => (MathF.Abs(MathF.Sin(_phase * 5)) * 0.05f, MathF.Sin(_phase * 5) * 8f),
            Thuhoach => (MathF.Abs(MathF.Sin(_phase * 3)) * 0.09f, 0f),
            Doi => (0f, MathF.Sin(_phase * 0.8f) * 3f - 6f),
            _ => (MathF.Sin(_phase * 1.5f) * 0.015f, 0f),
        };
        body.LocalPosition = new Vector3(0, lift, 0);
        body.LocalRotation = tilt;
        if (readyMark != null && readyMark.ActiveSelf) readyMark.Transform.LocalPosition = new Vector3(0, 0.55f + MathF.Sin(_phase * 2) * 0.05f, 0);
    }
}
