namespace Hushword.DeckTool.Tests;

/// <summary>What the deck check finds in small decks, each made to show one kind of fault (or none).</summary>
public class CheckTests
{
    /// <summary>Forbidden words that share nothing with each other or with the test words.</summary>
    private static readonly string[] Fillers =
    [
        "quartz", "jumbo", "vortex", "nimbus", "gadget", "walrus", "fjord", "zephyr", "bishop", "kettle",
        "lagoon", "mosaic", "parrot", "ribbon", "saddle", "tundra", "umbrella", "violin", "yogurt", "dynamo",
    ];

    /// <summary>A deck of the given cards, each a word and up to five forbidden words padded with fillers no other card shares, and a kind.</summary>
    private static string Deck(params string[][] cards)
    {
        // The counter runs across the cards of one deck, so no filler is used twice and padding
        // can't make two cards look alike. It starts again at 0 on each call, so the same cards
        // give the same deck.
        int filler = 0;
        // A card of two fields takes 6 - 2 = 4 fillers. A card of more than six fields makes the
        // count negative and Range throws; a deck needing more than the 20 fillers runs off the
        // end of the array. The query is lazy and advances the counter as it runs, so it must be
        // enumerated only once.
        var lines = cards.Select(card => string.Join('\t', card.Concat(Enumerable.Range(0, 6 - card.Length).Select(_ => Fillers[filler++])).Append("object")));
        return string.Join('\n', lines.Prepend(DeckCheck.HeaderWithKinds)) + "\n";
    }

    /// <summary>Each finding as "line kind", in order.</summary>
    private static List<string> Found(string code, string deck) =>
        [.. DeckTool.Deck.Findings(deck, code).Select(f => $"{f.Line} {f.Kind}")];

    public static TheoryData<string, string, string[][], string[]> Cases => new()
    {
        // why, language, cards, findings ("line kind")
        { "a city and a goddess show the same capitals", "gr", [["Αθήνα", "Ακρόπολη"], ["Αθηνά", "θεά"]], ["3 DuplicateInCapitals"] },
        { "ß and ss show the same capitals", "de", [["Fußball", "Tor"], ["Fussball", "Rasen"]], ["3 DuplicateInCapitals"] },
        { "Turkish dotless i in capitals", "tu", [["ılık", "su"], ["ILIK", "hava"]], ["3 DuplicateInCapitals"] },
        { "a final full stop is not shown", "en", [["Lamp.", "light"], ["lamp", "bulb"]], ["3 DuplicateInCapitals"] },
        { "only the accent differs", "es", [["papá", "padre"], ["papa", "Vaticano"]], ["3 DuplicateFolded"] },
        { "different words stay apart", "gr", [["Αθήνα", "Ακρόπολη"], ["Σπάρτη", "Λεωνίδας"]], [] },
        { "the card's word with other accents and case", "es", [["café", "Cafe"]], ["2 WordForbidden"] },
        { "a short word the card word begins with", "tu", [["sütlaç", "süt", "pirinç"]], ["2 FormOfWord"] },
        { "a short word less its ending", "pl", [["kawiarnia", "kawa", "stolik"]], ["2 FormOfWord"] },
        { "a stem inside a compound", "gr", [["οδοντόβουρτσα", "δόντια", "πάστα"]], ["2 FormOfWord"] },
        { "a stem with the umlaut folded", "de", [["Rucksack", "Rücken", "wandern"]], ["2 FormOfWord"] },
        { "a word of a card of several words", "fr", [["Roi-Soleil", "roi", "Versailles"]], ["2 FormOfWord"] },
        { "a shared short prefix is not a stem", "es", [["conejo", "contar", "zanahoria"]], [] },
        { "words that rhyme share no stem", "de", [["Montag", "Sonntag", "Woche"]], [] },
        { "two forbidden words of one root", "de", [["Briefträger", "Post", "Postbote"]], ["2 SameRoot"] },
        { "one root in Greek", "gr", [["σκι", "χιόνι", "χιονοδρομικό"]], ["2 SameRoot"] },
        { "one forbidden word inside another", "es", [["payaso", "sonrisa", "risa"]], ["2 SameRoot"] },
        { "the card's date repeated", "pt", [["sexta-feira 13", "dia 13", "azar"]], ["2 Date"] },
        { "the card's year repeated", "es", [["Mundial 2010", "2010", "fútbol"]], ["2 Date"] },
        { "two forbidden words repeat one date", "pt", [["Revolução dos Cravos", "1974", "abril de 1974"]], ["2 Date"] },
        { "a date once is fine", "fr", [["14 Juillet", "feu d'artifice", "défilé"]], [] },
        { "three shared fields", "es", [["playa", "arena", "sol", "toalla"], ["sombrilla", "playa", "arena", "sol", "verano"]], ["3 NearDuplicate"] },
        { "each forbids the other", "es", [["vampiro", "ajo", "colmillos"], ["ajo", "vampiro", "cocina"]], ["3 ForbidEachOther"] },
        { "one forbidding the other is fine", "es", [["vampiro", "ajo", "colmillos"], ["ajo", "diente", "cocina"]], [] },
    };

    /// <summary>
    /// The row's first text only labels the failure message. The message is built even when the row
    /// passes, so the check runs twice for each row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_finds_each_kind_of_fault(string why, string code, string[][] cards, string[] findings) =>
        Assert.True(findings.SequenceEqual(Found(code, Deck(cards))), $"{why}: found {string.Join(", ", Found(code, Deck(cards)))}");

    [Fact]
    public void Only_the_faults_that_are_certain_stop_the_encipherer()
    {
        // The padding here takes 4 fillers for each of the first four cards and 2 for each of the
        // last two, 20 in all, which is the whole list. Another card in this deck needs more
        // fillers first.
        var found = DeckTool.Deck.Findings(Deck(["café", "Cafe"], ["Αθήνα", "θεά"], ["Αθηνά", "Ακρόπολη"], ["sütlaç", "süt"], ["playa", "arena", "sol", "toalla"], ["sombrilla", "playa", "arena", "sol"]), "gr");
        Assert.Equal([FindingKind.DuplicateInCapitals, FindingKind.WordForbidden], found.Where(f => f.Blocks).Select(f => f.Kind).Order());
        Assert.Contains(found, f => f.Kind == FindingKind.FormOfWord && !f.Blocks);
    }

    /// <summary>
    /// Cards are written out in full here, because the padding of Deck would hide missing fields.
    /// "Uhr|Zeit||||Wecker|object" still has seven fields, three of them empty, and gets one Format
    /// finding for each empty one. A trailing | leaves an empty seventh field, which is a CardKind
    /// fault, while leaving out the | as well leaves six fields, which is a Format fault. Kinds are
    /// matched with their case, so "Animal" is refused where "animal" passes.
    /// </summary>
    public static TheoryData<string, string, string[]> KindCases => new()
    {
        // why, the cards after the kinds header (fields split by |), findings ("line kind blocks")
        { "every card with a known kind", "hund|Katze|bellen|Leine|Knochen|Pfote|animal\nTennis|Ball|Netz|Platz|Wimbledon|Aufschlag|sport", [] },
        { "a card with fewer forbidden words keeps its empty fields", "Uhr|Zeit||||Wecker|object", ["2 Format True", "2 Format True", "2 Format True"] },
        { "an empty kind", "Hund|Katze|bellen|Leine|Knochen|Pfote|", ["2 CardKind True"] },
        { "a kind that is no kind", "Hund|Katze|bellen|Leine|Knochen|Pfote|Animal\nTennis|Ball|Netz|Platz|Wimbledon|Aufschlag|game", ["2 CardKind True", "3 CardKind True"] },
        { "a card without its kind column", "Hund|Katze|bellen|Leine|Knochen|Pfote", ["2 Format True"] },
        { "the kind is checked with the card's own faults", "Hund|Hund|bellen|Leine|Knochen|Pfote|tier", ["2 WordForbidden True", "2 CardKind True"] },
    };

    [Theory]
    [MemberData(nameof(KindCases))]
    public void A_deck_with_kinds_needs_a_known_kind_on_every_card(string why, string cards, string[] findings)
    {
        // The cards use | only to be readable in the table; the deck format separates fields with
        // tabs.
        string deck = DeckCheck.HeaderWithKinds + "\n" + cards.Replace('|', '\t') + "\n";
        var found = DeckTool.Deck.Findings(deck, "de").Select(f => $"{f.Line} {f.Kind} {f.Blocks}");
        Assert.True(findings.SequenceEqual(found), $"{why}: found {string.Join(", ", found)}");
    }

    [Fact]
    public void A_deck_without_a_kind_column_or_with_a_wrong_header_is_a_fault()
    {
        // Under the header without kinds, a six-field card is well formed, so the missing column
        // is reported once for the deck and not again for the card.
        var noKinds = DeckTool.Deck.Findings(DeckCheck.Header + "\nHund\tKatze\tbellen\tLeine\tKnochen\tPfote\n", "de");
        Assert.Equal([(FindingKind.KindsMissing, true)], noKinds.Select(f => (f.Kind, f.Blocks)));
        var wrong = DeckTool.Deck.Findings(DeckCheck.Header + "\tKind\nHund\ta\tb\tc\td\te\tanimal\n", "de");
        Assert.Contains(wrong, f => f.Line == 1 && f.Kind == FindingKind.Format);
    }

    /// <summary>
    /// Several rows need more than stripping combining marks: ß becomes two letters, œ becomes
    /// "oe", and ł has no accent that Unicode can split off. In Turkish both İ and ı end as plain
    /// i, and the Greek final ς becomes σ, so a word matches wherever the letter stands.
    /// </summary>
    [Theory]
    [InlineData("de", "Straße", "strasse")]
    [InlineData("tu", "İSTANBUL", "istanbul")]
    [InlineData("tu", "ılık", "ilik")]
    [InlineData("pl", "Łódź", "lodz")]
    [InlineData("gr", "Αθηνά", "αθηνα")]
    [InlineData("gr", "θάλασσας", "θαλασσασ")]
    [InlineData("fr", "Cœur", "coeur")]
    public void Folding_drops_accents_and_case(string code, string text, string folded) =>
        Assert.Equal(folded, Stems.Fold(text, code));
}
