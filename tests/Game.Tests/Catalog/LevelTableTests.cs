/*
 * Checks how the level table answers for levels it has no row for, and how the hub's table follows
 * the player's level. Small tables come from Table(), whose rows carry 2 gems so that generated
 * rows can be told from authored ones. The last tests read the shipped table instead.
 */
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class LevelTableTests : CatalogHostTest
{
    private static LevelAsset Table(params (int level, int exp, int coin)[] rows) =>
        new() { list = rows.Select(r => new DataLevel { level = r.level, exp = r.exp, coin = r.coin, gem = 2 }).ToList() };

    /// <summary>
    /// Past level 19, one level adds 3000 experience and 10 coins: level 25 gives 5000 + 6 × 3000 =
    /// 23000 and 50 + 6 × 10 = 110.
    /// </summary>
    [Theory]
    [InlineData(20, 8000, 60)]
    [InlineData(25, 23000, 110)]
    public void Levels_beyond_the_table_grow_from_level_19(int level, int exp, int coin)
    {
        var table = Table((18, 4000, 40), (19, 5000, 50));
        var row = table.mmmDataLevelGet(level);
        Assert.Equal((level, exp, coin, 0), (row.level, row.exp, row.coin, row.gem));
        // The generated row is kept, so asking again must return the same instance.
        Assert.Same(row, table.mmmDataLevelGet(level));
    }

    [Fact]
    public void A_missing_low_level_falls_back_to_1000_experience_and_at_least_one_coin()
    {
        var row = Table((5, 100, 5), (19, 5000, 0)).mmmDataLevelGet(3);
        Assert.Equal((1000, 1), (row.exp, row.coin));
    }

    [Fact]
    public void A_table_without_level_19_still_answers_instead_of_recursing()
    {
        var table = Table((1, 0, 0), (2, 10, 20));
        var row = table.mmmDataLevelGet(25);
        // The missing level 19 becomes (1000, 1), so level 25 gets 1000 + 18000 and 1 + 60.
        Assert.Equal((25, 19000, 61), (row.level, row.exp, row.coin));
        var base19 = table.list.Single(r => r.level == 19);
        Assert.Equal((1000, 1), (base19.exp, base19.coin));
    }

    [Fact]
    public void The_current_and_next_rows_follow_the_players_level()
    {
        Hub.levelAsset = ShippedContent.Load().Levels;
        Player.mLvExp = 4;
        Assert.Equal(4, GameData.LevelAsset!.CurrentDataLevel.level);
        Assert.Equal(5, GameData.LevelAsset.NextDataLevel.level);
        Assert.True(GameData.LevelAsset.NextDataLevel.exp > GameData.LevelAsset.CurrentDataLevel.exp);
    }

    [Fact]
    public void The_shipped_table_continues_the_rule_beyond_its_last_row_without_a_jump()
    {
        var table = ShippedContent.Load().Levels;
        var last = table.list.Max(r => r.level);
        var lastRow = table.mmmDataLevelGet(last);
        var beyond = table.mmmDataLevelGet(last + 1);
        Assert.Equal(3000, beyond.exp - lastRow.exp);
        Assert.Equal(10, beyond.coin - lastRow.coin);
    }
}
