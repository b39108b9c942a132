using Farmstead.Engine.Random;

namespace Farmstead.Game.Framework;

public partial class QuillSystem
{
    /// <summary>Destroys every child of the parent, last child first.</summary>
    public static void mmmRemoveAllChildFromTranform(Transform? parent)
    {
        if (parent == null) return;
        for (var i = parent.ChildCount - 1; i >= 0; i--) Destroy(parent.GetChild(i).GameObject);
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

    /// <summary>True for a screen position in the outer bands where the interface lies: world taps there are ignored.</summary>
    public static bool isTouchSpam(Vector3 position) =>
        position.Y < mYBottom || position.Y > mYTop || position.X < mXLeft || position.X > mXRight;
}
