using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// Painted pictures laid into a few wide pages of RGBA bytes, so the farm draws from one texture and its draws
/// batch together. Packing, copying and bleeding run wherever <see cref="Pack"/> is called (a worker during the
/// loading bar); <see cref="Upload"/> on the main thread only hands the pages to the device. Pictures keep a
/// transparent gap around them so filtering never mixes two, and each page holds a small opaque white patch
/// that shapes are filled from, so plates and panels batch with the pictures.
/// </summary>
public sealed class FarmAtlas
{
    public const int PageWidth = 4096;
    public const int MaxPageHeight = 4096;
    private const int Gap = 2;
    private const int WhiteSide = 4;

    private readonly List<Page> _pages;
    private readonly Dictionary<string, (int Page, PixelRect Rect, Vector2 Pivot, SpriteOutline? Outline)> _places;

    private FarmAtlas(List<Page> pages, Dictionary<string, (int, PixelRect, Vector2, SpriteOutline?)> places)
    {
        _pages = pages;
        _places = places;
    }

    /// <summary>The pages' sizes, in packing order.</summary>
    public IEnumerable<(int Width, int Height)> PageSizes => _pages.Select(p => (p.Width, p.Height));

    /// <summary>Whether the picture of the key was laid into a page.</summary>
    public bool Holds(string key) => _places.ContainsKey(key);

    /// <summary>Where the picture of the key lies: its page and rectangle.</summary>
    public (int Page, PixelRect Rect)? Place(string key) => _places.TryGetValue(key, out var p) ? (p.Page, p.Rect) : null;

    /// <summary>The RGBA bytes of a page, as they will be uploaded.</summary>
    public ReadOnlySpan<byte> PageBytes(int page) => _pages[page].Rgba;

    /// <summary>The rectangles of a page that hold pictures (the white patch included).</summary>
    public IReadOnlyList<PixelRect> Used(int page) => _pages[page].Used;

    /// <summary>
    /// Lays the pictures into pages, tallest first, each page as tall as what it holds; a key given twice keeps
    /// its first picture and pictures too big for a page are left out. Each picture's outline is traced here
    /// too, so the farm draws only the part of a picture that shows.
    /// </summary>
    public static FarmAtlas Pack(IReadOnlyList<(string Key, PaintedPicture Picture)> pictures)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        var seen = new HashSet<string>();
        var order = new List<(string Key, PaintedPicture Picture)>();
        foreach (var p in pictures)
            if (p.Picture.Width + Gap <= PageWidth && p.Picture.Height + Gap <= MaxPageHeight && seen.Add(p.Key)) order.Add(p);
        order.Sort(static (a, b) => a.Picture.Height != b.Picture.Height ? b.Picture.Height.CompareTo(a.Picture.Height) : b.Picture.Width.CompareTo(a.Picture.Width));

        var pages = new List<Page>();
        var places = new Dictionary<string, (int, PixelRect, Vector2, SpriteOutline?)>();
        var pending = new List<(string Key, PaintedPicture Picture, int X, int Y)>();
        var packer = NewPage(out var white);
        foreach (var (key, pic) in order)
        {
            if (!packer.TryPlace(pic.Width + Gap, pic.Height + Gap, out var x, out var y))
            {
                pages.Add(Fill(pending, packer, white, pages.Count, places));
                pending.Clear();
                packer = NewPage(out white);
                if (!packer.TryPlace(pic.Width + Gap, pic.Height + Gap, out x, out y)) continue;
            }
            pending.Add((key, pic, x + Gap, y + Gap));
        }
        pages.Add(Fill(pending, packer, white, pages.Count, places));
        return new FarmAtlas(pages, places);
    }

    /// <summary>Makes the pages' textures; returns the sprite of every picture and the texels shapes are to be filled from.</summary>
    public (Dictionary<string, Sprite> Sprites, Texture ShapeTexture, RectF ShapeTexels) Upload(IGraphicsDevice graphics, float pixelsPerUnit)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        var textures = new Texture[_pages.Count];
        for (var i = 0; i < _pages.Count; i++)
            textures[i] = graphics.CreateTextureRgba(_pages[i].Width, _pages[i].Height, _pages[i].Rgba, "farm/atlas" + i);
        var sprites = new Dictionary<string, Sprite>(_places.Count);
        foreach (var (key, (page, rect, pivot, outline)) in _places)
            sprites[key] = new Sprite(textures[page], new RectF(rect.X, rect.Y, rect.Width, rect.Height), pivot, pixelsPerUnit, key) { Outline = outline };
        // The patch's inner texels: filtering at their edge still reads only white.
        var w = _pages[0].White;
        return (sprites, textures[0], new RectF(w.X + 1, w.Y + 1, w.Width - 2, w.Height - 2));
    }

    private static SkylinePacker NewPage(out PixelRect white)
    {
        var packer = new SkylinePacker(PageWidth, MaxPageHeight);
        packer.TryPlace(WhiteSide + Gap * 2, WhiteSide + Gap * 2, out var x, out var y);
        white = new PixelRect(x + Gap, y + Gap, WhiteSide, WhiteSide);
        return packer;
    }

    /// <summary>Copies the pictures into a page as tall as they reach, then bleeds their edges.</summary>
    private static Page Fill(List<(string Key, PaintedPicture Picture, int X, int Y)> placed, SkylinePacker packer, PixelRect white, int index,
        Dictionary<string, (int, PixelRect, Vector2, SpriteOutline?)> places)
    {
        // A multiple of four rows keeps the page friendly to drivers that like aligned sizes.
        var height = Math.Min(MaxPageHeight, (packer.UsedHeight + Gap + 3) / 4 * 4);
        var rgba = new byte[PageWidth * height * 4];
        var used = new List<PixelRect>(placed.Count + 1) { white };
        for (var y = white.Y; y < white.Bottom; y++) rgba.AsSpan((y * PageWidth + white.X) * 4, white.Width * 4).Fill(255);
        foreach (var (key, pic, x, y) in placed)
        {
            var rowBytes = pic.Width * 4;
            for (var j = 0; j < pic.Height; j++)
                pic.Rgba.AsSpan(j * rowBytes, rowBytes).CopyTo(rgba.AsSpan(((y + j) * PageWidth + x) * 4));
            var rect = new PixelRect(x, y, pic.Width, pic.Height);
            used.Add(rect);
            places[key] = (index, rect, pic.Pivot, SpriteOutline.Trace(pic.Rgba, pic.Width, pic.Height));
        }
        AlphaBleed.Apply(rgba, PageWidth, height, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(used));
        return new Page(PageWidth, height, rgba, used, white);
    }

    private sealed record Page(int Width, int Height, byte[] Rgba, List<PixelRect> Used, PixelRect White);
}
