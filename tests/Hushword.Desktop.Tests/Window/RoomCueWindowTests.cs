using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// A turn on a screen the room watches, in a real window: the covered word held up by a key, the
/// settings' sound and screen dialog, M in the round, the red last seconds and the flash at time up.
/// </summary>
public sealed class RoomCueWindowTests : WindowTest
{
    public RoomCueWindowTests(XvfbFixture xvfb)
        : base(xvfb, "room")
    {
    }

    [SkippableTheory]
    [InlineData(1280, 720, true)]
    [InlineData(675, 1150, false)] // portrait, and muted by the preferences an earlier start left
    public void A_covered_turn_runs_out_in_red_with_a_flash_and_a_muted_game_stays_silent(int width, int height, bool sound)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");

        // A thirty-second turn, with the word kept covered.
        var prefs = new PreferenceStore(Path.Combine(DataDir, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetInt(Keys.TempsRonda, 1);
        prefs.SetInt(RoomPrefs.CoverWordKey, 1);
        prefs.SetInt(RoomPrefs.SoundKey, sound ? 1 : 0);
        prefs.SetString(Keys.ColorTeam1, "03A9F4");
        prefs.SetString(Keys.ColorTeam2, "FF9800");
        prefs.SetString(Keys.Idioma, "en");
        prefs.Save();

        string wav = Path.Combine(dir.FullName, "sound.wav");
        // Half the tests' usual pace: the sound is flipped on and off again well before the last ten
        // seconds tick, or a muted game would rightly be heard ticking in between.
        using var game = StartOnScreen(width, height, new Dictionary<string, string> { ["ALSOFT_CONF"] = SoundInto(wav), [Desktop.Hosting.CommandLine.TimeScaleVariable] = GameProcess.HalfClock });
        var player = PlayerAt(game, width, height, "room");

        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        player.Shot("1-settings");
        player.Then(() => player.Key("s"), HushwordGame.DialogOpen);
        player.Shot("2-sound-and-screen");
        player.Then(() => player.Key("Escape"), HushwordGame.DialogClosed);
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScene));
        player.Then(() => player.Key("space"), "Word covered");
        player.Settled();
        player.Shot("3-covered-card");

        // ↑ held shows the word; let go, it is covered again.
        int covered = game.Count("Word covered");
        XDoTool.Run(xvfb.Display!, "keydown", "Up");
        game.WaitForLine("Word shown");
        player.Shot("4-word-held");
        XDoTool.Run(xvfb.Display!, "keyup", "Up");
        game.WaitForLine("Word covered", covered + 1);

        // M flips the sound and back, with its mark.
        player.Then(() => player.Key("m"), sound ? "Sound muted" : "Sound on");
        player.Shot("5-sound-mark-flipped");
        player.Then(() => player.Key("m"), sound ? "Sound on" : "Sound muted");

        game.WaitForLine("Last ten seconds", seconds: 60);
        player.Shot("6-red-clock");
        game.WaitForLine("Time-up flash", seconds: 30);
        player.Shot("7-time-up-flash");
        // The turn's cards come up for review; Enter passes the turn on.
        game.WaitForLine("Turn review: team 1");
        player.Then(() => player.Key("Return"), "Turn over; team 2 is next");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        player.Then(() => player.Key("Escape"), "Game paused (key)");
        var peak = WavFile.Measure(wav).Peak;
        if (sound) Assert.True(peak > 1000, "nothing was heard");
        else Assert.True(peak < 50, $"a muted game was heard ({peak})");
    }
}
