using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tweening;
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// The word that pops up over the score ("PERFECT", "HIGH SCORE"). Showing it sets the word, its colour and its
/// timing and makes it transparent; the fade-in that would bring it up is not started by anything.
/// </summary>
public class UIPerfectToast : Component
{
    public Label? textMes;
    public RectTransform? textMesRectTransform;
    public Color textColor;
    public float maxTranY = 100;
    public float beginTranY;

    public static readonly Vector3 scaleMax = new(1, 1, 1);
    public static readonly Vector3 scaleRe = new(0.55f, 0.55f, 0.55f);
    public static readonly Vector3 scaleMin = new(0.5f, 0.5f, 0.5f);

    public bool isAnimation;
    public bool waitAnimationDone;
    public float timeIn = 0.25f;
    public float timeDelay = 0.25f;

    public static UIPerfectToast? instance => GameServices.Instance<UIPerfectToast>();

    protected override void Awake()
    {
        if (textMes == null || textMesRectTransform == null)
        {
            Log.Warning("UIPerfectToast: textMes or its transform is missing");
            return;
        }
        textColor = textMes.Color;
        textMes.Text = "";
        beginTranY = textMesRectTransform.AnchoredPosition.Y;
        GameServices.Current.Register(this);
    }

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);

    public void Show(string mes) => Show(mes, 1.5f, false, default);

    public void Show(string mes, float timeAutoHide, bool waitAnimation, Color color)
    {
        if (isAnimation && waitAnimationDone) return;
        timeIn = 0.25f * timeAutoHide;
        timeDelay = 0.75f * timeAutoHide;
        waitAnimationDone = waitAnimation;
        if (textMes == null) return;
        textMes.Text = mes ?? "";
        var squared = color.R * color.R + color.G * color.G + color.B * color.B + color.A * color.A;
        var shown = squared < 1e-10f ? textColor : color;
        Tweens.Kill(textMes);
        textMes.Color = shown with { A = 0 };
    }
}
