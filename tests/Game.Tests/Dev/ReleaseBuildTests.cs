/*
 * Builds the game in release form with the dotnet command and reads the resulting assembly as
 * metadata, without loading or running it. Type names, method names and string literals are
 * collected first; then known names show that the reading worked, and the developer tools must be
 * absent from the same lists. The build output lives in a temporary folder that Dispose removes.
 */
using System.Diagnostics;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Dev;

/// <summary>
/// A shipped build is a release build of the game: it must carry none of the developer tools. The test builds
/// the game in release form into a folder of its own and reads what the assembly holds.
/// </summary>
public sealed class ReleaseBuildTests : IDisposable
{
    /// <summary>
    /// A folder of its own keeps the release output apart from the build the tests are running
    /// from.
    /// </summary>
    private readonly string _artifacts = Directory.CreateTempSubdirectory("farmstead-release-").FullName;

    [Fact]
    public async Task A_release_build_has_no_cheat_dialog_no_hidden_switch_and_no_preference_reset()
    {
        // The project path below is relative, so the build has to start in the folder that holds
        // the content folder.
        var repo = Path.GetDirectoryName(TestContent.Root)!;
        // The build uses the dotnet host named by the environment, or else the one on the path.
        // Node reuse and the shared compiler are switched off so that no background process
        // outlives the build and keeps files or output pipes open.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            WorkingDirectory = repo,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            ArgumentList =
            {
                "build", Path.Combine("src", "Game", "Game.csproj"), "-c", "Release", "--artifacts-path", _artifacts,
                "-nologo", "-v", "q", "-nodeReuse:false", "-p:UseSharedCompilation=false",
            },
        };
        using var build = Process.Start(start)!;
        // Both streams are drained while the build runs. Waiting first could hang, because a child
        // process blocks once a redirected pipe is full.
        var output = build.StandardOutput.ReadToEndAsync();
        var errors = build.StandardError.ReadToEndAsync();
        // After five minutes the wait is cancelled and throws, which fails the test instead of
        // stalling the run.
        using (var limit = new CancellationTokenSource(TimeSpan.FromMinutes(5))) await build.WaitForExitAsync(limit.Token);
        Assert.True(build.ExitCode == 0, "the release build failed:\n" + await output + await errors);

        // The compiler leaves a copy under obj as well; keeping to bin leaves the one match that
        // Single needs.
        var dll = Directory.GetFiles(_artifacts, "Farmstead.Game.dll", SearchOption.AllDirectories)
            .Single(p => p.Contains(Path.DirectorySeparatorChar + "bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        using var stream = File.OpenRead(dll);
        using var pe = new PEReader(stream);
        var metadata = pe.GetMetadataReader();
        var types = metadata.TypeDefinitions.Select(h => metadata.GetString(metadata.GetTypeDefinition(h).Name)).ToHashSet();
        var methods = metadata.MethodDefinitions.Select(h => metadata.GetString(metadata.GetMethodDefinition(h).Name)).ToHashSet();
        var texts = new List<string>();
        var heap = metadata.GetHeapSize(HeapIndex.UserString);
        // The heap's first byte is an empty entry, so the walk starts at offset 1 and goes on
        // until the handle is nil or reaches the heap's end.
        for (var h = MetadataTokens.UserStringHandle(1); !h.IsNil && MetadataTokens.GetHeapOffset(h) < heap; h = metadata.GetNextHandle(h)) texts.Add(metadata.GetUserString(h));

        // The reading works: the settings are in every build.
        Assert.Contains("UiSetting", types);
        Assert.Contains("QualityManager", types);
        Assert.Contains(texts, t => t.Contains("graphicSlider NULL", StringComparison.Ordinal));
        // Types are compared by their whole simple name, without namespace, whereas the texts
        // below are searched for a part.
        foreach (var tool in new[] { "DebugMode", "UITest", "DataManager", "CameraTakeScreenShot1", "DeveloperPanel", "DevState", "LogLines" })
            Assert.DoesNotContain(tool, types);
        Assert.DoesNotContain("mmmBtnTest", methods);
        Assert.DoesNotContain("ShowDebugMode", methods);
        Assert.DoesNotContain(texts, t => t.Contains("Reset game data", StringComparison.Ordinal));
        Assert.DoesNotContain(texts, t => t.Contains("preference key", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        // A file that is still in use must not turn a passed test into a failure, so an
        // IOException during the clean-up is ignored.
        try
        {
            Directory.Delete(_artifacts, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
