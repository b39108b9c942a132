using Farmstead.Engine.Animation;
using Farmstead.Engine.Random;

namespace Farmstead.Game.World;

/// <summary>A canoe that paddles out along its route and back home, and sets out again after a while.</summary>
public class CanoController : Component
{
    public Animator? anim;
    public float minTimeDelay = 10f;
    public float maxTimeDelay = 60f;
    public ShipRoute? path;
    public GameObject? objGo;
    public GameObject? objBack;

    private Coroutine? _repeat;

    protected override void Start()
    {
        if (anim != null) anim.Speed = GameRandom.Shared.Range(0.8f, 1.2f);
        if (path != null)
        {
            path.onFarEnd = Back;
            path.onPort = DelayRepeat;
        }
        Go();
    }

    public void Go()
    {
        objGo?.SetActive(true);
        objBack?.SetActive(false);
        path?.Restart();
    }

    /// <summary>At the far end: turn round and paddle home.</summary>
    public void Back()
    {
        objBack?.SetActive(true);
        objGo?.SetActive(false);
        path?.Back();
    }

    /// <summary>Home again: set out after a random rest.</summary>
    public void DelayRepeat()
    {
        if (_repeat != null) StopCoroutine(_repeat);
        _repeat = StartCoroutine(Repeat(GameRandom.Shared.Range(minTimeDelay, maxTimeDelay)));
    }

    private IEnumerator Repeat(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _repeat = null;
        Go();
    }
}
