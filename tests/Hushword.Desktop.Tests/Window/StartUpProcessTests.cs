/*
 * Launches the game as a process of its own and checks what is left after a SIGTERM: its exit
 * code, its preferences and its log. Both tests take the same path: start with Env, wait for a
 * line that shows the scene is up, focus the window, press keys, signal, wait for the exit. The
 * first opens the saved files only after that exit, when the game has finished writing. The second
 * puts the data folder on a tiny, filled tmpfs that Run mounts and unmounts.
 */
using System.Diagnostics;
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>What a real launch leaves behind: the start-up's settings, a quiet log as shipped, and a game that survives a full disk.</summary>
public sealed class StartUpProcessTests : WindowTest
{
    public StartUpProcessTests(XvfbFixture xvfb)
        : base(xvfb, "startup")
    {
    }

    private Dictionary<string, string> Env()
    {
        string conf = Path.Combine(dir.FullName, "alsoft.conf");
        File.WriteAllText(conf, "[general]\ndrivers=no-such-backend\n");
        // LANG asks for German, which the launch test expects back as the stored language "de".
        // The other locale variables outrank LANG by convention, so they are set here too and not
        // left to the machine.
        return new() { ["DISPLAY"] = xvfb.Display!, ["ALSOFT_CONF"] = conf, ["LANG"] = "de_DE.UTF-8", ["LANGUAGE"] = "", ["LC_ALL"] = "", ["LC_MESSAGES"] = "" };
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launch_into_a_round_runs_the_start_up_first_and_only_a_debug_launch_logs_the_answers(bool debug)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        string data = Path.Combine(dir.FullName, "data");
        using var game = GameProcess.StartWith(debug, Env(), "--data-dir", data, "--scene", SceneManagerNorvo.GameSceneHushword);
        game.WaitForLine("First scene frame presented");
        Assert.Equal(1, game.Count("Hushword 1.0.0 (com.norvo.hushword) starting"));
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        Press("Return");
        // Answers until one has surely landed: the debug launch says so, the shipped one has to be trusted
        // with a few more, each counted in the store.
        for (int i = 0; i < 5 && (!debug || game.Count("correctAnswer True") == 0); i++)
        {
            Thread.Sleep(300);
            Press("Right");
        }
        // The loop can end with the last answer still on its way to the log, so a debug launch
        // waits for the line. A shipped launch would wait in vain.
        if (debug) game.WaitForLine("correctAnswer True");
        SignalAndLockTests.Signal(game.Id, "TERM");
        Assert.Equal(0, game.WaitForExit());

        var prefs = new PreferenceStore(Path.Combine(data, GameWorld.PreferencesFile), new MemoryLog());
        Assert.Equal("de", prefs.GetString(Keys.Idioma));
        // The fallback of -1 tells a value the start-up stored from one it never wrote; the test
        // itself writes no preferences.
        Assert.Equal(10, prefs.GetInt(Keys.PuntsVictoria, -1));
        Assert.Equal(1, prefs.GetInt(Keys.FirstTimeCoins, -1));
        Assert.True(prefs.GetInt(Keys.HushwordCorrectes, 0) >= 1, "no answer reached the round");
        string log = File.ReadAllText(Path.Combine(data, GameWorld.LogFile));
        // Checks both directions: the answer must be in a debug launch's log and must be missing
        // from a shipped one's.
        Assert.Equal(debug, log.Contains("correctAnswer True", StringComparison.Ordinal));
    }

    private void Press(string key)
    {
        XDoTool.Run(xvfb.Display!, "keydown", key);
        Thread.Sleep(100);
        XDoTool.Run(xvfb.Display!, "keyup", key);
    }

    [SkippableFact]
    public void On_a_full_disk_the_game_keeps_running_and_closes_cleanly()
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        string disk = Path.Combine(dir.FullName, "disk");
        Directory.CreateDirectory(disk);
        // Mounting usually needs privileges, so a refusal skips the test with the command's own
        // message. The 64k hold at most 16 of the 4096-byte blocks written below.
        string? why = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", disk);
        Skip.If(why != null, $"a small tmpfs can't be mounted here ({why})");
        try
        {
            string data = Path.Combine(disk, "data");
            // Made while there is still room, before the filler takes the rest.
            Directory.CreateDirectory(data);
            // Fill the disk to the last byte.
            using (var filler = new FileStream(Path.Combine(disk, "filler"), FileMode.Create))
            {
                // The endless write loop has one expected way out, the IOException of a full disk.
                // The filler file stays, so the disk is still full while the game runs.
                var block = new byte[4096];
                try
                {
                    while (true) filler.Write(block);
                }
                catch (IOException)
                {
                    // Full.
                }
            }

            using var game = GameProcess.Start(Env(), "--data-dir", data, "--scene", DesktopCheckScene.Name);
            game.WaitForLine("DesktopCheck: started");
            var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
            XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
            for (int i = 1; i <= 3; i++)
            {
                XDoTool.Run(xvfb.Display!, "keydown", "a");
                Thread.Sleep(100);
                XDoTool.Run(xvfb.Display!, "keyup", "a");
                // Waits for the i-th such line, so each press has to be answered before the next,
                // with the disk full all along.
                game.WaitForLine("DesktopCheck: key A.", times: i);
            }
            Assert.False(game.HasExited);
            SignalAndLockTests.Signal(game.Id, "TERM");
            Assert.Equal(0, game.WaitForExit());
            // The lines the file missed are counted where they can still be read.
            Assert.Contains(game.Lines, l => l.Contains("could not be written to the log file", StringComparison.Ordinal));
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before this runs and no
            // longer holds files on the disk being unmounted.
            Run("umount", disk);
        }
    }

    /// <summary>Runs a command; null when it worked, else what it said.</summary>
    private static string? Run(string command, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in args) start.ArgumentList.Add(arg);
            using var process = Process.Start(start)!;
            // Read to its end before the wait, since a child blocked on a full error pipe would
            // not exit.
            string error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{command} exited {process.ExitCode}: {error.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Process.Start throws this when the command can't be started, for instance because it
            // isn't installed; returned as text, it lets the caller skip instead of fail.
            return $"{command}: {e.Message}";
        }
    }
}
