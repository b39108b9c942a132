using Farmstead.Engine.Content;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.Raylib;

namespace Farmstead.Desktop;

/// <summary>
/// The game's two faces, loaded from content with the glyphs its translations need. Each face is Noto Sans with
/// the CJK subset behind it: a character Noto Sans lacks (Chinese, Japanese) is taken from the subset, into the
/// same atlas, so any text draws from one font.
/// </summary>
public sealed class DesktopFonts
{
    /// <summary>Glyphs are rasterised this tall; text is drawn scaled down from them, so they stay crisp at heading sizes.</summary>
    public const int BaseSize = 64;

    public const string RegularPath = "fonts/NotoSans-Regular.ttf";
    public const string BoldPath = "fonts/NotoSans-Bold.ttf";
    public const string CjkRegularPath = "fonts/NotoSansCJK-Regular-Subset.otf";
    public const string CjkBoldPath = "fonts/NotoSansCJK-Bold-Subset.otf";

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
        var regular = LoadOne(graphics, content, new[] { RegularPath, CjkRegularPath }, "NotoSans-Regular", codepoints);
        var bold = LoadOne(graphics, content, new[] { BoldPath, CjkBoldPath }, "NotoSans-Bold", codepoints);
        if (regular != null) graphics.DefaultFont = regular;
        return new DesktopFonts(regular, bold);
    }

    /// <summary>The files of the regular or bold face in the order their glyphs are preferred; a file that is missing or unreadable is left out.</summary>
    public static FontFaceSet Faces(ContentResources content, bool bold) =>
        Faces(content, bold ? new[] { BoldPath, CjkBoldPath } : new[] { RegularPath, CjkRegularPath }, out _);

    private static FontFaceSet Faces(ContentResources content, string[] paths, out List<byte[]> data)
    {
        var files = new List<FontFile>();
        data = new List<byte[]>();
        foreach (var path in paths)
        {
            var bytes = content.LoadBytes(path);
            if (bytes == null)
            {
                Log.Error($"DesktopFonts: font {path} is missing from the content folder.");
                continue;
            }
            try
            {
                files.Add(FontFile.Read(bytes, path));
                data.Add(bytes);
            }
            catch (InvalidDataException e)
            {
                Log.Error($"DesktopFonts: font {path} cannot be read: {e.Message}");
            }
        }
        return new FontFaceSet(BaseSize, files);
    }

    private static Font? LoadOne(IGraphicsDevice graphics, ContentResources content, string[] paths, string name, int[] codepoints)
    {
        var faces = Faces(content, paths, out var data);
        if (faces.Files.Count == 0) return null;
        var split = faces.Split(codepoints);
        var parts = new List<FontPart>();
        for (var i = 0; i < data.Count; i++) parts.Add(new FontPart(data[i], split[i]));
        return graphics.LoadFont(parts, name, BaseSize);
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
