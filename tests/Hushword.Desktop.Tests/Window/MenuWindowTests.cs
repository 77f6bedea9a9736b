/*
 * Walks through the main screen's menu and about dialog in a real window, with xdotool for input
 * and screenshots for the outcome. A headless copy of the screen goes through the same presses
 * first, which gives the resting positions of the menu entry, the dialog's panel and its OK
 * button. The game process is then clicked at those positions, and each step waits until sampled
 * pixels have the theme's colours before the next begins. The last key press ends the game, so the
 * exit code is checked at the end.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The main screen's menu and the about dialog in a real window, opened and closed by real clicks.</summary>
[Collection(XvfbCollection.Name)]
public sealed class MenuWindowTests : IDisposable
{
    private readonly XvfbFixture xvfb;
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-menu-");

    public MenuWindowTests(XvfbFixture xvfb) => this.xvfb = xvfb;

    public void Dispose() => dir.Delete(true);

    private const string MenuButton = "CanvasMain/Menu/ButtonMenu";
    private const string Entries = "CanvasMain/Menu/VerticalLayout";
    private const string About = "CanvasMain/DialogAbout/Body/ImageBackground";

    /// <summary>How long a button is held: longer than a frame, even a slow one.</summary>
    private const int Hold = 120;

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_menu_slides_down_opens_the_about_dialog_and_slides_back_and_ok_closes_the_dialog(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
        string shots = Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}");
        Directory.CreateDirectory(shots);
        string data = Path.Combine(dir.FullName, "data");
        // The game reads this file from its data folder, so it is saved before the process is
        // started.
        var prefs = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetString(Keys.Idioma, "en");
        prefs.Save();

        // Where things are once settled: the same screen laid out headless, menu down, dialog open.
        var layout = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height, ProfileFiles = TestProfiles.ReturningPlayer() });
        GameContext.Install(layout.Runtime);
        // Set on the host's own preferences, apart from those saved for the game, so both show the
        // same language.
        layout.Prefs.SetString(Keys.Idioma, "en");
        HushwordGame.Install(layout.Runtime);
        layout.LoadScene(SceneManagerNorvo.MainScene);
        layout.Frame();
        var menuButton = Pixels(layout, MenuButton);
        layout.Press(MenuButton);
        // Lets the slide finish, so the entry is measured where it comes to rest and not on its
        // way down.
        layout.Advance(1);
        var aboutEntry = Pixels(layout, Entries + "/ButtonAbout");
        layout.Press(Entries + "/ButtonAbout");
        layout.Advance(1);
        var panel = Pixels(layout, About);
        var ok = Pixels(layout, About + "/ButtonOK");

        // A stored player keeps the first launch's name dialog from covering the menu.
        GameProcess.ReturningPlayer(data);
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! },
            "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("First scene frame presented");
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        // The window's place on the screen, added to each click because the layout's rectangles
        // start at the window's own corner.
        var (x, y) = XDoTool.Position(xvfb.Display!, window);

        // Holds the button across at least one frame, since polled input would miss a shorter
        // press.
        void Click(Rect r)
        {
            XDoTool.Run(xvfb.Display!, "mousemove", "--sync", $"{x + (int)r.Center.X}", $"{y + (int)r.Center.Y}");
            XDoTool.Run(xvfb.Display!, "mousedown", "1");
            Thread.Sleep(Hold);
            XDoTool.Run(xvfb.Display!, "mouseup", "1");
        }

        int shotCount = 0;
        // An unnamed shot gets the next number in the temporary folder; a named one is kept with
        // the test results.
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
            // Animations take a varying time on a busy machine, so the window is looked at
            // repeatedly for up to 20 seconds instead of after one fixed pause.
            var until = DateTime.UtcNow.AddSeconds(20);
            while (true)
            {
                var picture = Shot();
                if (shows(picture)) return keep == null ? picture : Shot(keep);
                if (DateTime.UtcNow > until) throw new TimeoutException("The window never showed " + what);
                Thread.Sleep(50);
            }
        }

        // Points clear of captions: just inside a button's left edge, and the panel's.
        bool Shows(Picture p, Rect r, Color c) => Picture.Distance(p.At((int)r.X + 6, (int)r.Center.Y), c) <= 24;
        // Samples the entry's resting place, so it stays false until the entry's colour has
        // arrived there.
        bool MenuDown(Picture p) => Shows(p, aboutEntry, Theme.Neutral);
        // Needs both the panel and the OK button, so its negation holds as soon as either one is
        // gone.
        bool DialogOpen(Picture p) => Shows(p, panel, Theme.Panel) && Shows(p, ok, Theme.Primary);

        // Waits for the menu button first: a window not yet drawn would also have no menu, and the
        // check would prove nothing.
        Assert.False(MenuDown(Until(p => Shows(p, menuButton, Theme.Neutral), "the main screen")), "the menu is down before any press");
        Click(menuButton);
        Until(MenuDown, "the menu slid down", "menu-open");

        Click(aboutEntry);
        var open = Until(DialogOpen, "the about dialog", "about-dialog");
        // The icon above the name: the accent colour of its tile in the middle of its top edge.
        var logo = Pixels(layout, About + "/ImageAppLogo");
        // Samples a tenth of the way down the icon: with its top at 100 and a height of 80, that
        // is row 108. The headless dialog is still open at this point, so the icon can be measured
        // there.
        Assert.True(Picture.Distance(open.At((int)logo.Center.X, (int)logo.Y + (int)(logo.Height * 0.1f)), Theme.Primary) <= 30, "no icon on the about dialog");

        Click(ok);
        // Both must be gone, because a menu left open would still stand between Esc and the main
        // screen.
        Until(p => !DialogOpen(p) && !MenuDown(p), "the dialog closed and the menu back up", "menu-closed");
        Assert.False(game.HasExited);
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        // With the dialog and the menu gone, Esc belongs to the main screen again: it quits.
        XDoTool.Run(xvfb.Display!, "keydown", "Escape");
        // The key is held like a button, so that a frame sees it down.
        Thread.Sleep(Hold);
        XDoTool.Run(xvfb.Display!, "keyup", "Escape");
        // Exit code 0 shows that the game quit normally and did not crash on the key.
        Assert.Equal(0, game.WaitForExit());
    }

    /// <summary>
    /// Multiplies the object's canvas rectangle by its root canvas's scale, since the window and
    /// its screenshots are measured in pixels.
    /// </summary>
    private static Rect Pixels(HeadlessHost host, string path)
    {
        float scale = host.Object(path.Split('/')[0]).GetComponent<Canvas>()!.ScaleFactor;
        var r = host.Object(path).Transform.WorldRect;
        return new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
    }
}
