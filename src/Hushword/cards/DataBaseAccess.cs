using Hushword.Engine;

namespace Hushword;

/// <summary>Draws cards and keeps the current one (and the one before it) in the preference store.</summary>
public static class DataBaseAccess
{
    public const string QUESTION = Keys.QuestionActual;

    /// <summary>The English list stands in when the language's own list has no cards.</summary>
    public const string FallbackList = "Hushword - EN";

    /// <summary>The card the game shows when no list can be read at all.</summary>
    public static readonly string[] BuiltInCard = ["Whisper", "quiet", "secret", "ear", "soft", "voice"];

    /// <summary>
    /// Draws a new card from the list of the interface language and makes it current. The game needs
    /// a card every time: a damaged line is passed over for the next whole one, a list without a
    /// whole line falls back to the English list, and that failing, to the built-in card; each is logged.
    /// </summary>
    public static void GetQuestion(int nivell)
    {
        _ = nivell; // the cards-played counter doesn't steer the draw
        var card = DrawFromList(null);
        if (card == null)
        {
            Logs.warn("Card list " + ReadFromResources.fileName + " has no usable card; using " + FallbackList);
            card = DrawFromList(FallbackList);
        }
        if (card == null)
        {
            Logs.error("No card list can be read; using the built-in card");
            card = new preguntes(0, BuiltInCard[0], BuiltInCard[1], BuiltInCard[2], BuiltInCard[3], BuiltInCard[4], BuiltInCard[5]);
        }
        var prefs = GameContext.Current.Prefs;
        prefs.SetString(Keys.QuestionActual2, prefs.GetString(Keys.QuestionActual, ""));
        prefs.SetString(Keys.QuestionActual, card.shufledQuestion);
    }

    /// <summary>A card from the named list, or from the interface language's list when <paramref name="list"/> is null.</summary>
    private static preguntes? DrawFromList(string? list)
    {
        if (list == null) ReadFromResources.setFileName();
        else ReadFromResources.setFileName(list);
        ReadFromResources.Load();
        int count = ReadFromResources.getCount();
        if (count < 2) return null;
        ReadFromResources.getRandomLine();
        int drawn = ReadFromResources.rand;
        string? firstFault = null;
        // Scanning on from the drawn line (wrapping) rather than drawing again: a few damaged lines
        // then never send the game to another language, and only a list without one whole line does.
        for (int step = 0; step < count - 1; step++)
        {
            int at = 1 + (drawn - 1 + step) % (count - 1);
            var fields = ReadCard(ReadFromResources.getLevel(at), at, out string? fault);
            if (fields != null)
            {
                if (firstFault != null) Logs.warn("Card line " + drawn + " of " + ReadFromResources.fileNameLoaded + " is damaged (" + firstFault + "); using line " + at);
                return preguntes.FromDeciphered(at, fields);
            }
            firstFault ??= fault;
        }
        Logs.warn("Card list " + ReadFromResources.fileNameLoaded + " has no whole card line (line " + drawn + ": " + firstFault + ")");
        return null;
    }

    /// <summary>
    /// The six deciphered fields of a whole card line, or null with the reason when the line is
    /// damaged: fewer than six fields, a field made with another key, or no word to show.
    /// Fields kept in plain text pass through as they are.
    /// </summary>
    private static string[]? ReadCard(string line, int index, out string? fault)
    {
        var stored = line.Split('\t');
        if (stored.Length < 6)
        {
            fault = stored.Length + " fields";
            return null;
        }
        var cipher = GameContext.Current.Settings.CardCipher;
        var plain = new string[6];
        for (int i = 0; i < 6; i++)
        {
            if (!StringUtil.TryDecrypt(stored[i], cipher, out plain[i]) && StringUtil.LooksEnciphered(stored[i]))
            {
                ReportCipherFault(index);
                fault = "field " + (i + 1) + " does not decipher";
                return null;
            }
        }
        fault = string.IsNullOrWhiteSpace(plain[0]) ? "no word" : null;
        return fault == null ? plain : null;
    }

    /// <summary>
    /// A field that looks enciphered but does not decipher means the list was made with another
    /// password or salt: said once per list, and whatever the debug switch says, so it is seen at once.
    /// </summary>
    private static void ReportCipherFault(int index)
    {
        string list = ReadFromResources.fileNameLoaded;
        if (!GameContext.Current.Cards.CipherFaultLists.Add(list)) return;
        GameContext.Current.Runtime.Log.Write(LogLevel.Warning,
            "Card list " + list + ": line " + index + " has a field that does not decipher; the list was made with another password or salt than the build's card cipher");
    }

    public static string getPreguntaActual() => GameContext.Current.Prefs.GetString(Keys.QuestionActual, "");

    public static string getPreguntaActual2() => GameContext.Current.Prefs.GetString(Keys.QuestionActual2, "");
}
