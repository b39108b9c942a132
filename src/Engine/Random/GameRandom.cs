namespace Farmstead.Engine.Random;

/// <summary>
/// A seedable random source (xoshiro128** seeded through SplitMix64): the same seed gives the same
/// sequence on every machine and run. Not thread-safe; give each thread its own.
/// </summary>
public sealed class GameRandom
{
    private static GameRandom _shared = new();

    private uint _s0;
    private uint _s1;
    private uint _s2;
    private uint _s3;

    /// <summary>A source seeded from the clock.</summary>
    public GameRandom()
        : this(DateTime.UtcNow.Ticks ^ Environment.TickCount64)
    {
    }

    /// <summary>A source whose sequence is fixed by the seed.</summary>
    public GameRandom(long seed)
    {
        Seed = seed;
        var state = unchecked((ulong)seed);
        var a = SplitMix64(ref state);
        var b = SplitMix64(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
    }

    /// <summary>A source started from a raw generator state, so the generator can be checked against its published outputs.</summary>
    internal GameRandom(uint s0, uint s1, uint s2, uint s3)
    {
        _s0 = s0;
        _s1 = s1;
        _s2 = s2;
        _s3 = s3;
    }

    /// <summary>The source the game draws from by default (seeded from the clock); tests may replace it with a seeded one.</summary>
    public static GameRandom Shared
    {
        get => _shared;
        set => _shared = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The seed this source started from, for reproducing a run.</summary>
    public long Seed { get; }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>An int from min to max, both included; bounds given the wrong way round are swapped.</summary>
    public int Range(int min, int max)
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }

        var span = (ulong)((long)max - min) + 1;
        return (int)(min + (long)Below(span));
    }

    /// <summary>A float from min to max, both included; bounds given the wrong way round are swapped.</summary>
    public float Range(float min, float max)
    {
        if (min > max)
        {
            (min, max) = (max, min);
        }

        var value = min + ((max - min) * Value);
        // Rounding in the sum can step just past max; keep the promise of the bounds.
        return Math.Clamp(value, min, max);
    }

    /// <summary>True with probability p: never when p &lt;= 0, always when p &gt;= 1.</summary>
    public bool Chance(float p)
    {
        if (p <= 0f || float.IsNaN(p))
        {
            return false;
        }

        if (p >= 1f)
        {
            return true;
        }

        // A draw in [0, 1) so that exactly p of the 2^24 outcomes fall below p.
        return (NextUInt() >> 8) * (1.0 / (1 << 24)) < p;
    }

    /// <summary>One element of a non-empty list, each equally likely.</summary>
    public T Pick<T>(IReadOnlyList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (items.Count == 0)
        {
            throw new ArgumentException("Cannot pick from an empty list.", nameof(items));
        }

        return items[Range(0, items.Count - 1)];
    }

    /// <summary>Puts the list in a random order, every order equally likely.</summary>
    public void Shuffle<T>(IList<T> items)
    {
        ArgumentNullException.ThrowIfNull(items);
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A value in [0, span) without the bias a plain remainder would have.</summary>
    private ulong Below(ulong span)
    {
        if (span == 1UL << 32)
        {
            return NextUInt();
        }

        var limit = (uint)span;
        // Reject the top slice of draws that would make low values more likely.
        var zone = uint.MaxValue - (uint.MaxValue % limit) - 1;
        uint draw;
        do
        {
            draw = NextUInt();
        }
        while (draw > zone);

        return draw % limit;
    }

    internal uint NextUInt()
    {
        var result = RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = RotateLeft(_s3, 11);
        return result;
    }

    private static uint RotateLeft(uint value, int count) => (value << count) | (value >> (32 - count));

    private static ulong SplitMix64(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
