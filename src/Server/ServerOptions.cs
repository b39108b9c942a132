namespace Farmstead.Server;

/// <summary>How to start a <see cref="GameServer"/>: database file, optional settings file, loopback port (0 picks a free one).</summary>
public sealed class ServerOptions
{
    /// <summary>The variable the sync's API key is read from when <see cref="ApiKey"/> is not given.</summary>
    public const string ApiKeyVariable = "FARMSTEAD_API_KEY";

    /// <summary>The SQLite file; made with its schema on first start.</summary>
    public required string DatabasePath { get; init; }

    /// <summary>The JSON settings file; null or missing gives the defaults.</summary>
    public string? SettingsPath { get; init; }

    /// <summary>The port on 127.0.0.1; 0 lets the system pick a free one.</summary>
    public int Port { get; init; }

    /// <summary>The sync's API key. Without it the key is <see cref="ApiKeyVariable"/>, then the settings file's <c>apiKey</c>.</summary>
    public string? ApiKey { get; init; }

    /// <summary>Reads an environment variable; tests give their own so the machine's variables stay out.</summary>
    public Func<string, string?> Environment { get; init; } = System.Environment.GetEnvironmentVariable;

    /// <summary>With no key given anywhere, refuse to start (a standalone server) rather than make one only this process knows.</summary>
    public bool RequireApiKey { get; init; }

    /// <summary>How long an unused token lasts, overriding the settings file's <c>tokenIdleDays</c>.</summary>
    public TimeSpan? TokenIdleLifetime { get; init; }

    /// <summary>The server's clock (gift days, last-seen times, token expiry, sign-in limits).</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Write warnings and errors to the console (standalone runs).</summary>
    public bool LogToConsole { get; init; }
}
