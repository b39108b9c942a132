using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.Fields;

/// <summary>Fields left to the stepped clock: the one-second list drives the pictures, nothing calls the field directly.</summary>
public sealed class GrowthClockTests : FieldHostTest
{
    [Fact]
    public void A_crop_walks_through_its_pictures_on_the_game_clock_and_is_harvested_when_ripe()
    {
        StartPlayer();
        GameData.GameConfig!.mMultiTime = 6f / Product("Wheat").time;
        GameData.GameConfig!.mMultiExp = 1f;
        var wheat = Product("Wheat");
        var field = NewField(0);
        Seconds(1);
        Assert.Equal(-1, field.inStatus);

        var start = QuillSystem.mTimeSystem;
        field.Planting(wheat);
        var seen = new List<(int Left, int Stage)>();
        while (!field.isHarvest && seen.Count < 20)
        {
            Seconds(1);
            seen.Add((field.mQuillDataFactoryCage!.mmmTimeCount(), field.inStatus));
        }

        // T = 6: the first picture while more than 4 s are left, the second down to the end, then ripe.
        Assert.All(seen, s => Assert.Equal(s.Left > 4 ? 1 : s.Left > 0 ? 2 : 3, s.Stage));
        Assert.Contains(seen, s => s.Stage == 1);
        Assert.Contains(seen, s => s.Stage == 2);
        Assert.True(QuillSystem.mTimeSystem >= start + 6);
        Assert.Equal(3, field.inStatus);
        // One stage effect for the planting, then one for each picture.
        Assert.Equal(4, Raised.Count(r => r.Id == EventID.OnFxStagesCrops));

        var exp = Stock(GameItemType.Exp);
        field.mmmActionTouch();
        field.OnTokenEnter(Token(null));
        Seconds(1);
        Assert.Equal(wheat.cropYields, Stock(GameItemType.Wheat));
        Assert.Equal(exp + wheat.exp, Stock(GameItemType.Exp));
        Assert.Equal(-1, field.inStatus);
    }

    [Fact]
    public void A_disabled_field_leaves_the_one_second_list()
    {
        StartPlayer();
        var field = NewField(0);
        field.Planting(Product("Wheat"));
        field.Enabled = false;
        QuillSystem.mTimeSystem += 100_000;

        Seconds(2);
        Assert.False(field.isHarvest);

        field.Enabled = true;
        Seconds(2);
        Assert.True(field.isHarvest);
    }
}
