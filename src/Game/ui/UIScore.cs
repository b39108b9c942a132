/*
 * Keeps a score label and a combo label up to date. Awake registers the component, which makes it
 * reachable through instance, and subscribes to the statistics; OnDestroy undoes both. A score
 * change arrives through that subscription and updates the label, the bounce and the toast, while
 * the combo methods are public and work only when called. The widgets are optional, and a missing
 * label or toast is skipped.
 */
using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// A score label that follows the game statistics' score, bounces on a change above the lowest quality and
/// announces a high score through its toast; and a combo counter. Nothing in the farm game raises a score.
/// </summary>
public class UIScore : Component
{
    public Label? scoreTxt;
    public Transform? scoreTxtTransform;
    public Label? comboTxt;
    public Transform? comboTxtTransform;
    public UIPerfectToast? perfectToast;
    public bool isShowHighScore;
    public int combo;

    public static UIScore? instance => GameServices.Instance<UIScore>();

    protected override void Awake()
    {
        GameServices.Current.Register(this);
        GameStatisticsManager.OnScoreChanged.Add(OnScoreChanged);
        GameStatisticsManager.OnPerfectChanged.Add(OnPerfectChanged);
    }

    protected override void OnDestroy()
    {
        // With no services running there is nothing left to unregister from, so teardown stops
        // here.
        if (GameServices.Running is not { } services) return;
        services.Unregister(this);
        services.Settings.Statistics.OnScoreChanged.Remove(OnScoreChanged);
        services.Settings.Statistics.OnPerfectChanged.Remove(OnPerfectChanged);
    }

    private void OnScoreChanged(int score)
    {
        if (scoreTxt != null) scoreTxt.Text = score == 0 ? "0" : score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Low quality drops only the bounce; the text and the toast still follow.
        if (QualityManager.Quality != Quality.Low) TransformTween.DoScale(scoreTxtTransform, 1, 1.15f, 0.25f, 0.01f, true);
        ShowToastPerfect(QuillLanguage.Translate("textHighScore"), 1.5f, true);
        isShowHighScore = true;
    }

    private void OnPerfectChanged(int perfect) { }

    public void ShowToastPerfect(string rank, float timeAutoHide, bool waitAnimation)
    {
        // A null rank becomes an empty text, and the invariant upper case gives the same result
        // under any system culture.
        perfectToast?.Show((rank ?? "").ToUpperInvariant(), timeAutoHide, waitAnimation, default);
    }

    /// <summary>
    /// The label shows currentCombo, but combo counts the calls made since the last reset: after a
    /// reset, calls with 5 and 6 show "6" and leave combo at 2. Zero or less hides the label and
    /// resets the count.
    /// </summary>
    public void SetComboScaleAnimation(int currentCombo, float delay)
    {
        if (comboTxt == null) return;
        if (currentCombo <= 0)
        {
            comboTxt.GameObject.SetActive(false);
            comboTxt.Text = "1";
            combo = 0;
            return;
        }
        comboTxt.GameObject.SetActive(true);
        comboTxt.Text = currentCombo.ToString(System.Globalization.CultureInfo.InvariantCulture);
        combo++;
    }

    /// <summary>
    /// Unlike SetComboScaleAnimation, this changes only the label and leaves combo as it was, also
    /// when zero or less hides it.
    /// </summary>
    public void SetComboZoomAnimation(int currentCombo, float delay)
    {
        if (comboTxt == null) return;
        if (currentCombo <= 0)
        {
            comboTxt.GameObject.SetActive(false);
            comboTxt.Text = "-";
            return;
        }
        comboTxt.GameObject.SetActive(true);
        comboTxt.Text = currentCombo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
