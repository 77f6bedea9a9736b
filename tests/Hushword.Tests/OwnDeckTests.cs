/*
 * Checks own decks from the bytes of a file up to the card on screen. The first tests call
 * CustomDeck directly and compare its cards, skipped lines and fault with the tables Damaged,
 * Expected and Playable, which describe the same fifteen lines and must change together. The later
 * ones put a deck file in the OwnDecks folder under a temporary data folder, store its name under
 * Keys.DeckChoice and then draw cards, play rounds or use the settings screen. The game has to be
 * started before the data folder and the choice are set, since both belong to the running game.
 */
using System.Text;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>A group's own cards: read from a file that may be damaged, checked, chosen on the settings screen and played in every mode.</summary>
public sealed class OwnDeckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has a folder of its own
    /// and leaves no deck behind for the next.
    /// </summary>
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("hushword-decks-");

    public void Dispose() => data.Delete(recursive: true);

    /// <summary>One card a line, with damaged lines among them; the comment says what the check must say.</summary>
    private static readonly string[] Damaged =
    [
        "word\tforbidden1\tforbidden2\tforbidden3\tforbidden4\tforbidden5", // 1: a header, passed over
        "Pizza\tcheese\ttomato\tItaly\toven\tslice",                         // 2
        "  Beach \t sand\tsea\tsun",                                        // 3: spaces are trimmed
        "Guitar\tstrings\tmusic\tguitar",                                   // 4: deck_word_forbidden 3
        "beach\tholiday\ttowel",                                            // 5: deck_duplicate Beach 3
        "Rocket\tspace\tlaunch\tmoon\tNASA\tfuel\textra",                   // 6: deck_bad_fields 7
        "",                                                                 // 7: blank, passed over
        "Volcano\tlava\t\teruption",                                        // 8: deck_empty_forbidden 2
        "Soup;\tspoon\tbowl",                                               // 9: deck_semicolon
        "Castle\tking\tqueen\tking",                                        // 10: deck_repeated_forbidden 3 king
        "Train\trails\tstation\t\t\t",                                      // 11: empty cells at the end are fine
        "Moon",                                                             // 12: the word alone
        "A\u0001b\tc",                                                      // 13: deck_control
        "\tno word",                                                        // 14: deck_empty_word
        new string('x', CustomDeck.MaxLineLength + 1),                      // 15: deck_too_long
    ];

    private static readonly (int Line, string Tag, string[] Args)[] Expected =
    [
        (4, "deck_word_forbidden", ["3"]),
        (5, "deck_duplicate", ["beach", "3"]),
        (6, "deck_bad_fields", ["7"]),
        (8, "deck_empty_forbidden", ["2"]),
        (9, "deck_semicolon", ["Soup;"]),
        (10, "deck_repeated_forbidden", ["3", "king"]),
        (13, "deck_control", []),
        (14, "deck_empty_word", []),
        (15, "deck_too_long", ["400"]),
    ];

    private static readonly string[][] Playable = [["Pizza", "cheese", "tomato", "Italy", "oven", "slice"], ["Beach", "sand", "sea", "sun"], ["Train", "rails", "station"], ["Moon"]];

    public static TheoryData<string, string> Encodings => new()
    {
        { "UTF-8, LF", "utf8 \n" },
        { "UTF-8 with its mark, CRLF", "bom \r\n" },
        { "UTF-8, CR", "utf8 \r" },
        { "UTF-16 with its mark, CRLF", "utf16 \r\n" },
    };

    /// <summary>
    /// Turns lines into the bytes of a file. The how string holds the encoding's name, a space and
    /// the line end itself, so "bom \r\n" splits into "bom" and a CRLF.
    /// </summary>
    private static byte[] Encode(string how, string[] lines)
    {
        var parts = how.Split(' ');
        // The last line is closed as well, so the reader meets a line end at the very end of the
        // file and must not report a sixteenth line for it.
        string text = string.Join(parts[1], lines) + parts[1];
        // GetBytes writes no byte-order mark, so the two marked forms put theirs in front by hand;
        // a name not listed gives plain UTF-8.
        return parts[0] switch
        {
            "bom" => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)],
            "utf16" => [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(text)],
            _ => Encoding.UTF8.GetBytes(text),
        };
    }

    [Theory]
    [MemberData(nameof(Encodings))]
    public void Damaged_lines_are_skipped_with_their_number_and_why_and_the_rest_are_cards(string why, string how)
    {
        TestGame.Start("en");
        var deck = CustomDeck.Read("party.txt", Encode(how, Damaged), "en");
        // Compared by hand rather than with Assert.Equal so that a failure names the encoding and
        // prints the cards that were read.
        Assert.True(Playable.Length == deck.Cards.Count, why + ": " + string.Join(" | ", deck.Cards.Select(c => string.Join(",", c))));
        for (int i = 0; i < Playable.Length; i++) Assert.Equal(Playable[i], deck.Cards[i]);
        // Both sides are flattened to text because arrays inside a tuple or record compare by
        // reference, not by content. The first entry becomes "4 deck_word_forbidden 3".
        Assert.Equal(Expected.Select(e => $"{e.Line} {e.Tag} {string.Join(",", e.Args)}"), deck.Skipped.Select(s => $"{s.Line} {s.Tag} {string.Join(",", s.Args)}"));
        Assert.Null(deck.Fault);
    }

    [Fact]
    public void Bytes_that_are_no_utf8_mark_their_line_only()
    {
        TestGame.Start("en");
        byte[] latin1 = [.. Encoding.UTF8.GetBytes("Tea\tcup\n"), .. "Caf"u8, 0xE9, .. "\tcoffee\nMilk\tcow\n"u8];
        var deck = CustomDeck.Read("old.txt", latin1, "en");
        Assert.Equal(["Tea", "Milk"], deck.Cards.Select(c => c[0]));
        var skipped = Assert.Single(deck.Skipped);
        Assert.Equal((2, "deck_not_utf8"), (skipped.Line, skipped.Tag));
    }

    [Fact]
    public void A_file_too_big_is_not_read_and_one_too_long_is_read_up_to_the_cap()
    {
        TestGame.Start("en");
        // One byte over the limit is enough for the fault, and no card may come of it.
        var big = CustomDeck.Read("big.txt", new byte[CustomDeck.MaxBytes + 1], "en");
        Assert.Equal("deck_too_big", big.Fault?.Tag);
        Assert.Empty(big.Cards);

        // Each line has its own word, so none is dropped as a duplicate and the number of cards
        // equals the number of lines read. The last card must then be the one on line MaxLines.
        var lines = Enumerable.Range(1, CustomDeck.MaxLines + 50).Select(i => "w" + i + "\tf" + i);
        var longDeck = CustomDeck.Read("long.txt", Encoding.UTF8.GetBytes(string.Join("\n", lines)), "en");
        Assert.Equal("deck_too_many_lines", longDeck.Fault?.Tag);
        Assert.Equal(CustomDeck.MaxLines, longDeck.Cards.Count);
        Assert.Equal("w" + CustomDeck.MaxLines, longDeck.Cards[^1][0]);

        // A pipe, a device, a folder or a huge file where a deck should be: nothing waits on it or
        // reads it whole, and it stays where it is (the group's folder is theirs).
        foreach (var kind in Enum.GetValues<OddKind>())
        {
            string odd = Path.Combine(data.FullName, kind + ".txt");
            OddFile.Make(odd, kind, CustomDeck.MaxBytes);
            var deck = CustomDeck.Load(odd, kind + ".txt", "en");
            // Only the file over the size cap gets the fault about size; the other kinds cannot be
            // read as a deck at all.
            Assert.Equal(kind == OddKind.OverCap ? "deck_too_big" : "deck_unreadable", deck.Fault?.Tag);
            Assert.Empty(deck.Cards);
            Assert.True(OddFile.IsStill(odd, kind));
        }
        // The new Guid makes the name one that exists nowhere, and the missing file must come back
        // as a fault, not as an exception.
        var missing = CustomDeck.Load(Path.Combine(Path.GetTempPath(), "no-such-deck-" + Guid.NewGuid() + ".txt"), "gone.txt", "en");
        Assert.Equal("deck_unreadable", missing.Fault?.Tag);
    }

    /// <summary>
    /// Starts a game whose own-deck folder holds one file, already chosen. Without lines it writes
    /// the damaged deck, which yields four cards. Passing the same files object to two calls
    /// imitates a restart: the second game finds the preferences the first one saved.
    /// </summary>
    private HeadlessHost WithDeck(string language = "en", string file = "party.txt", string[]? lines = null, MemoryPreferenceFiles? files = null)
    {
        var host = TestGame.Start(language, files: files);
        host.Device.Device.DataFolder = data.FullName;
        Directory.CreateDirectory(Path.Combine(data.FullName, OwnDecks.FolderName));
        File.WriteAllBytes(Path.Combine(data.FullName, OwnDecks.FolderName, file), Encode("bom \r\n", lines ?? Damaged));
        Shared.save(Keys.DeckChoice, file);
        return host;
    }

    /// <summary>
    /// The current card is one string cut by semicolons, with its word in the second piece. This is
    /// also why a semicolon inside a card cannot be allowed.
    /// </summary>
    private static string Word() => DataBaseAccess.getPreguntaActual().Split(';')[1];

    [Fact]
    public void The_chosen_deck_is_played_and_its_order_survives_a_restart()
    {
        var files = new MemoryPreferenceFiles();
        var host = WithDeck(files: files);
        // Pictionary draws every card; Hushword at hard would keep to the one with five forbidden words.
        GamePref.saveGameMode(GamePref.MODE_PICTONARY);
        DataBaseAccess.GetQuestion(1);
        var words = new List<string> { Word() };
        // Writes the preferences to the shared files object before the second start; what was
        // drawn so far has to reach the next game this way.
        host.Prefs.Save();
        host = WithDeck(files: files);
        // One draw before the restart and three after it make four, the size of the deck. If the
        // order were lost, the first word could come again and another would be missing from the
        // sorted comparison.
        for (int i = 0; i < 3; i++)
        {
            DataBaseAccess.GetQuestion(1);
            words.Add(Word());
        }
        Assert.Equal(Playable.Select(c => c[0]).Order(), words.Order());
        // The cards of the word alone or a few forbidden words keep the card string's shape.
        Assert.Equal(8, DataBaseAccess.getPreguntaActual().Split(';').Length);
    }

    /// <summary>
    /// A path out of the folder, an absolute path, a name with no file behind it, and the
    /// command-line deck's id when no such deck was given. Each must count as no choice, although
    /// party.txt does lie in the folder.
    /// </summary>
    [Theory]
    [InlineData("../party.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("nothing-here.txt")]
    [InlineData(OwnDecks.CommandLineId)]
    public void A_stored_choice_that_names_no_deck_of_the_folder_plays_the_built_in_cards(string stored)
    {
        WithDeck();
        Shared.save(Keys.DeckChoice, stored);
        Assert.True(OwnDecks.Chosen().IsBuiltIn);
        DataBaseAccess.GetQuestion(1);
        Assert.DoesNotContain(Word(), Playable.Select(c => c[0]));
    }

    [Fact]
    public void The_command_line_deck_is_offered_and_a_deck_of_no_card_falls_back_to_the_built_in_cards()
    {
        // Both lines are damaged, one by a semicolon in its word and one by an empty word, so the
        // file is found but gives no card.
        var host = WithDeck(file: "broken.txt", lines: ["a;\tb", "\tx"]);
        // The draw inside DrawnFromOwn is what makes the deck load and the fallback get logged, so
        // it has to come before the look at the log.
        Assert.Null(DrawnFromOwn());
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("has no card to play; using the built-in cards", StringComparison.Ordinal));

        string given = Path.Combine(data.FullName, "given.tsv");
        File.WriteAllText(given, "Lighthouse\tsea\tlight\n");
        // The id alone is not enough: the game also has to know the file it stands for, and this
        // one lies outside the deck folder.
        GameContext.Current.DeckFile = given;
        Shared.save(Keys.DeckChoice, OwnDecks.CommandLineId);
        Assert.Equal("Lighthouse", DrawnFromOwn());
        // The order is part of the check: the built-in cards, then the command-line deck, then the
        // files of the folder. The deck without a card is still listed.
        Assert.Equal(["", OwnDecks.CommandLineId, "broken.txt"], OwnDecks.Entries().Select(e => e.Id));
    }

    /// <summary>
    /// Draws a new card on each call, and returns its word only if it is the one card of given.tsv;
    /// a built-in card gives null.
    /// </summary>
    private static string? DrawnFromOwn()
    {
        DataBaseAccess.GetQuestion(1);
        return Word() == "Lighthouse" ? Word() : null;
    }

    [Fact]
    public void Hushword_shows_the_forbidden_words_a_card_has_and_prefers_cards_with_enough_of_them()
    {
        // GameFlow starts a host of its own, so the deck is set up here on that host instead of
        // through WithDeck.
        var flow = new GameFlow();
        flow.Host.Device.Device.DataFolder = data.FullName;
        Directory.CreateDirectory(Path.Combine(data.FullName, OwnDecks.FolderName));
        File.WriteAllLines(Path.Combine(data.FullName, OwnDecks.FolderName, "ours.txt"), ["Kite\twind\tstring\tfly", "Moon", "Harbour\tboat\tsea\tship\tport\tdock"]);
        Shared.save(Keys.DeckChoice, "ours.txt");

        // Hard shows five: the only card with five comes up every time.
        flow.ToRound(difficulty: 3).BeginTurn();
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal("HARBOUR", flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"));
            flow.Press(GameFlow.Correct);
        }
        // Leaves the hard round for the main scene, so that ToRound can go through the setup again
        // with another difficulty.
        flow.Host.LoadScene(SceneManagerNorvo.MainScene);
        flow.Host.Frame();

        // Easy shows three: both cards with three or more come up, the word alone never does.
        flow.ToRound(difficulty: 1).BeginTurn();
        var seen = new HashSet<string>();
        for (int i = 0; i < 6; i++)
        {
            string word = flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion");
            seen.Add(word);
            var forbidden = flow.Host.Text("CanvasGame/PanelGame/Card/TextProhibides").Split('\n');
            // Kite has exactly three forbidden words, so all of them must show, in whatever order;
            // Harbour has five, of which only three may.
            if (word == "KITE") Assert.Equal(["FLY", "STRING", "WIND"], forbidden.Order());
            else Assert.Equal(3, forbidden.Length);
            flow.Press(GameFlow.Correct);
        }
        Assert.Equal(["HARBOUR", "KITE"], seen.Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pictionary_and_catchphrase_play_every_card_of_the_deck_the_word_alone_too(bool catchphrase)
    {
        var flow = new PicFlow();
        flow.Host.Device.Device.DataFolder = data.FullName;
        Directory.CreateDirectory(Path.Combine(data.FullName, OwnDecks.FolderName));
        File.WriteAllLines(Path.Combine(data.FullName, OwnDecks.FolderName, "ours.txt"), ["Kite\twind", "Moon", "Harbour\tboat\tsea\tship\tport\tdock"]);
        Shared.save(Keys.DeckChoice, "ours.txt");
        // Twenty points are far more than three presses can score, so no win cuts the Pictionary
        // game short before the third card.
        if (catchphrase) flow.Catchphrase();
        else flow.Pictionary(points: 20);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            seen.Add(flow.Host.Text(PicFlow.Word));
            // Catchphrase's team buttons end its game; its new-word button passes the word.
            flow.Press(catchphrase ? PicFlow.NewWord : i % 2 == 0 ? PicFlow.Team1 : PicFlow.Team2);
        }
        // A list, not a set: three draws from three cards must give each word once, and a repeat
        // would fail.
        Assert.Equal(["HARBOUR", "KITE", "MOON"], seen.Order());
    }

    [Fact]
    public void The_settings_screen_chooses_the_deck_and_lists_the_skipped_lines_in_the_players_language()
    {
        var host = WithDeck("fr");
        // WithDeck has already chosen party.txt; clearing the choice makes the screen open on the
        // built-in cards, from where the next button must reach the file.
        Shared.save(Keys.DeckChoice, "");
        host.LoadScene(SceneManagerNorvo.GameConfig);
        host.Frame();
        Assert.Equal(Idioma.getText("deck_builtin") + " · Français", host.Text("CanvasConfig/Side/ButtonCards/TextSummary"));
        host.Press("CanvasConfig/Side/ButtonCards");
        const string Body = "CanvasConfig/DialogDecks/Body/ImageBackground/DeckContent/";
        Assert.True(host.IsActive(Body + "Chooser"));
        host.Press(Body + "Chooser/ButtonNext");
        Assert.Equal("party.txt", Shared.get(Keys.DeckChoice, ""));
        Assert.Equal("party.txt", host.Text(Body + "Chooser/TextDeck"));
        Assert.Equal("4 cartes · 9 lignes ignorées", host.Text(Body + "TextStatus"));
        // An own deck is in whatever language its file is: the built-in cards' language is not asked.
        Assert.False(host.IsActive(Body + "Language"));
        string report = host.Text(Body + "Report/Viewport/TextReport");
        // French sets a no-break space before the colon and inside the quotation marks, and the
        // ordinal comparison would not accept a plain space there.
        Assert.Contains("Ligne 4\u00a0: le mot interdit 3 est le mot de la carte lui-même", report, StringComparison.Ordinal);
        Assert.Contains("Ligne 5\u00a0: «\u00a0beach\u00a0» est déjà la carte de la ligne 3", report, StringComparison.Ordinal);
        Assert.Contains(Path.Combine(data.FullName, OwnDecks.FolderName), report, StringComparison.Ordinal);
        Assert.Equal("party.txt · 4 cartes · 9 lignes ignorées", host.Text("CanvasConfig/Side/ButtonCards/TextSummary"));

        host.Press(Body + "ButtonNoRepeat");
        // The fallback of 1 differs from the expected 0, so a button that stored nothing would
        // fail.
        Assert.Equal(0, Shared.get(Keys.NoRepeatCards, 1));
        Assert.EndsWith("non", host.Text(Body + "ButtonNoRepeat/Text"), StringComparison.Ordinal);
        // There are two entries, the built-in cards and party.txt, so a second press on next wraps
        // round to the first.
        host.Press(Body + "Chooser/ButtonNext");
        Assert.Equal("", Shared.get(Keys.DeckChoice, "x"));
    }

    [Fact]
    public void Enter_on_the_cards_dialog_closes_it_and_changes_no_deck()
    {
        var host = WithDeck("en");
        Shared.save(Keys.DeckChoice, "");
        host.LoadScene(SceneManagerNorvo.GameConfig);
        host.Frame();
        host.PressKey(Key.D);
        host.Frame();
        Assert.True(host.IsActive("CanvasConfig/DialogDecks/Body"));
        host.PressKey(Key.Enter);
        host.Frame();
        Assert.False(host.IsActive("CanvasConfig/DialogDecks/Body"));
        // Reads with the fallback "x", so the stored choice must still be there and unchanged, not
        // merely absent.
        Assert.Equal("", Shared.get(Keys.DeckChoice, "x"));
    }
}
