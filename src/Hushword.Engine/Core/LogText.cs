using System.Globalization;
using System.Text;

namespace Hushword.Engine;

/// <summary>
/// Makes text safe to print on one line of a terminal or a log file. Messages carry values from outside
/// (preference values, paths, flags, server replies): a stray escape sequence would restyle or rewrite
/// the player's terminal, and a line break would let a value forge a log line of its own.
/// </summary>
public static class LogText
{
    /// <summary>Line breaks folded to " | ", other control characters written as \xNN or \uNNNN.</summary>
    public static string Escape(string? text)
    {
        text = (text ?? "").ReplaceLineEndings(" | ");
        int first = IndexOfUnsafe(text);
        if (first < 0) return text;
        var clean = new StringBuilder(text.Length + 16).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsUnsafe(c)) clean.Append(c);
            else if (c <= 0xFF) clean.Append(CultureInfo.InvariantCulture, $"\\x{(int)c:X2}");
            else clean.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
        }
        return clean.ToString();
    }

    private static int IndexOfUnsafe(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (IsUnsafe(text[i])) return i;
        }
        return -1;
    }

    /// <summary>
    /// C0 and C1 controls and DEL (a tab is harmless and stays), and the bidirectional overrides that
    /// make a terminal show text in another order than it was written.
    /// </summary>
    private static bool IsUnsafe(char c) =>
        (char.IsControl(c) && c != '\t')
        || c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');
}
