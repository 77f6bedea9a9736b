using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>Teams named on the settings screen, told apart on the scoreboard, and a shared picture of the result, in a real window.</summary>
public sealed class TeamsWindowTests : WindowTest
{
    public TeamsWindowTests(XvfbFixture xvfb)
        : base(xvfb, "teams")
    {
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void Named_teams_play_a_game_with_their_shapes_and_the_shared_result_is_a_picture_in_the_pictures_folder(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");

        // Lime (black text reads on it) against indigo (white text), two points to win.
        var prefs = new PreferenceStore(Path.Combine(DataDir, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetInt(Keys.PuntsVictoria, 2);
        prefs.SetInt(Keys.TempsRonda, 1);
        prefs.SetString(Keys.ColorTeam1, "CDDC39");
        prefs.SetString(Keys.ColorTeam2, "3F51B5");
        prefs.SetString(Keys.Idioma, "en");
        prefs.Save();

        // A pictures folder that isn't there yet: the share makes it.
        string pictures = Path.Combine(dir.FullName, "home", "Pictures");
        // Half the tests' usual pace: team 2 must score twice inside its thirty seconds, even on a busy machine.
        using var game = StartOnScreen(width, height, new Dictionary<string, string> { ["XDG_PICTURES_DIR"] = pictures, [Desktop.Hosting.CommandLine.TimeScaleVariable] = GameProcess.HalfClock });
        var player = PlayerAt(game, width, height, "teams");
        var layout = player.Layout;
        layout.Load(SceneManagerNorvo.MainScene);
        player.Then(() => player.Click("CanvasMain/Modes/ButtonHushword"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        layout.Load(SceneManagerNorvo.GameConfig, GamePref.MODE_HUSHWORD);

        // The names, typed as a player types them, Tab from one to the other; the letters are the
        // fields', not the screen's shortcuts (H, S and L are among them).
        const string teams = "CanvasConfig/Side/Teams/";
        player.Click(teams + "ButtonColor1Holder/FieldName1");
        player.Then(() =>
        {
            XDoTool.Run(xvfb.Display!, "type", "--delay", "60", "Lions");
            player.Key("Tab");
        }, "Team 1 named: Lions");
        XDoTool.Run(xvfb.Display!, "type", "--delay", "60", "Hot Tigers");
        player.Shot("1-settings-typing");
        player.Then(() => player.Key("Return"), "Team 2 named: Hot Tigers");
        Assert.Equal(0, game.Count(WindowPlayer.Loaded(SceneManagerNorvo.HowToPlay)));
        player.Shot("2-settings-names");

        player.Then(() => player.Click(teams + "ButtonColor2Holder/ButtonColor2"), "color2 : 3F51B5");
        player.Shot("3-palette");
        player.Then(() => player.Key("Escape"), HushwordGame.DialogClosed);

        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScene));
        player.Shot("4-next-up-lions");
        // Team 1 scores once and runs out of time; team 2 scores twice and wins.
        player.Then(() => player.Key("space"), "Card on screen");
        player.Settled();
        player.Then(() => player.Key("Right"), "correctAnswer True");
        player.Settled();
        player.Shot("5-turn-lions");
        // The turn's cards come up for review; Enter passes the turn on.
        game.WaitForLine("Turn review: team 1", seconds: 60);
        player.Then(() => player.Key("Return"), "Turn over; team 2 is next");
        player.Shot("6-next-up-tigers");
        player.Then(() => player.Key("space"), "Card on screen");
        player.Settled();
        player.Shot("7-turn-tigers");
        player.Then(() => player.Key("Right"), "correctAnswer True");
        player.Settled();
        player.Then(() => player.Key("Right"), "Turn review: team 2");
        player.Then(() => player.Key("Return"), "equipWin 2");
        player.Shot("8-result");

        player.Then(() => player.Key("s"), "Share picture saved: ");
        player.Shot("9-shared");
        string png = Assert.Single(Directory.GetFiles(pictures, "Hushword-*.png"));
        var picture = new Desktop.Services.StbImageCodec().Decode(File.ReadAllBytes(png));
        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.Contains(game.Lines, l => l.Contains("Share picture saved: " + png, StringComparison.Ordinal));
        using (var process = System.Diagnostics.Process.GetProcessById(game.Id)) process.Kill();
        game.WaitForExit();

        // The names stay for the next start.
        var after = new PreferenceStore(Path.Combine(DataDir, "preferences.json"), new MemoryLog());
        Assert.Equal(("Lions", "Hot Tigers"), (after.GetString(Keys.TeamName1, ""), after.GetString(Keys.TeamName2, "")));
        string shot = Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}", "teams", "10-settings-after-restart.png");
        using var again = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! },
            "--data-dir", DataDir, "--size", $"{width}x{height}", "--scene", SceneManagerNorvo.GameConfig, "--screenshot", shot);
        Assert.Equal(0, again.WaitForExit());
        Assert.True(File.Exists(shot));
    }
}
