/*
 * Feeds ten thousand generated card lists to the reader and draws one card from each. Generator()
 * builds the lists from weighted kinds of line and records, for each whole card, the plain fields
 * it should give. The test then installs a list under a deck's name, splits, loads and draws, and
 * checks the card string against the very line its id points to. An id of 0 means the built-in
 * card, which is allowed only when no whole card was planted. Host, preferences and loaded list
 * are shared by the whole run, so each list also meets what the one before it left behind.
 */
using System.Globalization;
using System.Text;
using CsCheck;
using Xunit.Abstractions;

namespace Hushword.Tests;

/// <summary>
/// Generated card lists through the reader and the draw: random bytes, cut lines, wrong field
/// counts, another key's fields, huge lines and odd Unicode, mixed with whole cards. Nothing may
/// escape, and a list holding a whole card always yields a whole card of its own.
/// </summary>
public class CardListFuzzTests(ITestOutputHelper output)
{
    private const int Lists = 10_000;

    /// <summary>The generator's fixed seed: a failure names its list number and replays from here.</summary>
    private const ulong Seed = 20261223;

    /// <summary>
    /// Words that strain decoding, trimming and casing: combining accents, a surrogate pair,
    /// right-to-left text, a zero-width space, a null character, letters whose capitals differ in
    /// length. None may hold a tab or a line break, since a planted card has to survive the
    /// splitting into lines and fields.
    /// </summary>
    private static readonly string[] Words =
    [
        "Fußball", "Straße.", "İstanbul", "ıspanak", "Αθήνα", "τσάι", "ŁÓDŹ", "źdźbło", "naïve", "cœur",
        "ñandú", "pão", "e\u0301te\u0301", "😀 emoji", "עברית", "\u200Bzero", "\uFEFFbom", " spaced ", "a;b", "x",
        "Kühlschrank", "città", "Ελλάδα", "ǅemal", "ﬁsh", "ŉ", "\u0000nul", "ΐ", "Ǆ", "ß",
    ];

    /// <summary>
    /// Planted holds the six plain fields a whole card must give, and is null where no whole card
    /// is promised. Null does not rule the line out: a cut that only loses extra fields can still
    /// be drawn. WrongKey marks lines that must not be drawn at all.
    /// </summary>
    private sealed record Card(string Line, string[]? Planted, bool WrongKey);

    private sealed record CardList(string Text, List<Card> Cards)
    {
        public bool HasPlanted => Cards.Exists(c => c.Planted != null);
    }

    private static Gen<CardList> Generator(CipherSettings cipher)
    {
        // Same password with another salt, so these fields are well-formed cipher text that fails
        // only on the key.
        var wrong = cipher with { SaltHex = "0123456789ABCDEF" };
        string[] good = [.. Words.Select(w => StringUtil.Encrypt(w, cipher))];
        string[] bad = [.. Words.Select(w => StringUtil.Encrypt(w, wrong))];
        // Any word may be a forbidden word, even an empty one; only the card's word must show.
        var anyField = Gen.Int[0, Words.Length];
        // Indices 0 to 29 pick one of the thirty words and 30, one past the end, stands for an
        // empty field. The card's own word may be neither that nor blank.
        var wordField = anyField.Where(i => i < Words.Length && !string.IsNullOrWhiteSpace(Words[i]));
        string Enc(int i) => i == Words.Length ? "" : good[i];
        string Plain(int i) => i == Words.Length ? "" : Words[i];

        var whole = Gen.Select(wordField, anyField.Array[5], Gen.Int[0, 3], (w, f, extra) =>
        {
            // Fields after the sixth are ignored: some whole cards carry a few.
            var line = string.Join('\t', new[] { good[w] }.Concat(f.Select(Enc)).Concat(Enumerable.Repeat("extra", extra)));
            return new Card(line, [Words[w], .. f.Select(Plain)], false);
        });
        var fewFields = Gen.Select(anyField.Array[0, 5], f => new Card(string.Join('\t', f.Select(Enc)), null, false));
        // Six fields of which exactly one, at position 0 to 5, has the wrong key: a bad forbidden
        // word must spoil the card just as a bad word does.
        var otherKey = Gen.Select(wordField.Array[6], Gen.Int[0, 5], (f, at) =>
            new Card(string.Join('\t', f.Select((w, i) => i == at ? bad[w] : good[w])), null, true));
        // Three ways to have no word: nothing, plain spaces, and enciphered white space, which
        // only shows as blank once deciphered.
        var emptyWord = Gen.Select(anyField.Array[5], Gen.Int[0, 2], (f, blank) =>
            new Card(string.Join('\t', new[] { blank == 0 ? "" : blank == 1 ? "   " : StringUtil.Encrypt(" \t ", cipher) }.Concat(f.Select(Enc))), null, false));
        var bytes = Gen.Byte.Array[0, 400].Select(b => new Card(Encoding.UTF8.GetString(b), null, false));
        var chars = Gen.Char.Array[0, 120].Select(c => new Card(new string(c), null, false)); // lone surrogates too
        var plain = Gen.String[Gen.Char.AlphaNumeric, 0, 12].Array[4, 9].Select(f => new Card(string.Join('\t', f), null, false));
        var oddPlain = Gen.String[Gen.Char, 1, 8].Array[6].Select(f => new Card(string.Join('\t', f), null, false)); // plain fields of any UTF-16 unit
        var cut = Gen.Select(whole, Gen.Double[0, 1], (c, at) => new Card(c.Line[..(int)(c.Line.Length * at)], null, false));
        // Each kind comes from a size n of 20,000 to 200,000. Kind 1 makes n / 20 fields, so 1,000
        // to 10,000 of them; kind 2 repeats four UTF-16 units n / 4 times, which gives about n
        // characters.
        var huge = Gen.Select(Gen.Int[20_000, 200_000], Gen.Int[0, 2], (n, kind) => new Card(kind switch
        {
            0 => new string('A', n),                                   // one endless Base64-looking field
            1 => string.Join('\t', Enumerable.Repeat(good[0], n / 20)), // far too many fields
            _ => string.Concat(Enumerable.Repeat("ß\u0301😀", n / 4)),
        }, null, false));

        // The weights add up to 26, so about 6 lines in 26 are whole cards. With up to 40 lines a
        // list, well over half the lists hold one, which the last assertion of the test relies on.
        var card = Gen.Frequency(
            (6, whole), (3, fewFields), (3, otherKey), (2, emptyWord), (2, bytes), (2, chars), (2, plain), (2, oddPlain), (3, cut), (1, Gen.Const(new Card("", null, false))));
        var cardOrHuge = Gen.Frequency((400, card), (1, huge));
        var ending = Gen.OneOf("\n", "\r", "\r\n");

        // Each card is preceded by its own line ending, so one list mixes all three. Of the 41
        // endings, 40 serve the cards and ends[40] closes the text when closed is true.
        var structured = Gen.Select(Gen.OneOf("header", "", "word\tforbidden1"), cardOrHuge.List[0, 40], ending.Array[41], Gen.Bool, (header, cards, ends, closed) =>
        {
            var text = new StringBuilder(header);
            for (int i = 0; i < cards.Count; i++) text.Append(ends[i]).Append(cards[i].Line);
            if (closed) text.Append(ends[40]);
            return new CardList(text.ToString(), cards);
        });
        var raw = Gen.Byte.Array[0, 3000].Select(b => new CardList(Encoding.UTF8.GetString(b), []));
        return Gen.Frequency((20, structured), (1, raw), (1, Gen.Const(new CardList("", []))));
    }

    [Fact]
    public void Generated_lists_never_throw_and_a_list_with_a_whole_card_yields_a_whole_card_of_its_own()
    {
        var host = TestGame.Start("it");
        Logs.isDebug = false; // the fuzz would otherwise keep every card it logs
        var cipher = GameContext.Current.Settings.CardCipher;
        var gen = Generator(cipher);
        // One generator runs through the whole loop, so list n depends on those before it:
        // replaying a failure means running from list 0 with the same seed.
        var pcg = new PCG(1, Seed);
        string[] languages = [.. DeckTool.Deck.Codes];
        int planted = 0, own = 0, builtIn = 0;

        for (int n = 0; n < Lists; n++)
        {
            var list = gen.Generate(pcg, null!, out _);
            string language = languages[n % languages.Length];
            string name = ReadFromResources.ListFor(language);
            try
            {
                host.Prefs.SetString(Keys.Idioma, language);
                // Half the lists in the deck's order, whose stored state belongs to another list of the name by now.
                host.Prefs.SetInt(Keys.NoRepeatCards, n / languages.Length % 2);
                host.Resources.AddText(name, list.Text);
                // Without this a list with no usable card would be answered by the fallback list
                // instead of the built-in card. When the list under test is itself the fallback,
                // it has to stay.
                if (name != DataBaseAccess.FallbackList) host.Resources.RemoveText(DataBaseAccess.FallbackList);

                var lines = Idioma.SplitLines(list.Text);
                Assert.DoesNotContain(lines, l => l.Contains('\n', StringComparison.Ordinal) || l.Contains('\r', StringComparison.Ordinal));
                // Apart from the line endings, splitting must lose and add nothing.
                Assert.Equal(list.Text.Replace("\r", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal), string.Concat(lines));
                ReadFromResources.setFileName(name);
                ReadFromResources.Load();
                Assert.Equal(lines.Count, ReadFromResources.getCount());

                DataBaseAccess.GetQuestion(n);
                string shown = DataBaseAccess.getPreguntaActual();
                int id = int.Parse(shown.AsSpan(0, shown.IndexOf(';', StringComparison.Ordinal)), CultureInfo.InvariantCulture);
                if (list.HasPlanted) planted++;
                if (id == 0)
                {
                    builtIn++;
                    Assert.False(list.HasPlanted, "a list with a whole card fell back to the built-in card");
                    Assert.StartsWith("0;" + DataBaseAccess.BuiltInCard[0] + ";", shown, StringComparison.Ordinal);
                    continue;
                }
                own++;
                string line = lines[id];
                var stored = line.Split('\t');
                Assert.True(stored.Length >= 6, "a card from a line of " + stored.Length + " fields");
                var fields = stored.Take(6).Select(f => StringUtil.Decrypt(f, cipher)).ToArray();
                Assert.False(string.IsNullOrWhiteSpace(fields[0]), "a card without a word");
                Assert.DoesNotContain(list.Cards, c => c.WrongKey && c.Line == line);
                // Cards are found by their text and not by position: a generated line may itself
                // contain line breaks, so line numbers and card numbers can drift apart.
                var plantedCard = list.Cards.Find(c => c.Planted != null && c.Line == line);
                if (plantedCard != null) Assert.Equal(plantedCard.Planted, fields);
                Assert.StartsWith(id.ToString(CultureInfo.InvariantCulture) + ";" + fields[0] + ";", shown, StringComparison.Ordinal);
                // The forbidden words are shuffled and may contain ";" themselves, so the string
                // cannot simply be split. Its length and the presence of each word are checked
                // instead. "12;W;C;A;E;B;D;" has 2 + 1 + 2 + 5 × 2 = 15 characters.
                Assert.Equal(shown.Length, id.ToString(CultureInfo.InvariantCulture).Length + fields[0].Length + 2 + fields.Skip(1).Sum(f => f.Trim().Length + 1));
                foreach (var f in fields.Skip(1)) Assert.Contains(";" + f.Trim() + ";", shown, StringComparison.Ordinal);
                // What the round screen does with the card must not throw either.
                _ = TextCase.Upper(StringUtil.deleteFinalDOT(fields[0]), language);
                foreach (var f in fields.Skip(1)) _ = TextCase.Upper(f.Trim(), language);
            }
            catch (Exception e)
            {
                // Failed assertions land here as well as exceptions, so both are reported with the
                // list's number.
                Assert.Fail($"list {n} of seed {Seed} ({language}, {list.Text.Length} characters): {e}");
            }
        }
        output.WriteLine($"{Lists} lists: {planted} held a whole card; {own} gave a card of their own, {builtIn} the built-in card");
        // Guards against a run that proves nothing: both the planted and the built-in branch must
        // have been reached often.
        Assert.True(planted > Lists / 2 && builtIn > 100, "the generator should make both kinds of list");
    }
}
