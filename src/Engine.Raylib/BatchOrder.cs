using Farmstead.Engine.Drawing;

namespace Farmstead.Engine.Raylib;

/// <summary>
/// Regroups a run of queued draws so draws of one texture go out together where no other draw lies between
/// them on screen. A draw joins the latest group of its texture that it can reach going back without
/// crossing a group holding a draw it overlaps; otherwise it starts a group. Two draws that overlap keep
/// their order, so the picture is the same as drawing them as given.
/// </summary>
internal sealed class BatchOrder
{
    // How many groups a draw looks back through; the search stays short whatever the frame holds.
    private const int Reach = 32;

    // A crossed group whose outline the draw touches is searched member by member up to this many; a bigger
    // one counts as touched, which only costs a batch.
    private const int MembersSearched = 24;

    private long[] _groupKey = new long[64];
    private RectF[] _groupBox = new RectF[64];
    private int[] _groupHead = new int[64];
    private int[] _groupTail = new int[64];
    private int[] _groupSize = new int[64];
    private int[] _next = new int[256];
    private RectF[] _box = new RectF[256];

    /// <summary>Draws added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Groups made so far; each goes out as one run of one key.</summary>
    public int Groups { get; private set; }

    /// <summary>Adds the next draw with its batching key and screen box; returns its index.</summary>
    public int Add(long key, RectF box)
    {
        var index = Count++;
        if (index == _next.Length)
        {
            Array.Resize(ref _next, _next.Length * 2);
            Array.Resize(ref _box, _next.Length);
        }
        _next[index] = -1;
        _box[index] = box;
        var target = -1;
        for (var g = Groups - 1; g >= 0 && g >= Groups - Reach; g--)
        {
            if (_groupKey[g] == key)
            {
                target = g;
                break;
            }
            if (Touches(g, box)) break;
        }
        if (target < 0)
        {
            target = Groups++;
            if (target == _groupKey.Length)
            {
                var size = _groupKey.Length * 2;
                Array.Resize(ref _groupKey, size);
                Array.Resize(ref _groupBox, size);
                Array.Resize(ref _groupHead, size);
                Array.Resize(ref _groupTail, size);
                Array.Resize(ref _groupSize, size);
            }
            _groupKey[target] = key;
            _groupBox[target] = box;
            _groupHead[target] = index;
            _groupSize[target] = 0;
        }
        else
        {
            _groupBox[target] = Union(_groupBox[target], box);
            _next[_groupTail[target]] = index;
        }
        _groupTail[target] = index;
        _groupSize[target]++;
        return index;
    }

    /// <summary>Whether the box overlaps a draw of the group (a big group's outline is taken as the answer).</summary>
    private bool Touches(int group, in RectF box)
    {
        if (!Overlaps(_groupBox[group], box)) return false;
        if (_groupSize[group] > MembersSearched) return true;
        for (var i = _groupHead[group]; i >= 0; i = _next[i])
            if (Overlaps(_box[i], box)) return true;
        return false;
    }

    /// <summary>The first draw of a group, in the order groups go out.</summary>
    public int First(int group) => _groupHead[group];

    /// <summary>The draw after this one in its group, or -1.</summary>
    public int Next(int draw) => _next[draw];

    public void Clear()
    {
        Count = 0;
        Groups = 0;
    }

    private static bool Overlaps(in RectF a, in RectF b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static RectF Union(in RectF a, in RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(a.X + a.Width, b.X + b.Width) - x, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y);
    }
}
