using Farmstead.Engine.Input;

namespace Farmstead.Game.World;

/// <summary>Points the camera at the home, the harbor and the tutorial's targets when asked.</summary>
public class GameCoreManager : Component
{
    public static GameCoreManager? mIns => GameServices.Instance<GameCoreManager>();

    public Transform? tfTutorialCage;
    public Transform? tfTutorialFactory;
    public Transform? tfTutorialLand;
    public Transform? posHarbor;
    public Transform? posHome;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnViewLocationHarbor, OnViewLocationHarborHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnViewLocationHome, OnViewLocationHomeHandle);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnViewCamTutorial, OnViewCamTutorialHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnViewLocationHarbor, OnViewLocationHarborHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnViewLocationHome, OnViewLocationHomeHandle);
    }

    private static void PanTo(Transform? target)
    {
        if (target == null) return;
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = target.Position });
    }

    public void OnViewLocationHomeHandle(object? _) => PanTo(posHome);

    public void OnViewLocationHarborHandle(object? _) => PanTo(posHarbor);

    public void OnViewCamTutorialHandle(object? _)
    {
        var t = GameData.Tutorial;
        if (t == null || t.isTutorialStop() || !t.IsTutorial) return;
        var target = t.stepTutorial switch
        {
            1 => tfTutorialCage,
            4 => tfTutorialFactory,
            6 => tfTutorialLand,
            _ => null,
        };
        if (target == null) return;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        PanTo(target);
    }

    protected override void LateUpdate()
    {
#if DEBUG
        // A developer shortcut: hold H to look at the harbor. Never in a release build.
        if (Input.GetKey(KeyCode.H)) PanTo(posHarbor);
#endif
    }

    /// <summary>Marks the interface hub's first opening; nothing calls it.</summary>
    public void DelayAdFirtOpen() => GameServices.Current.WorldLinks.FirstOpen();
}
