/*
 * Tests the seeded generator from its raw 32-bit outputs up to the ranges, chances, picks and
 * shuffles built on them. Fixed seeds make each run draw the same numbers, so the statistical
 * checks either pass on each run or fail on each run. Some tests compare two generators with equal
 * seeds, which stay in step only while both make the same calls in the same order. The last test
 * swaps the process-wide Shared generator and has to restore it.
 */
using Farmstead.Engine.Random;

namespace Farmstead.Engine.Tests.Random;

public class GameRandomTests
{
    /// <summary>
    /// The widest int range tested with this count has seven values, so each is expected thousands
    /// of times and a missing one means a fault in the range.
    /// </summary>
    private const int Draws = 20_000;

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 6)]
    [InlineData(-3, 3)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void Int_range_reaches_both_ends_and_nothing_outside(int min, int max)
    {
        var random = new GameRandom(17);
        var seen = new HashSet<int>();

        for (var i = 0; i < Draws; i++)
        {
            // Both bounds can be drawn. The rows at the limits of int would catch a step such as
            // max + 1, which wraps around.
            var value = random.Range(min, max);
            Assert.InRange(value, min, max);
            seen.Add(value);
        }

        Assert.Contains(min, seen);
        Assert.Contains(max, seen);
        // Both ends count: -3 to 3 gives 3 + 3 + 1 = 7 values.
        Assert.Equal((long)max - min + 1, seen.Count);
    }

    [Fact]
    public void The_full_int_range_does_not_overflow()
    {
        var random = new GameRandom(3);
        var negative = false;
        var positive = false;

        for (var i = 0; i < 1000; i++)
        {
            // This range holds 2^32 values, one more than a uint can express, so a width kept in
            // 32 bits wraps to 0.
            var value = random.Range(int.MinValue, int.MaxValue);
            negative |= value < 0;
            positive |= value > 0;
        }

        Assert.True(negative && positive);
    }

    [Fact]
    public void Int_range_is_even_across_its_values()
    {
        var random = new GameRandom(99);
        var counts = new int[6];

        for (var i = 0; i < 60_000; i++)
        {
            counts[random.Range(0, 5)]++;
        }

        // 60,000 draws over six values give about 10,000 each, and the band allows 5 percent
        // either way.
        Assert.All(counts, count => Assert.InRange(count, 9_500, 10_500));
    }

    [Fact]
    public void Swapped_bounds_give_the_same_draws_as_ordered_ones()
    {
        var ordered = new GameRandom(5);
        var swapped = new GameRandom(5);

        for (var i = 0; i < 1000; i++)
        {
            // Int and float draws alternate on the same two generators, so swapped bounds must
            // also use up the same amount of the sequence, or later draws would differ.
            Assert.Equal(ordered.Range(1, 5), swapped.Range(5, 1));
            Assert.Equal(ordered.Range(-2f, 3f), swapped.Range(3f, -2f));
        }
    }

    [Fact]
    public void A_single_value_range_gives_that_value()
    {
        var random = new GameRandom(1);

        for (var i = 0; i < 100; i++)
        {
            Assert.Equal(7, random.Range(7, 7));
            Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-10f, 10f)]
    [InlineData(0.1f, 0.3f)]
    [InlineData(1000f, 1000.001f)]
    public void Float_range_stays_within_both_bounds(float min, float max)
    {
        var random = new GameRandom(23);
        var lowest = float.MaxValue;
        var highest = float.MinValue;

        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            // Floats near 1000 lie about 0.00006 apart, so in the narrowest row rounding could
            // easily push a scaled value past a bound.
            Assert.InRange(value, min, max);
            lowest = Math.Min(lowest, value);
            highest = Math.Max(highest, value);
        }

        // Spread over the whole span, not stuck near one end.
        Assert.True(lowest - min < (max - min) * 0.01f);
        // In the row from 1000 to 1000.001 one percent of the span is smaller than one float step,
        // so there the draws must hit both bounds exactly.
        Assert.True(max - highest < (max - min) * 0.01f);
    }

    [Fact]
    public void Value_lies_in_zero_to_one()
    {
        var random = new GameRandom(8);

        for (var i = 0; i < Draws; i++)
        {
            // InRange accepts both ends, so 0 and 1 themselves are allowed.
            Assert.InRange(random.Value, 0f, 1f);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        static int[] Sequence(long seed)
        {
            var random = new GameRandom(seed);
            return Enumerable.Range(0, 50).Select(_ => random.Range(0, 1_000_000)).ToArray();
        }

        Assert.Equal(Sequence(42), Sequence(42));
        Assert.NotEqual(Sequence(42), Sequence(43));
        // Zero and negative seeds count as seeds of their own.
        Assert.NotEqual(Sequence(0), Sequence(-1));
    }

    [Fact]
    public void A_seed_gives_the_same_draws_on_every_run_and_machine()
    {
        // Pinned: saved seeds (daily offers, generated farms) must replay after an update.
        var random = new GameRandom(12345);

        var draws = Enumerable.Range(0, 8).Select(_ => random.Range(0, 999)).ToArray();

        Assert.Equal(PinnedDraws, draws);
        Assert.Equal(12345, random.Seed);
    }

    [Fact]
    public void The_generator_gives_the_published_xoshiro128_starstar_outputs()
    {
        // The four numbers are the generator's state itself, not a seed. The first output comes
        // from the second word: 2 * 5 = 10, rotated left by 7 is 1280, times 9 is 11520. The state
        // step then turns that word into 0, which makes the second output 0.
        var random = new GameRandom(1, 2, 3, 4);

        var outputs = Enumerable.Range(0, 10).Select(_ => random.NextUInt()).ToArray();

        Assert.Equal([11520u, 0u, 5927040u, 70819200u, 2031721883u, 1637235492u, 1287239034u, 3734860849u, 3729100597u, 4258142804u], outputs);
    }

    /// <summary>
    /// The first eight draws of Range(0, 999) for seed 12345. A change to seeding, to the generator
    /// or to how Range scales its output alters them, and with them whatever is replayed from a
    /// saved seed.
    /// </summary>
    private static readonly int[] PinnedDraws = [269, 16, 852, 560, 836, 162, 985, 595];

    [Theory]
    [InlineData(0f, 0, 0)]
    [InlineData(-1f, 0, 0)]
    [InlineData(1f, 10_000, 10_000)]
    [InlineData(2f, 10_000, 10_000)]
    [InlineData(0.25f, 2_300, 2_700)]
    [InlineData(float.NaN, 0, 0)]
    public void Chance_holds_true_about_as_often_as_asked(float p, int least, int most)
    {
        var random = new GameRandom(11);

        var hits = Enumerable.Range(0, 10_000).Count(_ => random.Chance(p));

        // Below 0 and NaN never hold, and 1 or more always does. For 0.25 about 2,500 hits are
        // expected, give or take 200.
        Assert.InRange(hits, least, most);
    }

    [Fact]
    public void Pick_reaches_every_item_and_refuses_an_empty_list()
    {
        var random = new GameRandom(4);
        string[] items = ["a", "b", "c", "d"];

        // Each of the four items is expected about 250 times, so a missing one points to an index
        // that can't be reached.
        var picked = Enumerable.Range(0, 1000).Select(_ => random.Pick(items)).ToHashSet();

        Assert.Equal(items.ToHashSet(), picked);
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
    }

    [Fact]
    public void Shuffle_keeps_the_items_and_repeats_for_the_same_seed()
    {
        var first = Enumerable.Range(0, 20).ToList();
        var second = Enumerable.Range(0, 20).ToList();

        // Each shuffle gets its own generator; sharing one would carry on its sequence and give
        // the second list another order.
        new GameRandom(6).Shuffle(first);
        new GameRandom(6).Shuffle(second);

        Assert.Equal(second, first);
        Assert.NotEqual(Enumerable.Range(0, 20), first);
        // Sorting gives back 0 to 19, so no item was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
    }

    [Fact]
    public void Shuffle_makes_every_order_equally_likely()
    {
        // The classic slip (swapping with any index, not only the unshuffled part) skews three items to 4/27 and 5/27.
        var random = new GameRandom(2024);
        var counts = new Dictionary<string, int>();

        for (var i = 0; i < 27_000; i++)
        {
            var items = new List<char> { 'a', 'b', 'c' };
            random.Shuffle(items);
            // The order itself is the key, such as "bca", so each of the 3! = 6 orders gets its
            // own count.
            var key = new string(items.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        Assert.Equal(6, counts.Count);
        // An even shuffle gives 27,000 / 6 = 4,500 each. The skewed one would give 4,000 or 5,000,
        // both outside this band.
        Assert.All(counts.Values, count => Assert.InRange(count, 4_250, 4_750));
    }

    [Fact]
    public void Shared_can_be_replaced_with_a_seeded_source()
    {
        // Shared is static and would stay seeded for later tests, so the old one is put back
        // whatever happens.
        var previous = GameRandom.Shared;
        try
        {
            var seeded = new GameRandom(9);
            GameRandom.Shared = seeded;

            Assert.Same(seeded, GameRandom.Shared);
            Assert.Throws<ArgumentNullException>(() => GameRandom.Shared = null!);
        }
        finally
        {
            GameRandom.Shared = previous;
        }
    }
}
