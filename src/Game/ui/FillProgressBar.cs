using System.Globalization;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A store's fill bar: how much it holds against its room, and the room it would have after the next upgrade.
/// The bar eases to the new fill over a fifth of a second and never leaves 0..1, while the text stays true
/// (a store filled past its room by rewards reads "90/70" on a full bar).
/// </summary>
public class FillProgressBar : Component
{
    public const float MoveSeconds = 0.2f;

    public Image? imgFill;
    public Label? txtCount;
    public Label? txtCountUpgrade;
    public GameObject? objMax;
    public GameObject? objUpgrade;
    public float tempFill;
    public int tempCount;

    private float _from;
    private float _moved = MoveSeconds;

    /// <summary>Draws the bar for the silo or the storage barn.</summary>
    public void UpdateFillBar(ObjectMouseDown kind)
    {
        var total = GameData.ProductAsset?.GetTotal(kind) ?? 0;
        var cap = GameData.Upgrade?.mmmItems(kind).mMaxStore ?? 0;
        var config = GameData.GameConfig ?? VexaGameConfig.Defaults;
        tempCount = total;
        if (txtCount != null) txtCount.Text = N(total) + "/" + N(cap);
        tempFill = Fraction(total, cap);
        if (txtCountUpgrade != null) txtCountUpgrade.Text = "+" + N(config.GetStoreUpgrade(kind));
        _from = imgFill?.FillAmount ?? 0;
        _moved = 0;
    }

    /// <summary>The share of the room in use, in floating point and within 0..1; a store without room reads full when it holds anything.</summary>
    public static float Fraction(int total, int cap)
    {
        if (cap <= 0) return total > 0 ? 1f : 0f;
        return Math.Clamp((float)total / cap, 0f, 1f);
    }

    protected override void Update()
    {
        if (imgFill == null) return;
        if (_moved < MoveSeconds)
        {
            _moved = Math.Min(MoveSeconds, _moved + Time.UnscaledDeltaTime);
            imgFill.FillAmount = _from + (tempFill - _from) * (_moved / MoveSeconds);
        }
        // The two markers ride on the end of the fill.
        var width = imgFill.Rect().Rect.Width;
        foreach (var marker in new[] { objMax, objUpgrade })
        {
            if (marker == null) continue;
            var rt = UIObject.Rect(marker);
            var p = rt.AnchoredPosition;
            rt.AnchoredPosition = new Vector2(width * imgFill.FillAmount, p.Y);
        }
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
