using Farmstead.Engine.Content;
using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Catalog;

/// <summary>The repository's content folder (the one holding content/catalog), found from the test's output folder, and its catalogues.</summary>
internal static class ShippedContent
{
    public static string Root { get; } = Find();

    /// <summary>A fresh read of every shipped catalogue, so a test may change its copy.</summary>
    public static GameCatalogs Load() => GameCatalogs.Load(new ContentResources(Root));

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var content = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(content, "catalog"))) return content;
        }
        throw new DirectoryNotFoundException("No content/catalog folder above " + AppContext.BaseDirectory);
    }
}
