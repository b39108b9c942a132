using Farmstead.Game.Framework;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The product finder of the real farm scene, reached through the hub's link as the find buttons reach it.</summary>
public sealed class FinderOnTheFarmTests : FarmHostTest
{
    [Theory]
    [InlineData("Gold Nugget", ObjectMouseDown.GoldMine, "GoldMine")]
    [InlineData("Silver Ore", ObjectMouseDown.GoldMine, "GoldMine")]
    [InlineData("Rope", ObjectMouseDown.Orders, "Orders")]
    public void A_material_is_found_at_the_farm_maps_own_object_for_it(string product, ObjectMouseDown kind, string mapObject)
    {
        StartFarm();
        Assert.NotNull(QuillObjectFinds.mIns);
        var heard = Listen(EventID.OnClickObject);

        Services.HubLinks.Finder(product);
        Host.Step(0.5f, 1f / 60f);

        var tap = Assert.Single(heard.OfType<MessageObject>(), m => m.type != 0);
        Assert.Equal(kind, tap.type);
        Assert.Same(Farm.Fixed[mapObject], Util.objClick);
    }
}
