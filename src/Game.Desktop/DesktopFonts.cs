using Farmstead.Engine.Content;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop;

/// <summary>The game's two faces, loaded from content with the glyphs its translations need.</summary>
public sealed class DesktopFonts
{
    /// <summary>Glyphs are rasterised this tall; text is drawn scaled down from them, so they stay crisp at heading sizes.</summary>
    public const int BaseSize = 64;

    public const string RegularPath = "fonts/NotoSans-Regular.ttf";
    public const string BoldPath = "fonts/NotoSans-Bold.ttf";

    private DesktopFonts(Font? regular, Font? bold)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    public Font? Regular { get; }
    /// <summary>The bold face, or the regular one when bold could not be loaded.</summary>
    public Font? Bold { get; }

    /// <summary>Loads both faces and makes the regular one the device's default font.</summary>
    public static DesktopFonts Load(IGraphicsDevice graphics, ContentResources content)
    {
        ArgumentNullException.ThrowIfNull(graphics);
        ArgumentNullException.ThrowIfNull(content);
        var codepoints = FontCodepoints.For(TranslationTexts(content));
        var regular = LoadOne(graphics, content, RegularPath, "NotoSans-Regular", codepoints);
        var bold = LoadOne(graphics, content, BoldPath, "NotoSans-Bold", codepoints);
        if (regular != null) graphics.DefaultFont = regular;
        return new DesktopFonts(regular, bold);
    }

    private static Font? LoadOne(IGraphicsDevice graphics, ContentResources content, string path, string name, int[] codepoints)
    {
        var bytes = content.LoadBytes(path);
        if (bytes == null)
        {
            Log.Error($"DesktopFonts: font {path} is missing from the content folder.");
            return null;
        }
        return graphics.LoadFont(bytes, name, BaseSize, codepoints);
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
