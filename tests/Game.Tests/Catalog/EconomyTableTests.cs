using Farmstead.Game.State;
using Xunit.Abstractions;

namespace Farmstead.Game.Tests.Catalog;

/// <summary>
/// Prints the balance report of the shipped content (set FARMSTEAD_ECONOMY_TABLE to a file path to keep it) and
/// holds it to what a player would call fair: every level reachable in a sane time, no line that pays absurdly.
/// </summary>
public sealed class EconomyTableTests
{
    private readonly EconomyTable _table = new(ShippedContent.Load());

    public EconomyTableTests(ITestOutputHelper output)
    {
        var text = _table.ToText();
        output.WriteLine(text);
        var file = Environment.GetEnvironmentVariable("FARMSTEAD_ECONOMY_TABLE");
        if (!string.IsNullOrEmpty(file)) File.WriteAllText(file, text);
    }

    [Fact]
    public void Every_level_is_reachable_and_takes_longer_than_the_one_before_without_jumps()
    {
        var levels = _table.Levels;
        Assert.True(levels.Count >= 40);
        foreach (var row in levels)
            Assert.InRange(row.HoursToNext, 0.01, 24);
        for (var i = 3; i < levels.Count; i++)
            Assert.InRange(levels[i].HoursToNext / levels[i - 1].HoursToNext, 0.9, 2.0);
    }

    [Fact]
    public void Every_level_up_to_40_brings_something_new()
    {
        foreach (var row in _table.Levels.Where(r => r.Level <= 40))
            Assert.True(row.NewProducts.Count + row.NewBuildings.Count > 0, "level " + row.Level + " unlocks nothing");
    }

    [Fact]
    public void No_production_line_pays_absurdly()
    {
        foreach (var line in _table.Lines)
        {
            Assert.InRange(line.ExpPerHour, 1, 150);
            if (line.Kind.StartsWith("factory", StringComparison.Ordinal))
                Assert.InRange(line.CoinsPerHour, 0, 15); // a recipe adds one coin to its ingredients
            else
                Assert.InRange(line.CoinsPerHour, 15, 200);
        }
    }

    [Fact]
    public void New_buildings_cost_a_few_busy_hours_at_most()
    {
        foreach (var row in _table.Levels)
            Assert.True(row.NewBuildingCost <= 10 * row.CoinsPerHour, "level " + row.Level + ": " + row.NewBuildingCost + " coins against " + row.CoinsPerHour + " per hour");
    }
}
