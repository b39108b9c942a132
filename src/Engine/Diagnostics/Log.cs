using System.Globalization;
using System.Text;

namespace Farmstead.Engine.Diagnostics;

/// <summary>Plain text log lines "HH:mm:ss.fff LEVEL message" to standard output, an optional file and test captures.</summary>
public static class Log
{
    private static readonly object Gate = new();

    // Captures follow the async flow that began them, so tests running side by side
    // only see their own lines (and those of tasks and threads they start).
    private static readonly AsyncLocal<LogCapture?> CurrentCapture = new();

    private static StreamWriter? _file;
    private static volatile bool _toConsole = true;
    private static volatile bool _debugEnabled;

    /// <summary>Whether lines go to standard output; on by default.</summary>
    public static bool ToConsole
    {
        get => _toConsole;
        set => _toConsole = value;
    }

    /// <summary>Whether debug lines are written; off by default, so detail such as whole records stays out of ordinary logs.</summary>
    public static bool DebugEnabled
    {
        get => _debugEnabled;
        set => _debugEnabled = value;
    }

    /// <summary>The file lines are appended to, or null when no file is open.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>Logs detail for tracing a fault; dropped unless <see cref="DebugEnabled"/> is on.</summary>
    public static void Debug(string message)
    {
        if (_debugEnabled) Write(LogLevel.Debug, message);
    }

    /// <summary>Logs an ordinary event.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Logs something unexpected that the program recovered from.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Logs a failure.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception as an error: "context: Type: message" followed by its stack trace lines.</summary>
    public static void Exception(string context, Exception e)
    {
        ArgumentNullException.ThrowIfNull(e);
        var text = new StringBuilder();
        text.Append(context).Append(": ").Append(e.GetType().FullName).Append(": ").Append(e.Message);
        // ToString carries inner exceptions and the stack; drop its first line, which repeats the message.
        var details = e.ToString();
        var firstBreak = details.IndexOf('\n');
        if (firstBreak >= 0)
        {
            text.Append('\n').Append(details.AsSpan(firstBreak + 1));
        }

        Write(LogLevel.Error, text.ToString());
    }

    /// <summary>Appends every later line to the file at path (folders are created); closes any file open before. Throws when it cannot be opened.</summary>
    public static void OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        var stream = new FileStream(fullPath, FileMode.Append, FileAccess.Write, FileShare.Read);
        var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = true };
        lock (Gate)
        {
            _file?.Dispose();
            _file = writer;
            FilePath = fullPath;
        }
    }

    /// <summary>Flushes and closes the log file, if one is open.</summary>
    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
            FilePath = null;
        }
    }

    /// <summary>Starts collecting the lines written from this code path (and the tasks it starts) until the capture is disposed.</summary>
    public static LogCapture BeginCapture()
    {
        var capture = new LogCapture(CurrentCapture.Value);
        CurrentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture)
    {
        if (ReferenceEquals(CurrentCapture.Value, capture))
        {
            CurrentCapture.Value = capture.Outer;
        }
    }

    /// <summary>The word a level is written as.</summary>
    public static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARNING",
        LogLevel.Error => "ERROR",
        LogLevel.Debug => "DEBUG",
        _ => level.ToString().ToUpperInvariant(),
    };

    private static void Write(LogLevel level, string? message)
    {
        // Stamped with the machine's wall clock: the log is read beside other programs' logs, not against the game clock.
        var stamp = TimeProvider.System.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var prefix = stamp + " " + LevelName(level) + " ";
        // One physical line per logical line: a message with line breaks (or one carrying
        // outside text) cannot forge lines that look like they came from elsewhere.
        var parts = (message ?? string.Empty).ReplaceLineEndings("\n").Split('\n');
        var lines = new string[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            lines[i] = prefix + parts[i];
        }

        for (var capture = CurrentCapture.Value; capture is not null; capture = capture.Outer)
        {
            if (!capture.IsClosed)
            {
                foreach (var line in lines)
                {
                    capture.Add(line);
                }
            }
        }

        lock (Gate)
        {
            if (_toConsole)
            {
                foreach (var line in lines)
                {
                    Console.Out.WriteLine(line);
                }
            }

            if (_file is not null)
            {
                try
                {
                    foreach (var line in lines)
                    {
                        _file.WriteLine(line);
                    }
                }
                catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
                {
                    // A full disk must not take the game down with it; carry on without the file.
                    var failedPath = FilePath;
                    try
                    {
                        _file.Dispose();
                    }
                    catch (IOException)
                    {
                    }

                    _file = null;
                    FilePath = null;
                    if (_toConsole)
                    {
                        Console.Out.WriteLine(stamp + " " + LevelName(LogLevel.Error) + " log file " + failedPath + " closed after a write failure: " + e.Message);
                    }
                }
            }
        }
    }
}
