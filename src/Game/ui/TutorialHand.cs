using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// A pointing hand of the lessons. It stands with its fingertip on its target, found each frame (so it follows a
/// panel that moves or a card that scrolls), and taps gently up and down. Without a target it points at the
/// middle of the screen, where the lessons bring the camera. It never takes the pointer.
/// </summary>
public class TutorialHand : Component
{
    /// <summary>Seconds of one tap.</summary>
    public const float TapSeconds = 0.8f;

    /// <summary>The screen rectangle to point at, or null for the screen's middle.</summary>
    public Func<RectF?>? Target;

    /// <summary>Where on the target the finger rests, as a share of its size from its top left.</summary>
    public Vector2 Spot = new(0.5f, 0.5f);

    /// <summary>Canvas units the tap lifts the hand.</summary>
    public float Lift = 26f;

    /// <summary>The hand with nothing to point at stays hidden until its target shows.</summary>
    public bool HideWithoutTarget;

    private float _age;
    private Image? _picture;

    /// <summary>The screen point the fingertip is on this frame, or null while the hand waits for its target.</summary>
    public Vector2? Pointing { get; private set; }

    protected override void OnEnable() => _age = 0;

    protected override void LateUpdate()
    {
        _age += Time.UnscaledDeltaTime;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null) return;
        Vector2? at = null;
        if (Target?.Invoke() is { } rect) at = new Vector2(rect.X + rect.Width * Spot.X, rect.Y + rect.Height * Spot.Y);
        else if (!HideWithoutTarget) at = canvas.CanvasToScreen(canvas.Size / 2);
        Pointing = at;
        _picture ??= GetComponentInChildren<Image>();
        if (_picture != null) _picture.Enabled = at != null;
        if (at is not { } screen) return;
        var bob = (1 - MathF.Cos(_age / TapSeconds * MathF.Tau)) * 0.5f * Lift;
        var local = canvas.ScreenToCanvas(screen);
        ((RectTransform)Transform).AnchoredPosition = local - new Vector2(0, bob);
    }

    /// <summary>The screen rectangle of an interface object while it shows; null otherwise.</summary>
    public static RectF? RectOf(Component? c) =>
        c != null && !c.GameObject.IsDestroyed && c.GameObject.ActiveInHierarchy && c.Transform is RectTransform rt ? rt.GetScreenRect() : null;
}
