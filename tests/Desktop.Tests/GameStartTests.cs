/*
 * Drives the real game from outside and judges it by what it leaves behind: a screenshot, its log
 * file and its database. Each test asks for a display first, then gives its run a fresh temporary
 * data folder, so no account or save carries over. Once the process has ended, the save tests read
 * the record through a game server's HTTP interface, signed in as a different guest. Where the
 * game used its embedded server, a new server is started on the database file it left; the
 * standalone server runs throughout.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Farmstead.Engine.Drawing;
using Farmstead.Game.Scenes;
using Farmstead.Game.UI;
using Farmstead.Server;
using Xunit.Abstractions;

namespace Farmstead.Desktop.Tests;

/// <summary>
/// The game started as a player starts it, one process per run, under a real window: the screens of the start as
/// screenshots (the loading bar, the sign-in panel, the provider's window, the farm), and scripted runs whose save
/// must be on the server once the game has left through its exit path.
/// </summary>
public sealed class GameStartTests
{
    /// <summary>
    /// The screens are told apart by counting pixels of these theme colours, so a change in UiStyle
    /// moves the expectation with it.
    /// </summary>
    private static readonly Color BarGold = UiStyle.Gold;
    private static readonly Color CardCream = UiStyle.Cream;
    private static readonly Color FacebookBlue = UiStyle.FacebookBlue;
    private static readonly Color GoogleBlue = UiStyle.GoogleBlue;

    // Only a guard against a hang: the runs that wait for a screen leave a few frames after it shows.
    private const string Guard = "90";

    private readonly ITestOutputHelper _output;

    public GameStartTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// Runs the game with its data kept inside the temporary folder and insists on exit code 0,
    /// showing both output streams on failure. Callers can therefore go straight to the screenshot
    /// or log.
    /// </summary>
    private DesktopProcess.Result Play(TempFolder temp, params string[] args)
    {
        var run = DesktopProcess.Run(temp.Path, new[] { "--data", temp.File("data") }.Concat(args).ToArray());
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        return run;
    }

    [SkippableFact]
    public void The_loading_bar_fills_over_the_farm_backdrop()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("1-loading.png");
        // Stops on the clock, not on a screen: after two seconds the bar must already be partly
        // filled and the sign-in panel not yet open.
        Play(temp, "--seconds", "2", "--screenshot", shot);

        var png = PngPicture.Read(shot);
        Assert.True(png.Count(BarGold) > 2000, "the golden fill of the bar");
        // A small allowance instead of zero, since a few backdrop pixels may come close to this
        // blue.
        Assert.True(png.Count(FacebookBlue) < 100, "no sign-in panel yet");
        AssertColor(png, 640, 690, UiStyle.Grass, "the ground under the bar");
    }

    [SkippableFact]
    public void The_sign_in_panel_shows_when_no_account_is_stored()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("2-sign-in.png");
        // Neither --guest nor --signin is given, and the data folder is new, so the game has to
        // stop and ask.
        Play(temp, "--until", "signin", "--seconds", Guard, "--screenshot", shot);

        var png = PngPicture.Read(shot);
        Assert.True(png.Count(CardCream) > 50_000, "the sign-in card");
        Assert.True(png.Count(FacebookBlue) > 10_000, "the Facebook button");
        Assert.True(png.Count(UiStyle.Orange) > 10_000, "the guest button");
    }

    [SkippableFact]
    public void The_providers_window_asks_for_a_name_and_a_password()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("3-provider.png");
        Play(temp, "--signin", "google", "--until", "provider", "--seconds", Guard, "--screenshot", shot);

        var png = PngPicture.Read(shot);
        Assert.True(png.Count(GoogleBlue) > 10_000, "the Google ribbon");
        Assert.True(png.Count(Color.White) > 20_000, "the two fields");
        Assert.True(png.Count(UiStyle.Green) > 5_000, "the sign-in button");
        // The picture shows that a provider window is open; the log line confirms it is the one
        // for google.
        var log = File.ReadAllText(temp.File("data/Farmstead.log"));
        Assert.Contains("ProviderLoginDialog open for google", log);
    }

    [SkippableFact]
    public void A_guest_reaches_the_farm_and_its_record_is_on_the_embedded_server_after_the_exit()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        var shot = temp.File("4-farm.png");
        Play(temp, "--guest", "--until", "farm", "--seconds", Guard, "--screenshot", shot);

        var png = PngPicture.Read(shot);
        // The farm's land fills most of the window: count clearly green pixels.
        var green = 0;
        // Samples every fourth pixel each way. A 1280×720 picture gives 320 × 180 = 57,600
        // samples, of which more than a third, 19,200, must be green.
        for (var y = 0; y < png.Height; y += 4)
            for (var x = 0; x < png.Width; x += 4)
            {
                var (r, g, b, _) = png[x, y];
                // Green must lead both red and blue by more than 25, so greys, whites and yellows
                // don't count.
                if (g > r + 25 && g > b + 25) green++;
            }
        Assert.True(green > png.Width / 4 * (png.Height / 4) / 3, $"the farm's land covers the window ({green} green samples)");
        var log = File.ReadAllText(temp.File("data/Farmstead.log"));
        // The marker is escaped so that its punctuation is matched literally; the group captures
        // the seconds logged after it.
        var ready = Regex.Match(log, Regex.Escape(FarmReadyLog.Line) + "([0-9.]+) s");
        Assert.True(ready.Success, "the start-up time is logged");
        _output.WriteLine("launch to farm: " + ready.Groups[1].Value + " s");

        // The game has exited by now, so finding the record here proves it reached the database
        // file and not just the memory of the embedded server.
        using var server = StartServer(EmbeddedServer.DatabasePath(temp.File("data")));
        Assert.NotNull(Record(server, DeviceId(temp.File("data"))));
    }

    [SkippableFact]
    public void A_scripted_run_against_a_standalone_server_leaves_the_new_players_record_there()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();
        // Started before the game, which needs its address. Being declared after the temporary
        // folder, it is also disposed before it, so the server stops while its database folder is
        // still there.
        using var server = new Running(Task.Run(() => GameServer.StartAsync(new ServerOptions
        {
            DatabasePath = temp.File("standalone.db"), ApiKey = ChildServer.Key,
        })).GetAwaiter().GetResult());

        // The key goes in through the environment and must equal the server's ApiKey above. Play
        // isn't used because it can't set variables.
        var run = DesktopProcess.Run(temp.Path, new Dictionary<string, string?> { ["FARMSTEAD_API_KEY"] = ChildServer.Key },
            "--data", temp.File("data"), "--server", server.Server.BaseAddress.ToString(), "--guest", "--until", "farm", "--seconds", Guard);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");

        var text = Record(server, DeviceId(temp.File("data")));
        Assert.NotNull(text);
        using var record = JsonDocument.Parse(text!);
        // The record is filed under the device id and carries it inside as well; the two must
        // agree.
        Assert.Equal(DeviceId(temp.File("data")), record.RootElement.GetProperty("mDeviceID").GetString());
    }

    [SkippableFact]
    public void A_termination_request_leaves_through_the_exit_save()
    {
        DesktopProcess.RequireDisplay();
        using var temp = new TempFolder();

        // The ready line is the cue for the signal, so the player already has a farm to save.
        // Without --until, reaching the farm doesn't end the run by itself.
        var run = DesktopProcess.RunAndTerminate(temp.Path, FarmReadyLog.Line, "--data", temp.File("data"), "--guest", "--seconds", Guard);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var log = File.ReadAllText(temp.File("data/Farmstead.log"));
        var heard = log.IndexOf("Farmstead heard SIGTERM", StringComparison.Ordinal);
        Assert.True(heard >= 0, "the signal was heard");
        // The search begins at the signal's position, so a save made earlier in the run doesn't
        // satisfy it.
        Assert.True(log.IndexOf("QuillServer Save", heard, StringComparison.Ordinal) > heard, "the record was saved after it");
        // The run ended long before its guard: the signal, not the clock, ended it.
        Assert.DoesNotContain("did not reach", run.Errors);
        using var server = StartServer(EmbeddedServer.DatabasePath(temp.File("data")));
        Assert.NotNull(Record(server, DeviceId(temp.File("data"))));
    }

    /// <summary>
    /// Lets a using statement stop the server, even when an assertion fails. Dispose blocks until
    /// StopAsync is done; Task.Run keeps its continuations off the caller's synchronization
    /// context, where blocking could deadlock.
    /// </summary>
    private sealed class Running : IDisposable
    {
        public Running(GameServer server) => Server = server;
        public GameServer Server { get; }
        public void Dispose() => Task.Run(() => Server.StopAsync()).GetAwaiter().GetResult();
    }

    private static Running StartServer(string database) =>
        new(Task.Run(() => GameServer.StartAsync(new ServerOptions { DatabasePath = database })).GetAwaiter().GetResult());

    private static string DeviceId(string dataDir) => ChildServer.DeviceId(dataDir);

    /// <summary>The stored text of a record, read by an outside guest, or null.</summary>
    private static string? Record(Running server, string id)
    {
        // Three steps: sign in as a guest, take the token from the answer, then ask for the record
        // with it.
        using var http = new HttpClient { BaseAddress = server.Server.BaseAddress, Timeout = TimeSpan.FromSeconds(30) };
        // The random suffix gives each read its own guest, distinct from the player whose record
        // is being read.
        var reader = Post(http, "auth/guest", null, JsonSerializer.Serialize(new { deviceId = "reader-" + Guid.NewGuid().ToString("N")[..10], secret = "reader-secret-0123456789" }));
        var token = JsonDocument.Parse(reader).RootElement.GetProperty("token").GetString();
        using var answer = JsonDocument.Parse(Post(http, "db/" + server.Server.CloudRoot + "/" + id + "/get", token));
        // A missing record is a normal answer with 'exists' false, not an HTTP error, so it
        // becomes null here and not a failure in Post.
        if (!answer.RootElement.GetProperty("exists").GetBoolean()) return null;
        // 'raw' holds JSON text that is itself a quoted string, so it is decoded a second time to
        // reach the record's own text.
        return JsonSerializer.Deserialize<string>(answer.RootElement.GetProperty("raw").GetString()!);
    }

    /// <summary>
    /// Sends a JSON body, empty if none is given, and a bearer token if there is one. Any status
    /// outside 200–299 fails the test with the path and code.
    /// </summary>
    private static string Post(HttpClient http, string path, string? token, string? body = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body ?? "", System.Text.Encoding.UTF8, "application/json") };
        if (token != null) request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", token);
        using var response = http.Send(request);
        Assert.True(response.IsSuccessStatusCode, path + " answered " + (int)response.StatusCode);
        return response.Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }

    private static void AssertColor(PngPicture png, int x, int y, Color expected, string what)
    {
        var actual = png[x, y];
        // Compares within the tolerance of PngPicture.Close, so slight rendering differences pass,
        // and reports the colour actually found.
        Assert.True(PngPicture.Close(actual, expected), $"{what}: pixel ({x}, {y}) is {actual}, expected about {(expected.R8, expected.G8, expected.B8)}");
    }
}
