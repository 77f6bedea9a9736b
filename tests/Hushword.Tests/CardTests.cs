/*
 * Follows a card from its enciphered field to the string the game shows. CardTests covers the
 * cipher, the choice and caching of a list, the layout of the card string and the fallbacks;
 * DamagedListTests mixes broken lines with whole ones; DeckTests compares the shipped lists with
 * their sources and tests the deck checker. Most tests start a game, plant a small list under a
 * deck's name, call GetQuestion() and read getPreguntaActual(). The game must be started first,
 * because lists, preferences and cipher settings are reached through static state that it sets up.
 */
using Hushword.DeckTool;
using Hushword.Engine;

namespace Hushword.Tests;

public class CardTests
{
    // The shipped settings' cipher, read without a game: theory data is made before any test installs one.
    private static CipherSettings Cipher { get; } = GameContext.LoadSettings(new ResourceLibrary(typeof(HushwordGame).Assembly)).CardCipher;

    /// <summary>
    /// ReferenceDes is the yardstick for the game's cipher in the next test, so it is first held to
    /// a known vector itself.
    /// </summary>
    [Fact]
    public void The_reference_des_matches_the_published_test_vector() =>
        Assert.Equal(0x85E813540F0AB405UL, ReferenceDes.EncryptBlock(0x0123456789ABCDEFUL, 0x133457799BBCDFF1UL));

    /// <summary>
    /// The words cover accents, Greek and Turkish letters, whose UTF-8 form is longer than their
    /// character count. "exactly8" fills one eight-byte block, so its padding needs a block of its
    /// own.
    /// </summary>
    [Theory]
    [InlineData("Casa")]
    [InlineData("acción, pingüino, ñandú")]
    [InlineData("Ακρόπολη")]
    [InlineData("ışık İstanbul ğ ş")]
    [InlineData("exactly8")]
    public void A_field_enciphered_by_an_independent_cipher_deciphers(string word)
    {
        TestGame.Start();
        // The password and the iteration count are written out here, while the salt comes from the
        // settings: a change to the shipped cipher has to be repeated in this line. Enciphering
        // has no random part, so the game's own output can be compared character for character as
        // well.
        string independent = ReferenceDes.EncryptField(word, "PlumHarbor_x", Cipher.SaltBytes(), 20);
        Assert.Equal(word, StringUtil.DecryptUsernamePassword(independent));
        Assert.Equal(independent, StringUtil.Encrypt(word, Cipher));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Casa")]                 // plain text, not Base64
    [InlineData("AAAAAAA=")]              // Base64 of 5 bytes: not whole blocks
    [InlineData("AAAAAAAAAAA=")]          // one block whose padding is wrong
    [InlineData("!!!!")]
    public void A_field_that_is_not_a_cipher_text_comes_back_unchanged(string field)
    {
        // Giving back what cannot be deciphered, instead of throwing, is what lets a list hold
        // plain text fields. It also means a caller has to compare input and output to learn
        // whether anything was deciphered.
        TestGame.Start();
        Assert.Equal(field, StringUtil.DecryptUsernamePassword(field));
    }

    [Fact]
    public void A_block_of_the_right_key_that_is_no_utf8_text_comes_back_unchanged()
    {
        TestGame.Start();
        using var keys = new PKCSKeyGenerator(Cipher.Password, Cipher.SaltBytes(), StringUtil.Md5Iterations, 1);
        // Enciphered with the right key, so blocks and padding are in order and only the decoding
        // of the text fails: 0xC3 opens a two-byte character that 0x28 cannot continue, and 0xFF
        // does not occur in UTF-8.
        string field = Convert.ToBase64String(keys.Encrypt([0xC3, 0x28, 0xFF]));
        Assert.Equal(field, StringUtil.DecryptUsernamePassword(field));
    }

    /// <summary>
    /// Only the shape is judged, not the key or the padding inside: "AAAAAAAAAAA=" looks enciphered
    /// here although it does not decipher in the test above. Four characters carry three bytes, so
    /// 12 characters with one "=" make 8 bytes, one block, while 16 characters without any make 12
    /// bytes, a block and a half.
    /// </summary>
    [Theory]
    [InlineData("AAAAAAAAAAA=", true)]                     // one block
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==", true)]         // two blocks
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", true)] // three blocks, no padding
    [InlineData("AAAAAAA=", false)]                        // five bytes
    [InlineData("AAAAAAAAAAAAAAAA", false)]                // twelve bytes
    [InlineData("AAAA AAAAAA=", false)]
    [InlineData("AAAAAAAAAA==", false)]                    // seven bytes
    [InlineData("Casa", false)]
    [InlineData("Kühlschrank!", false)]
    [InlineData("", false)]
    public void A_field_looks_enciphered_when_it_is_base64_of_whole_blocks(string field, bool looks) =>
        Assert.Equal(looks, StringUtil.LooksEnciphered(field));

    [Fact]
    public void Null_comes_back_as_null()
    {
        TestGame.Start();
        Assert.Null(StringUtil.DecryptUsernamePassword(null!));
    }

    /// <summary>
    /// Codes without a deck of their own, such as "ca" and "hu", draw from the Spanish list. The
    /// match is exact, so "EN" in capitals counts as unknown and gets Spanish too.
    /// </summary>
    [Theory]
    [InlineData("en", "Hushword - EN")]
    [InlineData("es", "Hushword - ES")]
    [InlineData("ca", "Hushword - ES")]
    [InlineData("hu", "Hushword - ES")]
    [InlineData("ru", "Hushword - ES")]
    [InlineData("EN", "Hushword - ES")]
    [InlineData("tu", "Hushword - TU")]
    [InlineData("gr", "Hushword - GR")]
    [InlineData("pl", "Hushword - PL")]
    [InlineData("fr", "Hushword - FR")]
    [InlineData("pt", "Hushword - PT")]
    public void Each_language_draws_from_its_list(string language, string list) => Assert.Equal(list, ReadFromResources.ListFor(language));

    private static string Line(string word, params string[] forbidden) =>
        string.Join('\t', new[] { word }.Concat(forbidden).Select(f => StringUtil.Encrypt(f, Cipher)));

    private static string List(params string[] cardLines) => string.Join("\n", new[] { "header" }.Concat(cardLines)) + "\n";

    [Fact]
    public void A_list_is_read_once_per_resource_and_again_after_a_language_change()
    {
        var host = TestGame.Start("es");
        host.Resources.AddText("Hushword - ES", List(Line("gato", "a", "b", "c", "d", "e")));
        host.Resources.AddText("Hushword - EN", List(Line("cat", "a", "b", "c", "d", "e")));
        // The shipped kinds lists would be read beside these stand-in lists (and left out, as they don't fit them).
        host.Resources.RemoveText(CardKinds.ListFor("Hushword - ES"));
        host.Resources.RemoveText(CardKinds.ListFor("Hushword - EN"));
        // Taken after the lists are planted, so that only reads made by the draws count.
        int reads = host.Resources.TextReads;

        DataBaseAccess.GetQuestion(1);
        DataBaseAccess.GetQuestion(2);
        Assert.Equal(reads + 1, host.Resources.TextReads);
        // Catalan draws from the Spanish list as well, so the list's name stays the same and
        // nothing is read again. Only the change to English below costs a second read.
        host.Prefs.SetString(Keys.Idioma, "ca");
        DataBaseAccess.GetQuestion(3);
        Assert.Equal(reads + 1, host.Resources.TextReads);
        host.Prefs.SetString(Keys.Idioma, "en");
        DataBaseAccess.GetQuestion(4);
        Assert.Equal(reads + 2, host.Resources.TextReads);
        Assert.StartsWith("1;cat;", DataBaseAccess.getPreguntaActual(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_two_line_list_always_yields_line_one_and_an_empty_name_keeps_the_loaded_list()
    {
        var host = TestGame.Start("de");
        host.Resources.AddText("Hushword - DE", List(Line("Hund", "a", "b", "c", "d", "e")));
        // With a header and one card, 1 is the only id that may come up. Repeating the draw shows
        // that the header is not picked and that a deck of one card can begin again each time.
        for (int i = 0; i < 20; i++)
        {
            DataBaseAccess.GetQuestion(i);
            Assert.Equal(1, ReadFromResources.rand);
        }
        // An empty name must not clear or replace what is loaded: the count is still the header
        // plus one card.
        ReadFromResources.setFileName("");
        ReadFromResources.Load();
        Assert.Equal(2, ReadFromResources.getCount());
    }

    [Fact]
    public void The_card_string_holds_the_id_the_word_and_the_five_trimmed_shuffled_words()
    {
        // Build() keeps the order it is given; the shuffling happens before it is called.
        Assert.Equal("12;W;C;A;E;B;D;", preguntes.Build(12, "W", ["C", "A", "E", "B", "D"]));

        var host = TestGame.Start("en");
        host.Resources.AddText("Hushword - EN", List(Line(" Casa.", " uno ", "dos", "tres", "cuatro", "cinco ")));
        var orders = new HashSet<string>();
        for (int i = 0; i < 30; i++)
        {
            DataBaseAccess.GetQuestion(i);
            var parts = DataBaseAccess.getPreguntaActual().Split(';');
            // Id, word and five forbidden words make seven parts, and the ";" at the end adds an
            // empty eighth. The word keeps its space and full stop, while the forbidden words are
            // trimmed.
            Assert.Equal(8, parts.Length);
            Assert.Equal(("1", " Casa.", ""), (parts[0], parts[1], parts[7]));
            Assert.Equal(["cinco", "cuatro", "dos", "tres", "uno"], parts[2..7].Order(StringComparer.Ordinal));
            orders.Add(string.Join(",", parts[2..7]));
        }
        // Five words have 120 orders, so thirty draws giving five or fewer different ones would
        // mean that the shuffle hardly works. The bound is loose to keep chance out of the result.
        Assert.True(orders.Count > 5, "the forbidden words should come up in varying orders");
        Assert.Equal(" CASA", StringUtil.deleteFinalDOT(" Casa.").ToUpperInvariant());
    }

    [Fact]
    public void The_current_card_and_the_one_before_it_are_both_kept()
    {
        var host = TestGame.Start("en");
        host.Resources.AddText("Hushword - EN", List(Line("one", "a", "b", "c", "d", "e")));
        DataBaseAccess.GetQuestion(1);
        string first = DataBaseAccess.getPreguntaActual();
        DataBaseAccess.GetQuestion(2);
        // The list has a single card but its forbidden words are shuffled at each draw, so
        // equality shows that the earlier string was kept as it was and not built anew.
        Assert.Equal(first, DataBaseAccess.getPreguntaActual2());
        Assert.NotEqual("", DataBaseAccess.getPreguntaActual());
    }

    [Theory]
    [InlineData("", "s", "s")]
    [InlineData("Casa.", "Casa", "Casa")]
    [InlineData("Casa..", "Casa.", "Casa.")]
    [InlineData(".", "", "")]
    public void A_final_full_stop_is_dropped_once(string input, string expected, string _) =>
        Assert.Equal(input.Length == 0 ? "" : expected, StringUtil.deleteFinalDOT(input));

    /// <summary>
    /// Each row gives the message for a failure, the Italian list, the English list and the word
    /// expected on the card. A null list means the resource is missing, which is not the same case
    /// as a list with only a header.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Fallbacks => new()
    {
        // language list, English list, expected word, expected log fragment
        { "short lines are drawn again", List("bad\tline", Line("good", "a", "b", "c", "d", "e")), null, "good" },
        { "an empty list falls back to English", "header\n", List(Line("english", "a", "b", "c", "d", "e")), "english" },
        { "a missing list falls back to English", null, List(Line("english", "a", "b", "c", "d", "e")), "english" },
        { "no list at all gives the built-in card", null, null, "Whisper" },
        { "only broken lines give the built-in card", List("x", "y\tz"), List("a\tb"), "Whisper" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void The_game_always_gets_a_card(string why, string? own, string? english, string word)
    {
        var host = TestGame.Start("it");
        foreach (var (name, text) in new[] { ("Hushword - IT", own), ("Hushword - EN", english) })
        {
            // Removed even when a text follows, so that a null row does not leave the shipped list
            // in place to answer the draw.
            host.Resources.RemoveText(name);
            if (text != null) host.Resources.AddText(name, text);
        }
        DataBaseAccess.GetQuestion(1);
        Assert.True(DataBaseAccess.getPreguntaActual().Split(';')[1] == word, why);
        // The id in front and the empty part after the last ";" are taken off, which leaves the
        // word and five forbidden words. The built-in card must have this form too.
        Assert.Equal(6, DataBaseAccess.getPreguntaActual().Split(';').Length - 2);
        // Only the "good" row gets its card from its own list; the others must leave a line in the
        // log naming what stood in.
        if (word != "good") Assert.Contains(host.Log.Lines, l => l.Message.Contains("using", StringComparison.Ordinal));
    }
}

/// <summary>
/// Lines that look like cards but cannot be played must be passed over, whichever way the draw is
/// made. A line is fit when it has six fields, its word is not blank and none of its fields was
/// enciphered with another key; plain text fields are accepted.
/// </summary>
public class DamagedListTests
{
    // The shipped settings' cipher, read without a game: theory data is made before any test installs one.
    private static CipherSettings Cipher { get; } = GameContext.LoadSettings(new ResourceLibrary(typeof(HushwordGame).Assembly)).CardCipher;

    /// <summary>The same password with another salt: what a deck made with the wrong settings looks like.</summary>
    private static CipherSettings WrongKey => Cipher with { SaltHex = "0011223344556677" };

    /// <summary>
    /// Takes the cipher as an argument so that one line can be pieced together from fields of two
    /// keys.
    /// </summary>
    private static string Line(CipherSettings cipher, string word, params string[] forbidden) =>
        string.Join('\t', new[] { word }.Concat(forbidden).Select(f => StringUtil.Encrypt(f, cipher)));

    private static string Good => Line(Cipher, "good", "a", "b", "c", "d", "e");

    /// <summary>Thirty copies of a damaged line and one whole card: random draws nearly always hit the damage.</summary>
    private static string Mostly(string damaged) =>
        string.Join("\n", new[] { "header" }.Concat(Enumerable.Repeat(damaged, 15)).Append(Good).Concat(Enumerable.Repeat(damaged, 15))) + "\n";

    /// <summary>
    /// The names must match those in the theory below; an unknown one throws instead of testing
    /// nothing. Each line has one fault only: five tabs make six fields, so the count is right and
    /// the blank word is to blame, and the mixed line has three fields of the right key and three
    /// of the wrong one, again six.
    /// </summary>
    private static string DamagedLine(string kind) => kind switch
    {
        "too few fields" => "bad\tline",
        "empty fields" => "\t\t\t\t\t",
        "a word of spaces" => Line(Cipher, "  ", "a", "b", "c", "d", "e"),
        "an empty word" => Line(Cipher, "", "a", "b", "c", "d", "e"),
        "a word enciphered with another key" => Line(WrongKey, "wrong", "a", "b", "c", "d", "e"),
        "a forbidden word enciphered with another key" => Line(Cipher, "wrong", "a", "b") + "\t" + Line(WrongKey, "c", "d", "e"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    [Theory]
    [InlineData("too few fields")]
    [InlineData("empty fields")]
    [InlineData("a word of spaces")]
    [InlineData("an empty word")]
    [InlineData("a word enciphered with another key")]
    [InlineData("a forbidden word enciphered with another key")]
    public void A_list_with_one_whole_card_among_damaged_lines_always_yields_that_card(string kind)
    {
        var host = TestGame.Start("it");
        host.Resources.AddText("Hushword - IT", Mostly(DamagedLine(kind)));
        host.Resources.AddText("Hushword - EN", "header\n" + Line(Cipher, "english", "a", "b", "c", "d", "e") + "\n");
        // In the deck's order and in the plain random draw alike.
        foreach (int noRepeat in new[] { 1, 0 })
        {
            Shared.save(Keys.NoRepeatCards, noRepeat);
            for (int i = 0; i < 20; i++)
            {
                DataBaseAccess.GetQuestion(i);
                string card = DataBaseAccess.getPreguntaActual();
                Assert.True(card.StartsWith("16;good;", StringComparison.Ordinal), kind + ": " + card);
            }
        }
    }

    [Fact]
    public void Fields_kept_in_plain_text_still_make_a_card()
    {
        var host = TestGame.Start("it");
        host.Resources.AddText("Hushword - IT", "header\ncasa\tuno\tdos\ttres\tcuatro\tcinco\n");
        DataBaseAccess.GetQuestion(1);
        Assert.StartsWith("1;casa;", DataBaseAccess.getPreguntaActual(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_list_made_with_the_wrong_key_is_logged_once_and_english_stands_in()
    {
        var host = TestGame.Start("it");
        Logs.isDebug = false; // a wrong key is a fault of the build: it is said even in a quiet game
        var wrong = string.Join("\n", new[] { "header" }.Concat(Enumerable.Range(0, 40).Select(i => Line(WrongKey, "word" + i, "a", "b", "c", "d", "e"))));
        host.Resources.AddText("Hushword - IT", wrong);
        host.Resources.AddText("Hushword - EN", "header\n" + Line(Cipher, "english", "a", "b", "c", "d", "e") + "\n");
        // Five draws, so that a warning repeated at each draw would be caught by the count below.
        // English has one card, hence the id 1 each time.
        for (int i = 0; i < 5; i++)
        {
            DataBaseAccess.GetQuestion(i);
            Assert.StartsWith("1;english;", DataBaseAccess.getPreguntaActual(), StringComparison.Ordinal);
        }
        var said = host.Log.Lines.Where(l => l.Message.Contains("Hushword - IT", StringComparison.Ordinal) && l.Message.Contains("decipher", StringComparison.Ordinal)).ToList();
        Assert.Single(said);
        Assert.Equal(LogLevel.Warning, said[0].Level);
    }
}

/// <summary>
/// Ties the decks in the source tree to the lists built into the game, and pins down the checker's
/// messages.
/// </summary>
public class DeckTests
{
    [Theory]
    [InlineData("es")]
    [InlineData("en")]
    [InlineData("it")]
    [InlineData("fr")]
    [InlineData("pt")]
    [InlineData("de")]
    [InlineData("gr")]
    [InlineData("pl")]
    [InlineData("tu")]
    public void The_shipped_list_is_exactly_the_enciphered_source_and_the_source_passes_the_check(string code)
    {
        TestGame.Start();
        // The source is read from disk and the list from the game's resources, so a source edited
        // without enciphering it again fails here.
        string source = File.ReadAllText(Deck.SourcePath(TestGame.Root, code));
        // Shared stems and near-duplicates are for the deck's reviewers; the faults that are certain must be gone.
        Assert.DoesNotContain(Deck.Findings(source, code), f => f.Blocks);
        Assert.True(Idioma.SplitLines(source).Count - 1 >= 550, $"{code}: fewer than 550 cards");

        string list = "Hushword - " + code.ToUpperInvariant();
        string? shipped = GameContext.Current.Resources.LoadText(list);
        Assert.NotNull(shipped);
        // The card list keeps its six fields whether or not the source gives kinds; the kinds go to their own list.
        var sourceLines = Idioma.SplitLines(source).Select(l => l.Split('\t')).ToList();
        // Compared line by line, header included. A source line may carry its kind as a seventh
        // field, which Take(6) leaves out because the shipped card list does not hold it.
        Assert.Equal(sourceLines.Select(f => string.Join('\t', f.Take(6))), Deck.Decipher(shipped, GameContext.Current.Settings.CardCipher));
        Assert.All(Idioma.SplitLines(shipped), l => Assert.Equal(6, l.Split('\t').Length));
        // Every field really is enciphered: no plain word passes through.
        Assert.DoesNotContain(Idioma.SplitLines(shipped).Skip(1).SelectMany(l => l.Split('\t')), f => StringUtil.DecryptUsernamePassword(f) == f);

        // The game reads each card's kind from the kinds list, line for line; a source without kinds ships none.
        ReadFromResources.setFileName(list);
        ReadFromResources.Load();
        // The width of the header decides: seven columns mean that the source gives kinds. The
        // comparison starts at index 0, so the header of the kinds list must agree as well, and a
        // kinds list out of step by one line would fail.
        if (sourceLines[0].Length == 7) Assert.Equal(sourceLines.Select(f => f[6]), Enumerable.Range(0, sourceLines.Count).Select(ReadFromResources.kindOf));
        else Assert.Null(GameContext.Current.Resources.LoadText(CardKinds.ListFor(list)));
    }

    [Fact]
    public void The_checker_says_what_is_wrong_line_by_line()
    {
        string deck = string.Join('\n',
            DeckCheck.HeaderWithKinds,
            "gato\tmaullar\tbigotes\tratón\tmascota\tronronear\tanimal",
            "perro\tladrar\tanimal",
            "Gato\ta\tb\tc\td\te\tanimal",
            "sol\tluz\t\tcalor\tplaya\tverano\tnature",
            "luna\tnoche;\tcielo\tlobo\tfase\tplata\tnature",
            "mar\tagua\tola\tagua\tplaya\tsal\tnature",
            "pan\tPan\tharina\thorno\tmiga\ttostada\tfood",
            "té\t taza\tinfusión\thojas\tcaliente\tchino\tfood");
        Assert.Equal(
        [
            "line 3: 3 fields, a card needs exactly 7 (the word, five forbidden words and its kind)",
            "line 4: \"Gato\" is already the card of line 2",
            "line 5: forbidden word 2 is empty",
            "line 6: forbidden word 1 \"noche;\" holds a \";\", which splits the card string",
            "line 7: forbidden word 3 \"agua\" is repeated on the card",
            "line 8: forbidden word 1 is the card's word itself",
            "line 9: forbidden word 1 \" taza\" has spaces around it",
        ], Deck.Check(deck));
        // A header with the wrong columns and no cards below it gives one finding, not several.
        Assert.Single(Deck.Check("word\tonly\n"));
    }
}
