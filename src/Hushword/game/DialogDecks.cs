using System.Globalization;
using System.Text;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The cards dialog of the settings screen: which deck is played (the built-in cards or one of the
/// group's own), for the built-in cards the language they are in (any of the nine decks, or the one
/// the interface language picks), whether a card may come back before the deck is used up, and for
/// an own deck, how many cards it holds and which lines were left out and why.
/// </summary>
public sealed class DialogDecks : Component, ILanguageTexts
{
    public const string DialogName = "DialogDecks";

    /// <summary>The most skipped lines listed; the rest are counted.</summary>
    public const int MaxListed = 200;

    public Dialog? dialog { get; set; }
    public Text? textDeck { get; set; }

    /// <summary>The row naming the built-in cards' language, with its arrows; hidden for an own deck.</summary>
    public GameObject? languageRow { get; set; }
    public Text? textLanguage { get; set; }
    public Text? textNoRepeat { get; set; }
    public Text? textStatus { get; set; }
    public Text? textReport { get; set; }

    /// <summary>The line under the settings screen's cards button: the deck played.</summary>
    public Text? textSummary { get; set; }

    private List<DeckEntry> entries = [OwnDecks.BuiltIn];
    private int index;

    protected override void Start() => Refresh();

    /// <summary>Opens the dialog on the deck now chosen, with the decks folder listed afresh (and made, so the group finds it).</summary>
    public void Open()
    {
        try
        {
            Directory.CreateDirectory(OwnDecks.Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            Logs.warn("The decks folder can't be made: " + LogText.Escape(e.Message));
        }
        Refresh();
        dialog?.Show();
        Logs.info("Cards dialog opened on " + (OwnDecks.Chosen() is { IsBuiltIn: false } own ? LogText.Escape(own.Name) : "the built-in cards"));
    }

    /// <summary>Chooses the next (+1) or the previous (−1) deck.</summary>
    public void buttonClickDeck(int step)
    {
        entries = OwnDecks.Entries();
        index = Math.Max(0, entries.FindIndex(e => e.Id == OwnDecks.Chosen().Id));
        index = ((index + step) % entries.Count + entries.Count) % entries.Count;
        OwnDecks.Choose(entries[index]);
        Refresh();
    }

    /// <summary>
    /// Chooses the next (+1) or the previous (−1) language of the built-in cards; the round goes
    /// through the interface language's own choice (stored as "") and then the nine decks.
    /// </summary>
    public void buttonClickLanguage(int step)
    {
        string[] choices = ["", .. ReadFromResources.Decks];
        int at = Math.Max(0, Array.IndexOf(choices, Shared.get(Keys.CardLanguage, "")));
        string chosen = choices[((at + step) % choices.Length + choices.Length) % choices.Length];
        Shared.save(Keys.CardLanguage, chosen);
        Logs.info("Card language: " + (chosen.Length == 0 ? "the interface's (" + ReadFromResources.DeckLanguage() + ")" : chosen));
        Refresh();
    }

    public void buttonClickNoRepeat()
    {
        Shared.save(Keys.NoRepeatCards, CardOrder.Enabled ? 0 : 1);
        Logs.info("No repeated cards: " + (CardOrder.Enabled ? "on" : "off"));
        Refresh();
    }

    public void setTexts() => Refresh();

    public void Refresh()
    {
        entries = OwnDecks.Entries();
        var chosen = OwnDecks.Chosen();
        index = Math.Max(0, entries.FindIndex(e => e.Id == chosen.Id));
        var deck = chosen.IsBuiltIn ? null : OwnDecks.Read(chosen);
        string name = chosen.IsBuiltIn ? Idioma.getText("deck_builtin") : chosen.Name;
        if (textDeck != null) textDeck.Content = name;
        languageRow?.SetActive(chosen.IsBuiltIn);
        string language = LanguageDialogBuilder.Endonym(ReadFromResources.DeckLanguage());
        if (textLanguage != null) textLanguage.Content = Tr(Shared.get(Keys.CardLanguage, "").Length == 0 ? "deck_language_auto" : "deck_language", language);
        if (textNoRepeat != null) textNoRepeat.Content = Idioma.getText(CardOrder.Enabled ? "deck_no_repeat_on" : "deck_no_repeat_off");
        if (textStatus != null) textStatus.Content = Status(deck);
        if (textReport != null) textReport.Content = Report(deck);
        if (textSummary != null) textSummary.Content = name + " · " + (deck == null ? language : Status(deck));
    }

    /// <summary>How many cards the deck played holds, and for an own deck how many lines were left out.</summary>
    private static string Status(CustomDeck? deck)
    {
        if (deck == null)
        {
            ReadFromResources.setFileName();
            ReadFromResources.Load();
            return Count("deck_count", "deck_count_one", Math.Max(0, ReadFromResources.getCount() - 1));
        }
        string status = Count("deck_count", "deck_count_one", deck.Cards.Count);
        if (deck.Skipped.Count > 0) status += " · " + Count("deck_skipped_count", "deck_skipped_one", deck.Skipped.Count);
        return status;
    }

    /// <summary>A count in words: one has a text of its own ("1 card"), every other number the tag's.</summary>
    private static string Count(string tag, string one, int n) => n == 1 ? Idioma.getText(one) : Tr(tag, Decimal(n));

    /// <summary>The own deck's faults, then each skipped line with its number and why; where own decks go.</summary>
    public static string Report(CustomDeck? deck)
    {
        var text = new StringBuilder();
        if (deck != null)
        {
            if (deck.Fault != null) text.Append(deck.Fault.Reason()).Append('\n');
            if (deck.Cards.Count == 0) text.Append(Idioma.getText("deck_no_cards")).Append('\n');
            else if (deck.Skipped.Count == 0 && deck.Fault == null) text.Append(Idioma.getText("deck_all_good")).Append('\n');
            foreach (var line in deck.Skipped.Take(MaxListed))
            {
                text.Append(Tr("deck_line", Decimal(line.Line), line.Reason())).Append('\n');
            }
            if (deck.Skipped.Count > MaxListed) text.Append(Tr("deck_more", Decimal(deck.Skipped.Count - MaxListed))).Append('\n');
            text.Append('\n');
        }
        text.Append(Tr("deck_hint", OwnDecks.Folder));
        return text.ToString();
    }

    private static string Tr(string tag, params string[] args) => DeckProblem.Format(tag, args);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
