namespace Hushword.Desktop.Tests.Window;

/// <summary>The real game in a real window, played from outside with the mouse and the keyboard.</summary>
public sealed class GameWindowTests : WindowTest
{
    public GameWindowTests(XvfbFixture xvfb)
        : base(xvfb, "game")
    {
    }

    /// <summary>Screenshots of every screen are kept here for people to look at.</summary>
    private static string ShotFolder(string size) => Path.Combine(RepoPaths.Root, "TestResults", "screens", size);

    [SkippableTheory]
    [InlineData(1280, 720, false)]
    [InlineData(675, 1150, false)] // portrait, as tall as the virtual screen allows
    [InlineData(1280, 720, true)]
    [InlineData(675, 1150, true)]
    public void A_whole_game_played_with_mouse_and_keys_reaches_the_result(int width, int height, bool draw)
    {
        xvfb.SkipUnlessPlayable();
        string shots = ShotFolder($"{width}x{height}" + (draw ? "-draw" : ""));

        // Two points to win (lifted to the smallest, five, on the settings screen) and a turn long
        // enough that it never runs out on a busy machine: both turns end by points.
        GameProcess.PlayedBefore(DataDir, prefs =>
        {
            prefs.SetInt(Keys.PuntsVictoria, 2);
            prefs.SetInt(Keys.TempsRonda, 3);
            prefs.SetInt(Keys.MaxOmisions, 5);
            prefs.SetInt(Keys.Dificultat, 3);
            prefs.SetString(Keys.ColorTeam1, "03A9F4");
            prefs.SetString(Keys.ColorTeam2, "FF9800");
        });

        // Half the tests' usual pace: the undo offer, five seconds of play, must outlast a screenshot of it on a busy machine.
        using var game = StartOnScreen(width, height, new Dictionary<string, string> { ["ALSOFT_CONF"] = SoundInto(Path.Combine(dir.FullName, "sound.wav")), [Desktop.Hosting.CommandLine.TimeScaleVariable] = GameProcess.HalfClock });
        var player = new WindowPlayer(xvfb.Display!, game, shots);
        Assert.Equal((width, height), player.Size);
        var layout = player.Layout;
        void Click(string path) => player.Click(path);
        void Key(string key) => player.Key(key);
        void Then(Action press, string line) => player.Then(press, line);
        void Shot(string name) => player.Shot(name);

        // An answer counts only once its card has settled: every answer that draws a card waits for
        // the new card and its settle time before the next press.
        void Answer(Action press)
        {
            Then(press, CardDrawn);
            player.Settled();
        }

        Shot("1-main");
        layout.Load(SceneManagerNorvo.MainScene);
        Then(() => Click("CanvasMain/Modes/ButtonHushword"), Loaded(SceneManagerNorvo.GameConfig));
        Shot("2-settings");
        layout.Load(SceneManagerNorvo.GameConfig);
        // Two is below the smallest number of points to win: the first step lifts it to five.
        Click("CanvasConfig/Options/List/RowPoints/ButtonPlus");
        Then(() => Key("Return"), Loaded(SceneManagerNorvo.GameScene));
        Shot("3-turn-panel");
        layout.Load(SceneManagerNorvo.GameScene);
        Answer(() => Click("CanvasGame/PanelInfo/ButtonStart"));
        Shot("4-turn");

        // Team 1: a correct answer by mouse, a skip and four correct answers by keys reach the five
        // points; a slip of the finger on the way is taken back with Z.
        Answer(() => Click("CanvasGame/PanelGame/Side/ButtonCorrect"));
        Answer(() => Key("Left"));
        Shot("5-after-answers");
        Answer(() => Key("Down"));
        Shot("5b-undo-offered");
        Then(() => Key("z"), "Answer undone: NewCard");
        player.Settled();
        for (int i = 0; i < 3; i++) Answer(() => Key("Right"));
        Then(() => Key("Right"), "Turn review: team 1, 6 cards");
        Assert.Equal(5, game.Count("correctAnswer True"));
        Assert.Equal(1, game.Count("correctAnswer False"));
        Shot("6a-review");
        // The skip was a guess after all; then it was not: flipped by its number, and back.
        Then(() => Key("2"), "Card flipped: Skipped -> Correct");
        Shot("6b-review-flipped");
        Then(() => Key("2"), "Card flipped: Correct -> Skipped");
        Then(() => Key("Return"), "Turn over; team 2 is next");
        Shot("6-team-2-panel");

        Answer(() => Key("space"));
        if (draw)
        {
            // Team 2 plays as team 1 did: the same points and skips are a draw.
            Answer(() => Key("Left"));
            for (int i = 0; i < 4; i++) Answer(() => Key("Right"));
            Then(() => Key("Right"), "Turn review: team 2");
            Shot("7a-review-team-2");
            Then(() => Key("Return"), "equipWin 3");
        }
        else
        {
            // Team 2: a new card costs a point, then two skips and six correct answers draw level on
            // points; the team with fewer skips, team 1, wins.
            Answer(() => Key("Down"));
            for (int i = 0; i < 2; i++) Answer(() => Key("Left"));
            for (int i = 0; i < 5; i++) Answer(() => Key("Right"));
            Then(() => Key("Right"), "Turn review: team 2, 9 cards");
            Shot("7a-review-team-2");
            Then(() => Key("Return"), "equipWin 1");
            Assert.Equal(11, game.Count("correctAnswer True"));
            Assert.Equal(3, game.Count("correctAnswer False"));
        }
        Assert.Equal(0, game.Count("Time is Finished"));
        Shot("7-result");
        Then(() => Key("Return"), Loaded(SceneManagerNorvo.GameConfig));
        Shot("8-next-game-settings");
        // The shipped catalogue names no game a player can get, so no advert covers the result or follows it.
        Assert.Equal(0, game.Count("Advert shown"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
    }

    private const string CardDrawn = "Correct : ";

    private static string Loaded(string scene) => WindowPlayer.Loaded(scene);
}
