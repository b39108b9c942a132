/*
 * Checks the prices, rewards and capacities that VexaGameConfig works out from seconds, player
 * level, map level and upgrade level. GetDiamondTime needs only its argument and is tested on a
 * bare config. The other values depend on the current player, so those tests call LoadPlayer and
 * set the level before reading GameData.GameConfig.
 */
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.State;

public sealed class VexaGameConfigTests : DataHostTest
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(59, 1)]
    [InlineData(119, 1)]
    [InlineData(120, 2)]
    [InlineData(125, 2)]
    [InlineData(3600, 60)]
    [InlineData(-500, 1)]
    public void A_speed_up_costs_one_unit_per_sixty_seconds_and_at_least_one(int seconds, int units)
    {
        // Whole division by 60 with a minimum of one: 119 gives 1, 120 gives 2, and 0, 59 and -500
        // are lifted to 1.
        Assert.Equal(units, new VexaGameConfig().GetDiamondTime(seconds));
    }

    [Fact]
    public void Without_a_divisor_a_speed_up_costs_one()
    {
        // A zero divisor must lead to the minimum price instead of a division error.
        Assert.Equal(1, new VexaGameConfig { BaseDiamondTime = 0 }.GetDiamondTime(5000));
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(5, 180)]
    [InlineData(11, 300)]
    public void A_rewarded_video_pays_more_with_the_level(int level, int coins)
    {
        LoadPlayer().mLvExp = level;
        // The rows fit 80 plus 20 for each level: level 5 gives 180 and level 11 gives 300.
        Assert.Equal(coins, GameData.GameConfig!.coinByAds);
    }

    [Theory]
    [InlineData(1, 120, 3)]
    [InlineData(2, 140, 3)]
    [InlineData(5, 200, 4)]
    [InlineData(10, 300, 5)]
    public void A_map_expansion_costs_more_with_each_area(int levelMap, int coins, int materials)
    {
        LoadPlayer().mDataMap.LevelMap = levelMap;
        // The rows fit 100 plus 20 coins for each area, and 3 materials plus one for every five
        // areas: at 5 that is 200 coins and 4 materials.
        Assert.Equal(coins, GameData.GameConfig!.coinMap);
        Assert.Equal(materials, GameData.GameConfig!.countMaterialMap);
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 3)]
    [InlineData(10, 4)]
    public void The_order_bonus_count_grows_with_the_level(int level, int count)
    {
        LoadPlayer().mLvExp = level;
        // The rows fit 2 plus one for every five levels, so level 10 gives 4.
        Assert.Equal(count, GameData.GameConfig!.GetCountBonusOder);
    }

    [Theory]
    [InlineData(ObjectMouseDown.Silo, 2, 96)]
    [InlineData(ObjectMouseDown.Storage, 1, 83)]
    [InlineData(ObjectMouseDown.Market, 4, 0)]
    public void Store_capacity_follows_the_upgrade_level(ObjectMouseDown kind, int level, int capacity)
    {
        LoadPlayer().mDataUpgrade.mmmItems(kind).mLevel = level;
        // The market holds no goods in store, so its capacity stays 0 even at level 4.
        Assert.Equal(capacity, GameData.GameConfig!.GetStoreUpgrade(kind));
    }
}
