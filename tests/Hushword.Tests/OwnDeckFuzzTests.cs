/*
 * Feeds pseudo-random byte arrays to CustomDeck.Read and checks the decks that come back.
 * Generator builds words into tab-separated cards, cards into lines, lines into a text and the
 * text into bytes, with some plain random bytes beside them. The test draws the decks one after
 * another from one seeded PCG, checks the cards, skipped lines and fault of each, and adds up
 * totals that show at the end that the run met both good and damaged lines.
 */
using System.Text;
using CsCheck;

namespace Hushword.Tests;

/// <summary>
/// Generated deck files through the reader: cards of any field count, odd Unicode, ";" and control
/// characters, lone surrogates, bytes that are no UTF-8, huge lines, every line end and byte-order
/// mark. Nothing may escape, and every card that comes out is one the round can show.
/// </summary>
public class OwnDeckFuzzTests
{
    private const int Decks = 3000;

    /// <summary>The generator's fixed seed: a failure names its deck number and replays from here.</summary>
    private const ulong Seed = 20261224;

    private static readonly string[] Words =
    [
        "Pizza", "pizza", "PIZZA", "Straße", "Strasse", "İstanbul", "ılık", "Αθήνα", "Αθηνά", "ŁÓDŹ", "cœur", "ñandú", "e\u0301te\u0301",
        "😀 emoji", "עברית", "\u200Bzero", "\uFEFFbom", " spaced ", "a;b", "x", "", "   ", "1974", "Mundial 1974", "ß", "Lamp.", "lamp",
        "\u0000nul", "tab\u0001", "\uD800", "\uDC00lone", "ﬁsh",
    ];

    private static Gen<byte[]> Generator()
    {
        var word = Gen.Int[0, Words.Length - 1].Select(i => Words[i]);
        // One to eight fields, while a card read back may have at most six, so seven and eight
        // exercise the refusal of too many.
        var card = word.Array[1, 8].Select(f => string.Join('\t', f));
        var chars = Gen.Char.Array[0, 60].Select(c => new string(c));
        // Starts two characters under the longest line allowed, so lengths on both sides of the
        // limit can come up.
        var huge = Gen.Int[CustomDeck.MaxLineLength - 2, CustomDeck.MaxLineLength * 3].Select(n => new string('w', n));
        var line = Gen.Frequency((12, card), (2, chars), (1, huge), (1, Gen.Const("")), (1, Gen.Const(DeckCheck.Header)));
        var ending = Gen.OneOf("\n", "\r", "\r\n");
        var text = Gen.Select(line.List[0, 40], ending, Gen.Bool, (lines, end, closed) => string.Join(end, lines) + (closed ? end : ""));
        var encoded = Gen.Select(text, Gen.Int[0, 3], (t, how) => how switch
        {
            0 => Encoding.UTF8.GetBytes(t),
            1 => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(t)],
            2 => [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(t)],
            _ => Encoding.Unicode.GetBytes(t), // UTF-16 without its mark: read as UTF-8, so mostly refused
        });
        var raw = Gen.Byte.Array[0, 2000];
        return Gen.Frequency((10, encoded), (1, raw));
    }

    [Fact]
    public void Generated_files_never_throw_and_every_card_read_is_one_the_round_can_show()
    {
        TestGame.Start("tu");
        Logs.isDebug = false;
        _ = Idioma.getText("deck_line"); // loads the table the reasons are checked against
        var gen = Generator();
        var pcg = new PCG(1, Seed);
        string[] languages = ["en", "tu", "gr", "de"];
        int cards = 0, skipped = 0;
        for (int n = 0; n < Decks; n++)
        {
            // The PCG carries its state from deck to deck, so deck 7 comes back only after decks 0
            // to 6 have been drawn again.
            var bytes = gen.Generate(pcg, null!, out _);
            string code = languages[n % languages.Length];
            try
            {
                var deck = CustomDeck.Read("fuzz.txt", bytes, code);
                cards += deck.Cards.Count;
                skipped += deck.Skipped.Count;
                var words = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
                foreach (var c in deck.Cards)
                {
                    Assert.InRange(c.Length, 1, 6);
                    Assert.All(c, f => Assert.True(f.Length > 0 && f == f.Trim() && !f.Contains(';', StringComparison.Ordinal) && !f.Any(char.IsControl), $"field \"{f}\""));
                    // Add returns false for a word already in the set, and the set ignores case,
                    // so Pizza and PIZZA in one deck would fail here.
                    Assert.True(words.Add(c[0]), "the card " + c[0] + " twice");
                    Assert.DoesNotContain(c.Skip(1), f => Stems.Fold(f, code) == Stems.Fold(c[0], code));
                    _ = TextCase.Upper(StringUtil.deleteFinalDOT(c[0]), code);
                    Assert.True(Encoding.UTF8.GetByteCount(c[0]) > 0 && !c[0].Any(ch => char.IsSurrogate(ch) && !HasPair(c[0], ch)));
                }
                Assert.Equal(deck.Skipped.OrderBy(s => s.Line).Select(s => s.Line), deck.Skipped.Select(s => s.Line));
                Assert.All(deck.Skipped, s => Assert.True(s.Line >= 1 && GameContext.Current.Translations.ContainsKey(s.Tag), $"line {s.Line}: {s.Tag}"));
                if (deck.Fault != null) Assert.True(GameContext.Current.Translations.ContainsKey(deck.Fault.Tag));
                _ = DialogDecks.Report(deck);
            }
            catch (Exception e)
            {
                // Failed assertions are exceptions too and land here, so they also get the deck
                // number, language and size.
                Assert.Fail($"deck {n} of seed {Seed} ({code}, {bytes.Length} bytes): {e}");
            }
        }
        // Files that were refused whole would pass the loop with nothing checked; this floor of
        // more than 3000 each keeps the run from being empty.
        Assert.True(cards > Decks && skipped > Decks, $"the generator should make both cards and damaged lines: {cards} cards, {skipped} skipped");
    }

    /// <summary>
    /// A high surrogate needs a low one right after it and a low one a high one right before it; at
    /// either end of the text the missing neighbour counts as no pair.
    /// </summary>
    private static bool HasPair(string text, char c)
    {
        int i = text.IndexOf(c, StringComparison.Ordinal);
        return char.IsHighSurrogate(c) ? i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) : i > 0 && char.IsHighSurrogate(text[i - 1]);
    }
}
