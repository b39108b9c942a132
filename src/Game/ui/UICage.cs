using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A small panel for a pen with two icons to drag, the feed and the basket, and a speed-up area. Pressing an
/// unlocked icon makes its token under the finger and hides the panel's areas. The game's own pens are served by
/// the suggestions panel; this one is kept for buttons that show it.
/// </summary>
public class UICage : Component
{
    public GameObject? ButtonHide;
    public GameObject? UISpeedUp;
    public GameObject? UIRasingAndHarvest;
    public Image? iconThuhoach;
    public Image? iconChoAn;
    public int idCage = -1;

    private static readonly Color Faded = new(0, 1, 1, 1);

    private Action<object?>? _hide;
    private Action<object?>? _time;

    protected override void OnEnable()
    {
        _hide ??= _ => OnHideUICageHandle();
        _time ??= _ => { };
        QuillSystem.mmmEventEnable((int)EventID.OnHideUICage, _hide);
        QuillSystem.mmmEventEnable((int)EventID.OnSendTimeCage, _time);
    }

    protected override void OnDisable()
    {
        if (_hide != null) QuillSystem.mmmEventDisable((int)EventID.OnHideUICage, _hide);
        if (_time != null) QuillSystem.mmmEventDisable((int)EventID.OnSendTimeCage, _time);
    }

    protected override void Start() => ButtonHideHandle();

    public void LoadThuHoach() => Choose(harvest: true);

    public void LoadChoAn() => Choose(harvest: false);

    private void Choose(bool harvest)
    {
        UIRasingAndHarvest?.SetActive(true);
        Tint(iconThuhoach, harvest);
        Tint(iconChoAn, !harvest);
    }

    private static void Tint(Image? icon, bool open)
    {
        if (icon == null) return;
        icon.Color = open ? Color.White : Faded;
        var drag = icon.GetComponent<DragUICage>();
        if (drag != null) drag.isLock = !open;
    }

    public void LoadSpeedUp() => UISpeedUp?.SetActive(true);

    public void ButtonHideHandle()
    {
        ButtonHide?.SetActive(false);
        UISpeedUp?.SetActive(false);
        UIRasingAndHarvest?.SetActive(false);
    }

    private void OnHideUICageHandle()
    {
        UISpeedUp?.SetActive(false);
        UIRasingAndHarvest?.SetActive(false);
        idCage = -1;
    }

    /// <summary>The panel in the game's look: the two icons side by side on a small board, and the speed-up area.</summary>
    public static UICage Build(Transform parent, Template? feedToken, Template? harvestToken)
    {
        var root = UIObject.Create("UICage", parent);
        UIObject.Rect(root).Stretch();
        var panel = root.AddComponent<UICage>();

        var hide = UIObject.CreateBlocker(root.Transform, Color.Clear, "ButtonHide");
        hide.AddComponent<Button>().OnClick.SetListener(panel.ButtonHideHandle);
        panel.ButtonHide = hide.GameObject;

        var board = UiKit.Panel(root.Transform, new Vector2(300, 170), "RasingAndHarvest");
        board.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(300, 170), new Vector2(0.5f, 0.5f));
        panel.UIRasingAndHarvest = board.GameObject;
        panel.iconChoAn = DragIcon(board.Transform, "ChoAn", "bird_feed", new Vector2(-70, 0), feedToken);
        panel.iconThuhoach = DragIcon(board.Transform, "ThuHoach", "basket", new Vector2(70, 0), harvestToken);

        var speed = UiKit.Panel(root.Transform, new Vector2(300, 90), "SpeedUp");
        speed.GameObject.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(300, 90), new Vector2(0.5f, 0.5f));
        panel.UISpeedUp = speed.GameObject;
        return panel;
    }

    private static Image DragIcon(Transform parent, string name, string picture, Vector2 at, Template? token)
    {
        var icon = UiKit.Icon(parent, ItemIcons.Get(picture), new Vector2(120, 120), name);
        icon.RaycastTarget = true;
        icon.GameObject.Place(new Vector2(0.5f, 0.5f), at, new Vector2(120, 120), new Vector2(0.5f, 0.5f));
        icon.AddComponent<DragUICage>().iconPrefab = token;
        return icon;
    }
}
