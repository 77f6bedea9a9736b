using System.Globalization;
using System.Text;

namespace Hushword;

/// <summary>Upper-casing by the rules of the language the text is in.</summary>
public static class TextCase
{
    /// <summary>
    /// Upper-cases <paramref name="text"/> as a speaker of <paramref name="languageCode"/> writes
    /// capitals: Turkish dotted i becomes İ, and Greek capitals lose their accents (ά → Α).
    /// </summary>
    public static string Upper(string text, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(text);
        return languageCode switch
        {
            Idioma.TURC => text.ToUpper(CultureInfo.GetCultureInfo("tr-TR")),
            Idioma.GRECIA => StripGreekAccents(text.ToUpper(CultureInfo.GetCultureInfo("el-GR"))),
            _ => text.ToUpperInvariant(),
        };
    }

    /// <summary>Lower-cases by the rules of the language (Turkish I becomes ı).</summary>
    public static string Lower(string text, string languageCode)
    {
        ArgumentNullException.ThrowIfNull(text);
        return languageCode == Idioma.TURC ? text.ToLower(CultureInfo.GetCultureInfo("tr-TR")) : text.ToLowerInvariant();
    }

    private static string StripGreekAccents(string upper)
    {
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
}
