/*
 * Raises the world's effect events on a started farm and counts the objects that appear in answer.
 * Icon effects are found by their FxPool component and bursts by the name of the emitter's object.
 * The checks directly after an event run without a frame between, so the effect must be made
 * during the call itself.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Particles;
using Farmstead.Game.Framework;
using Farmstead.Game.Scenes;
using Farmstead.Game.State;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The world's effect events become icon effects and bursts, each ending on its own.</summary>
public sealed class EffectTests : FarmHostTest
{
    private int Icons => Host.FindObjectsOfType<FxPool>().Count;

    private int Bursts(string name) => Host.FindObjectsOfType<ParticleEmitter>().Count(e => e.GameObject.Name == name);

    /// <summary>
    /// A price of 0 adds no burst and a price of 12 adds one, while the icon appears in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(12, 1)]
    public void Planting_shows_the_icon_and_a_coin_burst_only_for_a_product_that_costs_coins(int price, int coins)
    {
        StartFarm();
        var seed = new ProductDataAssetItem { name = "Test Seed", icon = "wheat", price = price };
        // Only the difference from this count matters, so bursts already in the scene do no harm.
        var before = Bursts("FxCoin");

        QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = seed, typePut = TypePut.PutIn, pos = new Vector3(1, 1, 0) });

        Assert.Equal(1, Icons);
        Assert.Equal(before + coins, Bursts("FxCoin"));
    }

    [Fact]
    public void A_harvest_shows_the_harvest_icon_and_no_coins()
    {
        StartFarm();
        var before = Bursts("FxCoin");

        // The price of 50 is there on purpose: coins stay away because of the Collect type, not
        // because the product is free.
        QuillSystem.mmmEventCall((int)EventID.OnFxPutIn, new MessageFx { data = new ProductDataAssetItem { price = 50, icon = "wheat" }, typePut = TypePut.Collect, pos = Vector3.Zero });

        Assert.Single(Host.FindObjectsOfType<FxPool>(), f => f.GameObject.Name == "FxHarvest");
        Assert.Equal(before, Bursts("FxCoin"));
    }

    [Fact]
    public void An_icon_effect_lives_a_second_and_a_half_of_real_time_even_while_the_game_is_paused()
    {
        StartFarm();
        Host.Time.TimeScale = 0;

        QuillSystem.mmmEventCall((int)EventID.OnFxMaterial, new MessageFx { data = new ProductDataAssetItem { icon = "plank" }, pos = Vector3.Zero });
        // The two steps straddle the lifetime of 1.5 s: at 1.4 s the icon is still there, at 1.6 s
        // it is gone.
        Host.Step(1.4f);
        Assert.Equal(1, Icons);
        Host.Step(0.2f);

        Assert.Equal(0, Icons);
    }

    [Fact]
    public void A_coin_burst_rises_above_the_building_and_removes_itself()
    {
        StartFarm();
        var at = new Vector3(2, -1, 0);

        QuillSystem.mmmEventCall((int)EventID.OnFxPutCoin, at);
        // Single fails on none as well as on several. The position is read before any step, while
        // the burst is still where it was made.
        var burst = Host.FindObjectsOfType<ParticleEmitter>().Single(e => e.GameObject.Name == "FxCoin");
        Assert.Equal(at + new Vector3(0, 1, 0), burst.Transform.Position);

        Host.Step(2f);
        Assert.True(burst.GameObject.IsDestroyed);
    }
}
