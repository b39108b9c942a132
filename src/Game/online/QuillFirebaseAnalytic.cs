/*
 * Writes watched videos, level-ups and pack purchases to the game log through one shared
 * component, which callers reach by the static accessor once Start has registered it.
 */
namespace Farmstead.Game.Online;

/// <summary>The analytics hooks: they take their arguments, log them and change nothing. Global, kept across scene loads.</summary>
public class QuillFirebaseAnalytic : Component
{
    public static QuillFirebaseAnalytic? mIns => GameServices.Instance<QuillFirebaseAnalytic>();

    protected override void Start()
    {
        if (mIns != null && mIns != this)
        {
            // Removes only the duplicate component; its game object stays, with whatever else it
            // carries.
            Destroy(this);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        // Null-conditional, so teardown without running services skips the unregistering.
        GameServices.Running?.Unregister(this);
    }

    public void mmmLogEventWatchVideo(string reward) => Log.Info("QuillFirebaseAnalytic watch video " + reward);

    public void mmmLogEventLevelUp(int level) => Log.Info("QuillFirebaseAnalytic level up " + level);

    public void mmmLogEventPackPurchase(string kind, string pack) => Log.Info("QuillFirebaseAnalytic pack purchase " + kind + " " + pack);
}
