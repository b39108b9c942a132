/*
 * Checks the static Log: the shape of its lines, and the three places they go, namely captures, a
 * file and the console. Most tests open a capture, write through Log and inspect the captured
 * lines; a capture follows the execution context, so it sees only what its own flow of code logs.
 * The open file, the console switch and the debug switch are shared by the whole process, so each
 * test that changes one puts it back, in a finally block or in Dispose.
 */
using System.Text.RegularExpressions;
using Farmstead.Engine.Diagnostics;
using Farmstead.Engine.Tests.Data;

namespace Farmstead.Engine.Tests.Diagnostics;

public sealed partial class LogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// DEBUG is left out of the levels, so a debug line would not match.
    /// </summary>
    [GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d\d\d (INFO|WARNING|ERROR) .*$")]
    private static partial Regex LinePattern();

    /// <summary>
    /// The log file must be closed before its folder is removed, because Windows refuses to delete
    /// a file that is held open.
    /// </summary>
    public void Dispose()
    {
        Log.CloseFile();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("Info", "INFO")]
    [InlineData("Warning", "WARNING")]
    [InlineData("Error", "ERROR")]
    public void Each_line_is_time_level_and_message(string method, string level)
    {
        using var capture = Log.BeginCapture();
        Action<string> write = method switch
        {
            "Info" => Log.Info,
            "Warning" => Log.Warning,
            _ => Log.Error,
        };

        write("barn door opened");

        var line = Assert.Single(capture.Lines);
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d " + level + " barn door opened$", line);
    }

    [Fact]
    public void Debug_lines_are_dropped_until_debug_is_turned_on()
    {
        using var capture = Log.BeginCapture();
        Assert.False(Log.DebugEnabled);

        Log.Debug("the whole silo");
        Assert.Empty(capture.Lines);

        // The switch is static, so the finally block is needed: left on, it would let debug lines
        // into other tests.
        Log.DebugEnabled = true;
        try
        {
            Log.Debug("the whole barn");
        }
        finally
        {
            Log.DebugEnabled = false;
        }
        Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d DEBUG the whole barn$", Assert.Single(capture.Lines));
    }

    [Fact]
    public void A_message_with_line_breaks_becomes_one_prefixed_line_each()
    {
        using var capture = Log.BeginCapture();

        // The third piece imitates a complete log line. Each piece must get its own time and
        // level, so text inside a message cannot pass for an entry of its own.
        Log.Warning("first\nsecond\r\n12:00:00.000 ERROR forged");

        // Both "\n" and "\r\n" count as one break, so the message gives three lines and no empty
        // ones.
        Assert.Equal(3, capture.Lines.Count);
        Assert.All(capture.Lines, line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d WARNING ", line));
        Assert.EndsWith(" WARNING 12:00:00.000 ERROR forged", capture.Lines[2]);
    }

    [Fact]
    public void An_exception_is_logged_with_its_context_type_message_inner_exception_and_stack()
    {
        using var capture = Log.BeginCapture();
        try
        {
            Throw();
        }
        catch (Exception e)
        {
            Log.Exception("Loading the barn", e);
        }

        var lines = capture.Lines;
        Assert.EndsWith(" ERROR Loading the barn: System.InvalidOperationException: outer", lines[0]);
        Assert.Contains(lines, line => line.Contains("System.FormatException: inner"));
        Assert.Contains(lines, line => line.Contains(nameof(Throw)));
        // The stack trace and the inner exception span several lines, and each of them must carry
        // the prefix too.
        Assert.All(lines, line => Assert.Matches(LinePattern(), line));

        static void Throw()
        {
            try
            {
                throw new FormatException("inner");
            }
            catch (FormatException inner)
            {
                // The exceptions are really thrown, not just constructed, because a stack trace is
                // filled in only by throwing.
                throw new InvalidOperationException("outer", inner);
            }
        }
    }

    [Fact]
    public async Task A_capture_sees_its_own_code_path_and_tasks_it_starts_but_not_unrelated_threads()
    {
        using var capture = Log.BeginCapture();

        await Task.Run(() => Log.Info("from a task"));
        Task unrelated;
        // Task.Run normally carries the caller's execution context along, and the capture with it.
        // Suppressing the flow makes this task behave like a thread the test did not start.
        using (ExecutionContext.SuppressFlow())
        {
            unrelated = Task.Run(() => Log.Info("from elsewhere"));
        }

        // Awaited outside the using block, because the flow must be restored on the thread that
        // suppressed it and an await may resume on another.
        await unrelated;
        Log.Info("from the test");

        Assert.Contains(capture.Lines, line => line.EndsWith(" from a task"));
        Assert.Contains(capture.Lines, line => line.EndsWith(" from the test"));
        Assert.DoesNotContain(capture.Lines, line => line.EndsWith(" from elsewhere"));
    }

    [Fact]
    public void Nested_captures_both_receive_and_a_disposed_one_stops()
    {
        var outer = Log.BeginCapture();
        var inner = Log.BeginCapture();
        Log.Info("one");
        inner.Dispose();
        Log.Info("two");
        outer.Dispose();
        Log.Info("three");

        // A disposed capture takes no more lines but keeps those it has, so both can still be read
        // here.
        Assert.Equal(["one"], inner.Lines.Select(Message));
        Assert.Equal(["one", "two"], outer.Lines.Select(Message));
        Assert.True(outer.Contains("two"));
        Assert.False(outer.Contains("three"));
    }

    [Fact]
    public void The_file_sink_appends_to_what_is_there_and_across_reopening()
    {
        var path = Path.Combine(_folder.Path, "logs", "game.log");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "earlier run\n");

        Log.OpenFile(path);
        Log.Info("first session line");
        Assert.Equal(path, Log.FilePath);
        Log.CloseFile();
        // With no file open, logging must neither fail nor be held back for the next file.
        Log.Info("while closed");
        Log.OpenFile(path);
        Log.Info("second session line");
        Log.CloseFile();

        var lines = File.ReadAllLines(path);
        Assert.Equal("earlier run", lines[0]);
        var first = Array.FindIndex(lines, line => line.EndsWith(" INFO first session line"));
        var second = Array.FindIndex(lines, line => line.EndsWith(" INFO second session line"));
        // Index 0 is the earlier run's line and FindIndex gives -1 for no match, so a minimum of 1
        // rules out both a missing line and an overwritten file.
        Assert.InRange(first, 1, int.MaxValue);
        Assert.True(second > first);
        Assert.DoesNotContain(lines, line => line.EndsWith("while closed"));
        Assert.Null(Log.FilePath);
    }

    [Fact]
    public void The_file_is_readable_while_open_and_each_line_is_there_at_once()
    {
        var path = Path.Combine(_folder.Path, "live.log");
        Log.OpenFile(path);

        Log.Info("visible before closing");

        // The reader must share write access, since the log still has the file open for writing;
        // without FileShare.ReadWrite the open could fail on Windows.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Contains(" INFO visible before closing", reader.ReadToEnd());
    }

    [Fact]
    public async Task Lines_from_many_threads_arrive_whole_in_capture_and_file()
    {
        const int Threads = 8;
        const int PerThread = 400;
        var path = Path.Combine(_folder.Path, "threads.log");
        var previous = Log.ToConsole;
        // Keeps 3200 lines out of the test output.
        Log.ToConsole = false;
        using var capture = Log.BeginCapture();
        Log.OpenFile(path);
        try
        {
            // LongRunning asks for a dedicated thread per worker, so the eight really compete
            // instead of queueing for pool threads.
            var workers = Enumerable.Range(0, Threads)
                .Select(t => Task.Factory.StartNew(
                    () =>
                    {
                        for (var i = 0; i < PerThread; i++)
                        {
                            Log.Info($"worker {t} line {i} " + new string('x', 50));
                        }
                    },
                    TaskCreationOptions.LongRunning))
                .ToArray();
            await Task.WhenAll(workers);
        }
        finally
        {
            // Closing comes before the file is read below, and happens even if a worker throws.
            Log.CloseFile();
            Log.ToConsole = previous;
        }

        Assert.Equal(Threads * PerThread, capture.Lines.Count(line => line.Contains(" worker ")));
        var fileLines = File.ReadAllLines(path).Where(line => line.Contains(" worker ")).ToArray();
        Assert.Equal(Threads * PerThread, fileLines.Length);
        Assert.All(fileLines, line => Assert.Matches(@"^\d\d:\d\d:\d\d\.\d\d\d INFO worker \d line \d+ x{50}$", line));
        // The time, "hh:mm:ss.fff " with its space, takes 13 characters. Cutting it off leaves
        // worker and line number, so 3200 distinct rests prove that no line was doubled in place
        // of a lost one.
        Assert.Equal(Threads * PerThread, fileLines.Select(line => line[13..]).Distinct().Count());
    }

    [Fact]
    public void Console_output_can_be_turned_off()
    {
        var previousOut = Console.Out;
        var previous = Log.ToConsole;
        using var console = new StringWriter();
        try
        {
            Console.SetOut(console);
            Log.ToConsole = false;
            Log.Info("quiet-7f3a");
            Log.ToConsole = true;
            Log.Info("loud-7f3a");
        }
        finally
        {
            Console.SetOut(previousOut);
            Log.ToConsole = previous;
        }

        var written = console.ToString();
        Assert.DoesNotContain("quiet-7f3a", written);
        // The optional \r is there because in multiline mode $ matches only before \n, while the
        // console writer may end lines with \r\n.
        Assert.Matches(@"(?m)^\d\d:\d\d:\d\d\.\d\d\d INFO loud-7f3a\r?$", written);
    }

    /// <summary>
    /// Cuts the time and level off a line. The search starts at 13, just past the time: in
    /// "12:00:00.000 INFO one" the next space is at 17, so the result starts at 18 and is "one".
    /// </summary>
    private static string Message(string line) => line[(line.IndexOf(' ', 13) + 1)..];
}
