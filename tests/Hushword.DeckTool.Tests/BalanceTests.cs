namespace Hushword.DeckTool.Tests;

/// <summary>The kinds list the encipherer writes beside the card list, and the balance the deck tool measures.</summary>
public class BalanceTests
{
    /// <summary>A deck with kinds: each card is "word kind" or "word kind shared", the shared word put among its forbidden words.</summary>
    private static string Deck(params string[] cards)
    {
        var lines = cards.Select((card, i) =>
        {
            var parts = card.Split(' ');
            string shared = parts.Length > 2 ? parts[2] : "only" + i;
            return string.Join('\t', parts[0], shared, $"a{i}", $"b{i}", $"c{i}", $"d{i}", parts[1]);
        });
        return string.Join('\n', lines.Prepend(DeckCheck.HeaderWithKinds)) + "\n";
    }

    [Fact]
    public void The_card_list_keeps_six_fields_and_the_kinds_list_has_each_card_kind_on_its_line()
    {
        var cipher = new CipherSettings { Password = "test-only", SaltHex = "0102030405060708" };
        string source = Deck("dog animal", "chess sport");
        var shipped = DeckTool.Deck.Decipher(DeckTool.Deck.Encipher(source, cipher), cipher);
        Assert.Equal(Idioma.SplitLines(source).Select(l => string.Join('\t', l.Split('\t')[..6])), shipped);
        Assert.Equal("kind\nanimal\nsport\n", DeckTool.Deck.Kinds(source));
        Assert.Null(DeckTool.Deck.Kinds(DeckCheck.Header + "\ndog\ta\tb\tc\td\te\n"));
    }

    [Fact]
    public void The_balance_counts_the_tiers_and_finds_the_longest_runs()
    {
        // 15 cards: easy 5 (a third: enough), proper nouns 4 (over a quarter), idioms 1, four ideas in a
        // row from line 9, and five cards from line 11 each sharing a word with the one before.
        var b = Balance.Measure(Deck(
            "dog animal", "Paris named-place", "apple food", "Einstein person", "tree nature", "idiom1 idiom", "swim action",
            "time concept", "love concept", "peace concept party", "luck concept party",
            "Christmas festival party", "wedding occasion party", "Lego brand party", "chair object"), "en");
        Assert.Equal((15, 5 / 15.0, 4 / 15.0, 1 / 15.0), (b.Cards, b.Easy, b.ProperNouns, b.Idioms));
        Assert.Equal(new Run(9, 4, "concept"), b.KindRun);
        Assert.Equal(new Run(11, 5, "party"), b.LinkedRun);
        Assert.Equal(4, b.Counts["concept"]);
        Assert.Equal(0, b.Counts["job"]);
        Assert.Equal((true, false, true, false, true, true), (b.TooSmall, b.TooFewEasy, b.TooManyProper, b.TooManyIdioms, b.KindInRuns, b.ThemeInRuns));
        Assert.False(b.Met);
    }

    [Fact]
    public void A_deck_without_kinds_is_measured_for_its_size_and_runs_only_and_never_meets_the_rules()
    {
        string deck = DeckCheck.Header + "\n" + string.Concat(Enumerable.Range(0, 600).Select(i => $"w{i}\ta{i}\tb{i}\tc{i}\td{i}\te{i}\n"));
        var b = Balance.Measure(deck, "en");
        Assert.Equal((600, false, false, false, false), (b.Cards, b.HasKinds, b.TooSmall, b.TooFewEasy, b.Met));
        Assert.Contains("| en | 600 | kinds missing |", Balance.Table([("en", b)]), StringComparison.Ordinal);
    }
}
