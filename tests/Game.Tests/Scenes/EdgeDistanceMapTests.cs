/*
 * Checks the distances from an edge-distance map against a plain ring-by-ring scan of the same
 * cells. One test takes the map built for the farm, the other builds small maps from random edge
 * cells; both walk the box with its far sides included.
 */
using Farmstead.Game.Scenes;

namespace Farmstead.Game.Tests.Scenes;

public sealed class EdgeDistanceMapTests
{
    /// <summary>The square-scanning count the woods used before: the first ring (1 to 4) holding an edge cell, else 5.</summary>
    private static int Scanned(Func<int, int, bool> isEdge, int x, int y)
    {
        // The loops cover the whole square, its centre too, so a cell that is itself an edge gives
        // 1, not 0; an edge two columns away gives 2.
        for (var d = 1; d <= 4; d++)
            for (var dx = -d; dx <= d; dx++)
                for (var dy = -d; dy <= d; dy++)
                    if (isEdge(x + dx, y + dy)) return d;
        return 5;
    }

    [Fact]
    public void The_farm_map_gets_the_same_distances_as_scanning_squares()
    {
        static bool Edge(int x, int y) => FarmMapLayout.IsFarmLand(x, y) || FarmGround.KindAt(x, y) == FarmGround.Kind.Road;
        var map = FarmScenery.EdgeDistances(-45, -30, 55, 50);
        var seen = new HashSet<int>();
        for (var x = -45; x <= 55; x++)
            for (var y = -30; y <= 50; y++)
            {
                Assert.Equal(Scanned(Edge, x, y), map.At(x, y));
                seen.Add(map.At(x, y));
            }
        // The map is big enough to hold every answer, so the comparison covers them all.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.Order());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Scattered_edges_near_and_outside_the_box_give_the_same_distances(int seed)
    {
        var random = new Random(seed);
        var edges = new HashSet<(int, int)>();
        // Next leaves out its upper bound, so x runs from -8 to 27 and y from -8 to 17, around a
        // box of 0 to 20 by 0 to 10.
        for (var i = 0; i < 12; i++) edges.Add((random.Next(-8, 28), random.Next(-8, 18)));
        bool Edge(int x, int y) => edges.Contains((x, y));

        var map = new EdgeDistanceMap(0, 0, 20, 10, 5, Edge);

        for (var x = 0; x <= 20; x++)
            for (var y = 0; y <= 10; y++)
                Assert.Equal(Scanned(Edge, x, y), map.At(x, y));
        Assert.Throws<ArgumentOutOfRangeException>(() => map.At(21, 0));
    }
}
