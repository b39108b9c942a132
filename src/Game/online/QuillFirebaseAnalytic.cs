namespace Farmstead.Game.Online;

/// <summary>The analytics hooks: they take their arguments, log them and change nothing. Global, kept across scene loads.</summary>
public class QuillFirebaseAnalytic : Component
{
    public static QuillFirebaseAnalytic? mIns;

    protected override void Start()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(this);
            return;
        }
        mIns = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns == this) mIns = null;
    }

    public void mmmLogEventWatchVideo(string reward) => Log.Info("QuillFirebaseAnalytic watch video " + reward);

    public void mmmLogEventLevelUp(int level) => Log.Info("QuillFirebaseAnalytic level up " + level);

    public void mmmLogEventPackPurchase(string kind, string pack) => Log.Info("QuillFirebaseAnalytic pack purchase " + kind + " " + pack);
}
