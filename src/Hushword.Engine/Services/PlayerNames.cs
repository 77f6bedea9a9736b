using System.Globalization;
using System.Text;

namespace Hushword.Engine;

/// <summary>
/// A player's name is typed by a person or read back from a file anyone may edit, so it is cleaned
/// before it is kept or shown: control and formatting characters go (no line breaks, no bidi tricks),
/// runs of spaces become one, and it is capped at <see cref="MaxLength"/> characters as a reader counts them.
/// </summary>
public static class PlayerNames
{
    public const int MaxLength = 24;

    private const char ZeroWidthJoiner = '\u200D';

    /// <summary>The cleaned name; empty when nothing usable is left.</summary>
    public static string Clean(string? name) => Clean(name, MaxLength);

    /// <summary>The cleaned name, at most <paramref name="maxLength"/> characters as a reader counts them.</summary>
    public static string Clean(string? name, int maxLength)
    {
        if (string.IsNullOrEmpty(name) || maxLength <= 0) return "";
        var kept = new StringBuilder(Math.Min(name.Length, maxLength * 4));
        bool space = false;
        var elements = StringInfo.GetTextElementEnumerator(name);
        int count = 0;
        while (elements.MoveNext() && count < maxLength)
        {
            string element = (string)elements.Current;
            if (!IsShown(element)) continue;
            if (IsSpace(element))
            {
                space = kept.Length > 0;
                continue;
            }
            if (space)
            {
                if (++count >= maxLength) break;
                kept.Append(' ');
                space = false;
            }
            kept.Append(element);
            count++;
        }
        return kept.ToString();
    }

    private static bool IsSpace(string element) => element.Length == 1 && char.IsWhiteSpace(element[0]);

    private static bool IsShown(string element)
    {
        if (IsSpace(element)) return true;
        for (int i = 0; i < element.Length; i++)
        {
            // The zero-width joiner holds emoji sequences (a family, a flag) together; inside one it belongs.
            if (element[i] == ZeroWidthJoiner && i > 0 && i < element.Length - 1) continue;
            var category = CharUnicodeInfo.GetUnicodeCategory(element, i);
            if (category is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned) return false;
            // Half a surrogate pair is not a character at all.
            if (category == UnicodeCategory.Surrogate) return false;
            if (char.IsHighSurrogate(element[i])) i++;
        }
        return true;
    }
}
