namespace Farmstead.Game.Rewards;

/// <summary>A coin token that flies straight to the coin counter and pays what it carries when it gets there.</summary>
public class MoveCoin : Component
{
    public GameObject? target;
    public int _coin;

    /// <summary>Units the token moves each second.</summary>
    public const float Speed = 20;

    /// <summary>How close counts as touching the counter.</summary>
    public const float Touch = 1;

    protected override void Start()
    {
        target = FindObjectsOfType<Component>().Select(c => c.GameObject).FirstOrDefault(g => g.Tag == "Coin");
    }

    protected override void Update()
    {
        if (target == null || target.IsDestroyed) return;
        var to = target.Transform.Position;
        var at = Transform.Position;
        var gap = to - at;
        var step = Speed * Time.DeltaTime;
        Transform.Position = gap.Length() <= step ? to : at + Vector3.Normalize(gap) * step;
        if (Vector3.Distance(Transform.Position, to) > Touch) return;
        CoinManager.AddCoin(_coin, Transform);
        Destroy(GameObject);
    }
}
