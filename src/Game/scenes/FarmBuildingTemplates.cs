using Farmstead.Engine.Drawing;
using Farmstead.Engine.Particles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>
/// The object templates of the build shop's items, made from each item's template kind (the building prefab
/// table): fields, animal pens, factories, fruit trees and decorations. Animals are not grid buildings.
/// </summary>
public static class FarmBuildingTemplates
{
    // Templates hold pictures of the host that made them, so they are kept with the host.
    private sealed class MadeTemplates : Dictionary<string, Template?>
    {
        public MadeTemplates() : base(StringComparer.Ordinal) { }
    }

    private static readonly Color Shadow = new(0.12f, 0.22f, 0.06f, 0.22f);

    private static readonly HashSet<string> SmallDecorations = new(StringComparer.Ordinal)
    {
        "Flower Pot", "Garden Chair", "Garden Lantern", "Campfire", "Stone Statue", "Snowman", "Golden Trophy", "Balloon Stand", "Fireworks",
    };

    private static readonly HashSet<string> LargeDecorations = new(StringComparer.Ordinal)
    {
        "Ferris Wheel", "Circus Tent", "Roller Coaster", "Castle",
    };

    /// <summary>The template of a build-shop row, or null when the row is not a grid building (animals) or unknown.</summary>
    public static Template? For(ShopDataAssetItem row)
    {
        var templates = EngineHost.Require().Services.GetOrAdd(static () => new MadeTemplates());
        if (templates.TryGetValue(row.name, out var made)) return made;
        var kind = GameData.PrefabAsset?.FindPrefab(row.name)?.template ?? KindOf(row);
        var template = kind switch
        {
            BuildingPrefab.Land => Make(row.name, go => Field(go)),
            BuildingPrefab.Factory => Make(row.name, go => Factory(go, row)),
            BuildingPrefab.Cage => Make(row.name, go => Pen(go, row)),
            BuildingPrefab.OldTree => Make(row.name, go => IconBuilding(go, row, row.name.Contains("Tree", StringComparison.Ordinal) ? 2 : 1, 1.5f)),
            BuildingPrefab.Decoration => Make(row.name, go => IconBuilding(go, row, DecorationSize(row.name), 1.2f)),
            _ => null,
        };
        templates[row.name] = template;
        return template;
    }

    private static string KindOf(ShopDataAssetItem row) => row.typeShop switch
    {
        TypeShop.Factories => BuildingPrefab.Factory,
        TypeShop.Animals => BuildingPrefab.Animal,
        TypeShop.Plants => BuildingPrefab.OldTree,
        TypeShop.Decorations => BuildingPrefab.Decoration,
        _ => row.name == "Land" ? BuildingPrefab.Land : BuildingPrefab.Cage,
    };

    /// <summary>Footprint of a decoration: small pieces stand on one cell, big rides on three by three.</summary>
    public static int DecorationSize(string name) => SmallDecorations.Contains(name) ? 1 : LargeDecorations.Contains(name) ? 3 : 2;

    private static Template Make(string name, Action<GameObject> build) => new(name, build);

    // The production controllers of pens, factories and trees plug in where DecorBuild stands.
    private static void Field(GameObject go)
    {
        var b = FarmObjects.Placeable(go, 2, 2, 0.3f, placed: false, notMove: false, Color.Clear);
        var land = go.AddComponent<LandController>();
        land.building = b;
        var body = FarmObjects.SettleBody(b.art!);
        FarmObjects.AddSprite(body, "Soil", BuildingArt.Field(), Vector2.Zero);
        // Nine plants on the furrows, back row first so the front ones are drawn over them; the middle one is the
        // field's own crop picture and the others follow it.
        var patch = go.AddComponent<CropPatch>();
        var spots = new List<Vector2>();
        for (var a = -1; a <= 1; a++)
            for (var c = -1; c <= 1; c++)
                spots.Add(CropSpot * a * new Vector2(1.3f, 0.75f) + CropSpot * c * new Vector2(1.3f, -0.75f));
        foreach (var spot in spots.OrderByDescending(p => p.Y).ThenBy(p => p.X))
        {
            var r = FarmObjects.AddSprite(body, spot == Vector2.Zero ? "Plant" : "PlantCopy", null, spot + new Vector2(0, CropLift));
            r.Size = new Vector2(CropSize, CropSize);
            if (spot == Vector2.Zero) land.plant = r;
            else patch.copies.Add(r);
        }
        patch.source = land.plant;
        land.childScale = body;
        FarmObjects.FinishOrder(go);
    }

    private const float CropSpot = 0.34f;
    private const float CropLift = 0.24f;
    private const float CropSize = 0.7f;

    private static void Factory(GameObject go, ShopDataAssetItem row)
    {
        var b = FarmObjects.Placeable(go, 3, 3, 2.6f, placed: false, notMove: false, Shadow);
        go.AddComponent<DecorBuild>();
        var body = FarmObjects.SettleBody(b.art!);
        FarmObjects.AddSprite(body, "Factory", BuildingArt.Factory(row.name), Vector2.Zero);
        var sign = BuildingArt.SignSpot;
        FarmObjects.AddSprite(body, "SignPlate", BuildingArt.SignPlate(), sign);
        var icon = FarmObjects.AddSprite(body, "SignIcon", WorldIcons.Get(ProductIcon(row)), sign, null, 0.78f);
        icon.Size = new Vector2(0.64f, 0.64f);
        Smoke(body, BuildingArt.ChimneyTop);
        FarmObjects.FinishOrder(go);
    }

    /// <summary>The icon a factory shows: its first product's, else its own.</summary>
    private static string ProductIcon(ShopDataAssetItem row)
    {
        var product = GameData.PrefabAsset?.FindPrefab(row.name)?.nameProduct;
        var icon = string.IsNullOrEmpty(product) ? null : GameData.ProductAsset?.GetProductIcon(product);
        return string.IsNullOrEmpty(icon) ? row.spIcon : icon;
    }

    private static void Pen(GameObject go, ShopDataAssetItem row)
    {
        var b = FarmObjects.Placeable(go, 3, 3, 1.4f, placed: false, notMove: false, Color.Clear);
        go.AddComponent<DecorBuild>();
        var body = FarmObjects.SettleBody(b.art!);
        FarmObjects.AddSprite(body, "Pen", BuildingArt.Pen(), Vector2.Zero);
        var animal = AnimalOf(row);
        var sign = new Vector2(-0.5f, 1.45f);
        FarmObjects.AddSprite(body, "SignPlate", BuildingArt.SignPlate(), sign);
        var icon = FarmObjects.AddSprite(body, "SignIcon", WorldIcons.Get(animal ?? row.spIcon), sign);
        icon.Size = new Vector2(0.5f, 0.5f);
        FarmObjects.FinishOrder(go);
    }

    /// <summary>The picture of the animal that lives in a cage.</summary>
    private static string? AnimalOf(ShopDataAssetItem cage)
    {
        var shop = GameData.ShopAsset;
        if (shop == null) return null;
        foreach (var item in shop.arrShopDataAssetItem)
            if (item != null && item.IsAnimal && item.description == cage.name) return item.spIcon;
        return null;
    }

    /// <summary>A building shown by its icon standing on its footprint: fruit trees and decorations.</summary>
    private static void IconBuilding(GameObject go, ShopDataAssetItem row, int size, float heightPerCell)
    {
        var tall = heightPerCell * size * 0.75f + 0.4f;
        var b = FarmObjects.Placeable(go, size, size, tall, placed: false, notMove: false, Shadow);
        go.AddComponent<DecorBuild>();
        var body = FarmObjects.SettleBody(b.art!);
        var side = 0.95f * size + 0.35f;
        var icon = FarmObjects.AddSprite(body, "Icon", WorldIcons.Get(row.spIcon), new Vector2(0, side * 0.42f));
        icon.Size = new Vector2(side, side);
        FarmObjects.FinishOrder(go);
    }

    /// <summary>Soft grey puffs rising from a chimney.</summary>
    private static void Smoke(Transform parent, Vector2 at)
    {
        var go = new GameObject("Smoke");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var smoke = go.AddComponent<ParticleEmitter>();
        smoke.Sprite = FarmEffects.Puff();
        smoke.Looping = true;
        smoke.RateOverTime = 1.6f;
        smoke.LifetimeMin = 1.6f;
        smoke.LifetimeMax = 2.2f;
        smoke.SpeedMin = 0.25f;
        smoke.SpeedMax = 0.4f;
        smoke.Direction = 80;
        smoke.Spread = 12;
        smoke.StartSizeMin = 0.18f;
        smoke.StartSizeMax = 0.26f;
        smoke.SizeOverLifeStart = 0.8f;
        smoke.SizeOverLifeEnd = 2.2f;
        smoke.ColorOverLifeStart = new Color(0.95f, 0.95f, 0.95f, 0.75f);
        smoke.ColorOverLifeEnd = new Color(0.9f, 0.9f, 0.92f, 0);
        smoke.SimulationSpace = SimulationSpace.World;
    }
}
