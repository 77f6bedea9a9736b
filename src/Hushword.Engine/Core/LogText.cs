using System.Globalization;
using System.Text;

namespace Hushword.Engine;

/// <summary>Makes outside text safe to put in a log line.</summary>
public static class LogText
{
    /// <summary>
    /// Control characters (line breaks, escape sequences that would steer a terminal, NUL), the
    /// line and paragraph separators and the direction overrides become visible \uXXXX escapes, so a
    /// value read from a file can neither forge log lines nor rewrite the console.
    /// </summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        if (!text.Any(NeedsEscape)) return text;
        var escaped = new StringBuilder(text.Length + 16);
        foreach (char c in text)
        {
            if (NeedsEscape(c)) escaped.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else escaped.Append(c);
        }
        return escaped.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || c is '\u2028' or '\u2029' || c is >= '\u202A' and <= '\u202E' || c is >= '\u2066' and <= '\u2069';
}
