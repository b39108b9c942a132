/*
 * Checks that BatchOrder gathers draws of one texture into groups without changing what covers
 * what. Each test adds draws as a key and a box, then walks the groups with First and Next to read
 * the outgoing order. The fixed cases compare that order and the group count with hand-written
 * answers, while the crowded run checks the rule itself on every overlapping pair, where no answer
 * is written down.
 */
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop.Tests;

public sealed class BatchOrderTests
{
    /// <summary>The draws in the order they go out, by the name each was added with.</summary>
    private static List<string> Out(BatchOrder order, IReadOnlyList<string> names)
    {
        var result = new List<string>();
        // Each group is a chain of draw indexes in the order of adding; a negative index ends it,
        // and so can't be used to look up a name.
        for (var g = 0; g < order.Groups; g++)
            for (var i = order.First(g); i >= 0; i = order.Next(i)) result.Add(names[i]);
        return result;
    }

    private static RectF At(float x, float y, float size = 10) => new(x, y, size, size);

    /// <summary>
    /// In the third case a2 spans x 55 to 65 and overlaps b1 at 50 to 60, so it may pass c1 but not
    /// b1 to reach a1, and opens a fourth group. c2 then passes a2 and joins c1, which puts it
    /// before a2 in the output.
    /// </summary>
    public static TheoryData<string, (string Name, long Key, RectF Box)[], string[], int> Cases => new()
    {
        {
            "apart: each texture goes out once, in first-seen order",
            [("a1", 1, At(0, 0)), ("b1", 2, At(100, 0)), ("a2", 1, At(200, 0)), ("b2", 2, At(300, 0))],
            ["a1", "a2", "b1", "b2"], 2
        },
        {
            "overlapping: a later draw never goes under one it covers",
            [("a1", 1, At(0, 0)), ("b1", 2, At(5, 5)), ("a2", 1, At(8, 8))],
            ["a1", "b1", "a2"], 3
        },
        {
            "a draw passes groups it does not touch but stops at the first it does",
            [("a1", 1, At(0, 0)), ("b1", 2, At(50, 0)), ("c1", 3, At(100, 0)), ("a2", 1, At(55, 5)), ("c2", 3, At(200, 0))],
            ["a1", "b1", "c1", "c2", "a2"], 4
        },
        {
            "a grown group blocks what overlaps any of its members",
            [("a1", 1, At(0, 0)), ("b1", 2, At(100, 0)), ("b2", 2, At(0, 100)), ("a2", 1, At(5, 105))],
            ["a1", "b1", "b2", "a2"], 3
        },
        {
            "a draw passes a group whose outline it lies in but whose draws it misses",
            [("panel1", 1, At(0, 0)), ("text1", 2, At(0, 0, 4)), ("text2", 2, At(40, 40, 4)), ("panel2", 1, At(20, 20)), ("text3", 2, At(20, 20, 4))],
            ["panel1", "panel2", "text1", "text2", "text3"], 2
        },
        {
            "same texture in a row stays one group",
            [("a1", 1, At(0, 0)), ("a2", 1, At(0, 0)), ("a3", 1, At(0, 0))],
            ["a1", "a2", "a3"], 1
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Draws_regroup_by_texture_only_where_they_do_not_overlap(string why, (string Name, long Key, RectF Box)[] draws, string[] expected, int groups)
    {
        var order = new BatchOrder();
        foreach (var d in draws) order.Add(d.Key, d.Box);

        // Comparing inside Assert.True lets a failure print the case's sentence.
        Assert.True(expected.SequenceEqual(Out(order, draws.Select(d => d.Name).ToList())), why);
        Assert.Equal(groups, order.Groups);
    }

    [Fact]
    public void Every_overlapping_pair_keeps_its_order_in_a_crowded_run()
    {
        // Many small draws of three textures scattered so some overlap: whatever is regrouped, any two that
        // overlap must still go out in the order they were added.
        var random = new Random(7);
        // The fixed seed is meant to repeat the same layout on each run, so a failure can be
        // reproduced.
        var boxes = new List<RectF>();
        var order = new BatchOrder();
        for (var i = 0; i < 400; i++)
        {
            var box = At(random.Next(0, 300), random.Next(0, 200), random.Next(5, 30));
            boxes.Add(box);
            order.Add(random.Next(0, 3), box);
        }
        // Maps each draw's index to its place in the output, the inverse of the order walked.
        var position = new int[boxes.Count];
        var n = 0;
        for (var g = 0; g < order.Groups; g++)
            for (var i = order.First(g); i >= 0; i = order.Next(i)) position[i] = n++;

        Assert.Equal(boxes.Count, n);
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                if (Overlap(boxes[i], boxes[j])) Assert.True(position[i] < position[j], $"draw {i} must stay under draw {j}");
        // One group per draw would satisfy the order check trivially; this bound demands that 400
        // draws shrink to under 200 groups.
        Assert.True(order.Groups < 200, $"regrouping should merge most draws, made {order.Groups} groups");

        order.Clear();
        Assert.Equal((0, 0), (order.Count, order.Groups));
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge, such as x 0 to 10 and 10 to
    /// 20, don't overlap and may be reordered.
    /// </summary>
    private static bool Overlap(RectF a, RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
