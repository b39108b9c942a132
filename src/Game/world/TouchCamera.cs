using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;

namespace Farmstead.Game.World;

/// <summary>
/// Pans the farm camera by dragging the world and zooms it with the wheel, keeping the view inside its bounds.
/// It does nothing in a frame whose pointer is over the interface; while locked or zoom-steered it neither pans
/// nor zooms unless a building is being moved; while a dialog blocks the farm it only records where the camera is.
/// </summary>
public class TouchCamera : Component
{
    private static WorldState S => GameServices.Current.World;

    /// <summary>Touch panning and zooming stopped.</summary>
    public static bool LockCam { get => S.LockCam; set => S.LockCam = value; }

    /// <summary>The game steers the zoom.</summary>
    public static bool isZoomCam { get => S.isZoomCam; set => S.isZoomCam = value; }

    /// <summary>A building is being moved: the camera works even while locked.</summary>
    public static bool isMoveObject { get => S.isMoveObject; set => S.isMoveObject = value; }

    /// <summary>The press in progress (or the one just released) travelled far enough to be a drag, not a tap.</summary>
    public static bool DraggedThisPress
    {
        // A press that begins this frame has not travelled yet, whoever asks before the camera has seen it.
        get => GameServices.Running is { } services && services.World.DraggedThisPress && !services.Host.Input.GetButtonDown(0);
        set => S.DraggedThisPress = value;
    }

    public static TouchCamera? mIns => GameServices.Instance<TouchCamera>();

    public Camera? cam;

    /// <summary>The world rectangle the view stays inside.</summary>
    public Vector2 boundsMin = new(-15, -13);
    public Vector2 boundsMax = new(21, 9.5f);

    /// <summary>Orthographic size limits: closest and farthest.</summary>
    public float zoomMin = 2.6f;
    public float zoomMax = 9f;

    /// <summary>Screen pixels the pointer must travel before a press becomes a drag.</summary>
    public float dragThreshold = 8f;

    /// <summary>How quickly a flung camera slows down, per second.</summary>
    public float damping = 6f;

    /// <summary>Where the camera rests: the last position set by the game or reached by the player.</summary>
    public Vector3 targetPosition;

    private bool _pressOnWorld;
    private Vector2 _pressScreen;
    private Vector2 _velocity;

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        cam ??= GetComponent<Camera>();
        targetPosition = Transform.Position;
    }

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    /// <summary>Makes the position the camera's resting point; while a dialog blocks the farm the camera's own position is kept instead.</summary>
    public void SetTargetPosition(Vector3 position)
    {
        _velocity = Vector2.Zero;
        targetPosition = GameServices.Current.WorldLinks.IsDialogBlocking ? Transform.Position : position;
    }

    private bool Locked => (LockCam || isZoomCam) && !isMoveObject;

    protected override void LateUpdate()
    {
        if (Input.GetMouseButtonDown(0)) S.DraggedThisPress = false;
        if (Input.IsPointerOverInterface)
        {
            if (Input.GetMouseButtonDown(0)) _pressOnWorld = false;
            return;
        }
        if (GameServices.Current.WorldLinks.IsDialogBlocking)
        {
            _pressOnWorld = false;
            _velocity = Vector2.Zero;
            targetPosition = Transform.Position;
            return;
        }
        var camera = cam;
        if (camera == null) return;
        var ppu = camera.View.PixelsPerUnit;

        if (Input.GetMouseButtonDown(0))
        {
            _pressOnWorld = true;
            _pressScreen = Input.MousePosition;
            _velocity = Vector2.Zero;
        }

        if (Input.GetMouseButton(0) && _pressOnWorld)
        {
            if (!S.DraggedThisPress && Vector2.Distance(Input.MousePosition, _pressScreen) >= dragThreshold) S.DraggedThisPress = true;
            // Dragging the building in hand moves the building, not the camera.
            var carrying = isMoveObject && Building.isMoveBuilding;
            if (S.DraggedThisPress && !Locked && !carrying)
            {
                var d = Input.MouseDelta;
                var move = new Vector2(-d.X / ppu, d.Y / ppu);
                Pan(move);
                var dt = Math.Max(Time.UnscaledDeltaTime, 1e-4f);
                _velocity = Vector2.Lerp(_velocity, move / dt, 0.5f);
            }
        }
        else
        {
            if (Input.GetMouseButtonUp(0)) _pressOnWorld = false;
            if (_velocity.LengthSquared() > 1e-4f && !Locked)
            {
                var dt = Time.UnscaledDeltaTime;
                Pan(_velocity * dt);
                _velocity *= MathF.Exp(-damping * dt);
            }
            else
            {
                _velocity = Vector2.Zero;
            }
        }

        var wheel = Input.MouseScrollDelta;
        if (wheel != 0 && !Locked) ZoomAt(Input.MousePosition, MathF.Pow(0.88f, wheel));

        Clamp();
    }

    private void Pan(Vector2 delta)
    {
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        targetPosition = Transform.Position;
    }

    /// <summary>Zooms by a factor of the orthographic size, keeping the world point under the screen point where it is.</summary>
    public void ZoomAt(Vector2 screen, float factor)
    {
        var camera = cam;
        if (camera == null) return;
        var before = camera.ScreenToWorldPoint(screen);
        camera.OrthographicSize = Math.Clamp(camera.OrthographicSize * factor, zoomMin, MaxSize(camera));
        var after = camera.ScreenToWorldPoint(screen);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + before.X - after.X, p.Y + before.Y - after.Y, p.Z);
        Clamp();
    }

    /// <summary>The largest size whose view still fits inside the bounds.</summary>
    private float MaxSize(Camera camera)
    {
        var g = EngineHost.Require().Backend.Graphics;
        var aspect = Math.Max(1, g.ScreenWidth) / (float)Math.Max(1, g.ScreenHeight);
        var fitHeight = (boundsMax.Y - boundsMin.Y) * 0.5f;
        var fitWidth = (boundsMax.X - boundsMin.X) * 0.5f / aspect;
        return Math.Max(zoomMin, Math.Min(zoomMax, Math.Min(fitHeight, fitWidth)));
    }

    /// <summary>Keeps the camera's view inside the bounds.</summary>
    public void Clamp()
    {
        var camera = cam;
        if (camera == null) return;
        if (camera.OrthographicSize > MaxSize(camera)) camera.OrthographicSize = MaxSize(camera);
        var p = Transform.Position;
        var c = ClampCentre(new Vector2(p.X, p.Y));
        if (c.X != p.X || c.Y != p.Y) Transform.Position = new Vector3(c.X, c.Y, p.Z);
    }

    /// <summary>The nearest camera centre whose view stays inside the bounds.</summary>
    public Vector2 ClampCentre(Vector2 centre)
    {
        var camera = cam;
        if (camera == null) return centre;
        var view = camera.View;
        var half = (view.WorldMax - view.WorldMin) * 0.5f;
        var min = boundsMin + half;
        var max = boundsMax - half;
        var x = min.X > max.X ? (boundsMin.X + boundsMax.X) * 0.5f : Math.Clamp(centre.X, min.X, max.X);
        var y = min.Y > max.Y ? (boundsMin.Y + boundsMax.Y) * 0.5f : Math.Clamp(centre.Y, min.Y, max.Y);
        return new Vector2(x, y);
    }

    /// <summary>Forgets the shared switches (a new farm scene).</summary>
    public static void ResetSwitches() => S.ResetCameraSwitches();
}
