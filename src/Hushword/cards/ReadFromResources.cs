namespace Hushword;

/// <summary>What the card loader keeps for the whole run.</summary>
internal sealed class CardListState
{
    public List<string> loadedFile { get; } = [];

    /// <summary>The kind of each line of the loaded list, by line; empty when the list has no kinds list that fits it.</summary>
    public List<string> Kinds { get; } = [];
    public string fileName { get; set; } = "";
    public string fileNameLoaded { get; set; } = "";
    public int rand { get; set; }

    /// <summary>Lists already reported as made with another key (said once per list).</summary>
    public HashSet<string> CipherFaultLists { get; } = new(StringComparer.Ordinal);

    /// <summary>The group's own deck last read, and what it was read from (file, language, size and time).</summary>
    public CustomDeck? OwnDeck { get; set; }
    public string OwnDeckKey { get; set; } = "";
}

/// <summary>
/// The card list of the interface language: loaded once while the language stays the same, and
/// random lines drawn from it, with the kinds list beside it when there is one. It knows nothing of
/// what a line means.
/// </summary>
public static class ReadFromResources
{
    private static CardListState State => GameContext.Current.Cards;

    public static IReadOnlyList<string> loadedFile => State.loadedFile;
    public static string fileName => State.fileName;
    public static string fileNameLoaded => State.fileNameLoaded;

    /// <summary>Index of the line drawn last: the current card's id.</summary>
    public static int rand => State.rand;

    /// <summary>The codes of the nine built-in decks, in the cards dialog's order.</summary>
    public static readonly IReadOnlyList<string> Decks = ["es", "en", "it", "fr", "pt", "de", "gr", "pl", "tu"];

    public static void setFileName() => State.fileName = ListFor(DeckLanguage());

    /// <summary>
    /// The language of the built-in deck played: the one the group chose in the cards dialog, else the
    /// interface language's own deck, else (for the six languages without one) the Spanish deck.
    /// </summary>
    public static string DeckLanguage()
    {
        string chosen = GameContext.Current.Prefs.GetString(Keys.CardLanguage, "");
        if (Decks.Contains(chosen)) return chosen;
        string language = Idioma.getIdioma();
        return Decks.Contains(language) ? language : Idioma.SPANISH;
    }

    public static void setFileName(string fileName) => State.fileName = fileName ?? "";

    /// <summary>The card list resource of an interface language (exact, case-sensitive match).</summary>
    public static string ListFor(string language) => language switch
    {
        "en" => "Hushword - EN",
        "pl" => "Hushword - PL",
        "it" => "Hushword - IT",
        "tu" => "Hushword - TU",
        "gr" => "Hushword - GR",
        "fr" => "Hushword - FR",
        "de" => "Hushword - DE",
        "pt" => "Hushword - PT",
        _ => "Hushword - ES",
    };

    public static void Load()
    {
        var state = State;
        Logs.info("fileName " + state.fileName);
        if (state.loadedFile.Count > 0 && state.fileNameLoaded == state.fileName) return;
        if (state.fileName.Length == 0) return;
        state.loadedFile.Clear();
        var text = GameContext.Current.Resources.LoadText(state.fileName);
        Logs.debug("entra: " + (text != null ? "True" : "False"));
        if (text != null)
        {
            state.loadedFile.AddRange(Idioma.SplitLines(text));
            Logs.debug("Mida translations: " + state.loadedFile.Count);
        }
        LoadKinds(state);
        state.fileNameLoaded = state.fileName;
    }

    /// <summary>
    /// The kinds list of the loaded list, kept only when it has a line for every card line: one that
    /// drifted from its cards would give cards the wrong kinds, so it is left out (and said) instead.
    /// </summary>
    private static void LoadKinds(CardListState state)
    {
        state.Kinds.Clear();
        if (state.loadedFile.Count == 0) return;
        string name = CardKinds.ListFor(state.fileName);
        var text = GameContext.Current.Resources.LoadText(name);
        if (text == null) return;
        var kinds = Idioma.SplitLines(text);
        if (kinds.Count != state.loadedFile.Count)
        {
            Logs.warn("The kinds list " + name + " has " + kinds.Count + " lines for the " + state.loadedFile.Count + " of its card list; the cards are played without kinds");
            return;
        }
        state.Kinds.AddRange(kinds);
    }

    /// <summary>The kind of the card at line <paramref name="pos"/> of the loaded list; "" when the list has no kinds.</summary>
    public static string kindOf(int pos) => pos >= 0 && pos < State.Kinds.Count ? State.Kinds[pos] : "";

    /// <summary>Whether the loaded list has a kind for each of its lines.</summary>
    public static bool HasKinds => State.Kinds.Count > 0;

    /// <summary>Draws a line from 1 to the last (line 0 is the header) and remembers its index; "" for a list with no card line.</summary>
    public static string getRandomLine()
    {
        var state = State;
        if (state.loadedFile.Count < 2)
        {
            // No card line to draw; the card draw falls back to another list.
            state.rand = 0;
            return "";
        }
        state.rand = GameContext.Current.Random.Next(1, state.loadedFile.Count);
        return state.loadedFile[state.rand];
    }

    public static string getRandomLineSplit(char separator, int part) => getRandomLine().Split(separator)[part];

    public static string getLine(int pos)
    {
        var state = State;
        if (state.loadedFile.Count == 0 || state.fileNameLoaded != state.fileName) Load();
        return state.loadedFile[pos];
    }

    public static string getLevel(int level)
    {
        State.rand = level;
        return State.loadedFile[level];
    }

    public static int getCount() => State.loadedFile.Count;
}
