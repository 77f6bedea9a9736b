/*
 * Starts the how-to-play scene in a game process on a virtual X display, scrolls it with real
 * input and judges the movement from screenshots. The preferences are saved first, so that they
 * are on disk when the process is pointed at the data folder. The test then lays out the same
 * scene headless in its own process, to learn where the viewport and the scroll bar sit in window
 * pixels. ThumbTop and Differs probe the screenshots at those places, so size and language must be
 * the same on both sides.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The rules in a small window, read the way a player does: wheel, keys and a drag move them.</summary>
public sealed class RulesScrollWindowTests : WindowTest
{
    public RulesScrollWindowTests(XvfbFixture xvfb)
        : base(xvfb, "rules")
    {
    }

    [SkippableFact]
    public void Wheel_keys_and_a_drag_scroll_the_rules_and_the_thumb_follows()
    {
        xvfb.SkipUnlessPlayable();
        const int width = 800, height = 600;
        string data = Path.Combine(dir.FullName, "data");
        var prefs = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetString(Keys.Idioma, "de");
        prefs.SetInt(Keys.GameMode, GamePref.MODE_HUSHWORD);
        prefs.Save();

        // Where the page, its viewport and the scroll bar are: the same scene laid out headless.
        var layout = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height });
        GameContext.Install(layout.Runtime);
        layout.Prefs.SetString(Keys.Idioma, "de");
        HushwordGame.Install(layout.Runtime);
        layout.LoadScene(SceneManagerNorvo.HowToPlay);
        layout.Frame();
        float scale = layout.Object("CanvasHowToPlay").GetComponent<Canvas>()!.ScaleFactor;
        Rect Pixels(string path)
        {
            // The rect comes in canvas units; times the canvas scale it is in window pixels: at a
            // scale of 0.5, an X of 200 becomes column 100.
            var r = layout.Object(path).Transform.WorldRect;
            return new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
        }
        var viewport = Pixels("CanvasHowToPlay/Page/Viewport");
        var track = Pixels("CanvasHowToPlay/Page/ScrollBar");

        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! },
            "--data-dir", data, "--size", $"{width}x{height}", "--scene", SceneManagerNorvo.HowToPlay);
        // The first frame is a blank one from before the scene is built: wait for the scene's.
        game.WaitForLine("First scene frame presented");
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        var (x, y) = XDoTool.Position(xvfb.Display!, window);
        var center = viewport.Center;
        // The pointer moves in screen coordinates, hence the window's own position is added. It
        // stays here for the wheel clicks, and the drag starts from the same spot.
        XDoTool.MoveTo(xvfb.Display!, x + (int)center.X, y + (int)center.Y);

        int shots = 0;
        Picture Shot()
        {
            Thread.Sleep(400);
            string png = Path.Combine(dir.FullName, $"shot{shots++}.png");
            System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("import")
            {
                ArgumentList = { "-window", window, png },
                Environment = { ["DISPLAY"] = xvfb.Display! },
            })!.WaitForExit();
            return new Picture(png);
        }

        void Key(string key)
        {
            XDoTool.Run(xvfb.Display!, "keydown", key);
            // Held down for a while, so that a frame gets to see the key before it is released.
            Thread.Sleep(120);
            XDoTool.Run(xvfb.Display!, "keyup", key);
        }

        // The thumb's top edge, in window pixels: the first row of the track drawn in the thumb's colour.
        int ThumbTop(Picture p)
        {
            int cx = (int)track.Center.X;
            // Scans the track's middle column downwards and stops at the first match. No match
            // gives -1, which fails the later "greater than atTop" checks rather than slipping
            // through them.
            for (int row = (int)track.Y; row < (int)track.Bottom; row++)
            {
                if (Picture.Distance(p.At(cx, row), Theme.TextMuted) <= 24) return row;
            }
            return -1;
        }

        var top = Shot();
        int atTop = ThumbTop(top);
        Assert.InRange(atTop, (int)track.Y, (int)track.Y + 2);

        for (int i = 0; i < 3; i++)
        {
            // Button 5 is the wheel turned down in X. Three notches have to stop short of the end,
            // because End is expected to move the thumb further still.
            XDoTool.Run(xvfb.Display!, "click", "5");
            Thread.Sleep(80);
        }
        var wheeled = Shot();
        Assert.True(ThumbTop(wheeled) > atTop, "the wheel left the rules where they were");
        Assert.True(Differs(top, wheeled), "the wheel moved the thumb but not the text");

        Key("End");
        var end = Shot();
        int atEnd = ThumbTop(end);
        Assert.True(atEnd > ThumbTop(wheeled));
        // At the end the thumb reaches the bottom of its track.
        Assert.True(Picture.Distance(end.At((int)track.Center.X, (int)track.Bottom - 2), Theme.TextMuted) <= 24);

        Key("Home");
        Assert.Equal(atTop, ThumbTop(Shot()));

        // A drag upwards pushes the text up, as a finger would.
        XDoTool.Run(xvfb.Display!, "mousedown", "1");
        for (int step = 1; step <= 5; step++)
        {
            // Five steps of 30 pixels end 150 above the centre; the pause after each spreads the
            // motion over time instead of one jump.
            XDoTool.MoveTo(xvfb.Display!, x + (int)center.X, y + (int)center.Y - step * 30);
            Thread.Sleep(60);
        }
        XDoTool.Run(xvfb.Display!, "mouseup", "1");
        Assert.True(ThumbTop(Shot()) > atTop, "the drag left the rules where they were");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        bool Differs(Picture a, Picture b)
        {
            // A sample every third row and column is compared exactly, and one differing pixel
            // settles it.
            for (int row = (int)viewport.Y; row < (int)viewport.Bottom; row += 3)
            {
                for (int col = (int)viewport.X; col < (int)viewport.Right; col += 3)
                {
                    if (a.At(col, row) != b.At(col, row)) return true;
                }
            }
            return false;
        }
    }
}
