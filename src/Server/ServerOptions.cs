namespace Farmstead.Server;

/// <summary>How to start a <see cref="GameServer"/>: database file, optional settings file, loopback port (0 picks a free one).</summary>
public sealed class ServerOptions
{
    /// <summary>The SQLite file; made with its schema on first start.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>The JSON settings file; null or missing gives the defaults.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>The port on 127.0.0.1; 0 lets the system pick a free one.</summary>
    public int Port { get; init; }

    /// <summary>The sync's API key, overriding the settings file; with neither, a random key is made at start.</summary>
    public string? ApiKey { get; init; }

    /// <summary>The server's clock (gift days, last-seen times).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Write warnings and errors to the console (standalone runs).</summary>
    public bool LogToConsole { get; init; }
}
