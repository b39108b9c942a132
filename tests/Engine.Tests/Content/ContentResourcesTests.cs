/*
 * Checks that ContentResources finds text, bytes and listings inside its content folder and gives
 * nothing for paths that lead out of it. The constructor writes a real folder tree with files,
 * symbolic links and, beside the content folder, files that must stay out of reach; the reader is
 * then opened on that tree. xUnit builds the class for each test case and disposes it afterwards,
 * so no case sees another's files. The refusal tests also capture the log, because a missing file
 * and a refused path both give null and differ just in the warning.
 */
using Farmstead.Engine.Content;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Data;

namespace Farmstead.Engine.Tests.Content;

public sealed class ContentResourcesTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly string _content;
    private readonly ContentResources _resources;

    public ContentResourcesTests()
    {
        _content = Path.Combine(_temp.Path, "content");
        Write("lg/en.txt", "hello");
        // The names are picked for the extension fallback: items exists as json alone, both as txt
        // and json, and readme with and without an extension.
        Write("data/items.json", "[1]");
        Write("data/both.txt", "from txt");
        Write("data/both.json", "from json");
        Write("readme", "plain");
        Write("readme.txt", "txt version");
        Write("weird.name/file", "dotted folder");
        File.WriteAllBytes(Path.Combine(_content, "pics", "a.png"), [137, 80, 78, 71]);
        // These lie next to the content folder, not in it. A test that gets the text "secret" has
        // read past the boundary.
        File.WriteAllText(Path.Combine(_temp.Path, "outside.txt"), "secret");
        Directory.CreateDirectory(Path.Combine(_temp.Path, "secret"));
        File.WriteAllText(Path.Combine(_temp.Path, "secret", "s.txt"), "secret");

        // A relative link target is resolved from the folder holding the link. The first two links
        // stay inside the content folder and must keep working.
        File.CreateSymbolicLink(Path.Combine(_content, "alias.txt"), "lg/en.txt");
        Directory.CreateSymbolicLink(Path.Combine(_content, "inner"), "lg");
        // This link, the next and "escape" point outside: one to a file by a relative path, one to
        // the same file by an absolute path, and one to a folder.
        File.CreateSymbolicLink(Path.Combine(_content, "link.txt"), "../outside.txt");
        File.CreateSymbolicLink(Path.Combine(_content, "lg", "leak.txt"), Path.Combine(_temp.Path, "outside.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_content, "escape"), "../secret");
        // From lg, ".." is the content folder itself, so paths through "up" stay inside. "top"
        // goes one level higher, to the folder that also holds outside.txt and secret.
        Directory.CreateSymbolicLink(Path.Combine(_content, "lg", "up"), "..");
        Directory.CreateSymbolicLink(Path.Combine(_content, "lg", "top"), "../..");

        // Opened after the tree is complete, links included.
        _resources = new ContentResources(_content);
    }

    public void Dispose() => _temp.Dispose();

    private void Write(string relative, string text)
    {
        var path = Path.Combine(_content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Made on each call so that the pics folder exists when the constructor writes a.png into
        // it directly; creating a folder that is already there does nothing.
        Directory.CreateDirectory(Path.Combine(_content, "pics"));
        File.WriteAllText(path, text);
    }

    [Theory]
    [InlineData("lg/en.txt", "hello")]
    [InlineData("data/items.json", "[1]")]
    [InlineData("readme", "plain")]
    [InlineData("weird.name/file", "dotted folder")]
    [InlineData("alias.txt", "hello")]
    [InlineData("inner/en.txt", "hello")]
    [InlineData("lg/up/lg/en.txt", "hello")]
    public void Text_is_found_by_its_content_path(string path, string expected)
    {
        Assert.Equal(expected, _resources.LoadText(path));
        Assert.True(_resources.Exists(path));
    }

    /// <summary>
    /// The exact path wins, then .txt, then .json: "readme" gives the plain file although
    /// readme.txt exists, and "data/both" gives the txt.
    /// </summary>
    [Theory]
    [InlineData("lg/en", "hello")]
    [InlineData("data/items", "[1]")]
    [InlineData("data/both", "from txt")]
    [InlineData("readme", "plain")]
    [InlineData("weird.name/file", "dotted folder")]
    public void Text_without_an_extension_tries_the_path_then_txt_then_json(string path, string expected)
    {
        Assert.Equal(expected, _resources.LoadText(path));
        Assert.True(_resources.Exists(path));
    }

    /// <summary>
    /// items.json exists, but the name already has an extension, so it is not tried in place of
    /// items.txt.
    /// </summary>
    [Fact]
    public void A_path_with_an_extension_gets_no_fallback()
    {
        Assert.Null(_resources.LoadText("data/items.txt"));
        Assert.False(_resources.Exists("data/items.txt"));
    }

    [Fact]
    public void Bytes_are_read_exactly_as_named()
    {
        Assert.Equal([137, 80, 78, 71], _resources.LoadBytes("pics/a.png"));
        // The fallback belongs to text loading; bytes need the full name.
        Assert.Null(_resources.LoadBytes("pics/a"));
        // File.WriteAllText writes UTF-8 without a byte order mark, so the file holds exactly
        // these five bytes.
        Assert.Equal("hello"u8.ToArray(), _resources.LoadBytes("lg/en.txt"));
    }

    /// <summary>
    /// "lg" exists but is a folder, and counts as a missing file like the others.
    /// </summary>
    [Theory]
    [InlineData("lg/missing.txt")]
    [InlineData("missing")]
    [InlineData("lg")]
    [InlineData("nowhere/at/all")]
    public void Missing_files_give_null_without_a_refusal(string path)
    {
        using var capture = Log.BeginCapture();

        Assert.Null(_resources.LoadText(path));
        Assert.Null(_resources.LoadBytes(path));
        Assert.False(_resources.Exists(path));
        Assert.DoesNotContain(capture.Lines, line => line.Contains("refused"));
    }

    /// <summary>
    /// The first groups are refused for how the path is written, even where it would stay inside,
    /// as with "lg/../en.txt" or "./lg/en.txt". The rows marked "outside" look harmless and are
    /// caught by following links. "lg/leak" and "lg/top/secret/s" reach their target through the
    /// .txt fallback, so the candidates it tries must be checked too.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd", "absolute")]
    [InlineData("/lg/en.txt", "absolute")]
    [InlineData("../outside.txt", "..")]
    [InlineData("lg/../../outside.txt", "..")]
    [InlineData("lg/../en.txt", "..")]
    [InlineData("..", "..")]
    [InlineData("C:/Windows/win.ini", "drive letter")]
    [InlineData("c:lg/en.txt", "drive letter")]
    [InlineData("lg\\en.txt", "backslash")]
    [InlineData("..\\outside.txt", "backslash")]
    [InlineData("lg/en.txt:stream", "colon")]
    [InlineData("lg//en.txt", "empty")]
    [InlineData("./lg/en.txt", "empty")]
    [InlineData("lg/", "empty")]
    [InlineData("", "empty")]
    [InlineData("lg/en\0.txt", "NUL")]
    [InlineData("link.txt", "outside")]
    [InlineData("escape/s.txt", "outside")]
    [InlineData("lg/leak.txt", "outside")]
    [InlineData("lg/leak", "outside")]
    [InlineData("lg/up/../outside.txt", "..")]
    [InlineData("lg/up/link.txt", "outside")]
    [InlineData("lg/top/outside.txt", "outside")]
    [InlineData("lg/top/secret/s", "outside")]
    public void Paths_that_could_leave_the_content_folder_are_refused_and_logged(string path, string reason)
    {
        using var capture = Log.BeginCapture();

        Assert.Null(_resources.LoadText(path));
        Assert.Null(_resources.LoadBytes(path));
        Assert.False(_resources.Exists(path));

        Assert.Contains(capture.Lines, line => line.Contains(" WARNING ") && line.Contains("refused") && line.Contains(reason));
    }

    /// <summary>
    /// The root itself is a link here. Inside and outside must be judged by where the root really
    /// leads: its files load, and link.txt is still refused.
    /// </summary>
    [Fact]
    public void A_content_folder_reached_through_a_link_still_serves_its_files()
    {
        var linked = Path.Combine(_temp.Path, "content-link");
        Directory.CreateSymbolicLink(linked, _content);

        var resources = new ContentResources(linked);

        Assert.Equal("hello", resources.LoadText("lg/en"));
        Assert.Equal("hello", resources.LoadText("alias.txt"));
        Assert.Null(resources.LoadText("link.txt"));
    }

    /// <summary>
    /// The extension may come without its dot and in another case, and an empty one matches all
    /// files. Listing covers one folder without its subfolders and leaves out links that lead
    /// outside, such as link.txt and lg/leak.txt. Paths keep the folder name asked for, so "inner"
    /// is not turned into "lg". A refused or missing folder gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("data", ".json", new[] { "data/both.json", "data/items.json" })]
    [InlineData("data", "json", new[] { "data/both.json", "data/items.json" })]
    [InlineData("data/", "TXT", new[] { "data/both.txt" })]
    [InlineData("data", "", new[] { "data/both.json", "data/both.txt", "data/items.json" })]
    [InlineData("", ".txt", new[] { "alias.txt", "readme.txt" })]
    [InlineData("lg", ".txt", new[] { "lg/en.txt" })]
    [InlineData("inner", ".txt", new[] { "inner/en.txt" })]
    [InlineData("missing", ".txt", new string[0])]
    [InlineData("../secret", ".txt", new string[0])]
    [InlineData("escape", ".txt", new string[0])]
    [InlineData("/etc", "", new string[0])]
    public void Listing_gives_loadable_content_paths_of_one_folder_in_order(string folder, string extension, string[] expected)
    {
        var listed = _resources.List(folder, extension).ToArray();

        Assert.Equal(expected, listed);
        // Ties the two sides together: what List returns must be accepted by LoadBytes as it
        // stands.
        Assert.All(listed, path => Assert.NotNull(_resources.LoadBytes(path)));
    }
}
