using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// The tap of a fixed object of the farm (silo, barn, house, market, order board, area locks, clutter, gift):
/// a short press that stays put announces the object (<c>OnClickObject</c>), bounces it and flashes it.
/// </summary>
public class MouseDownObject : Component
{
    private const float TapReach = 0.2f;
    private const float TapSeconds = 0.2f;

    public ObjectMouseDown objectMouse;

    /// <summary>The object is an area lock: a tap first checks the lock's prerequisites.</summary>
    public bool highlightWhenClick;

    /// <summary>Highlight overlay.</summary>
    public Renderer2D? spr;

    /// <summary>A tap plays the bounce.</summary>
    public bool sacleWhenClick;

    /// <summary>What the bounce scales; the object's own transform when none.</summary>
    public Transform? childScale;
    public Vector2 vtScale = new(0.85f, 0.85f);
    public float scaleTime = 0.3f;
    public ParticleEmitter? particle;
    public ParticleEmitter? fx;
    public Transform? obj;
    public float mouseTime;
    public Vector3 vitricu;

    protected override void Start()
    {
        obj = childScale ?? Transform;
        if (particle != null) particle.GameObject.SetActive(false);
    }

    protected override void OnEnable() => QuillSystem.mmmEventEnable((int)EventID.OnUpgradeComplite, OnUpgradeCompliteHandle);

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnUpgradeComplite, OnUpgradeCompliteHandle);

    /// <summary>Where the camera is asked to look: the object raised by 1.5.</summary>
    public Vector3 AnnouncedPosition => Transform.Position + MessageObject.TapLift;

    protected override void OnMouseDown()
    {
        if (!GameData.isPlayerShow || Util.IsMouseOverUI) return;
        mouseTime = (float)Time.TimeSinceStart;
        vitricu = WorldPointer.Position;
    }

    protected override void OnMouseUp()
    {
        if (!GameData.isPlayerShow) return;
        if (WorldPointer.InEdgeBand || Util.IsMouseOverUI || TouchCamera.DraggedThisPress) return;
        var seconds = (float)Time.TimeSinceStart - mouseTime;
        if (!WorldPointer.IsTap(vitricu, WorldPointer.Position, seconds, TapReach, TapSeconds)) return;
        mmmTouchAction();
    }

    /// <summary>What a tap does.</summary>
    public void mmmTouchAction()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial?.isTutorialStop() ?? false) return;
        QuillAudio.Play("tap");
        var tutorialOn = tutorial != null && tutorial.IsTutorial;
        if (tutorialOn && Name == "quilltree_tutorial")
        {
            if (tutorial!.stepTutorial == 8 && (tutorial.stepTutorialCurrent == 0 || tutorial.stepTutorialCurrent == 2))
            {
                Announce();
                Util.objClick = GameObject;
                tutorial.stepTutorialCurrent = 1;
            }
            return;
        }
        if (tutorialOn && objectMouse == ObjectMouseDown.Garbage) return;
        if (GameServices.Current.WorldLinks.IsShowUiMove) return;

        if (highlightWhenClick)
        {
            var lockController = GetComponent<MapLockController>();
            lockController?.CheckMapRequiment(Announce, () => QuillToast.mIns?.mmmToastShow("toastPotpm"));
        }
        else
        {
            Announce();
        }

        Util.objClick = GameObject;
        if (sacleWhenClick) Bounce();
        if (highlightWhenClick) Highlight(0.1f);
        if (particle != null)
        {
            particle.GameObject.SetActive(true);
            particle.Play();
        }
    }

    private void Announce()
    {
        var lockController = GetComponent<MapLockController>();
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject
        {
            type = objectMouse,
            name = Name,
            pos = AnnouncedPosition,
            idMap = lockController != null ? lockController.idMap : -1,
        });
    }

    /// <summary>Shows this object as the prerequisite still to open: the camera looks at it and its overlay flashes for 3 s.</summary>
    public void OnHighlight()
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = AnnouncedPosition });
        Highlight(3f);
    }

    /// <summary>Squashes the object and lets it spring back.</summary>
    public void Bounce()
    {
        var target = obj ?? childScale ?? Transform;
        var baseScale = target.LocalScale;
        var facing = baseScale.X < 0 ? -1f : 1f;
        var rest = new Vector3(facing, 1, 1);
        target.KillTweens();
        target.TweenScale(new Vector3(vtScale.X * facing, vtScale.Y, 1), scaleTime / 2);
        Tweens.Delay(0.1f, () =>
        {
            if (target.GameObject.IsDestroyed) return;
            target.KillTweens();
            target.TweenScale(rest, scaleTime);
        });
    }

    private void Highlight(float hold)
    {
        var overlay = spr;
        if (overlay == null) return;
        Tweens.Kill(overlay);
        var seq = Tweens.Sequence();
        seq.Append(Tweens.To(() => overlay.Color, c => overlay.Color = c, Color.White, 0.2f));
        seq.AppendInterval(hold);
        seq.Append(Tweens.To(() => overlay.Color, c => overlay.Color = c, Color.White.WithAlpha(0), 0.15f));
        seq.SetTarget(overlay);
    }

    public void OnUpgradeCompliteHandle(object? message)
    {
        if (message is not ObjectMouseDown kind || kind != objectMouse || fx == null) return;
        fx.Play();
        QuillAudio.Play("shine_short");
        QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { pos = Transform.Position });
    }
}
