using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.UI;

/// <summary>
/// The move prompt over a long-pressed building: for one second of real time a round button offers to move
/// it; pressing it puts the building into move mode.
/// </summary>
public class UIUpMove : Component
{
    public MessagerUpMove? msg;

    /// <summary>Seconds of life left.</summary>
    public float mTimeExits = 1f;

    public Button? button;

    protected override void Awake() => button?.OnClick.SetListener(EventStartMove);

    /// <summary>Shows the prompt over the building for a fresh second.</summary>
    public void Init(MessagerUpMove message)
    {
        msg = message;
        mTimeExits = 1f;
        GameObject.SetActive(true);
        Follow();
    }

    protected override void Update()
    {
        if (mTimeExits <= 0) return;
        mTimeExits -= Time.UnscaledDeltaTime;
        if (mTimeExits <= 0)
        {
            GameObject.SetActive(false);
            return;
        }
        Follow();
    }

    /// <summary>Keeps the prompt over the building's place on the screen.</summary>
    private void Follow()
    {
        if (msg == null || Camera.Main is not { } cam) return;
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null || Transform is not RectTransform rt) return;
        var screen = cam.WorldToScreenPoint(msg.pos + new Vector3(0, 1.6f, 0));
        var at = canvas.ScreenToCanvas(screen);
        rt.Place(Vector2.Zero, at, rt.Size, new Vector2(0.5f, 0));
    }

    public void EventStartMove()
    {
        if (msg != null) QuillSystem.mmmEventCall((int)EventID.OnCompliteUpMove, msg);
        mTimeExits = 0;
        GameObject.SetActive(false);
    }

    /// <summary>A template of the prompt: a round orange button with the move symbol.</summary>
    public static Template Template() => UIObject.Template("UIUpMove", go =>
    {
        UIObject.Rect(go).SizeDelta = new Vector2(130, 130);
        var b = UIMove.RoundButton(go.Transform, "Move", Vector2.Zero, FarmArt.Rgb(255, 168, 48), FarmArt.Rgb(190, 100, 20), IconArt.Move(), 130);
        var prompt = go.AddComponent<UIUpMove>();
        prompt.button = b;
        b.OnClick.SetListener(prompt.EventStartMove);
    }, active: false);
}
