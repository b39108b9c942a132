using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;

namespace Farmstead.Game.World;

/// <summary>The farmer who stays where she stands: she idles a few seconds, waves a moment, and again.</summary>
public class GranmaChar : Component
{
    public ClipPlayer? anim;
    public SpriteRenderer? mesh;

    /// <summary>The longest idle between two waves, in seconds (the shortest is 3).</summary>
    public float timeDelayAnim = 5f;

    /// <summary>Where the idle and wave times are drawn from; the shared source when none is given.</summary>
    public GameRandom? random;

    private GameRandom Random => random ?? GameRandom.Shared;

    protected override void Awake()
    {
        anim ??= GetComponentInChildren<ClipPlayer>();
        mesh ??= GetComponentInChildren<SpriteRenderer>();
    }

    protected override void Start()
    {
        if (anim == null)
        {
            // A character without its animation stands still rather than break the farm.
            Log.Warning($"GranmaChar on '{Name}' has no animation; it is switched off.");
            Enabled = false;
            return;
        }
        if (mesh != null) mesh.SortingOrder = (int)(-100 * Transform.Position.Y);
        StartCoroutine(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            anim?.SetAnimation("idle", true);
            yield return new WaitForSeconds(Random.Range(3f, timeDelayAnim));
            anim?.SetAnimation("vaytay", true);
            yield return new WaitForSeconds(Random.Range(1f, 2f));
        }
    }
}
