/*
 * Checks the arithmetic between local and world space and the rules of the parent and child tree.
 * A child's world position comes from its local one by applying the parent's scale, then its
 * rotation, then its translation, and setting a world position runs this backwards. Positions that
 * pass through this arithmetic are compared through Near, as float results may be off by a tiny
 * amount.
 */
using System.Numerics;
using Farmstead.Engine.Core;
using Farmstead.Engine.Tests.Support;

namespace Farmstead.Engine.Tests.Core;

public sealed class TransformTests : HostTest
{
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void World_position_follows_parent_scale_rotation_and_translation()
    {
        var parent = new GameObject("p").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scaling (1, 0, 0) by 2 gives (2, 0, 0), a turn of 90 degrees gives (0, 2, 0), and adding
        // the parent's position gives (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Position);
        Assert.Equal(90, child.Rotation, 3);

        // Only the parent moves here, so the child's world position must not be a stale value.
        parent.LocalPosition = new Vector3(0, 0, 0);
        Near(new Vector3(0, 2, 0), child.Position);
    }

    [Fact]
    public void Setting_world_position_under_a_parent_writes_the_local_position()
    {
        var parent = new GameObject("p").Transform;
        parent.LocalPosition = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.Position = new Vector3(6, 7, 0);
        // The parent's offset comes off first and the scale is divided out: (6 - 5) / 0.5 = 2 and
        // (7 - 5) / 0.5 = 4.
        Near(new Vector3(2, 4, 0), child.LocalPosition);
    }

    [Fact]
    public void Sibling_order_and_find_by_path()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var deep = new GameObject("deep").Transform;
        a.SetParent(root);
        b.SetParent(root);
        deep.SetParent(b);
        b.SetAsFirstSibling();

        Assert.Same(b, root.GetChild(0));
        Assert.Same(deep, root.Find("b/deep"));
        Assert.Null(root.Find("a/deep"));
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
