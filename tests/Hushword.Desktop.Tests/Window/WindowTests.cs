/*
 * Runs the game as a separate process on the class's virtual screen and judges it only by what it
 * leaves outside itself: screenshot pixels, the sound file OpenAL writes, log lines and files in
 * the data folder. Most runs go through Screenshot, which returns once the game has written its
 * picture and exited. The click and key test instead keeps the game open, drives it with xdotool
 * and waits for a log line after each input. Sound settings, sound file and data all lie in the
 * test's own folder, so what one run saves is seen only by later runs of the same test.
 */
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Hosting;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The real window under Xvfb: what it shows, what it hears from outside, what it plays and what it remembers.</summary>
public sealed class WindowTests : WindowTest
{
    public WindowTests(XvfbFixture xvfb)
        : base(xvfb, "window")
    {
    }

    /// <summary>
    /// The sound configuration names this path and the tests measure it afterwards, so both must
    /// keep using this one property.
    /// </summary>
    private string Wav => Path.Combine(dir.FullName, "sound.wav");

    /// <summary>DISPLAY for the game, and OpenAL told to play into a WAV file (or into a backend that doesn't exist).</summary>
    private Dictionary<string, string> Environment(bool soundDevice = true)
    {
        string conf = Path.Combine(dir.FullName, "alsoft.conf");
        // The drivers entry limits OpenAL Soft to the backends it lists. With an unknown name
        // there is none to open, even on a machine that has a sound card.
        File.WriteAllText(conf, soundDevice
            ? $"[general]\ndrivers=wave\n[wave]\nfile={Wav}\n"
            : "[general]\ndrivers=no-such-backend\n");
        return new() { ["DISPLAY"] = xvfb.Display!, ["ALSOFT_CONF"] = conf };
    }

    /// <summary>
    /// Runs the check scene to its end, so it suits only starts where the game quits by itself. The
    /// exit code is checked before the picture, so a crash is reported as a crash. The returned
    /// process has already exited, but its log can still be counted; the caller disposes it.
    /// </summary>
    private GameProcess Screenshot(string png, bool soundDevice = true, params string[] more)
    {
        var game = GameProcess.Start(Environment(soundDevice), ["--data-dir", DataDir, "--scene", DesktopCheckScene.Name, "--screenshot", png, .. more]);
        Assert.Equal(0, game.WaitForExit());
        Assert.True(File.Exists(png), "no screenshot was written:\n" + string.Join('\n', game.Lines));
        return game;
    }

    [SkippableFact]
    public void The_screenshot_shows_every_script_and_a_half_filled_bar_and_the_start_tone_is_heard()
    {
        xvfb.SkipIfUnavailable();
        string png = Path.Combine(dir.FullName, "check.png");
        // The pointer away from where the window opens, so the button shows its normal colour, not its hover one.
        bool pointerAway = Desktop.Services.ProcessSpeech.FindOnPath("xdotool") != null;
        // Without xdotool the pointer stays where it is and only the button colour check further
        // down is left out.
        if (pointerAway) XDoTool.MoveTo(xvfb.Display!, XvfbFixture.ScreenWidth - 5, XvfbFixture.ScreenHeight - 5);
        using var game = Screenshot(png, more: ["--size", "1280x720"]);
        var shot = new Picture(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        // At 1280x720 the scene's layout units are window pixels, so its rectangles are used here
        // unscaled.
        var bar = DesktopCheckScene.BarRect;
        int middle = (int)(bar.Y + bar.Height / 2);
        shot.AssertColor((int)(bar.X + bar.Width * 0.25f), middle, DesktopCheckScene.FillColor, "the filled half of the bar");
        // The samples at 45% and 55% pin the edge of the fill near the middle: a bar filled to
        // only 40% would pass at 25% but fail here.
        shot.AssertColor((int)(bar.X + bar.Width * 0.45f), middle, DesktopCheckScene.FillColor, "the filled half of the bar");
        shot.AssertColor((int)(bar.X + bar.Width * 0.55f), middle, DesktopCheckScene.TrackColor, "the empty half of the bar");
        shot.AssertColor((int)(bar.X + bar.Width * 0.75f), middle, DesktopCheckScene.TrackColor, "the empty half of the bar");
        var vertical = DesktopCheckScene.VerticalBarRect;
        int column = (int)(vertical.X + vertical.Width / 2);
        // Y grows downwards, so a quarter of the height is near the top, which stays empty because
        // this bar fills from the bottom.
        shot.AssertColor(column, (int)(vertical.Y + vertical.Height * 0.25f), DesktopCheckScene.TrackColor, "the empty top of the vertical bar");
        shot.AssertColor(column, (int)(vertical.Y + vertical.Height * 0.75f), DesktopCheckScene.VerticalFillColor, "the filled bottom of the vertical bar");
        shot.AssertColor(20, 700, DesktopCheckScene.BackgroundColor, "the background");
        var button = DesktopCheckScene.ButtonRect;
        if (pointerAway) shot.AssertColor((int)button.X + 12, (int)(button.Y + button.Height / 2), Color.FromBytes(50, 100, 210), "the button in its normal colour");
        // Rounded corners: the very corner pixel of the button is background.
        shot.AssertColor((int)button.X, (int)button.Y, DesktopCheckScene.BackgroundColor, "the button's rounded corner", 30);

        for (int i = 0; i < DesktopCheckScene.Samples.Length; i++)
        {
            var rect = DesktopCheckScene.SampleRect(i);
            // Ink is every pixel in the label's rectangle that differs from the background. A
            // script that draws nothing fails the lower bound and one that draws solid blocks
            // fails the upper; a 600x60 label, for example, must stay under 12000.
            int ink = shot.CountDiffering(rect, DesktopCheckScene.BackgroundColor);
            Assert.True(ink > 1500, $"the {DesktopCheckScene.Samples[i].Name} line shows only {ink} text pixels");
            // Text, not a filled box: most of the label is still background.
            Assert.True(ink < rect.Width * rect.Height / 3, $"the {DesktopCheckScene.Samples[i].Name} line is mostly ink ({ink})");
        }

        var (seconds, peak) = WavFile.Measure(Wav);
        // Length alone would pass for a file of pure silence, so the peak is checked as well.
        Assert.True(seconds > 0.2, $"the sound file holds only {seconds:F2} s");
        Assert.True(peak > 3000, $"the start tone was silent (peak {peak})");
    }

    [SkippableFact]
    public void A_real_click_and_key_presses_from_outside_reach_the_screen_and_a_resize_reaches_the_layout()
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.ProcessSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        using var game = GameProcess.Start(Environment(), "--data-dir", DataDir, "--scene", DesktopCheckScene.Name, "--size", "1280x720");
        game.WaitForLine("First frame presented");
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        var (x, y) = XDoTool.Position(xvfb.Display!, window);
        var button = DesktopCheckScene.ButtonRect;
        // The button's centre is relative to the window, while xdotool moves in screen
        // coordinates, so the window's position is added.
        XDoTool.MoveTo(xvfb.Display!, x + (int)button.Center.X, y + (int)button.Center.Y);

        // Held across frames, as a player clicks.
        XDoTool.Run(xvfb.Display!, "mousedown", "1");
        Thread.Sleep(100);
        XDoTool.Run(xvfb.Display!, "mouseup", "1");
        game.WaitForLine("DesktopCheck: button clicked (1).");
        XDoTool.Run(xvfb.Display!, "keydown", "Escape");
        Thread.Sleep(100);
        XDoTool.Run(xvfb.Display!, "keyup", "Escape");
        game.WaitForLine("DesktopCheck: back key.");

        // A quick tap and a quick key, press and release together, once the window has gone idle.
        Thread.Sleep(1500);
        // The pointer still rests on the button from the earlier move. The running number in the
        // log line keeps the first click from satisfying this wait.
        XDoTool.Run(xvfb.Display!, "click", "1");
        game.WaitForLine("DesktopCheck: button clicked (2).");
        XDoTool.Run(xvfb.Display!, "key", "Escape");
        // This line carries no number and one is already in the log, so the wait must ask for the
        // second.
        game.WaitForLine("DesktopCheck: back key.", times: 2);

        XDoTool.Run(xvfb.Display!, "windowsize", window, "600", "900");
        game.WaitForLine("DesktopCheck: now portrait 600x900.");
        XDoTool.Run(xvfb.Display!, "key", "F11");
        game.WaitForLine($"Window {XvfbFixture.ScreenWidth}x{XvfbFixture.ScreenHeight} landscape full screen.");
        XDoTool.Run(xvfb.Display!, "key", "alt+Return");
        // Leaving full screen must bring back the size set just before it, not the 1280x720 the
        // game started with.
        game.WaitForLine("Window 600x900 portrait.");

        // The start tone and the presses' tones all went to the sound file.
        Assert.True(WavFile.Measure(Wav).Peak > 3000);
        // The game is still running here, so the line must reach the log file as it happens, not
        // only at exit.
        Assert.Contains(File.ReadAllLines(Path.Combine(DataDir, "hushword.log")), l => l.Contains("[Info] DesktopCheck: button clicked (2).", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void The_window_reopens_at_the_size_it_had_and_a_portrait_window_scales_the_screen()
    {
        xvfb.SkipIfUnavailable();
        string first = Path.Combine(dir.FullName, "portrait.png");
        using (var game = Screenshot(first, more: ["--size", "600x900"]))
        {
            Assert.Equal(1, game.Count("DesktopCheck: started, portrait 600x900."));
        }
        var shot = new Picture(first);
        Assert.Equal((600, 900), (shot.Width, shot.Height));
        // The 1280-wide layout shrinks to fit 600 pixels across.
        float scale = 600f / 1280f;
        var bar = DesktopCheckScene.BarRect;
        int y = (int)((bar.Y + bar.Height / 2) * scale);
        shot.AssertColor((int)((bar.X + bar.Width * 0.25f) * scale), y, DesktopCheckScene.FillColor, "the filled half of the scaled bar");
        shot.AssertColor((int)((bar.X + bar.Width * 0.75f) * scale), y, DesktopCheckScene.TrackColor, "the empty half of the scaled bar");

        string second = Path.Combine(dir.FullName, "again.png");
        // No size is passed this time, so 600x900 can only come from what the first run saved in
        // the shared data folder.
        using (Screenshot(second))
        {
        }
        Assert.Equal((600, 900), (new Picture(second).Width, new Picture(second).Height));
        Assert.Equal(600, WindowPlacement.Load(Path.Combine(DataDir, WindowPlacement.FileName)).Width);
    }

    [SkippableFact]
    public void Without_a_sound_device_the_game_runs_silently_and_says_so_once()
    {
        xvfb.SkipIfUnavailable();
        string png = Path.Combine(dir.FullName, "silent.png");
        // Screenshot also demands exit code 0 and a picture, which shows that the missing device
        // stops neither the drawing nor a normal exit.
        using var game = Screenshot(png, soundDevice: false);
        Assert.Equal(1, game.Count("No sound device"));
        Assert.Equal(1, game.Count("DesktopCheck: started"));
    }

}
