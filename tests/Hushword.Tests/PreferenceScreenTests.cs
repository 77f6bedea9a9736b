/*
 * Starts the game with damaged preferences or a failing disk and checks that its screens stay
 * usable and that the player is told what was not saved. Bad values are either stored through
 * Shared once a host is running or put in the bytes of an in-memory file before it starts; disk
 * trouble comes from the Fail hooks of that same file store. Time is simulated, so autosaves,
 * retries and toasts come due only as a test advances its host.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>What the screens do with preferences a player's file can hold but the game never wrote, and with a disk that fails.</summary>
public class PreferenceScreenTests
{
    [Theory]
    [InlineData("red")]
    [InlineData("")]
    [InlineData("\u001b[31mF44336")]
    public void A_bad_team_colour_shows_the_settings_defaults_and_is_mended_by_the_palette(string bad)
    {
        var host = TestGame.Start();
        Shared.save(Keys.ColorTeam1, bad);
        Shared.save(Keys.ColorTeam2, "4CAF50");
        SceneManagerNorvo.goToScene(GamePref.MODE_HUSHWORD);
        host.Frame();

        Assert.Equal(ColorUtil.hexToColor(Keys.DefaultColorTeam1), host.Color("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1"));
        Assert.Equal(ColorUtil.hexToColor("4CAF50"), host.Color("CanvasConfig/Side/Teams/ButtonColor2Holder/ButtonColor2"));
        Assert.Equal("10", host.Text("CanvasConfig/Options/List/RowPoints/Value"));
        // Exactly one warning may name the key. It must hold no control characters, which matters
        // for the case whose stored value contains one.
        var warning = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(Keys.ColorTeam1, StringComparison.Ordinal)).Message;
        Assert.DoesNotContain(warning, c => char.IsControl(c));

        host.Press("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1");
        host.Press("CanvasConfig/CanvasSelectColors/Panel/Color4");
        // Picking a colour for team 1 replaces its bad value with a usable one and leaves team 2's
        // as it was.
        Assert.Equal(("3F51B5", "4CAF50"), (Shared.get(Keys.ColorTeam1, ""), Shared.get(Keys.ColorTeam2, "")));
    }

    [Fact]
    public void A_bad_team_colour_leaves_the_round_and_the_result_whole_in_their_default_colours()
    {
        var flow = new GameFlow();
        // Stored before ToRound, so the round is built with the bad value already in place.
        Shared.save(Keys.ColorTeam1, "red");
        Shared.save(Keys.ColorTeam2, "4CAF50");
        flow.ToRound(points: 5);
        var game = flow.Game;
        // The round falls back to BarColorTeam1, while the settings screen falls back to
        // DefaultColorTeam1, so the two checks are not interchangeable.
        Assert.Equal(ColorUtil.hexToColor(Keys.BarColorTeam1), game.ImageTeam1Points!.Color);
        Assert.Equal(ColorUtil.hexToColor("4CAF50"), game.ImageTeam2Points!.Color);
        Assert.True(flow.Host.IsActive("CanvasGame/PanelInfo"));
        Assert.False(flow.Host.IsActive("CanvasGame/PanelGame"));

        flow.BeginTurn();
        Assert.True(flow.Host.IsActive("CanvasGame/PanelGame"));
        Assert.False(flow.Host.IsActive("CanvasGame/PanelInfo"));
        Assert.NotEmpty(flow.Host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"));

        flow.Press(GameFlow.Correct, 5).WaitTurnEnd();
        // Team 2's colour still paints its own turn.
        Assert.Equal(ColorUtil.hexToColor("4CAF50"), flow.Host.Color("CanvasGame/PanelInfo/ImagePrincipal"));
        // Team 1 already has its 5 points, but the result comes only after team 2 has had its
        // turn, which is left to run out here.
        flow.BeginTurn().TimeOut();
        Assert.True(flow.ResultShown);
        Assert.Equal(1, flow.Game.equipWin);
        Assert.True(flow.Host.IsActive("CanvasFinish/Top/ImagePrincipal"));
        Assert.Equal(ColorUtil.hexToColor(Keys.BarColorTeam1), flow.Host.Object("CanvasFinish").GetComponent<CanvasFinish>()!.ImageTeam1Points!.Color);
    }

    [Fact]
    public void Null_entries_in_the_saved_file_neither_block_the_settings_nor_the_card_draw_and_are_not_saved_back()
    {
        // The language entry is sound; the three others have the right shape but a null where the
        // value belongs.
        var files = new MemoryPreferenceFiles
        {
            [TestGame.PreferencesFile] = System.Text.Encoding.UTF8.GetBytes(
                "{\"format\":\"hushword-preferences\",\"version\":1,\"values\":{\"IDIOMA\":[\"string\",\"en\"]," +
                "\"PuntsVictoria\":[\"string\",null],\"QUESTION_ACTUAL\":[\"string\",null],\"FirtsLaunch\":[\"float\",null]}}"),
        };
        var host = TestGame.Start(files: files);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        host.Press("CanvasMain/Modes/ButtonHushword");
        host.Press("CanvasConfig/Options/List/RowPoints/ButtonPlus");
        // The null points to win read as the default 10, so one press of plus gives 11.
        Assert.Equal("11", host.Text("CanvasConfig/Options/List/RowPoints/Value"));

        host.Press("CanvasConfig/Side/ButtonStart");
        host.Frame();
        host.Press(GameFlow.StartTurn);
        host.Advance(0.6);
        Assert.NotEmpty(host.Text("CanvasGame/PanelGame/Card/ImageCarta/TextQuestion"));
        // Saved on demand, so the check on the file does not depend on when an autosave falls due.
        host.Prefs.Save();
        string saved = System.Text.Encoding.UTF8.GetString(files[TestGame.PreferencesFile]!);
        Assert.DoesNotContain("null", saved, StringComparison.Ordinal);
        // The null first launch was read as none, so the rate-us prompt's start wrote a real one.
        Assert.Equal((float)DialogRateUs.GetCurrentUnixTimestampMillis(), host.Prefs.GetFloat(Keys.FirstLaunch, 0));
    }

    private static int Toasts(HeadlessHost host) => host.Runtime.FindWithTag(Util.ToastTag).Count;

    [Fact]
    public void A_full_disk_is_told_once_while_the_saves_keep_failing_and_again_after_they_worked()
    {
        var files = new MemoryPreferenceFiles { FailReplace = _ => MemoryPreferenceFiles.DiskFull() };
        var host = TestGame.Start(files: files);
        host.LoadScene(SceneManagerNorvo.MainScene);
        // Just long enough for the first autosave to be tried and to fail.
        host.Advance(PreferenceStore.AutosaveSeconds + 0.5);
        Assert.Equal(PreferenceStatus.SaveFailing, host.Prefs.Status);
        Assert.Equal(1, Toasts(host));
        Assert.Equal(Idioma.getText("prefs_not_saved"), host.Text("CanvasToast/Toast/TextToast"));

        // The retries go on, through scene changes, without another word.
        host.Press("CanvasMain/Modes/ButtonHushword");
        host.Advance(PreferenceNotice.ToastSeconds + 1);
        Assert.Equal(0, Toasts(host));
        // Steps of one second with a check after each, because a toast that came and went inside
        // one long advance would be missed.
        for (int i = 0; i < 200; i++)
        {
            host.Advance(1);
            Assert.Equal(0, Toasts(host));
        }
        // Shows that the quiet came from holding the message back and not from giving up on
        // saving.
        Assert.True(files.ReplaceAttempts >= 5, $"{files.ReplaceAttempts} attempts");

        files.FailReplace = null;
        // Longer than the longest wait between two tries, so one falls in this stretch and
        // succeeds without a toast.
        host.Advance(PreferenceStore.MaxRetrySeconds + 1);
        Assert.Equal((PreferenceStatus.Saving, false), (host.Prefs.Status, host.Prefs.IsDirty));
        Assert.Equal(0, Toasts(host));

        files.FailReplace = _ => MemoryPreferenceFiles.DiskFull();
        // The store has nothing left to write after the good save, so a new change is needed to
        // bring on another failure.
        Shared.save(Keys.PuntsVictoria, 12);
        host.Advance(PreferenceStore.AutosaveSeconds + 0.5);
        Assert.Equal(1, Toasts(host));
    }

    [Fact]
    public void A_saved_file_that_cant_be_read_or_kept_aside_is_told_at_start()
    {
        // Reading fails, and so do both ways of putting the file aside, moving and copying it.
        var files = new MemoryPreferenceFiles
        {
            [TestGame.PreferencesFile] = "{}"u8.ToArray(),
            FailRead = _ => new IOException("locked"),
            FailMove = _ => new IOException("locked"),
            FailCopy = _ => new IOException("locked"),
        };
        var host = TestGame.Start(files: files);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(2);
        Assert.Equal(Idioma.getText("prefs_not_kept"), host.Text("CanvasToast/Toast/TextToast"));
        host.Advance(PreferenceNotice.ToastSeconds + 1);
        Assert.Equal(0, Toasts(host));
        // The bytes are still those put in above: a file that could be neither read nor kept aside
        // is not overwritten.
        Assert.Equal("{}"u8.ToArray(), files[TestGame.PreferencesFile]);
    }
}
