/*
 * Checks how an achievement's goal and rewards follow from its base numbers and the player's level
 * in it, and where progress is kept. Row puts a one-row table in the hub; setting level or
 * countAchire on that row writes to the player's social record, and the computed goal and rewards
 * then follow the level.
 */
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

public sealed class AchievementTableTests : CatalogHostTest
{
    private AchievementData Row(int count, int exp = 10, int diamond = 2)
    {
        var asset = new AchievementAsset { list = { new AchievementData { id = "0", name = "achieName0", count = count, exp = exp, diamond = diamond } } };
        asset.Bind();
        Hub.achievementAsset = asset;
        return asset.list[0];
    }

    [Theory]
    [InlineData(10, new[] { 10, 15, 20, 25 })]
    [InlineData(3, new[] { 3, 4, 6, 7 })]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    public void Goals_grow_by_half_the_base_goal_per_level_truncated(int count, int[] goals)
    {
        // Each level adds half the base goal and the total is cut to a whole number: base 3 gives
        // 3, 4.5 → 4, 6, 7.5 → 7.
        var row = Row(count);
        for (var level = 0; level < goals.Length; level++)
        {
            row.level = level;
            Assert.Equal(goals[level], row.maxAchire);
        }
    }

    [Fact]
    public void Rewards_grow_slowly_with_the_level()
    {
        var row = Row(10, exp: 5, diamond: 2);
        var rewards = Enumerable.Range(0, 6).Select(level => { row.level = level; return (row.getExp, row.getDiamond); }).ToArray();
        // Experience gains one at every second level, while diamonds first rise at level 5.
        Assert.Equal(new[] { (5, 2), (5, 2), (6, 2), (6, 2), (7, 2), (7, 3) }, rewards);
    }

    [Fact]
    public void Progress_lives_in_the_players_social_record_under_the_rows_id()
    {
        var row = Row(10);
        row.countAchire = 7;
        row.level = 2;
        Assert.Equal(7, Player.mDataSocial.mmmItem("0").countAchire);
        Assert.Equal(2, Player.mDataSocial.mmmItem("0").level);
    }

    [Fact]
    public void The_badge_counts_the_achievements_ready_to_claim()
    {
        var asset = ShippedContent.Load().Achievements;
        Hub.achievementAsset = asset;
        Assert.False(asset.isOrderCompleted());
        // Reaching the goal exactly is enough to be claimable.
        asset.list[0].countAchire = asset.list[0].maxAchire;
        asset.list[4].countAchire = 99;
        Assert.True(asset.isOrderCompleted());
        Assert.Equal(2, asset.sum);
    }
}
