using System.Text;

namespace Farmstead.Server.Tests;

/// <summary>How the game unwraps a JSON text kept inside a string: each backslash is dropped and the next character kept, then quotes are trimmed from both ends.</summary>
public static class ClientText
{
    public static string Unwrap(string text)
    {
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                i++;
            }
            sb.Append(text[i]);
        }
        return sb.ToString().Trim('"');
    }
}
