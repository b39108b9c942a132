using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// The farmer who walks about: after each idle he stays, waves or walks in a straight line to a cell drawn from his
/// range, turned the way he goes on the screen, at two seconds a world unit. He sorts by his height on the screen as
/// he walks.
/// </summary>
public class GranpaChar : Component
{
    public ClipPlayer? anim;
    public SpriteRenderer? mesh;

    /// <summary>Seconds of idling before each choice.</summary>
    public float timeDelayMove = 3f;

    /// <summary>The cells he walks in: from the minima up to, not including, the maxima.</summary>
    public int minX, maxX, minY, maxY;

    /// <summary>The cell he stands on, and the cell he walks to.</summary>
    public int areaXCurrent = 11, areaYCurrent, areaX, areaY;

    public Vector3 tempPos;

    /// <summary>Where he stood when he started.</summary>
    public Vector3 oldPos;

    /// <summary>The walk in progress.</summary>
    public Sequence? sequence;

    /// <summary>The grid that gives a cell's standing point; the scene's when none is given.</summary>
    public GridBuildingSystem? grid;

    /// <summary>Where the waits and the choices are drawn from; the shared source when none is given.</summary>
    public GameRandom? random;

    /// <summary>Seconds a walk takes per world unit.</summary>
    public const float SecondsPerUnit = 2f;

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
            Log.Warning($"GranpaChar on '{Name}' has no animation; it is switched off.");
            Enabled = false;
            return;
        }
        anim.SetAnimation("idle", true);
        areaXCurrent = 11;
        areaYCurrent = 0;
        oldPos = Transform.Position;
        StartCoroutine(IdleWait());
    }

    protected override void Update()
    {
        if (mesh != null && Transform.Position != oldPos) mesh.SortingOrder = (int)(-100 * Transform.Position.Y);
    }

    protected override void OnDestroy() => sequence?.Kill();

    private IEnumerator IdleWait()
    {
        yield return new WaitForSeconds(Random.Range(1f, 3f));
        Show("idle", 1f);
        yield return new WaitForSeconds(timeDelayMove);
        Choose();
    }

    private void Show(string animation, float timeScale)
    {
        if (anim == null) return;
        anim.TimeScale = timeScale;
        anim.SetAnimation(animation, true);
    }

    /// <summary>Stay, wave or walk, each as likely.</summary>
    private void Choose()
    {
        Show("idle", 1f);
        switch (Random.Range(0, 2))
        {
            case 0:
                StartCoroutine(IdleWait());
                break;
            case 1:
                Show("vaytay", 1f);
                StartCoroutine(IdleWait());
                break;
            default:
                Walk();
                break;
        }
    }

    /// <summary>
    /// The way he faces to walk, as the angle about y: 0 (as drawn, to the right) when the target lies to the right
    /// on the screen, 180 when it lies to the left; straight up or down the screen (or on the spot) he faces right
    /// when the target cell's y is smaller, else left.
    /// </summary>
    public static float FacingTowards(float fromScreenX, float toScreenX, int fromY, int toY)
    {
        const float Level = 0.001f;
        if (toScreenX > fromScreenX + Level) return 0f;
        if (toScreenX < fromScreenX - Level) return 180f;
        return toY < fromY ? 0f : 180f;
    }

    private void Walk()
    {
        areaX = Random.Range(minX, maxX - 1);
        areaY = Random.Range(minY, maxY - 1);
        Show("go", 1.5f);
        var system = grid ?? GridBuildingSystem.instance;
        var target = system != null ? system.GetPosCell(areaX, areaY) : Transform.Position;
        Transform.LocalEulerAngles = new Vector3(0, FacingTowards(Transform.Position.X, target.X, areaYCurrent, areaY), 0);
        areaXCurrent = areaX;
        areaYCurrent = areaY;
        var distance = Vector3.Distance(Transform.Position, target);
        sequence?.Kill();
        var walk = Tweens.Sequence();
        walk.Append(Transform.TweenMove(target, distance * SecondsPerUnit).SetEase(Ease.Linear));
        walk.OnComplete(() =>
        {
            Show("idle", 1f);
            StartCoroutine(IdleWait());
        });
        sequence = walk;
    }
}
