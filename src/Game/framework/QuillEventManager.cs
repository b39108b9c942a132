/*
 * Runs registered callbacks from one coroutine that lives while the component is enabled. Awake
 * registers the single instance before OnEnable starts the loop, and the static add and remove
 * methods edit that instance's lists. Without an instance they silently do nothing, so a callback
 * added too early is lost.
 */
namespace Farmstead.Game.Framework;

/// <summary>
/// The second tick source, on scaled game time: a 1-second list and a slower list that runs on ticks 3, 5, 7 …
/// World controllers and dialogs register while they are enabled.
/// </summary>
public class QuillEventManager : Component
{
    public static QuillEventManager? mIns => GameServices.Instance<QuillEventManager>();

    public List<Action> mUpdate1S = new();
    public int mID;
    public List<Action> mUpdate3S = new();

    private Action[] _scratch = Array.Empty<Action>();

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnEnable()
    {
        // A duplicate that Awake is destroying fails this test, so it starts no second loop.
        if (mIns == this) StartCoroutine(Loop());
    }

    protected override void OnDisable() => StopAllCoroutines();

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    private IEnumerator Loop()
    {
        var second = new WaitForSeconds(1f);
        while (true)
        {
            yield return second;
            TickCallbacks.Run(mUpdate1S, ref _scratch, nameof(QuillEventManager));
            mID += 1;
            if (mID > 2)
            {
                // Restarting at 1, not 0, shortens later cycles: the count goes 1, 2, 3 at first,
                // then 2, 3 each time.
                mID = 1;
                TickCallbacks.Run(mUpdate3S, ref _scratch, nameof(QuillEventManager));
            }
        }
    }

    public static void mmmUpdate1SAddListener(Action callback) => mIns?.mUpdate1S.Add(callback);

    /// <summary>
    /// Drops every equal entry, so a callback added twice is gone after one call.
    /// </summary>
    public static void mmmUpdate1SRemoveListenner(Action callback) => mIns?.mUpdate1S.RemoveAll(c => c == callback);

    public static void mmmUpdate3sAddListenner(Action callback) => mIns?.mUpdate3S.Add(callback);

    public static void mmmUpdate3sRemoveListenner(Action callback) => mIns?.mUpdate3S.RemoveAll(c => c == callback);
}
