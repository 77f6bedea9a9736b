/*
 * Checks how a player changes language: the flag on a screen opens a dialog of fifteen language
 * buttons, and the choice has to reach the stored preference, the texts, the highlight, the flag
 * and the card list. Each test starts a headless host, loads a screen, then presses objects by
 * their path or sends keys, and reads the result back from the scene, the preferences or static
 * classes such as Idioma and ReadFromResources. Where a test runs a frame before an assertion,
 * that frame is part of what it states: texts and highlight are read right after the press, the
 * flag picture one frame later. The last test leaves the dialog and checks the flag drawings
 * themselves.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The flag and the language dialog, driven by presses and keys as a player does.</summary>
public class LanguageChoiceTests
{
    /// <summary>
    /// These paths hold for the main screen only. Other screens have a differently named canvas,
    /// and a dialog made by DialogChangeLanguage.Open stands at the root, so the tests for those
    /// spell out their own paths.
    /// </summary>
    private const string Flag = "CanvasMain/ButtonLanguage";
    private const string FlagImage = Flag + "/Flag";
    private const string Body = "CanvasMain/DialogChangeLanguage/Body";
    private const string Grid = Body + "/ImageBackground/GridLayout";

    /// <summary>
    /// A null language starts the game with none stored, which the tests expect to behave as
    /// English. The two frames after loading let the scene settle before anything is pressed or
    /// read.
    /// </summary>
    private static HeadlessHost OnMain(string? language, int width = 1280, int height = 720)
    {
        var host = TestGame.Start(language, width: width, height: height);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        return host;
    }

    /// <summary>
    /// Button names carry the code in capitals: "hu" gives a path ending in GridLayout/ButtonHU.
    /// The invariant form keeps the result the same whatever culture the tests run under.
    /// </summary>
    private static string ButtonOf(string code) => Grid + "/Button" + code.ToUpperInvariant();

    /// <summary>The codes whose buttons are painted in the highlight colour; every other must be white.</summary>
    private static List<string> Highlighted(HeadlessHost host)
    {
        // The list comes out in the order of Idioma.All. Asserting white on the rest means a
        // button left in some third colour fails here instead of just being missing from the list.
        var lit = new List<string>();
        foreach (var code in Idioma.All)
        {
            var normal = host.ButtonOf(ButtonOf(code)).Colors.Normal;
            if (normal == Theme.Primary) lit.Add(code);
            else Assert.Equal(Color.White, normal);
        }
        return lit;
    }

    /// <summary>
    /// The number is a position in FlagArt.Order, so reordering that array changes these rows. The
    /// last value is the one code expected to be highlighted, or null for none.
    /// </summary>
    [Theory]
    [InlineData("ca", 7, "ca")]
    [InlineData(null, 0, "en")]
    [InlineData("tu", 14, "tu")]
    [InlineData("gr", 12, "gr")]
    // A code no version of the game writes: the first flag, and no button stands out.
    [InlineData("xx", 0, null)]
    public void The_flag_and_the_highlight_show_the_stored_language(string? stored, int flagIndex, string? lit)
    {
        var host = OnMain(stored);
        Assert.Equal(FlagArt.SpriteName(FlagArt.Order[flagIndex]), host.ImageOf(FlagImage).Sprite!.Name);
        // The stored null is replaced by "en" here because getIdiomaNum is given a code. Both "en"
        // and the unknown "xx" give 0, so the flag alone can't tell them apart; the highlight
        // does.
        Assert.Equal(flagIndex, FlagChoosser.getIdiomaNum(stored ?? "en"));
        host.Press(Flag);
        Assert.True(host.IsActive(Body));
        Assert.Equal(lit == null ? [] : [lit], Highlighted(host));
    }

    [Fact]
    public void Pressing_hungarian_stores_it_shows_it_moves_the_highlight_and_the_flag_follows_by_the_next_frame()
    {
        var host = OnMain("es");
        // Proves the game really began in Spanish, so the Hungarian texts below can only come from
        // the press.
        Assert.Equal("Idioma", Idioma.getText("choose_language"));
        host.Press(Flag);
        host.Press(ButtonOf("hu"));

        Assert.Equal("hu", host.Prefs.GetString(Keys.Idioma, ""));
        Assert.True(host.IsActive(Body), "the dialog stays open after a choice");
        // No frame has run since the press, so the open dialog and the screen behind it must both
        // have been retranslated within it.
        Assert.Equal("Nyelv", host.Text(Body + "/ImageBackground/Title"));
        Assert.Equal("Bezárás", host.Text(Body + "/ImageBackground/ButtonClose/Text"));
        Assert.Equal("Partijáték tiltott szavakkal", host.Text("CanvasMain/Brand/Tagline"));
        Assert.Equal(["hu"], Highlighted(host));
        // The flag is allowed one frame to catch up, unlike the texts above.
        host.Frame();
        Assert.Equal("flag_hu", host.ImageOf(FlagImage).Sprite!.Name);
    }

    [Fact]
    public void Composed_texts_and_key_caps_follow_the_language_at_once()
    {
        var host = OnMain("en");
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame(2);
        // The difficulty value and the key cap are checked apart from plain labels because they
        // need their own refresh when the language changes; a screen that only retranslated fixed
        // captions would keep "Hard" and "Enter".
        Assert.Equal("Hard", host.Text("CanvasConfig/Options/List/RowDifficulty/Value"));
        Assert.Equal("Enter", host.Text("CanvasConfig/Side/ButtonStart/KeyCap/Key"));
        host.Press("CanvasConfig/Header/ButtonLanguage");
        host.Press("CanvasConfig/DialogChangeLanguage/Body/ImageBackground/GridLayout/ButtonFR");
        // Read before any frame runs, which is what "at once" in the test's name demands.
        Assert.Equal("Difficile", host.Text("CanvasConfig/Options/List/RowDifficulty/Value"));
        Assert.Equal("Entrée", host.Text("CanvasConfig/Side/ButtonStart/KeyCap/Key"));
        Assert.Equal("Lancer la partie", host.Text("CanvasConfig/Side/ButtonStart/Text"));
        host.Frame();
        Assert.Equal("flag_fr", host.ImageOf("CanvasConfig/Header/ButtonLanguage/Flag").Sprite!.Name);
    }

    [Fact]
    public void On_the_round_screen_the_team_name_follows_and_the_next_card_comes_from_the_new_list()
    {
        // PlainTeams leaves the teams with their default names. Those are built from a translated
        // word and a number, so they can follow the language.
        var flow = new GameFlow("en", settings: TestGame.PlainTeams).ToRound();
        var host = flow.Host;
        Assert.Equal("Team 1", host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
        // The dialog is opened from code here, and its path below therefore starts at the root
        // instead of under CanvasGame.
        DialogChangeLanguage.Open(host.Runtime);
        host.Frame();
        host.Press("DialogChangeLanguage/Body/ImageBackground/GridLayout/ButtonFR");
        Assert.Equal("Équipe 1", host.Text("CanvasGame/PanelInfo/ImagePrincipal/TeamName"));
        // The dialog has to be closed before the turn begins, as it stays open after a choice.
        host.Back();
        flow.BeginTurn();
        // fileNameLoaded tells which list was read last. Beginning the turn asks for a card, and
        // that request must notice the new language and load the French list.
        Assert.Equal("Hushword - FR", ReadFromResources.fileNameLoaded);
    }

    [Fact]
    public void The_card_list_follows_the_language_chosen_in_the_dialog()
    {
        var flow = new GameFlow("es");
        var host = flow.Host;
        // Asking for a card forces a list to load, so the Spanish name below is the starting point
        // the later changes are measured against.
        DataBaseAccess.GetQuestion(0);
        Assert.Equal("Hushword - ES", ReadFromResources.fileNameLoaded);
        host.Press(Flag);
        host.Press(ButtonOf("gr"));
        host.Press(Body + "/ImageBackground/ButtonClose");
        flow.ToRound().BeginTurn();
        Assert.Equal("Hushword - GR", ReadFromResources.fileNameLoaded);
        // The file name alone would not show that its contents are Greek, so the card is searched
        // too. One letter in the Greek range is enough; a card in Latin letters fails.
        Assert.Contains(DataBaseAccess.getPreguntaActual(), c => c is >= 'Α' and <= 'ω');
        // Catalan has no deck of its own: its players get the Spanish one.
        SceneManagerNorvo.openSceneStatic(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.Press(Flag);
        host.Press(ButtonOf("ca"));
        // The switch from Greek to Catalan must replace the loaded list, so a stale "Hushword -
        // GR" would be caught here.
        DataBaseAccess.GetQuestion(0);
        Assert.Equal("Hushword - ES", ReadFromResources.fileNameLoaded);
    }

    /// <summary>
    /// Spanish is the first cell, number 0. Right goes to 1, and Down adds one row's worth of
    /// cells: 1 + 5 = 6 is Catalan in landscape, 1 + 3 = 4 is Italian in portrait.
    /// </summary>
    [Theory]
    // The grid is five across in landscape, three in portrait: Right then Down lands on another language.
    [InlineData(1280, 720, "ca")]
    [InlineData(720, 1280, "it")]
    public void The_keyboard_alone_opens_the_dialog_moves_through_the_grid_and_chooses(int width, int height, string expected)
    {
        var host = OnMain("es", width, height);
        host.PressKey(Key.L);
        Assert.True(host.IsActive(Body));
        // The dialog opens with the focus on the current language, so the arrow presses below
        // start from a known cell.
        Assert.Same(host.ButtonOf(ButtonOf("es")), host.Runtime.Events.Focused);
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);
        Assert.Same(host.ButtonOf(ButtonOf(expected)), host.Runtime.Events.Focused);
        // After arrow keys the focus must also be shown, or a player without a mouse could not see
        // where they are.
        Assert.True(host.Runtime.Events.FocusVisible);
        host.PressKey(Key.Enter);
        Assert.Equal(expected, host.Prefs.GetString(Keys.Idioma, ""));
        Assert.Equal([expected], Highlighted(host));

        // Down off the last row reaches the close button, and Up goes back into the grid.
        for (int i = 0; i < 6; i++) host.PressKey(Key.Down);
        // Six presses cover both shapes. The focus starts in the second row, so the close button
        // is two presses away with three rows of five and four away with five rows of three; the
        // extra presses must leave it there.
        Assert.Same(host.ButtonOf(Body + "/ImageBackground/ButtonClose"), host.Runtime.Events.Focused);
        host.PressKey(Key.Up);
        // Which language Up lands on is left open, as it depends on the shape of the grid; it only
        // has to be one of them.
        Assert.Contains(host.Runtime.Events.Focused, Idioma.All.Select(c => host.ButtonOf(ButtonOf(c))));
        // Left from the first language wraps round to the last.
        while (host.Runtime.Events.Focused != host.ButtonOf(ButtonOf("es"))) host.PressKey(Key.Left);
        // The loop above ends only because Left carries on from the start of a row to the end of
        // the one before. If that changed, it would never reach Spanish and the test would hang
        // instead of failing.
        host.PressKey(Key.Left);
        Assert.Same(host.ButtonOf(ButtonOf("tu")), host.Runtime.Events.Focused);
    }

    /// <summary>
    /// "beside" has no case of its own in the switch below: it is the default branch, so a misspelt
    /// name would silently test the tap.
    /// </summary>
    public static TheoryData<string> Closings() => ["esc", "close", "beside"];

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_dialog_closes_by_its_button_esc_or_a_press_beside_and_the_screen_stays(string how)
    {
        var host = OnMain("en");
        host.Press(Flag);
        Assert.True(host.IsActive(Body));
        switch (how)
        {
            case "esc":
                host.Back();
                break;
            case "close":
                host.Press(Body + "/ImageBackground/ButtonClose");
                break;
            default:
                // On the 1280 by 720 window this is the point (4, 716), in the bottom left corner
                // and well clear of the dialog's panel in the middle.
                host.Tap(new System.Numerics.Vector2(4, host.Runtime.Screen.Height - 4));
                break;
        }
        Assert.False(host.IsActive(Body));
        // Esc on the main screen quits the game; the one that closed the dialog must not.
        Assert.False(host.Runtime.HasQuit);
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        // Closing without a choice must write nothing new.
        Assert.Equal("en", host.Prefs.GetString(Keys.Idioma, ""));
        // Open again: the highlight still matches the stored language.
        host.Press(Flag);
        Assert.Equal(["en"], Highlighted(host));
    }

    [Fact]
    public void Open_gives_a_screen_without_a_dialog_one_of_its_own()
    {
        var host = TestGame.Start("en");
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        host.LoadScene(SceneManagerNorvo.HowToPlay);
        host.Frame();
        // States the precondition: with no dialog on this screen, Open has to make one instead of
        // showing an existing one.
        Assert.Null(host.Runtime.Find(DialogChangeLanguage.DialogName));
        DialogChangeLanguage.Open(host.Runtime);
        host.Frame();
        Assert.True(host.IsActive("DialogChangeLanguage/Body"));
        host.Press("DialogChangeLanguage/Body/ImageBackground/GridLayout/ButtonPL");
        // The dialog made on demand must work like a built-in one, storing the choice and
        // translating its own title.
        Assert.Equal("pl", host.Prefs.GetString(Keys.Idioma, ""));
        Assert.Equal("Język", host.Text("DialogChangeLanguage/Body/ImageBackground/Title"));
        // A second call shows the same dialog rather than stacking another.
        host.Back();
        // Back has only hidden the first dialog, so it is still among the root objects. Single
        // fails both if a second one was added and if none is left.
        DialogChangeLanguage.Open(host.Runtime);
        host.Frame();
        Assert.Single(host.Runtime.RootObjects, r => r.Name == DialogChangeLanguage.DialogName);
    }

    [Fact]
    public void Every_flag_is_drawn_in_its_own_colours()
    {
        // A few telling points of each flag, in flag units (u across, v down).
        (string Code, float U, float V, string Rgb)[] points =
        [
            ("en", 0.5f, 0.5f, "C8102E"), ("en", 0.3f, 0.1f, "012169"),
            ("es", 0.5f, 0.1f, "AA151B"), ("es", 0.8f, 0.5f, "F1BF00"),
            ("fr", 0.1f, 0.5f, "0055A4"), ("fr", 0.9f, 0.5f, "EF4135"),
            ("pt", 0.1f, 0.5f, "006600"), ("pt", 0.9f, 0.5f, "FF0000"),
            ("it", 0.1f, 0.5f, "009246"), ("it", 0.9f, 0.5f, "CE2B37"),
            ("de", 0.5f, 0.1f, "000000"), ("de", 0.5f, 0.9f, "FFCE00"),
            ("hu", 0.5f, 0.1f, "CE2939"), ("hu", 0.5f, 0.9f, "477050"),
            ("ca", 0.5f, 0.05f, "FCDD09"), ("ca", 0.5f, 0.16f, "DA121A"),
            ("ru", 0.5f, 0.1f, "FFFFFF"), ("ru", 0.5f, 0.5f, "0039A6"),
            ("nl", 0.5f, 0.1f, "AE1C28"), ("nl", 0.5f, 0.9f, "21468B"),
            ("ch", 0.1f, 0.5f, "11457E"), ("ch", 0.9f, 0.1f, "FFFFFF"), ("ch", 0.9f, 0.9f, "D7141A"),
            ("cr", 0.1f, 0.1f, "FF0000"), ("cr", 0.1f, 0.9f, "171796"),
            ("gr", 0.05f, 0.05f, "0D5EAF"), ("gr", 0.9f, 0.16f, "FFFFFF"), ("gr", 0.9f, 0.95f, "0D5EAF"),
            ("pl", 0.5f, 0.1f, "FFFFFF"), ("pl", 0.5f, 0.9f, "DC143C"),
            ("tu", 0.1f, 0.1f, "E30A17"),
        ];
        // The code is compared together with the colour only so that a failure names the flag it
        // belongs to.
        foreach (var (code, u, v, rgb) in points) Assert.Equal((code, ColorUtil.hexToColor(rgb)), (code, FlagArt.ColorAt(code, u, v)));
        // The Croatian shield is chequy red and white; the Turkish crescent and star are white.
        Assert.Equal(Color.White, FlagArt.ColorAt("cr", 1.36f / 3, 0.585f / 2));
        // The divisors turn a point measured on a flag 3 wide and 2 high into fractions: 1.36 / 3
        // is about 0.453 and 1.5 / 3 is 0.5. Both points share one height, so moving 0.14 sideways
        // must cross from a white square into a red one.
        Assert.Equal(ColorUtil.hexToColor("FF0000"), FlagArt.ColorAt("cr", 1.5f / 3, 0.585f / 2));
        Assert.Equal(Color.White, FlagArt.ColorAt("tu", (1.78f / 3), 0.5f));
        // This point, about 0.217 across, lies in the crescent; the one above, about 0.593 across,
        // lies in the star.
        Assert.Equal(Color.White, FlagArt.ColorAt("tu", (0.65f / 3), 0.5f));
        // Fifteen distinct pictures, one per code, registered under their names.
        var host = TestGame.Start();
        var sprites = FlagArt.Sprites(host.Resources);
        // Comparing the encoded bytes catches two codes drawn alike, which would bring the count
        // below fifteen.
        Assert.Equal(15, sprites.Select(s => Convert.ToBase64String(s.Png)).Distinct().Count());
        Assert.All(sprites, s => Assert.Same(s, host.Resources.LoadSprite(s.Name)));
        // Both sides are sorted because the two arrays may differ in order but must hold the same
        // codes. A code missing from one or doubled in it fails.
        Assert.Equal(Idioma.All.Order(StringComparer.Ordinal), FlagArt.Order.Order(StringComparer.Ordinal));
    }
}
