using System.Text;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>A group's own cards in a real window: the cards dialog lists a damaged file's lines, and the round plays the file.</summary>
public sealed class DeckWindowTests : WindowTest
{
    public DeckWindowTests(XvfbFixture xvfb)
        : base(xvfb, "decks")
    {
    }

    /// <summary>A file as a group writes it: a header, cards of five forbidden words and of fewer, and a few mistakes.</summary>
    private static readonly string[] Party =
    [
        "word\tforbidden1\tforbidden2\tforbidden3\tforbidden4\tforbidden5",
        "Lighthouse\tsea\tlight\tcoast\tships\tbeacon",
        "Birthday\tcake\tcandles\tparty\tpresent\tage",
        "Guitar\tstrings\tmusic\tguitar",
        "lighthouse\tkeeper\ttower",
        "Rocket\tspace\tlaunch\tmoon\tNASA\tfuel\textra",
        "Volcano\tlava\t\teruption",
        "Soup;\tspoon\tbowl",
        "Castle\tking\tqueen\tking",
        "Moon",
        "\tno word here",
    ];

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_cards_dialog_lists_the_skipped_lines_and_the_round_plays_the_groups_own_words(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
        var prefs = new PreferenceStore(Path.Combine(DataDir, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetString(Keys.Idioma, "en");
        // The colours a first run writes (the marker above skips it), so the round paints its card.
        prefs.SetString(Keys.ColorTeam1, Keys.DefaultColorTeam1);
        prefs.SetString(Keys.ColorTeam2, Keys.DefaultColorTeam2);
        prefs.Save();
        Directory.CreateDirectory(Path.Combine(DataDir, "decks"));
        // Saved as a Windows editor saves: a byte-order mark and CRLF line ends.
        File.WriteAllText(Path.Combine(DataDir, "decks", "party.txt"), string.Join("\r\n", Party) + "\r\n", new UTF8Encoding(true));
        string given = Path.Combine(dir.FullName, "tonight.txt");
        File.WriteAllText(given, "Penguin\tice\tbird\tcold\tblack\twhite\n");

        using var game = StartOnScreen(width, height, more: ["--deck", given]);
        var player = PlayerAt(game, width, height, "decks");
        var layout = player.Layout;
        layout.Load(SceneManagerNorvo.MainScene);
        player.Then(() => player.Click("CanvasMain/Modes/ButtonHushword"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        player.Shot("1-settings-with-the-given-deck");

        layout.Load(SceneManagerNorvo.GameConfig);
        player.Then(() => player.Click("CanvasConfig/Side/ButtonCards"), "Cards dialog opened on tonight.txt");
        player.Shot("2-cards-given-deck");
        player.Then(() => player.Key("Right"), "Deck chosen: party.txt");
        game.WaitForLine("Deck party.txt read: 3 cards, 7 lines skipped");
        player.Shot("3-cards-report");
        Assert.Contains(game.Lines, l => l.Contains("Deck party.txt line 5 skipped: \"lighthouse\" is already the card of line 2", StringComparison.Ordinal));

        // Closed by Esc, the round plays the file: at hard, one of its two cards of five forbidden words.
        player.Then(() => player.Key("Escape"), HushwordGame.DialogClosed);
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScene));
        player.Then(() => player.Key("space"), "of deck party.txt");
        player.Settled();
        player.Shot("4-round-with-an-own-card");
        Assert.Contains(game.Lines, l => l.Contains("Card 1 of deck party.txt", StringComparison.Ordinal) || l.Contains("Card 2 of deck party.txt", StringComparison.Ordinal));
    }
}
