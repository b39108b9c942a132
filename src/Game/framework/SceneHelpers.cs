using Farmstead.Engine.UI;
using Farmstead.Engine.Random;

namespace Farmstead.Game.Framework;

/// <summary>Small stateless helpers for lists, children and routines.</summary>
public static class SceneHelpers
{
    /// <summary>Destroys every child of the parent, last child first.</summary>
    public static void DestroyChildren(Transform? parent)
    {
        if (parent == null) return;
        for (var i = parent.ChildCount - 1; i >= 0; i--) Component.Destroy(parent.GetChild(i).GameObject);
    }

    /// <summary>Shuffles the list in place, every order equally likely.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = GameRandom.Shared.Range(0, n - 1);
            n--;
            if (k != n) (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// Scrolls a list to an item: on each axis whose offset is not 0 the content moves to offset minus the item's
    /// position; the other axis stays.
    /// </summary>
    public static void ScrollToChild(RectTransform? content, RectTransform? item, Vector2 offset)
    {
        if (content == null || item == null) return;
        var at = content.AnchoredPosition;
        if (offset.X != 0) at.X = offset.X - item.AnchoredPosition.X;
        if (offset.Y != 0) at.Y = offset.Y - item.AnchoredPosition.Y;
        content.AnchoredPosition = at;
    }

    /// <summary>Starts a routine on the runner when it is enabled and active, stopping the previous one first.</summary>
    public static void RestartRoutine(Coroutine? previous, IEnumerator routine, Component? runner)
    {
        if (runner == null || !runner.IsActiveAndEnabled) return;
        if (previous != null) runner.StopCoroutine(previous);
        runner.StartCoroutine(routine);
    }
}
