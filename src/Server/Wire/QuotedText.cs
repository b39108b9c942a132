using System.Text;

namespace Farmstead.Server.Wire;

/// <summary>Wraps a text as a quoted string escaping only backslash and double quote, the one form the client's unwrapper undoes exactly.</summary>
internal static class QuotedText
{
    // The client unwraps by dropping each backslash and keeping the next character, so any
    // other escape (\n, \u00e9) would come back altered: only these two may be escaped.
    public static string Wrap(string text)
    {
        var sb = new StringBuilder(text.Length + 8);
        sb.Append('"');
        foreach (var c in text)
        {
            if (c is '\\' or '"')
            {
                sb.Append('\\');
            }
            sb.Append(c);
        }
        sb.Append('"');
        return sb.ToString();
    }
}
