using System.Globalization;

namespace Farmstead.Game.Rewards;

/// <summary>
/// Checks a lucky wheel's prizes against its sector boundaries when the wheel starts: every prize needs its
/// boundary, boundaries must rise and stay within one turn, and a prize must be a real item in a positive amount.
/// A row that breaks a rule is left out and logged; the wheel plays with the rest.
/// </summary>
public static class LuckyWheelContent
{
    public static (List<PlayerItem> Prizes, List<float> Angles) Validate(IReadOnlyList<PlayerItem?> prizes, IReadOnlyList<float> angles, string owner)
    {
        var keptPrizes = new List<PlayerItem>();
        var keptAngles = new List<float>();
        var rows = Math.Max(prizes.Count, angles.Count);
        for (var i = 0; i < rows; i++)
        {
            var problem = Problem(i, prizes, angles, keptAngles);
            if (problem != null)
            {
                Log.Warning(owner + ": sector " + i.ToString(CultureInfo.InvariantCulture) + " left out: " + problem);
                continue;
            }
            keptPrizes.Add(prizes[i]!);
            keptAngles.Add(angles[i]);
        }
        return (keptPrizes, keptAngles);
    }

    private static string? Problem(int i, IReadOnlyList<PlayerItem?> prizes, IReadOnlyList<float> angles, List<float> kept)
    {
        if (i >= prizes.Count) return "a boundary without a prize";
        if (i >= angles.Count) return "a prize without a boundary";
        var prize = prizes[i];
        if (prize == null) return "no prize";
        if (!Enum.IsDefined(prize.mType)) return "unknown item " + (int)prize.mType;
        if (prize.mAmount <= 0) return "an amount of " + prize.mAmount.ToString(CultureInfo.InvariantCulture);
        var angle = angles[i];
        if (float.IsNaN(angle) || angle < 0 || angle >= 360) return "a boundary outside one turn";
        if (kept.Count > 0 && angle <= kept[^1]) return "a boundary not above the one before";
        return null;
    }
}
