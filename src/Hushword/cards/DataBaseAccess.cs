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
    /// Draws a new card and makes it current: from the group's own deck when one is chosen and has
    /// cards, otherwise from the list of the interface language. Unless the plain random draw is set,
    /// no card comes back before its deck's order is used up. The game needs a card every time: a
    /// damaged line is passed over for the next whole one, a list without a whole line falls back to
    /// the English list, and that failing, to the built-in card; each is logged.
    /// </summary>
    public static void GetQuestion(int nivell)
    {
        _ = nivell; // the cards-played counter doesn't steer the draw
        var card = DrawFromOwnDeck() ?? DrawFromList(null);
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

    /// <summary>
    /// A card of the chosen own deck (plain text, checked when read), or null when none is chosen or it
    /// has no card. An own card may have fewer forbidden words than the Hushword round shows: there,
    /// cards with enough of them come first, then cards with any, so a card of the word alone (kept
    /// for Pictionary and Catchphrase) turns up in Hushword only when the deck has nothing else.
    /// </summary>
    private static preguntes? DrawFromOwnDeck()
    {
        var deck = OwnDecks.Current();
        if (deck == null) return null;
        if (deck.Cards.Count == 0)
        {
            Logs.warn("The deck " + LogText.Escape(deck.Name) + " has no card to play; using the built-in cards");
            return null;
        }
        int shown = GameModes.Current.ForbiddenShown(Shared.get(Keys.Dificultat, 3));
        int Forbidden(int at) => deck.Cards[at - 1].Skip(1).Count(f => f.Length > 0);
        int need = Enumerable.Range(1, deck.Cards.Count).Any(i => Forbidden(i) >= shown) ? shown : Math.Min(shown, 1);
        if (need < shown) Logs.info("The deck " + LogText.Escape(deck.Name) + " has no card with " + shown + " forbidden words; cards with fewer are shown");
        // Index 0 stands for nothing, as a list's header line does, so a card's id is its place in the deck from 1.
        int at = Draw(deck.Cards.Count + 1, OwnDecks.OrderName(deck), _ => true, i => Forbidden(i) >= need);
        if (at == 0) at = Draw(deck.Cards.Count + 1, OwnDecks.OrderName(deck), _ => true, _ => true);
        var fields = deck.Cards[at - 1];
        Logs.info("Card " + at + " of deck " + LogText.Escape(deck.Name));
        return preguntes.FromDeciphered(at, [.. fields, .. Enumerable.Repeat("", 6 - fields.Length)]);
    }

    /// <summary>A card from the named list, or from the interface language's list when <paramref name="list"/> is null.</summary>
    private static preguntes? DrawFromList(string? list)
    {
        if (list == null) ReadFromResources.setFileName();
        else ReadFromResources.setFileName(list);
        ReadFromResources.Load();
        int count = ReadFromResources.getCount();
        if (count < 2) return null;
        string name = ReadFromResources.fileNameLoaded;
        string[]? fields = null;
        string? firstFault = null;
        int first = -1;
        int at = Draw(count, name.Replace("Hushword - ", "", StringComparison.Ordinal), i =>
        {
            if (first < 0) first = i;
            fields = ReadCard(ReadFromResources.getLevel(i), i, out string? fault);
            firstFault ??= fault;
            return fields != null;
        }, Playable(count, name));
        if (at == 0 || fields == null)
        {
            Logs.warn("Card list " + name + " has no whole card line (line " + first + ": " + firstFault + ")");
            return null;
        }
        if (firstFault != null) Logs.warn("Card line " + first + " of " + name + " is damaged (" + firstFault + "); using line " + at);
        return preguntes.FromDeciphered(at, fields);
    }

    /// <summary>
    /// The cards of the loaded list the mode plays, or null for all of them: Pictionary plays the cards
    /// that can be drawn, when the list's kinds say which (a list without kinds, or without a card to
    /// draw, plays all its cards).
    /// </summary>
    private static Func<int, bool>? Playable(int count, string name)
    {
        if (!GameModes.Current.DrawableCardsOnly || !ReadFromResources.HasKinds) return null;
        static bool Drawable(int i) => CardKinds.IsDrawable(ReadFromResources.kindOf(i));
        if (Enumerable.Range(1, count - 1).Any(Drawable)) return Drawable;
        Logs.warn("Card list " + name + " has no card that can be drawn; Pictionary plays all its cards");
        return null;
    }

    /// <summary>
    /// The index (1 to <paramref name="count"/> − 1) of a whole card, or 0 when no index is whole.
    /// The plain draw takes any index at random; with the order kept (<see cref="CardOrder"/>) it
    /// takes one not drawn since the order began. Only the cards <paramref name="wanted"/> takes
    /// count (the rest are neither drawn nor used up, and a new order begins for the wanted ones
    /// alone). Either way a damaged card is passed over by
    /// scanning on from it (wrapping) rather than drawing again: a few damaged lines then never send
    /// the game to another list, and only a list without one whole line does.
    /// </summary>
    private static int Draw(int count, string orderName, Func<int, bool> whole, Func<int, bool>? wanted = null)
    {
        var random = GameContext.Current.Random;
        var only = wanted;
        wanted ??= static _ => true;
        if (!CardOrder.Enabled)
        {
            int drawn = random.Next(1, count);
            for (int step = 0; step < count - 1; step++)
            {
                int at = 1 + (drawn - 1 + step) % (count - 1);
                if (wanted(at) && whole(at)) return at;
            }
            return 0;
        }
        var order = CardOrder.Load(orderName);
        // Two passes: what is left of this order, then, when that was used up or only damaged, a new order.
        for (int pass = 0; pass < 2; pass++)
        {
            bool fresh = order.Remaining(count, wanted) == 0;
            if (fresh)
            {
                // A new order of the wanted cards only: the cards another mode draws keep their place in theirs.
                int cards = only == null ? count - 1 : Enumerable.Range(1, count - 1).Count(only);
                Logs.info("Card order of " + orderName + " used up (" + cards + " cards); a new order begins");
                if (only == null) order.Clear();
                else order.Clear(count, only);
            }
            int drawn = order.PickUndrawn(count, wanted, random);
            for (int step = 0; step < count - 1; step++)
            {
                int at = 1 + (drawn - 1 + step) % (count - 1);
                if (order.IsDrawn(at) || !wanted(at)) continue;
                // A damaged card is used up too, so the scan doesn't meet it again in this order.
                order.MarkDrawn(at);
                if (!whole(at)) continue;
                order.Save();
                return at;
            }
            // A new order that met no whole card: the list has none, and a second pass would find none either.
            if (fresh) break;
        }
        order.Save();
        return 0;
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

    /// <summary>The language the cards played are written in, for their capitals: an own deck's is the interface language.</summary>
    public static string CardLanguage() => OwnDecks.Current() == null ? ReadFromResources.DeckLanguage() : Idioma.getIdioma();

    public static string getPreguntaActual() => GameContext.Current.Prefs.GetString(Keys.QuestionActual, "");

    public static string getPreguntaActual2() => GameContext.Current.Prefs.GetString(Keys.QuestionActual2, "");
}
