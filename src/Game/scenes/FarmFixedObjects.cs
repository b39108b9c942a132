/*
 * Turns the authored list of fixed buildings into objects on the map. Build walks the layout and
 * calls Make for each plan, which places the object on its cell, has FarmObjects give it a
 * footprint and an art child, and then dresses that child according to the plan's kind. Apart from
 * the gold mine, each building ends with a MouseDownObject carrying its kind, which is how a tap
 * is told apart later. The returned dictionary lets callers reach a building by its authored name.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Tiles;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.Scenes;

/// <summary>The farm's fixed buildings: placed and immovable, each announcing its own kind when tapped.</summary>
public static class FarmFixedObjects
{
    private static readonly Color Shadow = new(0.12f, 0.22f, 0.06f, 0.22f);

    /// <summary>Makes every fixed building of the layout under the parent; returns them by name.</summary>
    public static Dictionary<string, GameObject> Build(Transform parent, Grid grid)
    {
        var made = new Dictionary<string, GameObject>();
        // Names in the layout should be unique: a second plan with the same name would replace the
        // first entry here, while both objects stay under the parent.
        foreach (var plan in FarmMapLayout.Fixed) made[plan.Name] = Make(parent, grid, plan);
        return made;
    }

    private static GameObject Make(Transform parent, Grid grid, FarmFixedPlan plan)
    {
        var go = new GameObject(plan.Name);
        go.Transform.SetParent(parent, false);
        go.Transform.Position = grid.CellToWorld(new CellPos(plan.X, plan.Y));
        var height = plan.Kind switch
        {
            ObjectMouseDown.Silo => 3.0f,
            ObjectMouseDown.MainHouse => 3.0f,
            ObjectMouseDown.Storage => 2.8f,
            ObjectMouseDown.Market => 2.2f,
            ObjectMouseDown.GoldMine => 2.0f,
            ObjectMouseDown.Orders => 1.8f,
            _ => 1.0f,
        };
        // The harbor gets a clear shadow colour instead of the shared one. It also has no height
        // of its own above, so it takes the fallback of 1.0.
        var b = FarmObjects.Placeable(go, plan.SizeX, plan.SizeY, height, placed: true, notMove: true, plan.Kind == ObjectMouseDown.Harbor ? Color.Clear : Shadow);
        // The sprites below hang on this child and the tap handler scales it, so Placeable must
        // have set it by now.
        var art = b.art!;
        switch (plan.Kind)
        {
            case ObjectMouseDown.MainHouse:
                FarmObjects.AddSprite(art, "House", BuildingArt.House(), Vector2.Zero);
                break;
            case ObjectMouseDown.Silo:
                FarmObjects.AddSprite(art, "Silo", BuildingArt.Silo(), Vector2.Zero);
                break;
            case ObjectMouseDown.Storage:
                FarmObjects.AddSprite(art, "Barn", BuildingArt.Barn(), Vector2.Zero);
                break;
            case ObjectMouseDown.Market:
                FarmObjects.AddSprite(art, "Market", PropArt.Market(), Vector2.Zero);
                go.AddComponent<MarketManager>().objUnlock = MarketSign(art);
                break;
            case ObjectMouseDown.Orders:
                FarmObjects.AddSprite(art, "Board", PropArt.OrderBoard(), Vector2.Zero);
                FarmOrderBoard.AddNotes(go, art);
                break;
            case ObjectMouseDown.GoldMine:
                // The mine takes its own taps.
                FarmGoldMine.Dress(go, art);
                // This branch leaves early to skip the MouseDownObject below, so it has to make
                // the closing FinishOrder call itself. A step added at the end of the method does
                // not reach the mine.
                FarmObjects.FinishOrder(go);
                return go;
            case ObjectMouseDown.Harbor:
                FarmObjects.AddSprite(art, "Dock", PropArt.Dock(), Vector2.Zero);
                break;
            // Any kind without a case of its own lands here and looks like a gift, so a new
            // building kind needs a case above as well as a height.
            default:
                var gift = FarmObjects.AddSprite(art, "GiftIcon", WorldIcons.Get("time_gift"), new Vector2(0, 0.4f));
                gift.Size = new Vector2(0.95f, 0.95f);
                break;
        }
        var tap = go.AddComponent<MouseDownObject>();
        tap.objectMouse = plan.Kind;
        tap.sacleWhenClick = true;
        tap.childScale = art;
        // Called last, once the building's sprites and components are in place.
        FarmObjects.FinishOrder(go);
        return go;
    }

    /// <summary>The coin over the stall that says the market is open, floating gently.</summary>
    private static GameObject MarketSign(Transform art)
    {
        var sign = FarmObjects.AddSprite(art, "OpenSign", WorldIcons.Get("gold"), new Vector2(0.2f, 2.6f));
        sign.Size = new Vector2(0.8f, 0.8f);
        sign.GameObject.AddComponent<Bob>();
        return sign.GameObject;
    }
}
