/*
 * Runs the game and the server as separate processes and breaks one of them, or a file, between or
 * during runs. Each test has its own temporary folder holding the server's database and the game's
 * data folder, and reusing a data folder name is what carries a player from one run to the next.
 * The first run signs in with --guest; a later run on the same folder omits it, so it depends on
 * what was kept there. Results are read back from the server's record or ranking and from the
 * files on disk.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Farmstead.Game.Scenes;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// The game and a standalone server, each its own process, under faults: the server killed before the game quits,
/// the game killed while it saves, a damaged preferences file, and two players on a server set up as the README says.
/// </summary>
public sealed class OnlineFaultTests
{
    /// <summary>
    /// Seconds after which a run ends by itself, so a game that never reaches its goal cannot hang
    /// the test.
    /// </summary>
    private const string Guard = "90";

    private static readonly Dictionary<string, string?> WithKey = new() { ["FARMSTEAD_API_KEY"] = ChildServer.Key };

    /// <summary>
    /// The data argument is a name inside the temporary folder: the same name continues a player, a
    /// different one makes a new player.
    /// </summary>
    private static string[] Args(TempFolder temp, ChildServer server, string data, params string[] more) =>
        new[] { "--data", temp.File(data), "--server", server.BaseAddress.ToString() }.Concat(more).ToArray();

    /// <summary>
    /// For runs that must end normally: a non-zero exit fails the test with both output streams in
    /// the message. Runs that are killed or terminated call RunWithCue directly instead.
    /// </summary>
    private static DesktopProcess.Result Play(TempFolder temp, ChildServer server, string data, params string[] more)
    {
        var run = DesktopProcess.Run(temp.Path, WithKey, Args(temp, server, data, more));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return run;
    }

    /// <summary>
    /// The kept record is named after the device id. The path is fixed to the folder "data", so it
    /// serves only runs started with that name.
    /// </summary>
    private static string JournalOf(TempFolder temp, string id) => temp.File("data/journal/" + id + ".json");

    [SkippableFact]
    public void The_server_killed_before_the_game_quits_loses_nothing_once_both_are_back()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        using var server = ChildServer.Start(temp.File("farm.db"));

        // On the farm the server dies; then the player quits.
        DesktopProcess.RunWithCue(temp.Path, WithKey, FarmReadyLog.Line, game =>
        {
            // The server has to be gone before the game is told to quit; otherwise the last save
            // could succeed and leave no journal to test.
            server.Kill();
            DesktopProcess.Terminate(game);
        }, Args(temp, server, "data", "--guest", "--seconds", Guard));
        var id = ChildServer.DeviceId(temp.File("data"));
        var journal = JournalOf(temp, id);
        Assert.True(File.Exists(journal), "the record that could not be saved is kept on the device");
        // The last change is one only the device has: it is written into the kept record.
        var kept = JsonNode.Parse(File.ReadAllText(journal))!;
        // The journal is JSON whose "text" is a string that itself holds JSON, so the record is
        // parsed a second time and goes back in as a string.
        var record = JsonNode.Parse(kept["text"]!.GetValue<string>())!;
        record["mName"] = "Last change on the device";
        kept["text"] = record.ToJsonString();
        File.WriteAllText(journal, kept.ToJsonString());

        server.Restart();
        Play(temp, server, "data", "--until", "farm", "--seconds", Guard);

        // The edited name existed only in the journal, so finding it on the server proves the
        // upload came from there and not from an earlier save.
        using var stored = JsonDocument.Parse(server.Record(id)!);
        Assert.Equal("Last change on the device", stored.RootElement.GetProperty("mName").GetString());
        Assert.False(File.Exists(journal), "the kept record went once the cloud confirmed it");
    }

    [SkippableFact]
    public void The_game_killed_while_it_saves_finds_its_record_at_the_next_start()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        using var server = ChildServer.Start(temp.File("farm.db"));

        // The cue is the start of a save in the game's output, and Kill gives the process no
        // chance to finish or tidy up.
        var killed = DesktopProcess.RunWithCue(temp.Path, WithKey, "QuillServer Save ", game => game.Kill(),
            Args(temp, server, "data", "--guest", "--seconds", Guard));
        // A zero exit code would mean the game ended normally before the kill struck, and the test
        // would prove nothing.
        Assert.NotEqual(0, killed.ExitCode);
        var id = ChildServer.DeviceId(temp.File("data"));

        Play(temp, server, "data", "--until", "farm", "--seconds", Guard);

        using var stored = JsonDocument.Parse(server.Record(id)!);
        Assert.Equal(id, stored.RootElement.GetProperty("mDeviceID").GetString());
        Assert.False(File.Exists(JournalOf(temp, id)));
    }

    [SkippableTheory]
    [InlineData("cut")]
    [InlineData("garbage")]
    [InlineData("bad value")]
    public void A_damaged_preferences_file_keeps_the_same_farm(string damage)
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        using var server = ChildServer.Start(temp.File("farm.db"));
        Play(temp, server, "data", "--guest", "--until", "farm", "--seconds", Guard);
        var id = ChildServer.DeviceId(temp.File("data"));
        var prefs = temp.File("data/prefs.json");
        // The run may have left nothing but credentials, which live in their own file.
        var text = File.Exists(prefs) ? File.ReadAllText(prefs) : "{\"volume\":{\"int\":7}}";
        // With the fallback text of 20 characters, "cut" keeps the first 10 and leaves broken
        // JSON. The last case drops the closing brace and appends an entry, so the JSON stays well
        // formed but holds a word where a number belongs.
        File.WriteAllText(prefs, damage switch
        {
            "cut" => text[..(text.Length / 2)],
            "garbage" => "\u0000\u0001 not a preferences file \uFFFD",
            _ => text.TrimEnd()[..^1] + ",\"broken\":{\"int\":\"seven\"}}",
        });

        // No --guest: only the kept sign-in can bring the player to the farm.
        Play(temp, server, "data", "--until", "farm", "--seconds", Guard);

        // The same id shows that the player was not replaced by a new guest.
        Assert.Equal(id, ChildServer.DeviceId(temp.File("data")));
        Assert.NotNull(server.Record(id));
    }

    [SkippableFact]
    public void A_standalone_server_set_up_as_the_readme_says_syncs_and_ranks_two_players()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        using var server = ChildServer.Start(temp.File("farm.db"));

        Play(temp, server, "one", "--guest", "--until", "farm", "--seconds", Guard);
        Play(temp, server, "two", "--guest", "--until", "farm", "--seconds", Guard);

        var ranked = server.RankingIds();
        Assert.Contains(ChildServer.DeviceId(temp.File("one")), ranked);
        Assert.Contains(ChildServer.DeviceId(temp.File("two")), ranked);
    }
}
