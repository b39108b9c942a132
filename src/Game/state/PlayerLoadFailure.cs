namespace Farmstead.Game.State;

/// <summary>
/// A stored player record that could not be read. Nothing is loaded in its place, so no save can overwrite it;
/// the raw text is kept in <see cref="BackupPath"/> (null when there is no user data folder or writing failed).
/// </summary>
public sealed record PlayerLoadFailure(string Reason, string RawText, string? BackupPath);
