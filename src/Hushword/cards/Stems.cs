using System.Globalization;
using System.Text;

namespace Hushword;

/// <summary>Comparing card words as a player hears them: accents and case folded, words split, shared stems.</summary>
public static class Stems
{
    /// <summary>
    /// The shortest stem two different words may share before they count as one root. Shorter
    /// stems are common prefixes (con-, pre-, par-) far more often than one word's forms.
    /// </summary>
    public const int MinStem = 4;

    /// <summary>
    /// A word's text without accents and case, in the game's own capitals first (so ß and SS, or
    /// Turkish İ and i, fold alike), then lower-cased; letters with a stroke fold to the plain letter.
    /// </summary>
    public static string Fold(string text, string code)
    {
        ArgumentNullException.ThrowIfNull(text);
        var decomposed = TextCase.Upper(text.Trim(), code).Normalize(NormalizationForm.FormD);
        var folded = new StringBuilder(decomposed.Length);
        foreach (char c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
            char lower = char.ToLowerInvariant(c);
            folded.Append(lower switch
            {
                'ł' => "l",
                'ø' => "o",
                'đ' => "d",
                'ı' => "i",
                'æ' => "ae",
                'œ' => "oe",
                _ => lower.ToString(),
            });
        }
        return folded.ToString();
    }

    /// <summary>The words of a folded text: runs of letters.</summary>
    public static IEnumerable<string> Words(string folded)
    {
        ArgumentNullException.ThrowIfNull(folded);
        int start = -1;
        for (int i = 0; i <= folded.Length; i++)
        {
            bool letter = i < folded.Length && char.IsLetter(folded[i]);
            if (letter && start < 0) start = i;
            else if (!letter && start >= 0)
            {
                yield return folded[start..i];
                start = -1;
            }
        }
    }

    /// <summary>The numbers written in a text (runs of two or more digits): dates and years.</summary>
    public static IEnumerable<string> Numbers(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        int start = -1;
        for (int i = 0; i <= text.Length; i++)
        {
            bool digit = i < text.Length && char.IsAsciiDigit(text[i]);
            if (digit && start < 0) start = i;
            else if (!digit && start >= 0)
            {
                if (i - start >= 2) yield return text[start..i];
                start = -1;
            }
        }
    }

    /// <summary>
    /// The stem two folded texts share, or null. Words change at their end, so a stem is the start of
    /// a word: one text's word is a word of the other, or a form of it (the word less an ending of up
    /// to two letters is inside the other word: δόντια in οδοντόβουρτσα), or a short word the other
    /// begins with, less at most its last letter (süt in sütlaç, kawa in kawiarnia). Words that only
    /// rhyme (Montag, Sonntag) share an ending, not a stem, and are not reported.
    /// </summary>
    public static string? Shared(string a, string b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        foreach (var x in Words(a))
        {
            foreach (var y in Words(b))
            {
                if ((SharedStem(x, y) ?? SharedStem(y, x)) is { } stem) return stem;
            }
        }
        return null;
    }

    /// <summary>The start of <paramref name="word"/> found in <paramref name="other"/>, when it makes a stem.</summary>
    private static string? SharedStem(string word, string other)
    {
        if (word.Length < 3) return null;
        if (word == other) return word;
        int length = 0;
        while (length < word.Length && other.Contains(word.AsSpan(0, length + 1), StringComparison.Ordinal)) length++;
        bool atStart = other.StartsWith(word.AsSpan(0, length), StringComparison.Ordinal);
        bool shortWord = atStart && length >= 3 && length >= word.Length - 1;
        bool form = length >= MinStem && length >= word.Length - 2;
        return shortWord || form ? word[..length] : null;
    }
}
