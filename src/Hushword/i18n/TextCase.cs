using System.Buffers;
using System.Globalization;
using System.Text;

namespace Hushword;

/// <summary>Upper-casing by the rules of the language the text is in.</summary>
public static class TextCase
{
    /// <summary>
    /// Upper-cases <paramref name="text"/> as a speaker of <paramref name="languageCode"/> writes
    /// capitals: ß becomes SS as German print has it, Turkish dotted i becomes İ, and Greek capitals
    /// lose their accents (ά → Α).
    /// </summary>
    public static string Upper(string text, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(text);
        text = ExpandWithoutCapital(text);
        return languageCode switch
        {
            Idioma.TURC => text.ToUpper(CultureInfo.GetCultureInfo("tr-TR")),
            Idioma.GRECIA => StripGreekAccents(text.ToUpper(CultureInfo.GetCultureInfo("el-GR"))),
            _ => text.ToUpperInvariant(),
        };
    }

    /// <summary>
    /// Letters whose capital is more than one letter: the one-to-one upper-casing of .NET leaves
    /// them small (FUßBALL), so they are spelt out first, as Unicode's full case mapping does.
    /// </summary>
    private static string ExpandWithoutCapital(string text)
    {
        int first = text.AsSpan().IndexOfAny(WithoutCapital);
        if (first < 0) return text;
        var result = new StringBuilder(text.Length + 4).Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            result.Append(c switch
            {
                'ß' => "SS",
                'ﬀ' => "FF",
                'ﬁ' => "FI",
                'ﬂ' => "FL",
                'ﬃ' => "FFI",
                'ﬄ' => "FFL",
                'ﬅ' or 'ﬆ' => "ST",
                'ŉ' => "\u02BCN",
                'ǰ' => "J\u030C",
                'ΐ' => "\u0399\u0308\u0301",
                'ΰ' => "\u03A5\u0308\u0301",
                _ => c.ToString(),
            });
        }
        return result.ToString();
    }

    private static readonly SearchValues<char> WithoutCapital = SearchValues.Create("ßﬀﬁﬂﬃﬄﬅﬆŉǰΐΰ");

    /// <summary>Lower-cases by the rules of the language (Turkish I becomes ı).</summary>
    public static string Lower(string text, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(text);
        return languageCode == Idioma.TURC ? text.ToLower(CultureInfo.GetCultureInfo("tr-TR")) : text.ToLowerInvariant();
    }

    private static string StripGreekAccents(string upper)
    {
        // Text that is no valid Unicode (a lone surrogate) cannot be normalised: it keeps its accents.
        if (!IsValidUtf16(upper)) return upper;
        var decomposed = upper.Normalize(NormalizationForm.FormD);
        var kept = new StringBuilder(decomposed.Length + 2);
        bool afterAccent = false;
        for (int i = 0; i < decomposed.Length; i++)
        {
            char c = decomposed[i];
            if (c == '\u0301')
            {
                afterAccent = true;
                continue;
            }
            kept.Append(c);
            // The accent kept the vowel apart from a following Ι or Υ (τσάι); without it a diaeresis must.
            bool split = afterAccent && c is 'Ι' or 'Υ' && (i + 1 >= decomposed.Length || decomposed[i + 1] != '\u0308');
            if (split) kept.Append('\u0308');
            afterAccent = false;
        }
        return kept.ToString().Normalize(NormalizationForm.FormC);
    }

    private static bool IsValidUtf16(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 >= text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }
}
