using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The pause and the kept game in a real window: another window taking the focus pauses the turn, and a killed game comes back.</summary>
public sealed class PauseWindowTests : WindowTest
{
    public PauseWindowTests(XvfbFixture xvfb)
        : base(xvfb, "pause")
    {
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void Looking_away_pauses_the_turn_and_a_game_killed_mid_turn_is_offered_back_paused_at_the_next_start(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");

        // A long turn, so it never runs out on a busy machine.
        var prefs = new PreferenceStore(Path.Combine(DataDir, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetInt(Keys.PuntsVictoria, 10);
        prefs.SetInt(Keys.TempsRonda, 6);
        prefs.SetString(Keys.ColorTeam1, "4CAF50");
        prefs.SetString(Keys.ColorTeam2, "9C27B0");
        prefs.SetString(Keys.Idioma, "en");
        prefs.Save();
        var environment = new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! };
        string[] args = ["--data-dir", DataDir, "--size", $"{width}x{height}"];
        string shots = Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}", "pause");

        using (var game = GameProcess.Start(environment, args))
        {
            game.WaitForLine("First scene frame presented");
            var player = new WindowPlayer(xvfb.Display!, game, shots);
            player.FirstHushwordTurnWithAGuess();

            // Another window to the front: the turn stops by itself, and stays stopped when the window is back.
            player.Then(player.LookAway, "Game paused (focus)");
            player.Then(player.LookBack, "Window has the focus again.");
            player.Shot("1-pause-panel");
            player.Then(() => player.Key("h"), "Rules shown over the pause");
            player.Shot("2-rules-over-the-pause");
            player.Then(() => player.Key("Escape"), "Rules closed");
            player.Then(() => player.Key("p"), "Game resumed");
            player.Settled(newCard: false);
            player.Then(() => player.Key("Right"), "correctAnswer True");
            // Killed in the middle of the turn: nothing is saved on the way out.
        }

        using (var game = GameProcess.Start(environment, args))
        {
            game.WaitForLine("Resume offer open: mode 1");
            var player = new WindowPlayer(xvfb.Display!, game, shots);
            player.Shot("3-resume-offer");
            player.Then(() => player.Key("Return"), "Game paused (resumed)");
            Assert.Equal(1, game.Count("Kept game resumed: team 1 Playing"));
            player.Shot("4-resumed-paused");
            player.Then(() => player.Key("p"), "Game resumed");
            player.Settled(newCard: false);
            player.Then(() => player.Key("Right"), "correctAnswer True");
            player.Layout.Load(SceneManagerNorvo.GameScene);
            player.Then(() => player.Click("CanvasGame/Scoreboard/ButtonPause"), "Game paused (button)");
            player.Then(() => player.Key("Escape"), "Game resumed");
            Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
        }
    }
}
