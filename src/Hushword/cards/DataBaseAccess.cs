namespace Hushword;

/// <summary>Draws cards and keeps the current one (and the one before it) in the preference store.</summary>
public static class DataBaseAccess
{
    public const string QUESTION = Keys.QuestionActual;

    /// <summary>The English list stands in when the language's own list has no cards.</summary>
    public const string FallbackList = "Hushword - EN";

    /// <summary>How many lines are drawn before a list full of broken lines is given up on.</summary>
    public const int MaxDraws = 8;

    /// <summary>The card the game shows when no list can be read at all.</summary>
    public static readonly string[] BuiltInCard = ["Whisper", "quiet", "secret", "ear", "soft", "voice"];

    /// <summary>
    /// Draws a new card from the list of the interface language and makes it current. The game needs
    /// a card every time: a line with fewer than six fields is drawn again, a list without cards
    /// falls back to the English list, and that failing, to the built-in card; each is logged.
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
        if (ReadFromResources.getCount() < 2) return null;
        for (int attempt = 0; attempt < MaxDraws; attempt++)
        {
            string line = ReadFromResources.getRandomLine();
            var f = line.Split('\t');
            if (f.Length >= 6) return new preguntes(ReadFromResources.rand, f[0], f[1], f[2], f[3], f[4], f[5]);
            Logs.warn("Card line " + ReadFromResources.rand + " of " + ReadFromResources.fileNameLoaded + " has " + f.Length + " fields; drawing again");
        }
        return null;
    }

    public static string getPreguntaActual() => GameContext.Current.Prefs.GetString(Keys.QuestionActual, "");

    public static string getPreguntaActual2() => GameContext.Current.Prefs.GetString(Keys.QuestionActual2, "");
}
