namespace Farmstead.Desktop;

/// <summary>
/// The sync key a game pointed at a standalone server carries: the <c>FARMSTEAD_API_KEY</c> the server was started
/// with. Without it every summary the game sends would be refused, so the game says so instead of starting.
/// </summary>
public static class StandaloneKey
{
    public const string Variable = "FARMSTEAD_API_KEY";

    /// <summary>The key, or null with the reason it cannot be used.</summary>
    public static string? Read(Func<string, string?> environment, out string problem)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var key = environment(Variable)?.Trim() ?? "";
        problem = "";
        if (key.Length == 0)
        {
            problem = $"--server needs the server's key: start the game with {Variable} set to the key the server was started with.";
            return null;
        }
        if (key.Length is < 16 or > 128 || !key.All(char.IsAsciiLetterOrDigit))
        {
            problem = $"{Variable} is not a server key: it must be 16 to 128 letters and digits.";
            return null;
        }
        return key;
    }
}
