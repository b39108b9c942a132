using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A short stream of small pictures drawn from where a gain happened to its counter; purely a show, the amount
/// has already changed. Removes itself once the last picture has arrived.
/// </summary>
public class CoinStream : Component
{
    public const float Seconds = 0.8f;
    public const float Spacing = 0.06f;

    private readonly List<(Image image, Vector3 from, Vector3 bend, float delay)> _bits = new();
    private Vector3 _to;
    private float _age;

    /// <summary>Sends <paramref name="count"/> pictures from <paramref name="from"/> to <paramref name="to"/> under <paramref name="parent"/>.</summary>
    public static CoinStream Emit(Transform parent, Sprite? sprite, int count, Vector3 from, Vector3 to)
    {
        var go = UIObject.Create("CoinStream", parent);
        var stream = go.AddComponent<CoinStream>();
        stream._to = to;
        for (var i = 0; i < count; i++)
        {
            var image = UiKit.Icon(go.Transform, sprite, new Vector2(56, 56), "Bit");
            if (sprite == null) image.Color = UiStyle.Gold;
            image.Transform.Position = from;
            var bend = (from + to) / 2 + new Vector3(Random.Shared.NextSingle() * 240 - 120, Random.Shared.NextSingle() * 160 - 40, 0);
            stream._bits.Add((image, from, bend, i * Spacing));
        }
        return stream;
    }

    public int Count => _bits.Count;

    protected override void Update()
    {
        _age += Time.UnscaledDeltaTime;
        var alive = false;
        foreach (var (image, from, bend, delay) in _bits)
        {
            var k = Math.Clamp((_age - delay) / Seconds, 0f, 1f);
            var a = Vector3.Lerp(from, bend, k);
            var b = Vector3.Lerp(bend, _to, k);
            image.Transform.Position = Vector3.Lerp(a, b, k * k);
            image.Enabled = k < 1f;
            if (k < 1f) alive = true;
        }
        if (!alive) Destroy(GameObject);
    }
}
