/*
 * Changes the game's language in a real X window and checks the result from screenshots and the
 * game's output lines. The clicking test first lays out the same screen in a headless host of the
 * same size to learn which pixels to click and sample. It then starts the game on a prepared data
 * folder and alternates input with polling until the expected colours appear. The command-line
 * test runs the game twice over one data folder, so the second run shows what the first one
 * stored.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The language changed to Greek and back in a real window, by real clicks on the flag and the dialog.</summary>
[Collection(XvfbCollection.Name)]
public sealed class LanguageDialogWindowTests : IDisposable
{
    private readonly XvfbFixture xvfb;
    /// <summary>
    /// xUnit builds a new instance for each test case, so the two window sizes never share a data
    /// folder.
    /// </summary>
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-lang-");

    public LanguageDialogWindowTests(XvfbFixture xvfb) => this.xvfb = xvfb;

    public void Dispose() => dir.Delete(true);

    /// <summary>
    /// The part before the first slash names the canvas, which Pixels relies on to find the scale.
    /// </summary>
    private const string Flag = "CanvasMain/ButtonLanguage";
    private const string Grid = "CanvasMain/DialogChangeLanguage/Body/ImageBackground/GridLayout";

    /// <summary>How long a button or key is held: longer than a frame, even a slow one.</summary>
    private const int Hold = 120;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void Greek_and_back_by_clicks_the_highlight_and_the_flag_follow(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
        // Named shots go here, one folder per window size, and outlive the test; the numbered
        // polling shots vanish with the temporary folder.
        string shots = Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}");
        Directory.CreateDirectory(shots);
        string data = Path.Combine(dir.FullName, "data");
        var prefs = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        // Saved before the process starts, so the game begins in a known language.
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetString(Keys.Idioma, "en");
        prefs.Save();

        // Where the flag and the dialog's buttons are: the same screen laid out headless, dialog open.
        var layout = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height, ProfileFiles = TestProfiles.ReturningPlayer() });
        // The headless host has its own preferences, so English is set again here, before the
        // scene is loaded and measured.
        GameContext.Install(layout.Runtime);
        layout.Prefs.SetString(Keys.Idioma, "en");
        HushwordGame.Install(layout.Runtime);
        layout.LoadScene(SceneManagerNorvo.MainScene);
        layout.Frame();
        var flag = Pixels(layout, Flag + "/Flag");
        DialogChangeLanguage.Open(layout.Runtime);
        layout.Frame();
        var greek = Pixels(layout, Grid + "/ButtonGR");
        var english = Pixels(layout, Grid + "/ButtonEN");
        var close = Pixels(layout, "CanvasMain/DialogChangeLanguage/Body/ImageBackground/ButtonClose");

        // Without a stored player the first launch asks for a name, and that dialog would be in
        // the way of the flag.
        GameProcess.ReturningPlayer(data);
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! },
            "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("First scene frame presented");
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        // The key events sent later go to whichever window has the focus.
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        // xdotool moves the pointer in screen coordinates while the layout gives window ones, so
        // this offset is added to each click.
        var (x, y) = XDoTool.Position(xvfb.Display!, window);

        // Presses the centre of a window rectangle: with the window at (10, 20), a centre of (640,
        // 360) is clicked at (650, 380). Input is polled once a frame, so a press and release
        // between two frames would go unnoticed without the pause.
        void Click(Rect r)
        {
            XDoTool.Run(xvfb.Display!, "mousemove", "--sync", $"{x + (int)r.Center.X}", $"{y + (int)r.Center.Y}");
            XDoTool.Run(xvfb.Display!, "mousedown", "1");
            Thread.Sleep(Hold);
            XDoTool.Run(xvfb.Display!, "mouseup", "1");
        }

        int shotCount = 0;
        // Waits for import to exit before reading the file, since the PNG is complete only then.
        Picture Shot(string? keep = null)
        {
            string png = keep == null ? Path.Combine(dir.FullName, $"shot{shotCount++}.png") : Path.Combine(shots, keep + ".png");
            System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("import")
            {
                ArgumentList = { "-window", window, png },
                Environment = { ["DISPLAY"] = xvfb.Display! },
            })!.WaitForExit();
            return new Picture(png);
        }

        // Polls the window until it shows what a press leads to.
        Picture Until(Func<Picture, bool> shows, string what, string? keep = null)
        {
            // The deadline is checked only after a look that failed, so at least one shot is taken
            // and a late match still passes.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (true)
            {
                var picture = Shot();
                // The kept picture is a second capture, taken just after the one that matched.
                if (shows(picture)) return keep == null ? picture : Shot(keep);
                if (DateTime.UtcNow > until) throw new TimeoutException("The window never showed " + what);
                Thread.Sleep(50);
            }
        }

        // A point of a button's face clear of its flag and its name: just above its bottom edge, in the middle.
        bool Lit(Picture p, Rect button) => Picture.Distance(p.At((int)button.Center.X, (int)button.Bottom - 4), Theme.Primary) <= 24;
        // Distance is the largest difference among the three channels, so (255, 240, 231) is 24
        // from white and passes, while a channel at 230 fails. This is not simply the opposite of
        // Lit: a colour between the two satisfies neither.
        bool Plain(Picture p, Rect button) => Picture.Distance(p.At((int)button.Center.X, (int)button.Bottom - 4), Color.White) <= 24;
        // The middle of the flag: the red cross of the Union flag, a blue stripe of the Greek one.
        bool FlagShows(Picture p, string rgb) => Picture.Distance(p.At((int)flag.Center.X, (int)flag.Center.Y), ColorUtil.hexToColor(rgb)) <= 24;

        // The first frames may come before the flag's picture is on screen: wait for it as for any other change.
        Until(p => FlagShows(p, "C8102E"), "the English flag on the main screen");
        Click(flag);
        Until(p => Lit(p, english) && Plain(p, greek), "the dialog with English highlighted", "language-dialog-english");

        Click(greek);
        // The line proves the click was handled; the highlight is awaited separately because it
        // has to be drawn first.
        game.WaitForLine("changeIdioma() gr");
        Until(p => Lit(p, greek) && Plain(p, english), "Greek highlighted", "language-dialog-greek");
        XDoTool.Run(xvfb.Display!, "keydown", "Escape");
        Thread.Sleep(Hold);
        XDoTool.Run(xvfb.Display!, "keyup", "Escape");
        Until(p => FlagShows(p, "0D5EAF"), "the Greek flag on the main screen", "language-main-greek");
        // Esc on the main screen quits the game, so this one press must be used up by the dialog.
        Assert.False(game.HasExited, "the Esc that closed the dialog also quit the game");

        Click(flag);
        Until(p => Lit(p, greek), "the dialog open on Greek");
        Click(english);
        // Starting with English saved already logs this line once, so waiting for a single one
        // could return before the click was handled.
        game.WaitForLine("changeIdioma() en", 2);
        Until(p => Lit(p, english) && Plain(p, greek), "English highlighted again");
        Click(close);
        Until(p => FlagShows(p, "C8102E"), "the English flag again");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void Lang_sets_the_language_before_the_first_screen_and_it_is_kept()
    {
        xvfb.SkipIfUnavailable();
        string data = Path.Combine(dir.FullName, "data");
        // The system locale asks for German while the option asks for Polish, so the output shows
        // which one wins.
        var env = new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, ["LANG"] = "de_DE.UTF-8" };
        // The block disposes the first game before the second one opens the same data folder.
        using (var game = GameProcess.Start(env, "--data-dir", data, "--lang", "pl", "--screenshot", Path.Combine(dir.FullName, "pl.png")))
        {
            Assert.Equal(0, game.WaitForExit());
            // The first flag painted is already the Polish one: no German screen came first.
            Assert.Contains("changeIdioma() pl", game.Lines.First(l => l.Contains("changeIdioma()", StringComparison.Ordinal)), StringComparison.Ordinal);
        }
        // No language option this time and still a German locale, so Polish can come only from the
        // data folder.
        using var again = GameProcess.Start(env, "--data-dir", data, "--screenshot", Path.Combine(dir.FullName, "again.png"));
        Assert.Equal(0, again.WaitForExit());
        Assert.Contains(again.Lines, l => l.Contains("changeIdioma() pl", StringComparison.Ordinal));
    }

    /// <summary>
    /// Converts canvas units to window pixels with the root canvas's scale: at 0.5, a 100 by 40
    /// rectangle at (400, 200) becomes 50 by 20 at (200, 100).
    /// </summary>
    private static Rect Pixels(HeadlessHost host, string path)
    {
        float scale = host.Object(path.Split('/')[0]).GetComponent<Canvas>()!.ScaleFactor;
        var r = host.Object(path).Transform.WorldRect;
        return new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
    }
}
