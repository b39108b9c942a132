/*
 * Checks how ContentLocator.Find picks the content folder, using real directories in a temporary
 * folder. The first argument is an explicitly named folder or null; the rest are starting points,
 * each searched upwards for a 'content' folder that holds 'fonts'.
 */
namespace Farmstead.Desktop.Tests;

public sealed class ContentLocatorTests
{
    [Fact]
    public void The_content_folder_with_fonts_is_found_from_any_folder_below_it()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("repo/content/fonts"));
        Directory.CreateDirectory(temp.File("repo/src/Game.Desktop/bin/Debug/content"));
        var deep = Directory.CreateDirectory(temp.File("repo/src/Game.Desktop/bin/Debug/net10.0")).FullName;

        // The nearer 'content' has no fonts, so it is passed over.
        Assert.Equal(Path.GetFullPath(temp.File("repo/content")), ContentLocator.Find(null, deep));
    }

    [Fact]
    public void The_first_search_root_that_leads_to_content_wins()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("a/content/fonts"));
        Directory.CreateDirectory(temp.File("b/content/fonts"));

        // The first root was never created and has no content above it, so the search moves on to
        // the next root instead of giving up or throwing.
        Assert.Equal(Path.GetFullPath(temp.File("b/content")), ContentLocator.Find(null, temp.File("nowhere-near"), temp.File("b")));
    }

    [Fact]
    public void A_named_folder_is_used_only_if_it_has_fonts()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("good/fonts"));
        Directory.CreateDirectory(temp.File("bad"));

        Assert.Equal(Path.GetFullPath(temp.File("good")), ContentLocator.Find(temp.File("good"), "/"));
        // Null is due on both counts: 'bad' has no fonts, and the search root holds no 'content'
        // folder.
        Assert.Null(ContentLocator.Find(temp.File("bad"), temp.Path));
    }
}
