namespace Hushword.Desktop.Tests.Window;

/// <summary>Pictionary and Catchphrase in a real window, played from outside with the mouse and the keyboard.</summary>
public sealed class PicWindowTests : WindowTest
{
    private const string Round = "CanvasGamePic/PanelGame/";
    public PicWindowTests(XvfbFixture xvfb)
        : base(xvfb, "pic")
    {
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)] // portrait, as tall as the virtual screen allows
    public void A_pictionary_and_a_catchphrase_game_played_with_mouse_and_keys_reach_their_results(int width, int height)
    {
        xvfb.SkipUnlessPlayable();

        // Five points to win and a round long enough that it never runs out on a busy machine.
        GameProcess.PlayedBefore(DataDir, prefs =>
        {
            prefs.SetInt(Keys.PuntsVictoria, 5);
            prefs.SetInt(Keys.TempsRonda, 6);
            prefs.SetString(Keys.ColorTeam1, "4CAF50");
            prefs.SetString(Keys.ColorTeam2, "9C27B0");
        });

        string wav = Path.Combine(dir.FullName, "sound.wav");
        // Half the tests' usual pace: the longest Pictionary game, three minutes, must outlast a busy
        // machine's presses, and Catchphrase's hidden clock still runs out in a quarter of its time.
        using var game = StartOnScreen(width, height, new Dictionary<string, string> { ["ALSOFT_CONF"] = SoundInto(wav), [Desktop.Hosting.CommandLine.TimeScaleVariable] = GameProcess.HalfClock });
        var player = PlayerAt(game, width, height, "pic");
        Assert.Equal((width, height), player.Size);
        var layout = player.Layout;

        // Pictionary: through its settings, then team 1 to five points by mouse and keys, with one point for team 2.
        player.Shot("1-main");
        layout.Load(SceneManagerNorvo.MainScene);
        player.Then(() => player.Click("CanvasMain/Modes/ButtonPictionary"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        player.Shot("2-pictionary-settings");
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScenePic));
        player.Settled();
        player.Shot("3-pictionary-round");
        layout.Load(SceneManagerNorvo.GameScenePic, GamePref.MODE_PICTONARY);
        player.Point(() => player.Click(Round + "ButtonTeam1"), 1);
        player.Point(() => player.Key("Right"), 2);
        player.Point(() => player.Key("Left"), 1);
        player.Point(() => player.Key("1"), 1);
        player.Shot("4-pictionary-points");
        player.Point(() => player.Click(Round + "ButtonTeam1"), 1);
        player.Then(() => player.Key("Left"), "GamePref.getGameMode() 2");
        Assert.Equal(1, game.Count("equipWin 1"));
        Assert.Equal((5, 1), (game.Count("point team 1"), game.Count("point team 2")));
        player.Shot("5-pictionary-result");

        // Catchphrase: from the main screen by its key, straight into the round; a point each, a new word,
        // the pause panel opened and closed, then the hidden clock runs out.
        player.Then(() => player.Key("Escape"), WindowPlayer.Loaded(SceneManagerNorvo.MainScene));
        player.Then(() => player.Key("c"), WindowPlayer.Loaded(SceneManagerNorvo.GameScenePic));
        player.Settled();
        player.Shot("6-catchphrase-round");
        layout.Load(SceneManagerNorvo.GameScenePic, GamePref.MODE_CATCHPHRASE);
        player.Point(() => player.Click(Round + "ButtonTeam2"), 2);
        player.Point(() => player.Key("Left"), 1);
        int words = game.Count("Correct : ");
        player.Click(Round + "Card/ButtonNewWord");
        game.WaitForLine("Correct : ", words + 1);
        player.Then(() => player.Click("CanvasGamePic/Scoreboard/ButtonPause"), "Game paused (button)");
        player.Shot("7-catchphrase-pause");
        player.Then(() => player.Key("Escape"), "Game resumed");
        player.Shot("8-catchphrase-after-points");
        game.WaitForLine("Time is Finished", seconds: 90);
        game.WaitForLine("GamePref.getGameMode() 3");
        player.Shot("9-catchphrase-result");
        Assert.Equal(1, game.Count("equipWin 3"));
        // The shipped catalogue names no game a player can get: no advert over either result.
        Assert.Equal(0, game.Count("Advert shown"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        // The ticking and the buzzer reached the sound device.
        player.Then(() => player.Key("Escape"), WindowPlayer.Loaded(SceneManagerNorvo.MainScene));
        Assert.True(WavFile.Measure(wav).Peak > 1000, "nothing was heard");
    }
}
