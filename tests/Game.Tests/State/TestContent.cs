/*
 * Finds the repository root by walking up from the folder of the test binaries, and builds the
 * content and fixture paths from it, so the tests do not depend on the working directory.
 */
namespace Farmstead.Game.Tests.State;

/// <summary>The game's content folder in the repository, found from the test's output folder.</summary>
internal static class TestContent
{
    public static string Root { get; } = Find();

    public static string Fixture(string name) => Path.Combine(FixtureFolder, name);

    private static string FixtureFolder { get; } = Path.Combine(RepoRoot(), "tests", "Game.Tests", "State", "Fixtures");

    private static string Find() => Path.Combine(RepoRoot(), "content");

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // Both marks are required, so a folder that holds only a copy of the content does not
            // pass for the root.
            if (File.Exists(Path.Combine(dir.FullName, "content", "lg", "en.txt")) && Directory.Exists(Path.Combine(dir.FullName, "tests")))
                return dir.FullName;
        }
        // Reached from static initialisers, so a test sees this wrapped in a
        // TypeInitializationException.
        throw new DirectoryNotFoundException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
