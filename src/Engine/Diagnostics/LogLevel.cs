namespace Farmstead.Engine.Diagnostics;

/// <summary>How serious a log line is; its name is the word written in the line.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
    /// <summary>Detail for tracing a fault (whole records, raw answers); written only while <see cref="Log.DebugEnabled"/> is on.</summary>
    Debug,
}
