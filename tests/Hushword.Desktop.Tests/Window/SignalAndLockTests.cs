using System.Diagnostics;
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>How the real game ends and starts when the world around it is hostile: signals, a second copy, sizes no display has.</summary>
public sealed class SignalAndLockTests : WindowTest
{
    public SignalAndLockTests(XvfbFixture xvfb)
        : base(xvfb, "signals")
    {
    }

    /// <summary>The display, and no sound device to wait for.</summary>
    private Dictionary<string, string> Env => new() { ["DISPLAY"] = xvfb.Display!, ["ALSOFT_CONF"] = SilentSound() };

    /// <summary>
    /// Runs on each read of Env and rewrites the same file with the same text, so several launches
    /// in one test can each ask for a fresh Env.
    /// </summary>
    private string SilentSound()
    {
        string conf = Path.Combine(dir.FullName, "alsoft.conf");
        File.WriteAllText(conf, "[general]\ndrivers=no-such-backend\n");
        return conf;
    }

    /// <summary>
    /// Sends the signal through the kill command. Exit code 0 only shows that the signal was sent,
    /// not that the target has ended, so callers still have to wait for the game to exit.
    /// </summary>
    internal static void Signal(int pid, string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", name, pid.ToString(System.Globalization.CultureInfo.InvariantCulture) } })!;
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>The diagnostic screen in a small window, a key held on it, and the line the key leads to waited for.</summary>
    private GameProcess PressOnTheDiagnosticScreen(string key, string line)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        var game = GameProcess.Start(Env, "--data-dir", DataDir, "--scene", DesktopCheckScene.Name, "--size", "700x500");
        try
        {
            game.WaitForLine("DesktopCheck: started");
            var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
            XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
            XDoTool.Run(xvfb.Display!, "keydown", key);
            Thread.Sleep(100);
            XDoTool.Run(xvfb.Display!, "keyup", key);
            game.WaitForLine(line);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_saves_the_change_made_just_before_it_and_the_window_placement_and_exits_cleanly(string signal)
    {
        // The key is in the store, and the store's own save is still seconds away.
        using var game = PressOnTheDiagnosticScreen("q", "DesktopCheck: key Q.");
        Signal(game.Id, signal);

        Assert.Equal(0, game.WaitForExit());
        Assert.Equal(1, game.Count($"SIG{signal} received"));
        var prefs = new PreferenceStore(Path.Combine(DataDir, GameWorld.PreferencesFile), new MemoryLog());
        Assert.Equal("Q", prefs.GetString(DesktopCheck.LastKeyPref));
        var placement = WindowPlacement.Load(Path.Combine(DataDir, WindowPlacement.FileName));
        Assert.Equal((700, 500), (placement.Width, placement.Height));
    }

    [SkippableFact]
    public void A_signal_the_stalled_loop_cannot_answer_is_saved_from_another_thread_within_the_grace()
    {
        // The key is in the store, unsaved, and the game thread is held for far longer than the grace.
        using var game = PressOnTheDiagnosticScreen("b", "DesktopCheck: stalling the game thread.");
        Signal(game.Id, "TERM");

        Assert.Equal(0, game.WaitForExit(seconds: (int)DesktopCheck.Stall.TotalSeconds / 3));
        Assert.Equal(1, game.Count("didn't answer within"));
        var prefs = new PreferenceStore(Path.Combine(DataDir, GameWorld.PreferencesFile), new MemoryLog());
        Assert.Equal("B", prefs.GetString(DesktopCheck.LastKeyPref));
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_leaves_and_a_killed_copy_blocks_nobody()
    {
        xvfb.SkipIfUnavailable();
        using var first = GameProcess.Start(Env, "--data-dir", DataDir, "--scene", DesktopCheckScene.Name);
        first.WaitForLine("DesktopCheck: started");

        // The first copy has logged its start by now, so it already holds the folder when the
        // second one tries. Assert.Single also demands that the refusal is the second copy's only
        // line of output.
        using (var second = GameProcess.Start(Env, "--data-dir", DataDir, "--scene", DesktopCheckScene.Name))
        {
            Assert.Equal(Program.CantStartExitCode, second.WaitForExit());
            Assert.Equal($"Hushword is already running with the data folder {DataDir}.", Assert.Single(second.Lines));
        }
        Assert.False(first.HasExited);

        // Killed outright: the lock file stays behind, and the next copy starts all the same.
        Signal(first.Id, "KILL");
        // KILL can't be caught, so the game gets no chance to clean up, and its exit code is not
        // checked. The wait makes sure the process is gone before the third copy starts.
        first.WaitForExit();
        Assert.True(File.Exists(Path.Combine(DataDir, DataFolderLock.FileName)));
        using var third = GameProcess.Start(Env, "--data-dir", DataDir, "--scene", DesktopCheckScene.Name, "--screenshot", Path.Combine(dir.FullName, "third.png"));
        Assert.Equal(0, third.WaitForExit());
    }

    [SkippableTheory]
    [InlineData("16000x9000", null)]
    [InlineData(null, "x=0\ny=0\nwidth=16000\nheight=9000\nfullscreen=0\n")]
    [InlineData(null, "x=0\ny=0\nwidth=99999999\nheight=-3\nfullscreen=0\n")]
    public void A_size_no_display_has_opens_fitted_to_the_display_and_every_later_start_works(string? flag, string? savedFile)
    {
        xvfb.SkipIfUnavailable();
        Directory.CreateDirectory(DataDir);
        string placementFile = Path.Combine(DataDir, WindowPlacement.FileName);
        if (savedFile != null) File.WriteAllText(placementFile, savedFile);
        // Run 0 meets the bad size, from the flag or from the saved file. Run 1 gets no flag and
        // starts from whatever placement run 0 saved, so a bad size written back to disk would
        // show up there.
        for (int run = 0; run < 2; run++)
        {
            string png = Path.Combine(dir.FullName, $"run{run}.png");
            string[] size = run == 0 && flag != null ? ["--size", flag] : [];
            // The start scene: its big title is what a window past the display would draw too large for the font atlas.
            using var game = GameProcess.Start(Env, ["--data-dir", DataDir, "--screenshot", png, .. size]);
            Assert.Equal(0, game.WaitForExit());
            var shot = new Picture(png);
            // With 16000x9000 asked for, the picture may be at most 1920x1200, the size of the
            // virtual screen. The saved placement is held to the same limits below.
            Assert.InRange(shot.Width, WindowPlacement.MinWidth, XvfbFixture.ScreenWidth);
            Assert.InRange(shot.Height, WindowPlacement.MinHeight, XvfbFixture.ScreenHeight);
            var saved = WindowPlacement.Load(placementFile);
            Assert.InRange(saved.Width, WindowPlacement.MinWidth, XvfbFixture.ScreenWidth);
            Assert.InRange(saved.Height, WindowPlacement.MinHeight, XvfbFixture.ScreenHeight);
        }
    }
}
