using Farmstead.Game.World.Art;
using static Farmstead.Game.World.Art.IsoShapes;

namespace Farmstead.Game.Scenes;

/// <summary>The order board's notes: nine places on the board, one per order slot, in two rows.</summary>
public static class FarmOrderBoard
{
    public const int Slots = 9;

    /// <summary>Adds the board component and its notes under the board's art.</summary>
    public static OrderManager AddNotes(GameObject board, Transform art)
    {
        var manager = board.AddComponent<OrderManager>();
        manager.spNone = TruckArt.Note(false);
        manager.spComplete = TruckArt.Note(true);
        // The board's face runs from its left edge to its right edge, sloping down with the grid.
        var left = new Vector2(-0.92f, 0.67f);
        var right = new Vector2(0.92f, 0.33f);
        for (var i = 0; i < Slots; i++)
        {
            var top = i < 5;
            var t = top ? 0.12f + i * 0.19f : 0.21f + (i - 5) * 0.19f;
            var at = On(left, right, t, top ? 0.62f : 0.26f);
            var note = FarmObjects.AddSprite(art, "Note" + i, manager.spNone, at, scale: 0.62f);
            note.GameObject.SetActive(false);
            manager.orderViews.Add(note);
        }
        return manager;
    }
}
