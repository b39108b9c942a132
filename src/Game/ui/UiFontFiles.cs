using Farmstead.Engine.Content;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>
/// The font files of the interface's two faces, in the order their glyphs are preferred: Noto Sans (Latin,
/// Cyrillic, Vietnamese), then the CJK subset for the Chinese and Japanese characters Noto Sans lacks.
/// </summary>
public static class UiFontFiles
{
    /// <summary>Glyphs are rasterised this tall; text is drawn scaled down from them, so they stay crisp at heading sizes.</summary>
    public const int BaseSize = 64;

    public static IReadOnlyList<string> Regular { get; } = new[] { "fonts/NotoSans-Regular.ttf", "fonts/NotoSansCJK-Regular-Subset.otf" };
    public static IReadOnlyList<string> Bold { get; } = new[] { "fonts/NotoSans-Bold.ttf", "fonts/NotoSansCJK-Bold-Subset.otf" };

    /// <summary>Reads the files of a face; one that is missing or unreadable is logged and left out. The read bytes go to data, one per file kept.</summary>
    public static FontFaceSet Read(ContentResources content, IReadOnlyList<string> paths, List<byte[]>? data = null)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(paths);
        var files = new List<FontFile>();
        foreach (var path in paths)
        {
            var bytes = content.LoadBytes(path);
            if (bytes == null)
            {
                Log.Error($"UiFontFiles: font {path} is missing from the content folder.");
                continue;
            }
            try
            {
                files.Add(FontFile.Read(bytes, path));
                data?.Add(bytes);
            }
            catch (InvalidDataException e)
            {
                Log.Error($"UiFontFiles: font {path} cannot be read: {e.Message}");
            }
        }
        return new FontFaceSet(BaseSize, files);
    }
}
