using System.Globalization;
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.Rewards;

/// <summary>
/// Checks one of the video wheel's prize lists when the wheel starts: the names and pictures go in pairs, every
/// name is a product of the catalogue, and the level thresholds rise. A pair or threshold that breaks a rule is
/// left out and logged.
/// </summary>
public static class VideoWheelContent
{
    public static void Validate(List<string> names, List<Sprite?> pictures, List<int> levels, string list)
    {
        var products = GameData.ProductAsset;
        var rows = Math.Max(names.Count, pictures.Count);
        for (var i = rows - 1; i >= 0; i--)
        {
            string? problem = null;
            if (i >= names.Count) problem = "a picture without a name";
            else if (i >= pictures.Count) problem = "a name without a picture";
            else if (pictures[i] == null) problem = "no picture";
            else if (products?.GetProductByName(names[i]) == null) problem = Quote(names[i]) + " is not a product";
            if (problem == null) continue;
            Log.Warning("Spin " + list + ": row " + i.ToString(CultureInfo.InvariantCulture) + " left out: " + problem);
            if (i < names.Count) names.RemoveAt(i);
            if (i < pictures.Count) pictures.RemoveAt(i);
        }
        for (var i = 1; i < levels.Count; i++)
        {
            if (levels[i] > levels[i - 1]) continue;
            Log.Warning("Spin " + list + ": level threshold " + levels[i].ToString(CultureInfo.InvariantCulture) + " left out: not above the one before");
            levels.RemoveAt(i);
            i--;
        }
    }

    private static string Quote(string s) => "\"" + s + "\"";
}
