using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.Platform;
using Farmstead.Engine.Tweening;

namespace Farmstead.Game.World.Kit;

/// <summary>
/// An on-screen joystick: where a finger goes down the base appears, the knob follows the finger up to
/// <see cref="dragDistance"/> world units from it, and the knob's offset gives the direction; letting go puts both
/// back at rest, unseen. A short press that stays put is a tap, except in the small square of the lower left corner.
/// </summary>
public class InputManager : Component
{
    /// <summary>Screen pixels of the lower left square where taps are ignored.</summary>
    public const int CornerPixels = 80;

    /// <summary>A press released within this time and this many pixels of where it began is a tap.</summary>
    public const float TapSeconds = 0.25f;
    public const float TapPixels = 12f;

    /// <summary>The depth screen points are brought to in the world.</summary>
    public const float WorldDepth = -5f;

    public static InputManager? instance => GameServices.Instance<InputManager>();

    /// <summary>Raised for a tap, when a finger goes down and when it is lifted.</summary>
    public event Action<Vector2>? OnTapHandle;
    public event Action? OnTouchDown;
    public event Action? OnTouchUp;

    public SpriteRenderer? dragAnchorImg, dragPointImg;
    public Transform? dragAnchorTf, dragPointTf;

    /// <summary>Where the base rests (local position).</summary>
    public Vector2 dragAnchorOriginal;

    /// <summary>How far the knob may go from the base, in world units.</summary>
    public float dragDistance = 1.5f;

    /// <summary>The camera screen points are converted through; the main camera when none is given.</summary>
    public Camera? worldCamera;

    public Vector3 director;

    public float speed { get; set; }
    public float minSpeed { get; set; }
    public float fingerDelta { get; set; }
    public float dragAnchorImgAlpha { get; set; }
    public float dragPointImgAlpha { get; set; }
    public float lastFingerTapAge { get; set; }

    private bool _fingerDown;
    private Vector2 _fingerStart;
    private double _fingerStartTime;

    public static Vector3 Director => instance?.director ?? Vector3.Zero;

    public static float Speed => instance?.speed ?? 0f;

    public static bool IsMoving => Speed >= 0.15f;

    protected override void Awake()
    {
        if (instance == null) GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    // The pictures are handed over after the component is made, so they are looked at when it starts.
    protected override void Start()
    {
        dragAnchorTf ??= dragAnchorImg?.Transform;
        dragPointTf ??= dragPointImg?.Transform;
        dragAnchorImgAlpha = dragAnchorImg?.Color.A ?? 1f;
        dragPointImgAlpha = dragPointImg?.Color.A ?? 1f;
        dragAnchorOriginal = new Vector2(0, dragAnchorTf?.LocalPosition.Y ?? 0);
        GameServices.Current.Ui.TargetFrameRate = 60;
    }

    protected override void Update()
    {
        var at = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
        {
            _fingerDown = true;
            _fingerStart = at;
            _fingerStartTime = Time.UnscaledTime;
            OnTouchDown?.Invoke();
        }
        if (!_fingerDown) return;
        if (Input.GetMouseButton(0))
        {
            FingerHeld(_fingerStart, at);
            return;
        }
        _fingerDown = false;
        var age = Time.UnscaledTime - _fingerStartTime;
        if (age <= TapSeconds && Vector2.Distance(at, _fingerStart) <= TapPixels) FingerTap(at);
        FingerUp();
    }

    private Vector3 ToWorld(Vector2 screen)
    {
        var cam = worldCamera ?? Camera.Main;
        var p = cam != null ? cam.ScreenToWorldPoint(screen) : new Vector3(screen, 0);
        return p with { Z = WorldDepth };
    }

    /// <summary>Every frame a finger is held: the knob follows it within reach of where it went down.</summary>
    public void FingerHeld(Vector2 startScreen, Vector2 screen)
    {
        var s = ToWorld(startScreen);
        var p = ToWorld(screen);
        var knob = dragPointTf;
        var anchor = dragAnchorTf;
        if (knob != null) Tweens.Kill(knob);
        SetAlpha(dragPointImg, dragPointImgAlpha);
        var offset = new Vector2(p.X - s.X, p.Y - s.Y);
        var distance = offset.Length();
        fingerDelta = distance;
        if (distance >= dragDistance && distance > 0) offset *= dragDistance / distance;
        var knobAt = new Vector3(s.X + offset.X, s.Y + offset.Y, knob?.Position.Z ?? 0);
        if (knob != null) knob.Position = knobAt;
        if (distance < minSpeed * dragDistance)
        {
            speed = 0;
            return;
        }
        speed = 1;
        var baseAt = anchor?.Position ?? s;
        director = new Vector3(knobAt.X - baseAt.X, 0, knobAt.Y - baseAt.Y);
        if (anchor != null) anchor.Position = new Vector3(s.X, s.Y, anchor.Position.Z);
        SetAlpha(dragAnchorImg, dragAnchorImgAlpha);
    }

    /// <summary>The finger is lifted: both pictures back at rest, unseen, and no direction.</summary>
    public void FingerUp()
    {
        Rest(0f);
        speed = 0;
        lastFingerTapAge = 0;
        director = Vector3.Zero;
        OnTouchUp?.Invoke();
    }

    /// <summary>A tap at a screen point (top-left origin); the lower left corner square does not count.</summary>
    public void FingerTap(Vector2 screen)
    {
        var fromBottom = Screen.Height - screen.Y;
        if (screen.X < CornerPixels && fromBottom < CornerPixels) return;
        OnTapHandle?.Invoke(screen);
    }

    /// <summary>What a change of the game's state does to the joystick.</summary>
    public void OnGameStateChanged(JoystickState state)
    {
        if (state is JoystickState.Init or JoystickState.Idle)
        {
            Release();
            minSpeed = 0.2f;
            director = Vector3.Zero;
        }
        if (state is JoystickState.Init or JoystickState.LoadGame) Rest(0.2f);
        if (state == JoystickState.Pause) Release();
    }

    private void Release()
    {
        if (!_fingerDown) return;
        _fingerDown = false;
        FingerUp();
    }

    private void Rest(float alpha)
    {
        foreach (var (tf, img) in new[] { (dragAnchorTf, dragAnchorImg), (dragPointTf, dragPointImg) })
        {
            if (tf != null) tf.LocalPosition = new Vector3(dragAnchorOriginal, tf.LocalPosition.Z);
            SetAlpha(img, alpha);
        }
    }

    private static void SetAlpha(SpriteRenderer? image, float alpha)
    {
        if (image != null) image.Color = image.Color.WithAlpha(alpha);
    }
}
