using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;
using Farmstead.Engine.Physics;
using Farmstead.Engine.Tiles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>The city-order truck: parked on the road by the order board, with its three looks, its road out of the farm and its coin burst.</summary>
public static class FarmTruck
{
    private static readonly Vector2 TruckSize = new(1.3f, 1.3f);

    public static CarController Build(Transform parent, Grid grid)
    {
        var go = new GameObject("Truck");
        go.Transform.SetParent(parent, false);
        var parking = grid.GetCellCenterWorld(FarmMapLayout.TruckCell);
        go.Transform.Position = parking;
        var car = go.AddComponent<CarController>();
        car.CarIdle = Look(go.Transform, "CarIdle", null, facesRoad: true);
        // Turned round as it leaves, so it too drives off facing the road.
        car.Cargoods = Look(go.Transform, "Cargoods", TruckArt.Crates(), facesRoad: false);
        car.CarGold = Look(go.Transform, "CarGold", TruckArt.CoinPile(), facesRoad: true);
        car.route = FarmMapLayout.TruckPath.Skip(1).Select(c => grid.GetCellCenterWorld(c)).ToArray();
        var tap = go.AddComponent<BoxCollider2D>();
        tap.Size = new Vector2(1.3f, 1.0f);
        tap.Offset = new Vector2(0, 0.5f);
        car.particle = Coins(go.Transform);
        var order = go.AddComponent<SpriteOrderUpdate>();
        order.spr = go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Cast<Renderer2D>().ToArray();
        return car;
    }

    // The truck picture faces back towards the farm; a look that faces down the road to the city turns it round.
    private static GameObject Look(Transform parent, string name, Sprite? load, bool facesRoad)
    {
        var look = new GameObject(name);
        look.Transform.SetParent(parent, false);
        var truck = FarmObjects.AddSprite(look.Transform, "Truck", WorldIcons.Get("truck"), new Vector2(0, 0.5f));
        truck.Size = TruckSize;
        if (facesRoad) truck.Transform.LocalScale = new Vector3(-1, 1, 1);
        if (load != null)
        {
            // On the load bed, behind the cab.
            var cargo = FarmObjects.AddSprite(look.Transform, "Load", load, new Vector2(facesRoad ? -0.22f : 0.22f, 0.92f));
            cargo.Size = new Vector2(0.7f, 0.6f);
        }
        return look;
    }

    private static ParticleEmitter Coins(Transform parent)
    {
        var go = new GameObject("CoinBurst");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var e = go.AddComponent<ParticleEmitter>();
        e.Sprite = PropArt.Coin();
        e.SortingLayerName = "Middle";
        e.SortingOrder = 30000;
        e.Looping = false;
        e.PlayOnStart = false;
        e.Duration = 0.1f;
        e.RateOverTime = 0;
        e.BurstCount = 10;
        e.LifetimeMin = 0.5f;
        e.LifetimeMax = 0.9f;
        e.SpeedMin = 2f;
        e.SpeedMax = 3.4f;
        e.Direction = 90;
        e.Spread = 70;
        e.Gravity = new Vector2(0, -7f);
        e.StartSizeMin = 0.25f;
        e.StartSizeMax = 0.35f;
        e.ColorOverLifeStart = Color.White;
        e.ColorOverLifeEnd = Color.White.WithAlpha(0);
        return e;
    }
}
