/*
 * Drives the two farmer components frame by frame through a host and checks what can be seen of
 * them: position, clip name, facing, sorting order and walk sequence. The constructor builds the
 * grid that turns cells into standing points, Figure gives an object the body and clips, and
 * Walker adds a seeded walker on top of that. Watch then steps the host and boils the run down to
 * Walk records, which the walking tests compare with the range, speed and waiting rules. The
 * random seeds are fixed, so a run repeats the same choices.
 */
using System.Numerics;
using Farmstead.Engine.Animation;
using Farmstead.Engine.Core;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Random;
using Farmstead.Engine.Tiles;
using Farmstead.Game.Scenes;
using Farmstead.Game.Tests.Support;
using Farmstead.Game.World;

namespace Farmstead.Game.Tests.World;

/// <summary>The two farmers on a grid of the farm's own shape: the waver's rhythm, the walker's walks, their depth, and a farmer with no animation.</summary>
public sealed class CharacterTests : GameHostTest
{
    /// <summary>
    /// One step of a thirtieth of a second. Times are only seen at frame ends, so the checks below
    /// allow two frames, about 0.067 s, either way.
    /// </summary>
    private const float Frame = 1f / 30f;

    private readonly GridBuildingSystem _grid;

    public CharacterTests()
    {
        EnterFarm();
        var gridGo = new GameObject("Grid");
        var grid = gridGo.AddComponent<Grid>();
        grid.Layout = CellLayout.IsometricDiamond;
        grid.Axes = DiamondAxes.XDownRightYUpRight;
        grid.CellSize = FarmMapLayout.CellSize;
        _grid = gridGo.AddComponent<GridBuildingSystem>();
        _grid.grid = grid;
    }

    /// <summary>
    /// Must run before the farmer component is added: the tests read anim and mesh straight after
    /// adding it, before any frame has passed. Without walks the figure lacks the "go" clip, which
    /// the waver does not need.
    /// </summary>
    private static ClipPlayer Figure(GameObject go, bool walks)
    {
        var body = new GameObject("Body");
        body.Transform.SetParent(go.Transform, false);
        body.AddComponent<SpriteRenderer>();
        var clips = go.AddComponent<ClipPlayer>();
        clips.Target = body.Transform;
        foreach (var name in walks ? new[] { "idle", "vaytay", "go" } : new[] { "idle", "vaytay" })
            clips.AddMotion(name, new IdleBobMotion());
        return clips;
    }

    /// <summary>
    /// The maxima are exclusive, so the defaults allow x from 2 to 5 and y from -3 to 0. He is
    /// placed on cell (4, -1), which lies inside that range.
    /// </summary>
    private GranpaChar Walker(long seed, int minX = 2, int maxX = 6, int minY = -3, int maxY = 1)
    {
        var go = new GameObject("Granpa");
        go.Transform.Position = _grid.GetPosCell(4, -1);
        Figure(go, walks: true);
        var granpa = go.AddComponent<GranpaChar>();
        granpa.grid = _grid;
        granpa.random = new GameRandom(seed);
        (granpa.minX, granpa.maxX, granpa.minY, granpa.maxY) = (minX, maxX, minY, maxY);
        return granpa;
    }

    /// <summary>One walk as seen frame by frame: when it set off and arrived, from where to where, and how it looked meanwhile.</summary>
    private sealed record Walk(float Start, float End, Vector3 From, Vector3 To, float Facing, int CellX, int CellY);

    /// <summary>Runs the walker for a while, checking every frame, and gives back the walks it made.</summary>
    private List<Walk> Watch(GranpaChar granpa, float seconds)
    {
        var walks = new List<Walk>();
        var anim = granpa.anim!;
        var mesh = granpa.mesh!;
        var time = 0f;
        // Two references to the same sequence: walk is cleared on arrival, while seen stays, so a
        // finished sequence still held by the walker is not taken for a new walk.
        Engine.Tweening.Sequence? walk = null, seen = null;
        Vector3 from = default;
        float start = 0, facing = 0;
        for (var i = 0; i < seconds / Frame; i++)
        {
            // Read before the frame, because the frame that creates the sequence may already move
            // him; this is the true starting point of a walk.
            var before = granpa.Transform.Position;
            Host.Frame(Frame);
            time += Frame;
            var now = granpa.Transform.Position;
            if (granpa.sequence != null && granpa.sequence != seen)
            {
                walk = seen = granpa.sequence;
                from = before;
                start = time;
                facing = granpa.Transform.LocalEulerAngles.Y;
            }
            // Not an else of the block above: a walk of no length starts and completes within one
            // frame, and is then recorded with Start equal to End. A walk still under way when the
            // time runs out is not recorded.
            if (walk != null && walk.IsComplete)
            {
                walks.Add(new Walk(start, time, from, now, facing, granpa.areaXCurrent, granpa.areaYCurrent));
                walk = null;
                Assert.Equal(("idle", 1f), (anim.AnimationName, anim.TimeScale));
            }
            else if (walk != null)
            {
                Assert.Equal(("go", 1.5f), (anim.AnimationName, anim.TimeScale));
            }
            // The order follows where he stood when the frame's updates ran.
            if (before != granpa.oldPos) Assert.Equal((int)(-100 * before.Y), mesh.SortingOrder);
        }
        return walks;
    }

    [Fact]
    public void The_walker_walks_straight_to_cells_of_his_range_at_two_seconds_a_unit_facing_the_way_he_goes()
    {
        var granpa = Walker(seed: 7);
        Host.Frame(Frame);
        // Until his first walk he takes himself to be on cell (11, 0), although he stands on (4,
        // -1).
        Assert.Equal((11, 0), (granpa.areaXCurrent, granpa.areaYCurrent));

        var walks = Watch(granpa, 240);

        Assert.True(walks.Count >= 3, $"only {walks.Count} walks in four minutes");
        var previousEnd = 0f;
        foreach (var w in walks)
        {
            // The target is a cell of the range, the maxima left out, at its standing point.
            Assert.InRange(w.CellX, 2, 5);
            Assert.InRange(w.CellY, -3, 0);
            Assert.True(Vector3.Distance(_grid.GetPosCell(w.CellX, w.CellY), w.To) < 1e-3f);
            // The length in units times the seconds per unit gives the expected duration, so a
            // walk of 1.5 units at two seconds a unit should take 3 s.
            var seconds = Vector3.Distance(w.From, w.To) * GranpaChar.SecondsPerUnit;
            Assert.InRange(w.End - w.Start, seconds - 2 * Frame, seconds + 2 * Frame);
            // The exact comparison holds because both times are copies of the same running clock,
            // taken in the same frame.
            Assert.True(seconds > 0 || w.End == w.Start);
            // Within 0.001 of straight up or down the cells' y decides instead, so the recorded
            // facing is accepted here; the FacingTowards cases cover that choice.
            var facing = w.To.X > w.From.X + 0.001f ? 0f : w.To.X < w.From.X - 0.001f ? 180f : w.Facing;
            Assert.Equal(facing, w.Facing);
            // Every walk follows an idle of at least the shortest wait and the idle before the choice.
            Assert.True(w.Start - previousEnd >= 1f + granpa.timeDelayMove - 2 * Frame, $"a walk set off {w.Start - previousEnd} s after the last");
            previousEnd = w.End;
        }
    }

    [Fact]
    public void A_walk_onto_the_cell_he_stands_on_is_over_at_once_and_faces_him_by_the_cells_y()
    {
        // With the maxima left out, this range holds the single cell (4, -1), the one he is placed
        // on, so each choice leads to a walk of no length.
        var granpa = Walker(seed: 3, minX: 4, maxX: 5, minY: -1, maxY: 0);

        var walks = Watch(granpa, 60);

        Assert.NotEmpty(walks);
        foreach (var w in walks)
        {
            Assert.True(Vector3.Distance(w.From, w.To) < 1e-3f);
            Assert.Equal(w.Start, w.End);
        }
        // The first walk starts from cell (11, 0) as far as he knows, so the target's y of -1 is smaller: he faces right.
        Assert.Equal(0f, walks[0].Facing);
        // After it he knows his cell, and the same y is not smaller: he faces left.
        if (walks.Count > 1) Assert.Equal(180f, walks[1].Facing);
    }

    /// <summary>
    /// The x positions decide first. When they are equal, a target with a smaller cell y gives 0
    /// degrees, as from 0 to -1, while an equal or larger y gives 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0, 0, 0f)]
    [InlineData(0f, -2f, 0, 0, 180f)]
    [InlineData(1f, 1f, 0, -1, 0f)]
    [InlineData(1f, 1f, 0, 1, 180f)]
    [InlineData(1f, 1f, 0, 0, 180f)]
    public void He_faces_right_for_a_target_to_the_right_left_for_one_to_the_left_and_by_y_straight_up_or_down(
        float fromX, float toX, int fromY, int toY, float angle)
    {
        Assert.Equal(angle, GranpaChar.FacingTowards(fromX, toX, fromY, toY));
    }

    [Fact]
    public void A_walker_destroyed_mid_walk_stops_where_he_is()
    {
        var granpa = Walker(seed: 7);
        var anim = granpa.anim!;
        // The limit of 120 seconds keeps the loop from running forever if he never sets off; the
        // check after it then fails.
        for (var i = 0; i < 120 / Frame && anim.AnimationName != "go"; i++) Host.Frame(Frame);
        Assert.Equal("go", anim.AnimationName);
        Host.Step(0.2f, Frame);
        // Taken before the object is destroyed, so the sequence itself can still be asked whether
        // it runs.
        var walk = granpa.sequence!;
        Assert.True(walk.IsPlaying);

        Component.Destroy(granpa.GameObject);
        Host.Step(1f, Frame);

        Assert.False(walk.IsPlaying);
    }

    /// <summary>
    /// At worst an idle and a wave last 5 + 2 = 7 s together, so 90 s hold at least twelve pairs,
    /// well over the ten spans asked for.
    /// </summary>
    [Fact]
    public void The_waver_sorts_by_her_height_and_idles_three_to_five_seconds_between_waves_of_one_to_two()
    {
        var go = new GameObject("Granma");
        go.Transform.Position = new Vector3(1, -1.237f, 0);
        Figure(go, walks: false);
        var granma = go.AddComponent<GranmaChar>();
        granma.random = new GameRandom(11);
        var spans = new List<(string Name, float Seconds)>();
        var last = "";
        var since = 0f;
        for (var i = 0; i < 90 / Frame; i++)
        {
            Host.Frame(Frame);
            since += Frame;
            var name = granma.anim!.AnimationName;
            if (name == last) continue;
            // The first name seen only starts the clock, as no span came before it. The span still
            // running at the end is left out too, since its full length is unknown.
            if (last != "") spans.Add((last, since));
            last = name;
            since = 0;
        }

        // Minus a hundred times -1.237 is 123.7, and the cast to int drops the fraction rather
        // than rounding it.
        Assert.Equal(123, granma.mesh!.SortingOrder);
        Assert.True(spans.Count >= 10);
        for (var i = 0; i < spans.Count; i++)
        {
            var (name, seconds) = spans[i];
            // She begins with an idle, so even spans are idles and odd ones are waves.
            Assert.Equal(i % 2 == 0 ? "idle" : "vaytay", name);
            if (i % 2 == 0) Assert.InRange(seconds, 3f - 2 * Frame, 5f + 2 * Frame);
            else Assert.InRange(seconds, 1f - 2 * Frame, 2f + 2 * Frame);
        }
    }

    [Fact]
    public void A_farmer_without_his_animation_logs_and_switches_himself_off()
    {
        // Capturing starts before the components are added, so a message logged while adding them
        // is caught as well.
        using var log = Log.BeginCapture();
        var granpa = new GameObject("Granpa").AddComponent<GranpaChar>();
        granpa.grid = _grid;
        var granma = new GameObject("Granma").AddComponent<GranmaChar>();

        // Ten seconds outlast the longest idle, so a farmer who was still active would have had
        // time to act.
        Host.Step(10f, Frame);

        Assert.False(granpa.Enabled);
        Assert.False(granma.Enabled);
        Assert.True(log.Contains("GranpaChar on 'Granpa' has no animation"));
        Assert.True(log.Contains("GranmaChar on 'Granma' has no animation"));
        Assert.Equal(Vector3.Zero, granpa.Transform.Position);
    }

    [Fact]
    public void The_farm_has_both_farmers_each_with_every_animation_he_plays()
    {
        // The variable holds the parent for both figures, not the waver; she is looked up by her
        // component type below.
        var granma = new GameObject("farm");
        FarmCharacters.Build(granma.Transform, _grid);
        var waver = Component.FindObjectOfType<GranmaChar>()!;
        var walker = Component.FindObjectOfType<GranpaChar>()!;

        Assert.True(waver.anim!.HasAnimation("idle") && waver.anim.HasAnimation("vaytay"));
        Assert.True(walker.anim!.HasAnimation("idle") && walker.anim.HasAnimation("vaytay") && walker.anim.HasAnimation("go"));
        Assert.Equal((FarmCharacters.WalkMinX, FarmCharacters.WalkMaxX, FarmCharacters.WalkMinY, FarmCharacters.WalkMaxY), (walker.minX, walker.maxX, walker.minY, walker.maxY));
        // Every cell he may walk to is farm land.
        for (var x = walker.minX; x < walker.maxX; x++)
            for (var y = walker.minY; y < walker.maxY; y++)
                Assert.True(FarmMapLayout.BaseLand.Contains(new CellPos(x, y)), $"cell ({x}, {y}) is off the base land");
    }
}
