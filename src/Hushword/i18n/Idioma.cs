using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The interface language: the chosen code in the store, the translation table read from the
/// resource "string", look-ups by tag, the first-start choice from the device language, and the
/// language change that refreshes the texts on screen.
/// </summary>
public sealed class Idioma : Component
{
    public const string SPANISH = "es";
    public const string ENGLISH = "en";
    public const string FRENCH = "fr";
    public const string PORTUGUESE = "pt";
    public const string ITALIAN = "it";
    public const string GERMAN = "de";
    public const string CATALAN = "ca";
    public const string HUNGARY = "hu";
    public const string RUSSIAN = "ru";
    public const string DUTCH = "nl";
    public const string CHECH = "ch";
    public const string CROATIA = "cr";
    public const string GRECIA = "gr";
    public const string POLAND = "pl";
    public const string TURC = "tu";

    /// <summary>The fifteen codes in the order of the language dialog.</summary>
    public static readonly IReadOnlyList<string> All =
        [SPANISH, ENGLISH, FRENCH, PORTUGUESE, ITALIAN, GERMAN, CATALAN, HUNGARY, RUSSIAN, DUTCH, CHECH, CROATIA, GRECIA, POLAND, TURC];

    public const string IDIOMA = Keys.Idioma;

    public const string stringName = "string";

    private static Dictionary<string, string> translations => GameContext.Current.Translations;

    protected override void Start() => updateTranslations();

    public static string getText(string tag)
    {
        if (translations.Count == 0) updateTranslations();
        string result = translations.TryGetValue(tag, out var text) && !string.IsNullOrWhiteSpace(text) ? text : tag;
        return result.Contains("<br>", StringComparison.Ordinal) ? result.Replace("<br>", "\n", StringComparison.Ordinal) : result;
    }

    public static string getTextUp(string tag) => TextCase.Upper(getText(tag), getIdioma());

    public static string getIdioma() => GameContext.Current.Prefs.GetString(IDIOMA, ENGLISH);

    public static bool isSavedIdioma() => GameContext.Current.Prefs.HasKey(IDIOMA);

    public static void saveIdioma(string idioma)
    {
        GameContext.Current.Prefs.SetString(IDIOMA, idioma);
        updateTranslations();
    }

    /// <summary>Stores the language chosen from the device's on the first start.</summary>
    public static void saveIdioma() => saveIdioma(FromDevice(GameContext.Current.Services.Device.SystemLanguage));

    /// <summary>The first-start code for a device language; the other interface languages are chosen by hand.</summary>
    public static string FromDevice(SystemLanguage language) => language switch
    {
        SystemLanguage.English => ENGLISH,
        SystemLanguage.French => FRENCH,
        SystemLanguage.German => GERMAN,
        SystemLanguage.Italian => ITALIAN,
        SystemLanguage.Portuguese => PORTUGUESE,
        SystemLanguage.Spanish => SPANISH,
        SystemLanguage.Turkish => TURC,
        _ => ENGLISH,
    };

    public static void changeLanguageStatic(string lang)
    {
        saveIdioma(lang);
        var runtime = GameContext.Current.Runtime;
        foreach (var text in runtime.FindObjectsOfType<Text>()) text.GameObject.GetComponent<TextScript>()?.setLenguage();
        foreach (var button in runtime.FindObjectsOfType<Button>()) button.GameObject.GetComponent<TextScript>()?.setLenguage();
        // Texts a screen composed itself follow at once too, rather than when the screen is next opened.
        foreach (var screen in runtime.FindObjectsOfType<ILanguageTexts>()) screen.setTexts();
    }

    public void changeLanguage(string lang) => changeLanguageStatic(lang);

    /// <summary>Reads the resource into the table for the stored code; earlier entries stay unless overwritten.</summary>
    public static void updateTranslations()
    {
        var text = GameContext.Current.Resources.LoadText(stringName);
        if (text == null)
        {
            ReportTableFault("is missing");
            return;
        }
        var lines = SplitLines(text);
        if (lines.Count == 0)
        {
            ReportTableFault("is empty");
            return;
        }
        int column = getPosicioIdioma(lines[0], getIdioma());
        var table = translations;
        int read = 0;
        for (int i = 1; i < lines.Count; i++)
        {
            var fields = lines[i].Split('\t');
            if (fields.Length <= column) continue;
            table[fields[0].Trim()] = fields[column];
            read++;
        }
        if (read == 0) ReportTableFault("has no row with a text in column " + column);
    }

    /// <summary>
    /// Without a table every screen shows its tags; said once (look-ups retry while the table is
    /// empty and would repeat it on every frame), and whatever the debug switch says.
    /// </summary>
    private static void ReportTableFault(string what)
    {
        var context = GameContext.Current;
        if (context.TranslationFaultSaid) return;
        context.TranslationFaultSaid = true;
        context.Runtime.Log.Write(LogLevel.Warning, "The translation table \"" + stringName + "\" " + what + "; texts show their tags");
    }

    /// <summary>The column of a language code in the header line; the first language column when none matches.</summary>
    private static int getPosicioIdioma(string txt, string idioma)
    {
        var fields = txt.Split('\t');
        string wanted = idioma.ToLowerInvariant();
        for (int i = 1; i < fields.Length; i++)
        {
            if (fields[i].ToLowerInvariant() == wanted) return i;
        }
        return 1;
    }

    /// <summary>Splits at LF, CR or CR LF; the terminators are not part of a line.</summary>
    public static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c != '\n' && c != '\r') continue;
            lines.Add(text[start..i]);
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        if (start < text.Length) lines.Add(text[start..]);
        return lines;
    }
}
