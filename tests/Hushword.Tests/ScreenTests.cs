/*
 * Drives the settings screen and the ways between scenes as a player would, with presses, keys and
 * the Back key on a headless host, then checks saved values, shown texts, focus and the scene
 * reached. Settings tests begin with Open, which fixes both team colours and enters the screen
 * through goToScene. Navigation tests build their own starting point, sometimes registering a
 * small scene so that a move can be checked without a full screen behind it. The last group also
 * covers singletons and two games living in one process, where the static accessors must reach the
 * game whose frame is running.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class SettingsScreenTests
{
    /// <summary>
    /// Opens the settings for a mode with team 1 on F44336 and team 2 on E91E63, the palette's
    /// first and second colours. The colours are saved before the scene loads so that the screen
    /// starts with them.
    /// </summary>
    private static (Engine.Testing.HeadlessHost Host, CanvasConfigGame Config) Open(int mode = GamePref.MODE_HUSHWORD)
    {
        var host = TestGame.Start();
        // Puts a scene with one plain object under the picture round's name, so starting
        // Pictionary changes scene without building a round.
        host.Runtime.Scenes.Register(SceneManagerNorvo.GameScenePic, rt => rt.CreateObject("PictureRound"));
        Shared.save(Keys.ColorTeam1, "F44336");
        Shared.save(Keys.ColorTeam2, "E91E63");
        SceneManagerNorvo.goToScene(mode);
        host.Frame();
        return (host, host.Object("CanvasConfig").GetComponent<CanvasConfigGame>()!);
    }

    /// <summary>
    /// A step past the end of a range lands on the end: 7 - 5 = 2 is stored as 5, and 20 + 5 stays
    /// at 20. The other rows show the time topping out at 6, skips stopping at 1 and difficulty
    /// staying within 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(Keys.PuntsVictoria, 20, 5, 20)]
    [InlineData(Keys.PuntsVictoria, 7, -5, 5)]
    [InlineData(Keys.TempsRonda, 6, 1, 6)]
    [InlineData(Keys.MaxOmisions, 1, -1, 1)]
    [InlineData(Keys.Dificultat, 3, 1, 3)]
    [InlineData(Keys.Dificultat, 2, -1, 1)]
    public void A_step_stays_inside_its_range(string key, int start, int step, int expected)
    {
        var (_, config) = Open();
        Shared.save(key, start);
        // The cast on the first arm gives the switch a delegate type that the other method names
        // convert to.
        var click = key switch
        {
            Keys.PuntsVictoria => (Action<int>)config.buttonClickPuntsVictoria,
            Keys.TempsRonda => config.buttonClickTempsRonda,
            Keys.MaxOmisions => config.buttonClickMaxOmisions,
            _ => config.buttonClickDificultat,
        };
        click(step);
        Assert.Equal(expected, Shared.get(key, 0));
    }

    /// <summary>
    /// Each step is worth 30 seconds, so 3 gives 90, shown as 1:30. A saved 0 reads as three
    /// minutes, the same as step 6.
    /// </summary>
    [Theory]
    [InlineData(1, "0:30", 30)]
    [InlineData(3, "1:30", 90)]
    [InlineData(5, "2:30", 150)]
    [InlineData(6, "3:00", 180)]
    [InlineData(0, "3:00", 180)]
    public void The_round_time_step_shows_and_gives_its_seconds(int step, string shown, int seconds)
    {
        var (host, config) = Open();
        Shared.save(Keys.TempsRonda, step);
        // The step was written straight to the saved values, past the screen's buttons, so the
        // screen has to be told to redraw.
        config.setInfoToText();
        Assert.Equal(shown, host.Text("CanvasConfig/Options/List/RowTime/Value"));
        Assert.Equal(seconds, CanvasConfigGame.getTempsSegons());
    }

    [Theory]
    [InlineData(GamePref.MODE_HUSHWORD, "round_time")]
    [InlineData(GamePref.MODE_PICTONARY, "game_time")]
    public void The_time_row_names_a_turns_time_or_in_pictionary_the_whole_games(int mode, string tag)
    {
        var (host, _) = Open(mode);
        Assert.Equal(Idioma.getText(tag), host.Text("CanvasConfig/Options/List/RowTime/Label"));
        // If both tags had the same text, the check above would pass whichever one the row used.
        Assert.NotEqual(Idioma.getText("round_time"), Idioma.getText("game_time"));
    }

    [Fact]
    public void The_buttons_change_the_values_on_screen_and_the_easy_level_reads_its_translation()
    {
        var (host, _) = Open();
        host.Press("CanvasConfig/Options/List/RowPoints/ButtonPlus");
        Assert.Equal("11", host.Text("CanvasConfig/Options/List/RowPoints/Value"));
        // Two steps down reach level 1 from any level, since the range is 1 to 3.
        host.Press("CanvasConfig/Options/List/RowDifficulty/ButtonMinus");
        host.Press("CanvasConfig/Options/List/RowDifficulty/ButtonMinus");
        Assert.Equal(Idioma.getText("easy"), host.Text("CanvasConfig/Options/List/RowDifficulty/Value"));
        Assert.Equal(1, Shared.get(Keys.Dificultat, 0));
    }

    [Fact]
    public void Picking_the_other_teams_colour_swaps_them_and_picking_ones_own_rewrites_both_in_six_digits()
    {
        var (host, _) = Open();
        host.Press("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1");
        Assert.True(host.IsActive("CanvasConfig/CanvasSelectColors"));
        // Color2 is E91E63, which team 2 already has. Team 2 therefore receives team 1's old
        // F44336, and the two teams stay different.
        host.Press("CanvasConfig/CanvasSelectColors/Panel/Color2");
        Assert.Equal(("E91E63", "F44336"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));
        Assert.False(host.IsActive("CanvasConfig/CanvasSelectColors"));
        Assert.Equal(ColorUtil.hexToColor("E91E63"), host.Color("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1"));

        // An eight-digit colour is planted for team 2, and team 1 then picks E91E63, which it
        // already holds. No swap follows, but both values are saved again and 183ECAFF loses its
        // last two digits.
        Shared.save(Keys.ColorTeam2, "183ECAFF");
        var config = host.Object("CanvasConfig").GetComponent<CanvasConfigGame>()!;
        config.setInfoToText();
        config.buttonClickSelectColor(1);
        config.buttonClickColor(2);
        Assert.Equal(("E91E63", "183ECA"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));
    }

    [Fact]
    public void The_back_key_closes_an_open_palette_before_it_leaves_the_screen()
    {
        var (host, _) = Open();
        host.Press("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        host.Back();
        Assert.False(host.IsActive("CanvasConfig/CanvasSelectColors"));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        // Closing with Back picks nothing: team 2 keeps its colour.
        Assert.Equal("E91E63", Shared.get(Keys.ColorTeam2, ""));
        host.Press("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        // A tap at this point closes the palette as well, which leaves the next Back free to leave
        // the screen.
        host.Tap(new System.Numerics.Vector2(20, 700));
        Assert.False(host.IsActive("CanvasConfig/CanvasSelectColors"));
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.H)]
    public void While_the_palette_is_open_the_screens_keys_stay_quiet(Key key)
    {
        var (host, _) = Open();
        host.Press("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        // Without the palette, Enter or Space would start the game. H picks nothing, so for that
        // key the palette stays open and the colour is kept.
        host.PressKey(key);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        // Enter and Space went to the colour the palette focused on opening, the first one: team 1's red, so they swap.
        bool picked = key != Key.H;
        Assert.Equal(!picked, host.IsActive("CanvasConfig/CanvasSelectColors"));
        Assert.Equal(picked ? "F44336" : "E91E63", Shared.get(Keys.ColorTeam2, ""));
    }

    [Fact]
    public void While_the_palette_is_open_tab_walks_only_the_colours()
    {
        var (host, _) = Open();
        host.Press("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1");
        var seen = new HashSet<string>();
        // One Tab more than there are colours: the set can only stop at PaletteSize if the focus
        // wraps round inside the palette instead of moving on to the screen behind.
        for (int i = 0; i < CanvasConfigGame.PaletteSize + 1; i++)
        {
            host.PressKey(Key.Tab);
            seen.Add(host.Runtime.Events.Focused!.GameObject.Path);
        }
        Assert.Equal(CanvasConfigGame.PaletteSize, seen.Count);
        Assert.All(seen, p => Assert.StartsWith("CanvasConfig/CanvasSelectColors/Panel/Color", p, StringComparison.Ordinal));

        // The colour tabbed to is the one Enter picks: from the first, ten steps come round to the second.
        host.PressKey(Key.Enter);
        Assert.False(host.IsActive("CanvasConfig/CanvasSelectColors"));
        Assert.Equal(("E91E63", "F44336"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void With_a_control_tabbed_to_space_and_enter_press_it_instead_of_starting_the_game(Key key)
    {
        var (host, _) = Open();
        // The loop below ends only when Tab reaches this button, so a button left out of the tab
        // order would hang the test rather than fail it.
        var plus = host.ButtonOf("CanvasConfig/Options/List/RowPoints/ButtonPlus");
        while (host.Runtime.Events.Focused != plus) host.PressKey(Key.Tab);
        host.PressKey(key);
        // One step up from 10. The scene check after it shows that the key wasn't also taken as
        // the start shortcut.
        Assert.Equal("11", host.Text("CanvasConfig/Options/List/RowPoints/Value"));
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);

        // A press with the pointer gives the keys back to the screen's shortcuts.
        host.Press("CanvasConfig/Options/List/RowPoints/ButtonMinus");
        Assert.False(host.Runtime.Events.FocusVisible);
        Assert.Equal("10", host.Text("CanvasConfig/Options/List/RowPoints/Value"));
        // The same key that pressed the button above now starts the game, because no focus is
        // visible any more.
        host.PressKey(key);
        Assert.Equal(SceneManagerNorvo.GameSceneHushword, host.Runtime.SceneName);
    }

    [Fact]
    public void Closing_the_palette_by_key_gives_the_focus_back_to_the_swatch_that_opened_it()
    {
        var (host, _) = Open();
        var swatch = host.ButtonOf("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2");
        while (host.Runtime.Events.Focused != swatch) host.PressKey(Key.Tab);
        host.PressKey(Key.Space);
        Assert.True(host.IsActive("CanvasConfig/CanvasSelectColors"));
        // Opening the palette by key moves the focus to its first colour, so the swatch has to be
        // remembered for the way back.
        Assert.Same(host.ButtonOf("CanvasConfig/CanvasSelectColors/Panel/Color1"), host.Runtime.Events.Focused);
        host.Back();
        Assert.False(host.IsActive("CanvasConfig/CanvasSelectColors"));
        Assert.Same(swatch, host.Runtime.Events.Focused);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
    }

    [Fact]
    public void Pictionary_hides_the_hushword_options_and_starts_without_touching_the_hushword_counters()
    {
        var (host, _) = Open(GamePref.MODE_PICTONARY);
        Assert.Equal("mode_pictionary", host.ImageOf("CanvasConfig/Header/ImageTema").Sprite?.Name);
        Assert.False(host.IsActive("CanvasConfig/Options/List/RowSkips"));
        Assert.False(host.IsActive("CanvasConfig/Options/List/RowDifficulty"));
        // Saved after the screen has opened, so only the start that follows could change it.
        GamePref.HushwordSaveCorrectes(4);
        host.PressKey(Key.Enter);
        Assert.Equal(SceneManagerNorvo.GameScenePic, host.Runtime.SceneName);
        Assert.Equal(4, GamePref.HushwordGetCorrectes());
    }

    [Fact]
    public void Help_opens_the_rules_and_back_returns()
    {
        var (host, _) = Open();
        host.Press("CanvasConfig/Side/ButtonHelp");
        Assert.Equal(SceneManagerNorvo.HowToPlay, host.Runtime.SceneName);
        // The newly loaded scene gets a frame before the Back key is sent to it.
        host.Frame();
        host.Back();
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        host.Frame();
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
    }
}

public class NavigationTests
{
    [Fact]
    public void Choosing_a_mode_resets_its_records_in_the_current_language_only()
    {
        var host = TestGame.Start("es");
        host.Runtime.Scenes.Register(SceneManagerNorvo.GameScenePic, rt => rt.CreateObject("PictureRound"));
        // The record keys end in the language code. Each starts at a value a reset would not
        // leave, and the English one is there to show that another language's record survives.
        host.Prefs.SetInt("POINTS_TEMA_GAME2es", 500);
        host.Prefs.SetInt("POINTS_TEMA_GAME2en", 700);
        host.Prefs.SetInt("NIVELL_GAMEes", 9);
        host.Prefs.SetInt("RESPOSTES_CORRECTESes", 9);
        GamePref.HushwordSaveCorrectes(3);

        // Mode 3 opens the picture round directly and leaves the counter at 3.
        SceneManagerNorvo.goToScene(3);
        Assert.Equal(SceneManagerNorvo.GameScenePic, host.Runtime.SceneName);
        Assert.Equal(3, GamePref.HushwordGetCorrectes());

        SceneManagerNorvo.goToScene(2);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        // Points fall from 500 to 0, the level goes from 9 to 1 (not 0), and both correct-answer
        // counts go to 0. The English 700 is untouched.
        Assert.Equal((0, 700, 1, 0, 0), (host.Prefs.GetInt("POINTS_TEMA_GAME2es"), host.Prefs.GetInt("POINTS_TEMA_GAME2en"),
            host.Prefs.GetInt("NIVELL_GAMEes"), host.Prefs.GetInt("RESPOSTES_CORRECTESes"), GamePref.HushwordGetCorrectes()));
    }

    [Theory]
    [InlineData("Catchphrase from the main screen")]
    [InlineData("Pictionary from the main screen through the settings")]
    [InlineData("back from the Catchphrase rules")]
    public void The_picture_rounds_ways_in_open_it(string way)
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        switch (way)
        {
            case "Catchphrase from the main screen":
                host.Press("CanvasMain/Modes/ButtonCatchphrase");
                Assert.Equal(GamePref.MODE_CATCHPHRASE, GamePref.getGameMode());
                break;
            case "Pictionary from the main screen through the settings":
                host.PressKey(Key.P);
                Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
                host.Frame();
                // Pictionary has points, time and colours only.
                Assert.False(host.IsActive("CanvasConfig/Options/List/RowSkips"));
                Assert.False(host.IsActive("CanvasConfig/Options/List/RowDifficulty"));
                Assert.True(host.IsActive("CanvasConfig/Options/List/RowTime"));
                Assert.True(host.IsActive("CanvasConfig/Side/Teams"));
                host.PressKey(Key.Enter);
                Assert.Equal(GamePref.MODE_PICTONARY, GamePref.getGameMode());
                break;
            default:
                // The rules screen's Back depends on the saved mode, so it is set before the scene
                // loads. Catchphrase returns to the picture round, whereas Hushword returns to the
                // settings.
                GamePref.saveGameMode(GamePref.MODE_CATCHPHRASE);
                host.LoadScene(SceneManagerNorvo.HowToPlay);
                host.Frame();
                host.Back();
                break;
        }
        host.Frame();
        Assert.Equal(SceneManagerNorvo.GameScenePic, host.Runtime.SceneName);
        Assert.True(host.IsActive("CanvasGamePic/PanelGame"));
        // A warning is enough to fail, so a scene that opens but complains while being built
        // doesn't pass.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level is LogLevel.Warning or LogLevel.Error);
    }

    [Fact]
    public void A_default_back_button_opens_the_main_screen_and_the_main_screens_quits()
    {
        var host = TestGame.Start();
        // The BackButton is added with nothing set on it, so its default target is what gets
        // tested.
        host.Runtime.Scenes.Register("Elsewhere", rt => rt.CreateObject("E").AddComponent<BackButton>());
        host.LoadScene("Elsewhere");
        host.Frame();
        host.Back();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        host.Frame();
        host.Back();
        Assert.True(host.Runtime.HasQuit);
    }

    /// <summary>
    /// An empty singleton of the tests' own; no scene holds one, so the objects that exist are just
    /// those a test adds or mInstance makes.
    /// </summary>
    private sealed class Speaker : Singleton<Speaker>
    {
    }

    [Fact]
    public void A_singleton_found_twice_logs_removes_both_and_makes_a_fresh_one()
    {
        var host = TestGame.Start();
        var a = host.Runtime.CreateObject("A").AddComponent<Speaker>();
        var b = host.Runtime.CreateObject("B").AddComponent<Speaker>();
        // Reading mInstance does the work: it finds two, logs the error, destroys both and creates
        // a third. No frame is needed in between, as the checks below run straight after.
        var made = Speaker.mInstance;
        Assert.NotSame(a, made);
        Assert.NotSame(b, made);
        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Contains(host.Log.Lines, l => l.Message == "You have more than one Speaker in the scene. You only need 1, it's a singleton!");
        // A second read returns the one already made instead of creating another.
        Assert.Same(made, Speaker.mInstance);
    }

    /// <summary>Records, each frame, the game its statics reach and that game's language and singleton.</summary>
    private sealed class Probe : Component
    {
        public List<(Runtime Runtime, string Language, Speaker Speaker)> Seen { get; } = [];

        /// <summary>
        /// Reading mInstance here also creates the game's Speaker on the first frame, since nothing
        /// else in the test adds one.
        /// </summary>
        protected override void Update() => Seen.Add((GameContext.Current.Runtime, Idioma.getIdioma(), Speaker.mInstance));
    }

    [Fact]
    public void Two_games_in_one_process_each_reach_their_own_context_and_singletons()
    {
        // Both games stay alive together. French is started second, which makes it the current
        // game whenever no frame is running.
        var english = TestGame.Start(language: "en");
        var french = TestGame.Start(language: "fr");
        var inEnglish = english.Runtime.CreateObject("P").AddComponent<Probe>();
        var inFrench = french.Runtime.CreateObject("P").AddComponent<Probe>();
        // Frames taken in turns: inside each, the statics reach the game whose frame it is.
        for (int i = 0; i < 2; i++)
        {
            english.Frame();
            french.Frame();
        }
        // Assert.All passes on an empty list. The indexed reads below are what prove that each
        // probe ran, twice in the English game.
        Assert.All(inEnglish.Seen, s => Assert.Equal((english.Runtime, "en"), (s.Runtime, s.Language)));
        Assert.All(inFrench.Seen, s => Assert.Equal((french.Runtime, "fr"), (s.Runtime, s.Language)));
        Assert.Same(inEnglish.Seen[0].Speaker, inEnglish.Seen[1].Speaker);
        Assert.NotSame(inEnglish.Seen[0].Speaker, inFrench.Seen[0].Speaker);
        // The singleton must also live in the game that asked for it, which being different from
        // the French one wouldn't prove.
        Assert.Same(english.Runtime, inEnglish.Seen[0].Speaker.Runtime);
        // Between frames, the game this test started last.
        Assert.Equal("fr", Idioma.getIdioma());
    }

    [Fact]
    public void A_press_trigger_opens_its_scene_on_release()
    {
        var host = TestGame.Start();
        host.Runtime.Scenes.Register(SceneManagerNorvo.Shop, rt => rt.CreateObject("ShopScreen"));
        // The button is built by hand from a canvas, an image and the trigger. The trigger is
        // given no scene name, so Shop is where it goes by default.
        var canvas = host.Runtime.CreateObject("C");
        canvas.AddComponent<Canvas>();
        var trigger = host.Runtime.CreateObject("Coins", canvas);
        trigger.AddComponent<Image>();
        trigger.AddComponent<ButtonPressEventTrigger>();
        host.Press("C/Coins");
        Assert.Equal(SceneManagerNorvo.Shop, host.Runtime.SceneName);
    }
}
