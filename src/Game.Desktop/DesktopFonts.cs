using Farmstead.Engine.Content;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Raylib;
using Farmstead.Game.UI;

namespace Farmstead.Desktop;

/// <summary>
/// The game's two faces, loaded from content with the glyphs its translations need. Each face is Noto Sans with
/// the CJK subset behind it (<see cref="UiFontFiles"/>): a character Noto Sans lacks is taken from the subset into
/// the same atlas, so any text draws from one font.
/// </summary>
public sealed class DesktopFonts
{
    public const int BaseSize = UiFontFiles.BaseSize;

    private DesktopFonts(Font? regular, Font? bold)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    public Font? Regular { get; }
    /// <summary>The bold face, or the regular one when bold could not be loaded.</summary>
    public Font? Bold { get; }

    /// <summary>
    /// Rasterises both faces with the glyphs the translations need: CPU work that may run on any thread, so the
    /// host does it while the window opens.
    /// </summary>
    public static (FontRaster? Regular, FontRaster? Bold) Rasterize(ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var codepoints = FontCodepoints.For(TranslationTexts(content));
        return (RasterizeOne(content, UiFontFiles.Regular, "NotoSans-Regular", codepoints),
            RasterizeOne(content, UiFontFiles.Bold, "NotoSans-Bold", codepoints));
    }

    /// <summary>Uploads faces rasterised ahead and makes the regular one the device's default font.</summary>
    public static DesktopFonts Load(RaylibGraphics graphics, (FontRaster? Regular, FontRaster? Bold) rasters)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        using var regularRaster = rasters.Regular;
        using var boldRaster = rasters.Bold;
        var regular = regularRaster != null ? graphics.LoadFont(regularRaster) : null;
        var bold = boldRaster != null ? graphics.LoadFont(boldRaster) : null;
        if (regular != null) graphics.DefaultFont = regular;
        return new DesktopFonts(regular, bold);
    }

    private static FontRaster? RasterizeOne(ContentResources content, IReadOnlyList<string> paths, string name, int[] codepoints)
    {
        var data = new List<byte[]>();
        var faces = UiFontFiles.Read(content, paths, data);
        if (faces.Files.Count == 0) return null;
        var split = faces.Split(codepoints);
        var parts = new List<FontPart>();
        for (var i = 0; i < data.Count; i++) parts.Add(new FontPart(data[i], split[i]));
        return FontRaster.Rasterize(parts, name, BaseSize);
    }

    /// <summary>Every translation file's text: any character a translator used needs a glyph.</summary>
    private static IEnumerable<string> TranslationTexts(ContentResources content)
    {
        foreach (var path in content.List("lg", ""))
        {
            var text = content.LoadText(path);
            if (text != null) yield return text;
        }
    }
}
