namespace Farmstead.Engine.Platform;

/// <summary>One request a <see cref="MemoryCloudDatabase"/> received: its kind ("set", "get", "remove"), path, value and credential.</summary>
public sealed record CloudOperation(string Kind, string Path, string? Value, string? Credential);
