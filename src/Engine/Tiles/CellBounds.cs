using System.Collections;

namespace Farmstead.Engine.Tiles;

/// <summary>
/// A box of cells: a minimum cell and a size in cells along x, y and z (a size of 0 or less holds nothing).
/// Its cells are visited, and block arrays are laid out, x fastest, then y, then z.
/// </summary>
public readonly record struct CellBounds(CellPos Position, CellPos Size) : IEnumerable<CellPos>
{
    public CellBounds(int x, int y, int z, int sizeX, int sizeY, int sizeZ)
        : this(new CellPos(x, y, z), new CellPos(sizeX, sizeY, sizeZ)) { }

    /// <summary>No cells.</summary>
    public static readonly CellBounds Empty = new(CellPos.Zero, CellPos.Zero);

    /// <summary>The box from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static CellBounds FromMinMax(CellPos min, CellPos maxExclusive) => new(min, maxExclusive - min);

    public int X => Position.X;
    public int Y => Position.Y;
    public int Z => Position.Z;
    public int XMin => Position.X;
    public int YMin => Position.Y;
    public int ZMin => Position.Z;
    /// <summary>One past the last column.</summary>
    public int XMax => Position.X + Size.X;
    /// <summary>One past the last row.</summary>
    public int YMax => Position.Y + Size.Y;
    /// <summary>One past the last layer.</summary>
    public int ZMax => Position.Z + Size.Z;

    /// <summary>Number of cells in the box.</summary>
    public int Count => Size.X <= 0 || Size.Y <= 0 || Size.Z <= 0 ? 0 : checked(Size.X * Size.Y * Size.Z);

    public bool IsEmpty => Count == 0;

    public bool Contains(CellPos c) =>
        c.X >= XMin && c.X < XMax && c.Y >= YMin && c.Y < YMax && c.Z >= ZMin && c.Z < ZMax;

    /// <summary>Place of the cell in the box's visiting order, or -1 when outside.</summary>
    public int IndexOf(CellPos c) =>
        Contains(c) ? (c.X - XMin) + Size.X * ((c.Y - YMin) + Size.Y * (c.Z - ZMin)) : -1;

    /// <summary>The cell at a place of the visiting order.</summary>
    public CellPos CellAt(int index)
    {
        if (index < 0 || index >= Count) throw new ArgumentOutOfRangeException(nameof(index));
        var x = index % Size.X;
        var rest = index / Size.X;
        return new CellPos(XMin + x, YMin + rest % Size.Y, ZMin + rest / Size.Y);
    }

    /// <summary>Every cell, x fastest, then y, then z.</summary>
    public Enumerator GetEnumerator() => new(this);

    IEnumerator<CellPos> IEnumerable<CellPos>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"Position {Position}, Size {Size}";

    /// <summary>Walks the cells of a box without allocating.</summary>
    public struct Enumerator : IEnumerator<CellPos>
    {
        private readonly CellBounds _box;
        private int _index;

        internal Enumerator(CellBounds box)
        {
            _box = box;
            _index = -1;
        }

        public CellPos Current => _box.CellAt(_index);
        object IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _box.Count;
        public void Reset() => _index = -1;
        public void Dispose() { }
    }
}
