using Farmstead.Engine.Animation;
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
            BuildingPrefab.Animal => Make(row.name, go => AnimalToken(go, row)),
            BuildingPrefab.OldTree => Make(row.name, go => FruitTree(go, row)),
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
        var factory = go.AddComponent<FactoryController>();
        factory.building = b;
        factory.nameFactory = row.name;
        var body = FarmObjects.SettleBody(b.art!);
        factory.childScale = body;
        FarmObjects.AddSprite(body, "Factory", BuildingArt.Factory(row.name), Vector2.Zero);
        var sign = BuildingArt.SignSpot;
        FarmObjects.AddSprite(body, "SignPlate", BuildingArt.SignPlate(), sign);
        var icon = FarmObjects.AddSprite(body, "SignIcon", WorldIcons.Get(ProductIcon(row)), sign, null, 0.78f);
        icon.Size = new Vector2(0.64f, 0.64f);
        // Working: smoke from the chimney. Idle: a sleepy "Zz" by the door.
        factory.effect = Smoke(body, BuildingArt.ChimneyTop);
        factory.effectSleep = Sleep(body, sign + new Vector2(0.75f, 0.55f));
        var finished = go.AddComponent<FinishedProduct>();
        finished.from = body;
        factory.finishedProduct = finished;
        var markers = new List<ItemProductComplite>();
        for (var i = 0; i < FinishedMarkers; i++) markers.Add(Marker(b.art!, i));
        finished.itemComplite = markers.ToArray();
        FarmObjects.FinishOrder(go);
    }

    /// <summary>Kinds of finished goods a factory shows over its roof at once.</summary>
    public const int FinishedMarkers = 3;

    private static GameObject Sleep(Transform parent, Vector2 at)
    {
        var go = new GameObject("Sleep");
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var text = go.AddComponent<WorldText>();
        text.Text = "Zz";
        text.FontSize = 0.42f;
        text.Color = new Color(0.35f, 0.45f, 0.75f, 0.95f);
        text.ShadowColor = new Color(1f, 1f, 1f, 0.8f);
        go.SetActive(false);
        return go;
    }

    /// <summary>A finished-goods marker: the product on a white bubble with a green rim, bobbing over the roof.</summary>
    private static ItemProductComplite Marker(Transform art, int slot)
    {
        var go = new GameObject("Finished" + slot);
        go.Transform.SetParent(art, false);
        go.Transform.LocalPosition = new Vector3((slot - 1) * 0.85f, 2.75f + (slot == 1 ? 0.25f : 0), 0);
        var rim = go.AddComponent<ShapeRenderer>();
        rim.Shape = ShapeKind.Circle;
        rim.Size = new Vector2(0.8f, 0.8f);
        rim.Color = new Color(0.36f, 0.66f, 0.22f, 1f);
        var discGo = new GameObject("Disc");
        discGo.Transform.SetParent(go.Transform, false);
        var disc = discGo.AddComponent<ShapeRenderer>();
        disc.Shape = ShapeKind.Circle;
        disc.Size = new Vector2(0.7f, 0.7f);
        disc.Color = new Color(1f, 0.99f, 0.94f, 1f);
        var picGo = new GameObject("Icon");
        picGo.Transform.SetParent(go.Transform, false);
        var pic = picGo.AddComponent<SpriteRenderer>();
        pic.Size = new Vector2(0.56f, 0.56f);
        var hit = go.AddComponent<Farmstead.Engine.Physics.CircleCollider2D>();
        hit.Radius = 0.4f;
        go.AddComponent<Bob>();
        var marker = go.AddComponent<ItemProductComplite>();
        marker.sprIcon = pic;
        go.SetActive(false);
        return marker;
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
        var cage = go.AddComponent<CageController>();
        cage.building = b;
        var prefab = GameData.PrefabAsset?.FindPrefab(row.name);
        cage.nameProduct = prefab?.nameProduct ?? "";
        cage.nameFeed = prefab?.nameFeed ?? "";
        cage.nameSound = prefab?.nameSound ?? "";
        var body = FarmObjects.SettleBody(b.art!);
        cage.childScale = body;
        FarmObjects.AddSprite(body, "Pen", BuildingArt.Pen(), Vector2.Zero);
        var animal = AnimalOf(row);
        var productIcon = GameData.ProductAsset?.GetProductIcon(cage.nameProduct);
        var feedIcon = GameData.ProductAsset?.GetProductIcon(cage.nameFeed);
        var sign = new Vector2(-0.5f, 1.45f);
        FarmObjects.AddSprite(body, "SignPlate", BuildingArt.SignPlate(), sign);
        var icon = FarmObjects.AddSprite(body, "SignIcon", WorldIcons.Get(animal ?? row.spIcon), sign);
        icon.Size = new Vector2(0.5f, 0.5f);
        // Two rows of three inside the fence, back row first.
        for (var i = 0; i < CageController.Slots; i++)
        {
            var spot = new Vector2((i % 3 - 1) * 0.62f + (i < 3 ? 0.2f : -0.2f), i < 3 ? 0.32f : -0.18f);
            cage.listAnimal.Add(Animal(body, i, spot, animal, productIcon, feedIcon));
        }
        FarmObjects.FinishOrder(go);
        // The animals sort as parts of the pen, after its ground and fence and before its sign.
        var order = go.GetComponent<SpriteOrder>();
        if (order != null)
        {
            var animals = new HashSet<Renderer2D>(cage.listAnimal.SelectMany(a => a.GetComponentsInChildren<Renderer2D>(includeInactive: true)));
            order.sprites = order.sprites.Where(r => !animals.Contains(r)).ToArray();
            order.cagesOder = cage.listAnimal.Cast<ISortedPart>().ToArray();
        }
    }

    private static Cage Animal(Transform parent, int slot, Vector2 at, string? picture, string? product, string? feed)
    {
        var go = new GameObject("Animal" + slot);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var cage = go.AddComponent<Cage>();
        var bodyGo = new GameObject("Body");
        bodyGo.Transform.SetParent(go.Transform, false);
        var sprite = bodyGo.AddComponent<SpriteRenderer>();
        sprite.Sprite = WorldIcons.Get(picture);
        sprite.Size = new Vector2(0.55f, 0.55f);
        cage.body = bodyGo.Transform;
        cage.readyMark = Bubble(go.Transform, "Ready", product, new Color(1f, 0.97f, 0.85f, 0.95f));
        cage.EffectSleep = Bubble(go.Transform, "Hungry", feed, new Color(1f, 0.72f, 0.6f, 0.95f));
        cage.EffectSleep.Transform.LocalPosition = new Vector3(0.2f, 0.5f, 0);
        cage.EffectSleep.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        cage.EffectChoAn = Bubble(go.Transform, "Eating", feed, new Color(0.8f, 0.95f, 0.7f, 0.95f));
        cage.EffectChoAn.Transform.LocalPosition = new Vector3(0, -0.15f, 0);
        cage.EffectChoAn.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        go.SetActive(false);
        return cage;
    }

    /// <summary>A small disc with a product's picture floating by an animal.</summary>
    private static GameObject Bubble(Transform parent, string name, string? icon, Color fill)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        var disc = go.AddComponent<ShapeRenderer>();
        disc.Shape = ShapeKind.Circle;
        disc.Size = new Vector2(0.42f, 0.42f);
        disc.Color = fill;
        var pic = new GameObject("Icon");
        pic.Transform.SetParent(go.Transform, false);
        var r = pic.AddComponent<SpriteRenderer>();
        r.Sprite = WorldIcons.Get(icon);
        r.Size = new Vector2(0.32f, 0.32f);
        go.SetActive(false);
        return go;
    }

    /// <summary>The animal carried from the shop to its pen: its picture on a disc, with the trigger that finds the pen.</summary>
    private static void AnimalToken(GameObject go, ShopDataAssetItem row)
    {
        var disc = go.AddComponent<ShapeRenderer>();
        disc.Shape = ShapeKind.Circle;
        disc.Size = new Vector2(1.3f, 1.3f);
        disc.Color = new Color(1f, 0.97f, 0.87f, 0.9f);
        disc.SortingLayerName = DragToken.Layer;
        disc.SortingOrder = DragToken.Order;
        var pic = new GameObject("Icon");
        pic.Transform.SetParent(go.Transform, false);
        var r = pic.AddComponent<SpriteRenderer>();
        r.Sprite = WorldIcons.Get(row.spIcon);
        r.Size = new Vector2(1.1f, 1.1f);
        r.SortingLayerName = DragToken.Layer;
        r.SortingOrder = DragToken.Order + 1;
        go.AddComponent<Farmstead.Engine.Physics.Rigidbody2D>();
        var reach = go.AddComponent<Farmstead.Engine.Physics.CircleCollider2D>();
        reach.IsTrigger = true;
        reach.Radius = DragToken.Reach;
        go.AddComponent<AnimalDrag>().picture = r;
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

    /// <summary>
    /// A fruit tree: the fruit's stage picture is the living tree, a painted wilted look waits hidden beside it, and
    /// both sit under the removal animation (the saw at work, then the break-up). Trees stand on two cells by two,
    /// bushes and flower beds on one.
    /// </summary>
    private static void FruitTree(GameObject go, ShopDataAssetItem row)
    {
        var big = row.name.Contains("Tree", StringComparison.Ordinal);
        var size = big ? 2 : 1;
        var b = FarmObjects.Placeable(go, size, size, 1.5f * size * 0.75f + 0.4f, placed: false, notMove: false, Shadow);
        var controller = go.AddComponent<OldTreeController>();
        controller.building = b;
        controller.nameProduct = GameData.PrefabAsset?.FindPrefab(row.name)?.nameProduct ?? "";
        var body = FarmObjects.SettleBody(b.art!);
        // Named for its tool: the sound of each stroke is the saw's.
        var removal = new GameObject("Tool_Saw");
        removal.Transform.SetParent(body, false);
        removal.AddComponent<ToolsSound>().name_sound_Saw = "saw";
        var anim = removal.AddComponent<Animator>();
        anim.Controller = FarmObjects.ClearingController();
        anim.Enabled = false;
        controller.anim = anim;

        var living = new GameObject("Tree");
        living.Transform.SetParent(removal.Transform, false);
        controller.tree = living;
        var side = 0.95f * size + 0.35f;
        var fruit = GameData.ProductAsset?.GetProductByName(controller.nameProduct);
        var plant = FarmObjects.AddSprite(living.Transform, "Plant", WorldIcons.Get(fruit?.spStage1 ?? row.spIcon), new Vector2(0, side * 0.42f));
        plant.Size = new Vector2(side, side);
        controller.plant = plant;

        var wilted = FarmObjects.AddSprite(removal.Transform, "Wilted", NatureArt.Wilted(big), new Vector2(0, -0.05f));
        wilted.GameObject.SetActive(false);
        controller.objWilted = wilted.GameObject;

        // The saw the removal animation swings, shown only while it works.
        var tool = FarmObjects.AddSprite(removal.Transform, "Tool", WorldIcons.Get("saw"), new Vector2(0.35f * size, 0.55f * size));
        tool.Size = new Vector2(0.8f, 0.8f);
        tool.GameObject.SetActive(false);
        FarmObjects.FinishOrder(go);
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
    private static GameObject Smoke(Transform parent, Vector2 at)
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
        return go;
    }
}
