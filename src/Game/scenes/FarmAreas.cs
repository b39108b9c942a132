/*
 * Turns the authored plans in FarmMapLayout into scene objects and hands them to one
 * MapLockManager. Build is the entry point: it makes a lock per area, links the locks to each
 * other, then makes the clutter of the base land and of the areas, and fills the manager last.
 * Lock and Clutter each assemble one object by the same path: place it on the grid, hang its
 * pictures under the placeable's art, add the tap and controller components, then settle the
 * drawing order. An area's index in FarmMapLayout.Areas is also its lock's index, and the links
 * between areas rely on that.
 */
using Farmstead.Engine.Animation;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>The map areas: each lock over its whole area with its sign, and the clutter of the areas and the base land.</summary>
public static class FarmAreas
{
    private static readonly Color LockShade = new(0.2f, 0.22f, 0.08f, 0.42f);

    /// <summary>Makes the area manager, the locks in area order, then all the clutter, under the parent.</summary>
    public static MapLockManager Build(Transform parent, Grid grid)
    {
        var managerGo = new GameObject("MapLockManager");
        managerGo.Transform.SetParent(parent, false);
        var locks = new MapLockController[FarmMapLayout.Areas.Length];
        for (var i = 0; i < locks.Length; i++) locks[i] = Lock(parent, grid, FarmMapLayout.Areas[i]);
        // Needs a second pass because an area may require one that comes later: if area 0 required
        // area 2, locks[2] would still be null during the first loop. The numbers in Requires are
        // positions in the array, not plan Ids, so reordering the areas means renumbering them.
        for (var i = 0; i < locks.Length; i++)
            locks[i].mapRequiments = FarmMapLayout.Areas[i].Requires.Select(r => (MapLockController?)locks[r]).ToArray();
        var baseClutter = FarmMapLayout.BaseClutter.Select(p => (GarbageController?)Clutter(parent, grid, p, "Base")).ToList();
        for (var i = 0; i < locks.Length; i++)
        {
            var plan = FarmMapLayout.Areas[i];
            // Keeps the plan's order, which is the saved order of the clutter, so piece i here
            // stays entry i of the plan.
            locks[i].garbageControllers = plan.Clutter.Select(p => (GarbageController?)Clutter(parent, grid, p, "Area" + plan.Id)).ToArray();
        }
        var manager = managerGo.AddComponent<MapLockManager>();
        manager.mapLockControllers = locks;
        manager.arrList = baseClutter;
        return manager;
    }

    private static MapLockController Lock(Transform parent, Grid grid, FarmAreaPlan plan)
    {
        var go = new GameObject("MapLockController" + plan.Id);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = grid.CellToWorld(plan.Cells.Position);
        var b = FarmObjects.Placeable(go, plan.Cells.Size.X, plan.Cells.Size.Y, 0f, placed: true, notMove: true, LockShade);
        // Placeable has already put the plate and the collider on the object, so both are fetched
        // here and not added.
        var plate = go.GetComponent<FootprintPlate>()!;
        plate.SortingLayerName = "Ground";
        plate.SortingOrder = 20;
        plate.Inset = 0;
        var art = b.art!;
        var sign = new GameObject("Sign");
        sign.Transform.SetParent(art, false);
        FarmObjects.AddSprite(sign.Transform, "Board", PropArt.LockSign(), Vector2.Zero);
        FarmObjects.AddSprite(sign.Transform, "Coin", PropArt.Coin(), new Vector2(-0.42f, 1.11f));
        var priceGo = new GameObject("Price");
        priceGo.Transform.SetParent(sign.Transform, false);
        priceGo.Transform.LocalPosition = new Vector3(0.12f, 1.11f, 0);
        var price = priceGo.AddComponent<WorldText>();
        price.FontSize = 0.34f;
        price.Color = Color.White;
        price.ShadowColor = new Color(0.3f, 0.18f, 0.08f, 0.9f);
        priceGo.AddComponent<LockPriceLabel>().text = price;

        var highlightGo = new GameObject("Highlight");
        highlightGo.Transform.SetParent(go.Transform, false);
        var highlight = highlightGo.AddComponent<FootprintPlate>();
        highlight.SetShape(IsoShapes.StepX, IsoShapes.StepY, plan.Cells.Size.X, plan.Cells.Size.Y);
        // Fully transparent at first; the tap component below holds this plate as its highlight.
        // It covers the same cells as the shade and sits one order above it, 21 over 20.
        highlight.Color = Color.White.WithAlpha(0);
        highlight.Strength = 0.35f;
        highlight.SortingLayerName = "Ground";
        highlight.SortingOrder = 21;

        var controller = go.AddComponent<MapLockController>();
        controller.building = b;
        controller.box = go.GetComponent<PolygonCollider2D>();
        controller.lockedLook = new GameObject?[] { sign };
        controller.shade = plate;
        var tap = go.AddComponent<MouseDownObject>();
        tap.objectMouse = ObjectMouseDown.MapLock;
        tap.highlightWhenClick = true;
        tap.spr = highlight;
        tap.sacleWhenClick = true;
        tap.childScale = sign.Transform;
        // The shade stays on the ground layer under everything; only the sign sorts with the objects.
        FarmObjects.FinishOrder(go, withPlate: false);
        // Takes the highlight out of the list that sorts with the objects, so it keeps the ground
        // layer and order set above. This has to follow FinishOrder.
        var order = go.GetComponent<SpriteOrder>()!;
        order.sprites = order.sprites.Where(r => r.GameObject != highlightGo).ToArray();
        return controller;
    }

    private static GarbageController Clutter(Transform parent, Grid grid, FarmClutterPlan plan, string group)
    {
        var go = new GameObject(plan.Name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = grid.CellToWorld(new CellPos(plan.X, plan.Y));
        var (tool, _) = GarbageController.KindOf(plan.Name);
        var big = plan.Size > 1;
        // Picks a look from the cell and the length of the group name, so a piece looks the same
        // on every build. The mask keeps the result in 0 to 7 even for negative cells: X 3, Y 2 in
        // "Base" gives 21 + 26 + 4 = 51, and 51 & 7 = 3; X -1, Y 0 gives -3, which becomes 5.
        var variant = (plan.X * 7 + plan.Y * 13 + group.Length) & 7;
        Sprite sprite;
        float height;
        if (tool == "Saw")
        {
            // The remainders here and below stay within the variants FarmArtSet touches for the
            // atlas: three trees, two stones, two bushes.
            sprite = NatureArt.Tree(variant % 3, big);
            height = big ? 2.6f : 1.7f;
        }
        else if (tool == "Hammer")
        {
            sprite = NatureArt.Stone(variant % 2, big);
            height = big ? 1.1f : 0.75f;
        }
        else
        {
            // Variants 0, 3 and 6 become stumps, the other five bushes.
            sprite = variant % 3 == 0 ? NatureArt.Stump() : NatureArt.Bush(variant % 2);
            height = 0.8f;
        }
        var b = FarmObjects.Placeable(go, plan.Size, plan.Size, height, placed: true, notMove: true, Color.Clear);
        // Claims the cells from the plan's corner: size 2 at (5, 7) covers X 5 to 6 and Y 7 to 8.
        b.area = new CellBounds(plan.X, plan.Y, 0, plan.Size, plan.Size, 1);
        var collider = go.GetComponent<PolygonCollider2D>()!;
        collider.IsTrigger = true;
        // The name carries the tool, which decides which of the three stroke sounds set below is
        // played.
        var bodyGo = new GameObject("Tool_" + tool);
        bodyGo.Transform.SetParent(b.art!, false);
        FarmObjects.AddSprite(bodyGo.Transform, "Sprite", sprite, Vector2.Zero, null, tool == "Saw" && !big ? 0.82f : 1f);
        var toolIcon = FarmObjects.AddSprite(bodyGo.Transform, "Tool", WorldIcons.Get(tool.ToLowerInvariant()), new Vector2(0.35f, height * 0.7f));
        toolIcon.Size = new Vector2(0.6f, 0.6f);
        // Hidden until the clearing animation puts the tool to work.
        toolIcon.GameObject.SetActive(false);
        var sound = bodyGo.AddComponent<ToolsSound>();
        sound.name_sound_hammer = "hammer";
        sound.name_sound_Saw = "saw";
        sound.name_sound_Shovel = "shovel";
        var anim = bodyGo.AddComponent<Animator>();
        anim.Controller = FarmObjects.ClearingController();
        var tap = go.AddComponent<MouseDownObject>();
        tap.objectMouse = ObjectMouseDown.Garbage;
        tap.sacleWhenClick = true;
        tap.childScale = b.art;
        var piece = go.AddComponent<GarbageController>();
        piece.anim = anim;
        FarmObjects.FinishOrder(go);
        return piece;
    }
}
