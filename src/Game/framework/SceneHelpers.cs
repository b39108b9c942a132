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

    /// <summary>Starts a routine on the runner when it is enabled and active, stopping the previous one first.</summary>
    public static void RestartRoutine(Coroutine? previous, IEnumerator routine, Component? runner)
    {
        if (runner == null || !runner.IsActiveAndEnabled) return;
        if (previous != null) runner.StopCoroutine(previous);
        runner.StartCoroutine(routine);
    }
}
