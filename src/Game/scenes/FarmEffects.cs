/*
 * Builds the effect templates that the effect manager hands out, along with two small sprites they
 * draw on. Fill is the entry point: it assigns each template slot of the manager, using IconEffect
 * for the pictures that float up and Burst for the one-off particle showers. Both put their
 * building steps in a callback given to Template, so the components are set up on the object
 * passed to that callback. Layer and Order are shared by the two kinds, so icons and particles are
 * sorted alike.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>The effect templates of the farm: icons that float up, and bursts of coins, gems, sparkles and dust that end themselves.</summary>
public static class FarmEffects
{
    private const string Layer = "Middle";
    private const int Order = 30000;

    /// <summary>A soft round puff, for smoke and dust.</summary>
    public static Sprite Puff() => FarmArt.Picture("puff", new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), p =>
    {
        // Six stacked discs shrink from radius 0.28 to about 0.047, each at alpha 0.16. The rim is
        // covered once and the middle six times, so with ordinary blending the alpha climbs from
        // 0.16 to about 0.65, which gives the soft edge.
        for (var i = 6; i >= 1; i--) p.Circle(Vector2.Zero, 0.28f * i / 6f, Color.White.WithAlpha(0.16f));
    });

    /// <summary>A four-pointed sparkle.</summary>
    public static Sprite Sparkle() => FarmArt.Picture("sparkle", new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), p =>
    {
        p.Poly(Color.White, new Vector2(0, 0.28f), new Vector2(0.06f, 0.06f), new Vector2(0.28f, 0), new Vector2(0.06f, -0.06f),
            new Vector2(0, -0.28f), new Vector2(-0.06f, -0.06f), new Vector2(-0.28f, 0), new Vector2(-0.06f, 0.06f));
    });

    /// <summary>An icon that rises and fades over its 1.5 s of life.</summary>
    public static Template IconEffect(string name) => new(name, go =>
    {
        var icon = new GameObject("Icon");
        icon.Transform.SetParent(go.Transform, false);
        var r = icon.AddComponent<SpriteRenderer>();
        r.SortingLayerName = Layer;
        r.SortingOrder = Order;
        r.Size = new Vector2(0.7f, 0.7f);
        var fx = go.AddComponent<FxPool>();
        fx.sprite = r;
        // The mover sits on the child because it overwrites its own local position each frame; the
        // root keeps the place where the effect was put.
        var rise = icon.AddComponent<FarmFloatUp>();
        rise.target = r;
    });

    /// <summary>A one-off burst of a sprite that removes itself when its particles are gone.</summary>
    public static Template Burst(string name, Func<Sprite> sprite, Color from, Color to, int count, float speed, float gravity, float size) => new(name, go =>
    {
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = sprite();
        e.SortingLayerName = Layer;
        e.SortingOrder = Order;
        e.Looping = false;
        e.PlayOnStart = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0;
        e.BurstCount = count;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 0.9f;
        // Speeds spread from 60 to 100 percent of the given value: the coin burst with 3.2 gets
        // 1.92 to 3.2.
        e.SpeedMin = speed * 0.6f;
        e.SpeedMax = speed;
        e.Direction = 90;
        e.Spread = 70;
        // Callers pass gravity as a positive number; the sign is turned here so that it pulls
        // down.
        e.Gravity = new Vector2(0, -gravity);
        e.StartSizeMin = size * 0.7f;
        e.StartSizeMax = size;
        e.SizeOverLifeEnd = 0.6f;
        e.ColorOverLifeStart = from;
        e.ColorOverLifeEnd = to;
        e.DestroyWhenDone = true;
    });

    /// <summary>Fills the effect manager's templates.</summary>
    public static void Fill(EffectManager manager)
    {
        manager.prPanting = IconEffect("FxPutIn");
        manager.prHarvest = IconEffect("FxHarvest");
        manager.prMaterial = IconEffect("FxMaterial");
        // The end colour repeats the same red, green and blue with alpha 0, so the sparkles fade
        // without shifting in hue.
        manager.particleCollect = Burst("FxStage", Sparkle, new Color(0.7f, 1f, 0.5f), new Color(0.7f, 1f, 0.5f, 0), 10, 1.8f, 1f, 0.25f);
        manager.prCoinCrop = Burst("FxCoin", PropArt.Coin, Color.White, Color.White.WithAlpha(0), 8, 3.2f, 7f, 0.35f);
        manager.prPutDiamond = Burst("FxGem", Sparkle, new Color(0.5f, 0.85f, 1f), new Color(0.5f, 0.85f, 1f, 0), 12, 2.2f, 1f, 0.3f);
        manager.prFxDestroy = Burst("FxDestroy", Puff, new Color(0.9f, 0.85f, 0.75f, 0.9f), new Color(0.9f, 0.85f, 0.75f, 0), 10, 1.4f, 0.5f, 0.5f);
    }
}
