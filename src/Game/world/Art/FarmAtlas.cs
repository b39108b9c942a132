using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World.Art;

/// <summary>
/// Packs painted pictures into a few large textures, row by row, so the farm draws from one texture at a time
/// and its draws batch together. Pictures keep a transparent gap around them so filtering never mixes two.
/// </summary>
public static class FarmAtlas
{
    public const int PageWidth = 2048;
    public const int PageHeight = 2048;
    private const int Gap = 2;

    /// <summary>Packs the pictures into pages made on the device; pictures too big for a page are left out.</summary>
    public static Dictionary<string, Sprite> Pack(IGraphicsDevice graphics, IReadOnlyList<(string Key, PaintedPicture Picture)> pictures, float pixelsPerUnit)
    {
        var result = new Dictionary<string, Sprite>();
        var order = pictures.Where(p => p.Picture.Width + Gap * 2 <= PageWidth && p.Picture.Height + Gap * 2 <= PageHeight)
            .OrderByDescending(p => p.Picture.Height).ThenByDescending(p => p.Picture.Width).ToList();
        var placed = new List<(string Key, PaintedPicture Picture, int X, int Y)>();
        int x = Gap, y = Gap, row = 0;
        var page = 0;
        void Flush()
        {
            if (placed.Count == 0) return;
            var pixels = new Color[PageWidth * PageHeight];
            foreach (var (_, pic, px, py) in placed)
            {
                for (var j = 0; j < pic.Height; j++)
                {
                    var src = j * pic.Width * 4;
                    var dst = (py + j) * PageWidth + px;
                    for (var i = 0; i < pic.Width; i++, src += 4)
                        pixels[dst + i] = new Color(pic.Rgba[src] / 255f, pic.Rgba[src + 1] / 255f, pic.Rgba[src + 2] / 255f, pic.Rgba[src + 3] / 255f);
                }
            }
            var texture = graphics.CreateTexture(PageWidth, PageHeight, pixels, "farm/atlas" + page);
            foreach (var (key, pic, px, py) in placed)
                result[key] = new Sprite(texture, new RectF(px, py, pic.Width, pic.Height), pic.Pivot, pixelsPerUnit, key);
            placed.Clear();
            page++;
        }
        foreach (var (key, pic) in order)
        {
            if (x + pic.Width + Gap > PageWidth)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }
            if (y + pic.Height + Gap > PageHeight)
            {
                Flush();
                x = Gap;
                y = Gap;
                row = 0;
            }
            placed.Add((key, pic, x, y));
            x += pic.Width + Gap;
            row = Math.Max(row, pic.Height);
        }
        Flush();
        return result;
    }
}
