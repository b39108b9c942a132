/*
 * Turns the command line into one checked set of start options, without touching the window, the
 * engine or the disk. Parse walks the arguments once from left to right: TakeValue fetches the
 * word after an option, a check suited to that option follows, and just then is the property set.
 * The first mistake ends the walk with null and one sentence for the user, so no caller sees a
 * half-filled object. The accepted scene and screen names come from DesktopScenes and
 * ScreenStates, which keeps those lists in one place each. FrameLimit combines several options and
 * is worked out when read.
 */
using System.Globalization;

namespace Farmstead.Desktop;

/// <summary>The command line of the desktop game, parsed.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// The usage text spells these defaults out by hand, since it is a plain literal and not
    /// interpolated; a changed value has to be changed there as well.
    /// </summary>
    public const int DefaultScreenshotFrames = 30;
    public const int DefaultBenchSprites = 5000;
    public const int DefaultBenchComponents = 10000;
    public const int DefaultBenchFarmBuildings = 300;
    public const string DefaultScene = "0_Loads";

    public const string Usage =
        """
        Usage: Farmstead [options]
          --data DIR          folder for saves, preferences and the log (default: the user data folder/Farmstead)
          --content DIR       content folder (default: the 'content' folder next to the program or above it)
          --scene NAME        scene to start in (default: 0_Loads, the game; Showcase and UiSample are engine samples)
          --server URL        game server to talk to (http or https); without it the game runs its own server
                              (a standalone server's sync key is read from FARMSTEAD_API_KEY)
          --guest             sign in as a guest at once, without waiting for a tap
          --signin PROVIDER   open the google or facebook sign-in window as soon as the sign-in panel shows
          --ads-fail          every advert load fails with no fill, to play the paths without a video
          --notification ID   the game was opened from the reminder with this id (see notifications.json)
          --seconds N         leave through the exit path (the save is flushed) after N seconds
          --until SCREEN      leave through the exit path a few frames after SCREEN shows (signin, provider
                              or farm); --seconds is then a guard, and running out of it is a failure
          --frames N          run N frames, then quit
          --screenshot FILE   write the window as PNG to FILE: the last frame before --until or --seconds
                              ends the run, or after --frames frames (default 30)
          --bench sprites [N] time N sprites (default 5000) drawn by the engine and straight through raylib
          --bench headless [N] time one frame of N updating components (default 10000) without a window
          --bench farm [N]    time frames of the farm with every area open and N buildings (default 300)
          --help              show this text
        """;

    /// <summary>
    /// Kept as typed: Parse does not look whether the folder exists. Null means the option was not
    /// given, so the choice of a default is left to the reader of the property.
    /// </summary>
    public string? DataDir { get; private set; }
    public string? ContentDir { get; private set; }
    public string Scene { get; private set; } = DefaultScene;
    public Uri? Server { get; private set; }
    /// <summary>
    /// Nullable so that FrameLimit can tell "not given" from a number; a given count takes
    /// precedence there over the screenshot default.
    /// </summary>
    public int? Frames { get; private set; }
    public bool Guest { get; private set; }
    public string? SignIn { get; private set; }

    /// <summary>The local adverts fail every load with no fill.</summary>
    public bool AdsFail { get; private set; }

    /// <summary>The id of the reminder the game was opened from; null for an ordinary start.</summary>
    public int? Notification { get; private set; }

    /// <summary>Seconds of real time after which the game leaves through its exit path; null plays on.</summary>
    public double? Seconds { get; private set; }
    /// <summary>
    /// On its own this also bounds the run, as FrameLimit then gives 30. Together with --seconds or
    /// --until FrameLimit stays null, because a cap of 30 frames could end the run before the
    /// awaited moment came.
    /// </summary>
    public string? Screenshot { get; private set; }

    /// <summary>The screen a scripted run waits for before it leaves (see <see cref="ScreenStates"/>); null for none.</summary>
    public string? Until { get; private set; }
    public BenchKind Bench { get; private set; }
    /// <summary>
    /// Set together with Bench, whose kind decides the unit: sprites, components or buildings. It
    /// stays 0 when --bench is not given.
    /// </summary>
    public int BenchCount { get; private set; }
    public bool Help { get; private set; }

    /// <summary>How many frames to run before stopping; null runs until the game quits.</summary>
    public int? FrameLimit => Frames ?? (Screenshot != null && Seconds == null && Until == null ? DefaultScreenshotFrames : null);

    /// <summary>Parses the arguments; on a mistake returns null and says why in <paramref name="error"/>.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // A null list is a programming error and throws; what a user can mistype is reported
        // through error and a null result instead.
        ArgumentNullException.ThrowIfNull(args);
        var o = new DesktopOptions();
        error = null;
        // The index is also moved inside the body, by TakeValue and by the bench count, so each
        // turn starts on an option and not on a value. With "--frames 60 --guest", TakeValue moves
        // i from 0 to 1 and the loop's own step lands on 2. A repeated value option overwrites the
        // earlier one.
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            // Matching is exact and case-sensitive: "--Guest" ends in the default branch.
            switch (flag)
            {
                case "--help":
                case "-h":
                    // Parsing goes on after this, so a mistake later in the line still gives null
                    // and an error rather than the help flag.
                    o.Help = true;
                    break;
                case "--data":
                    if (!TakeValue(args, ref i, flag, out var data, out error)) return null;
                    o.DataDir = data;
                    break;
                case "--content":
                    if (!TakeValue(args, ref i, flag, out var content, out error)) return null;
                    o.ContentDir = content;
                    break;
                case "--scene":
                    if (!TakeValue(args, ref i, flag, out var scene, out error)) return null;
                    // Checked here because the names are known before any window or host exists,
                    // so a misspelled scene is answered with the full list of choices at once.
                    if (!DesktopScenes.Names.Contains(scene))
                    {
                        error = $"--scene takes one of {string.Join(", ", DesktopScenes.Names)}, not '{scene}'.";
                        return null;
                    }
                    o.Scene = scene;
                    break;
                case "--server":
                    if (!TakeValue(args, ref i, flag, out var url, out error)) return null;
                    if (!Uri.TryCreate(url, UriKind.Absolute, out var server) || (server.Scheme != Uri.UriSchemeHttp && server.Scheme != Uri.UriSchemeHttps))
                    {
                        error = $"--server needs an http or https address, not '{url}'.";
                        return null;
                    }
                    o.Server = server;
                    break;
                case "--guest":
                    o.Guest = true;
                    break;
                case "--ads-fail":
                    o.AdsFail = true;
                    break;
                case "--notification":
                    if (!TakeValue(args, ref i, flag, out var reminder, out error)) return null;
                    if (!TryPositive(reminder, out var id))
                    {
                        error = $"--notification needs a reminder's id, a positive whole number, not '{reminder}'.";
                        return null;
                    }
                    o.Notification = id;
                    break;
                case "--signin":
                    if (!TakeValue(args, ref i, flag, out var provider, out error)) return null;
                    if (provider is not ("google" or "facebook"))
                    {
                        error = $"--signin takes 'google' or 'facebook', not '{provider}'.";
                        return null;
                    }
                    o.SignIn = provider;
                    break;
                case "--seconds":
                    if (!TakeValue(args, ref i, flag, out var seconds, out error)) return null;
                    // The invariant culture makes "1.5" mean the same on a system that writes
                    // decimals with a comma. The number style admits no sign, exponent or
                    // thousands separator, so "-5", "1e3" and "1,5" fail to parse, while "0" and
                    // "86401" parse and fail the range test.
                    if (!double.TryParse(seconds, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || s <= 0 || s > 86400)
                    {
                        error = $"--seconds needs a positive number of seconds, not '{seconds}'.";
                        return null;
                    }
                    o.Seconds = s;
                    break;
                case "--frames":
                    if (!TakeValue(args, ref i, flag, out var frames, out error)) return null;
                    if (!TryPositive(frames, out var n))
                    {
                        error = $"--frames needs a positive whole number, not '{frames}'.";
                        return null;
                    }
                    o.Frames = n;
                    break;
                case "--until":
                    if (!TakeValue(args, ref i, flag, out var until, out error)) return null;
                    // ScreenStates.Reached throws on a name it does not know; refusing it here
                    // keeps that exception out of the running game's frames.
                    if (!ScreenStates.Names.Contains(until))
                    {
                        error = $"--until takes {string.Join(", ", ScreenStates.Names)}, not '{until}'.";
                        return null;
                    }
                    o.Until = until;
                    break;
                case "--screenshot":
                    if (!TakeValue(args, ref i, flag, out var file, out error)) return null;
                    o.Screenshot = file;
                    break;
                case "--bench":
                    if (!TakeValue(args, ref i, flag, out var kind, out error)) return null;
                    (o.Bench, o.BenchCount) = kind switch
                    {
                        "sprites" => (BenchKind.Sprites, DefaultBenchSprites),
                        "headless" => (BenchKind.Headless, DefaultBenchComponents),
                        "farm" => (BenchKind.Farm, DefaultBenchFarmBuildings),
                        _ => (BenchKind.None, 0),
                    };
                    // The switch above maps an unknown word to None, so None here marks a wrong
                    // name and not a missing option.
                    if (o.Bench == BenchKind.None)
                    {
                        error = $"--bench takes 'sprites', 'headless' or 'farm', not '{kind}'.";
                        return null;
                    }
                    // The count is optional, so the next word is examined before it is consumed.
                    // "--bench farm 50" gives 50; "--bench farm --guest" keeps 300 and leaves
                    // "--guest" to the loop; "--bench farm x" is an error, not a stray word.
                    if (i + 1 < args.Count && !args[i + 1].StartsWith('-'))
                    {
                        if (!TryPositive(args[i + 1], out var count))
                        {
                            error = $"--bench {kind} needs a positive whole number, not '{args[i + 1]}'.";
                            return null;
                        }
                        o.BenchCount = count;
                        // Steps over the count; otherwise the loop would read it next and reject
                        // it as an unknown option.
                        i++;
                    }
                    break;
                // A bare word with no option before it ends here too, as there are no positional
                // arguments.
                default:
                    error = $"Unknown option '{flag}'.";
                    return null;
            }
        }
        return o;
    }

    /// <summary>
    /// On success i is left on the value, and the caller's loop then steps past it. On failure i is
    /// unchanged and error is filled in, so callers can return null straight away.
    /// </summary>
    private static bool TakeValue(IReadOnlyList<string> args, ref int i, string flag, out string value, out string? error)
    {
        // A following "--" word counts as the next option: "--data --guest" reports a missing
        // value instead of using a folder called "--guest". A single dash is let through, so
        // "--frames -5" reaches the number check and gets its more exact message.
        if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = "";
            error = $"{flag} needs a value.";
            return false;
        }
        value = args[++i];
        error = null;
        return true;
    }

    /// <summary>
    /// NumberStyles.None refuses signs, spaces and decimal points, so "+5", " 5" and "5.0" fail.
    /// "0" fails the comparison, and "2147483648" fails because it overflows an int; "007" gives 7.
    /// </summary>
    private static bool TryPositive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;
}
