using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World;

/// <summary>
/// Pans the farm camera to every announced position (<c>OnClickObject</c>), obeys the lock and zoom events, and
/// keeps a short debounce so taps in quick succession do not throw the camera about.
/// </summary>
public class CameraManager : Component
{
    public static CameraManager? mIns => GameServices.Instance<CameraManager>();

    /// <summary>Seconds before a tap may pan the camera again.</summary>
    public static float mTimeUpdateMove { get => GameServices.Current.World.mTimeUpdateMove; set => GameServices.Current.World.mTimeUpdateMove = value; }

    private static WorldLinks Links => GameServices.Current.WorldLinks;

    public TouchCamera? mobileTouchCamera;
    public Transform? cameraFarm;
    public Ease ease = Ease.OutQuad;
    public bool isZoomCam;
    public float sizeZoom = 3f;
    public float speedZoom = 5f;
    public float tempSpeedZoom;
    public float tempTimeZoom = 0.5f;
    public Tween? tweenCamera;

    /// <summary>The building the last pan was made to show, when the pan named one (the lessons point at it).</summary>
    public GameObject? Focus { get; private set; }

    // Refused pans that carry a callback wait here and run once the camera is free.
    private readonly Queue<MessageObject> _waiting = new();
    private MessageObject? _waitingLook;
    private Vector2 _panTarget;

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        TouchCamera.LockCam = false;
        TouchCamera.isZoomCam = false;
    }

    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnLockCamera, OnLockCameraHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnZoomCamera, OnZoomCameraHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnClickObject, OnClickObjectHandle);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnLockCamera, OnLockCameraHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnZoomCamera, OnZoomCameraHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnClickObject, OnClickObjectHandle);
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
        tweenCamera?.Kill();
    }

    /// <summary>Pans that were refused and still wait to happen.</summary>
    public int WaitingPans => _waiting.Count + (_waitingLook != null ? 1 : 0);

    public void OnLockCameraHandle(object? message)
    {
        if (message is not bool v) return;
        var t = GameData.Tutorial;
        TouchCamera.LockCam = t != null && t.IsTutorial && t.stepTutorial < 3 || v;
    }

    public void OnZoomCameraHandle(object? message)
    {
        if (message is not bool v) return;
        tempSpeedZoom = speedZoom;
        isZoomCam = v;
        TouchCamera.isZoomCam = v;
    }

    protected override void Update()
    {
        if (isZoomCam && Camera.Main is { } cam)
        {
            if (cam.OrthographicSize > sizeZoom) cam.OrthographicSize = Math.Max(sizeZoom, cam.OrthographicSize - Time.DeltaTime * tempSpeedZoom);
            else tempSpeedZoom = 0;
        }
        var blocked = Links.IsDialogBlocking;
        if (!blocked && mTimeUpdateMove > 0) mTimeUpdateMove -= Time.UnscaledDeltaTime;
        if (_waiting.Count > 0 && CanPan()) Pan(_waiting.Dequeue(), debounce: true);
        if (_waitingLook != null && CanPan()) Pan(_waitingLook, debounce: true);
    }

    private Vector2 ClampedTarget(Vector3 pos) =>
        mobileTouchCamera?.ClampCentre(new Vector2(pos.X, pos.Y)) ?? new Vector2(pos.X, pos.Y);

    private bool CanPan() => !Links.IsDialogBlocking && tweenCamera == null && mTimeUpdateMove <= 0 && Links.Touches <= 1;

    public void OnClickObjectHandle(object? message)
    {
        if (message is not MessageObject msg) return;
        // The same place asked for again while the camera is on its way there is not a second tap.
        if (tweenCamera != null && msg.callBack == null && Vector2.Distance(ClampedTarget(msg.pos), _panTarget) < 0.05f) return;
        if (!CanPan())
        {
            // A pan someone waits on (its callback) must not be lost: it happens once the camera is free.
            if (msg.callBack != null) _waiting.Enqueue(msg);
            // Nor the last one that brings a building into view (the lessons point at it): asked for while a
            // dialog was closing, it left the camera elsewhere and the hand on the wrong building.
            else if (msg.building != null) _waitingLook = IsCentredOn(msg.pos) ? null : msg;
            mmmCameraMoveStop();
            return;
        }
        Pan(msg, debounce: true);
    }

    /// <summary>Whether the camera already rests centred on the place (a look there has nothing left to do).</summary>
    private bool IsCentredOn(Vector3 pos)
    {
        if (cameraFarm == null || tweenCamera != null) return false;
        var at = cameraFarm.Position;
        return Vector2.Distance(ClampedTarget(pos), new Vector2(at.X, at.Y)) < 0.05f;
    }

    /// <summary>Pans to (x, y) at once, whatever the debounce; <paramref name="focus"/> is the building it shows, if any.</summary>
    public void mmmMove(float x, float y, float z, Building? focus = null)
    {
        tweenCamera?.Kill();
        tweenCamera = null;
        Pan(new MessageObject { pos = new Vector3(x, y, z), building = focus }, debounce: false);
    }

    /// <summary>Stops the running pan where it is and restarts the debounce.</summary>
    public void mmmCameraMoveStop()
    {
        tweenCamera?.Kill();
        tweenCamera = null;
        mTimeUpdateMove = 0.2f;
    }

    private void Pan(MessageObject msg, bool debounce)
    {
        var camera = cameraFarm;
        if (camera == null) return;
        if (debounce) mTimeUpdateMove = 0.2f;
        Focus = msg.building?.GameObject;
        if (msg.building != null) _waitingLook = null;
        var centre = ClampedTarget(msg.pos);
        _panTarget = centre;
        var target = new Vector3(centre.X, centre.Y, -10);
        mobileTouchCamera?.SetTargetPosition(target);
        Tween? tween = null;
        tween = camera.TweenMove(target, tempTimeZoom).SetEase(ease).OnComplete(() =>
        {
            if (tweenCamera == tween) tweenCamera = null;
            msg.callBack?.Invoke();
        });
        tweenCamera = tween;
    }
}
