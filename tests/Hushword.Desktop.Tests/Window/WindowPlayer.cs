using System.Diagnostics;
using System.Numerics;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// A player at a game window: clicks what the headless layout says is there, presses keys, waits for
/// what the game logs, and keeps a screenshot of what is on screen.
/// </summary>
internal sealed class WindowPlayer
{
    private readonly string display;
    private readonly GameProcess game;
    private readonly string window;
    private readonly (int X, int Y) origin;
    private readonly string shots;

    public WindowPlayer(string display, GameProcess game, string shots)
    {
        this.display = display;
        this.game = game;
        this.shots = shots;
        Directory.CreateDirectory(shots);
        window = XDoTool.FindWindow(display, "Hushword");
        XDoTool.Run(display, "windowfocus", "--sync", window);
        origin = XDoTool.Position(display, window);
        Size = XDoTool.Size(display, window);
        Layout = new WindowLayout(Size.Width, Size.Height);
    }

    public (int Width, int Height) Size { get; }

    /// <summary>Another window takes the keyboard: the game's window loses the focus, as when the player looks elsewhere.</summary>
    public void LookAway() => XDoTool.Run(display, "windowfocus", XDoTool.RootWindow(display));

    /// <summary>The game's window has the keyboard again.</summary>
    public void LookBack() => XDoTool.Run(display, "windowfocus", "--sync", window);

    public WindowLayout Layout { get; }

    /// <summary>How long a key or button is held: longer than a frame, even a slow one (polled input misses shorter presses).</summary>
    public const int Hold = 120;

    /// <summary>A frame or two of the software renderer, for what was just logged to be on screen.</summary>
    private const int Frame = 150;

    public void Click(string path) => Click(Layout.Center(path));

    /// <summary>Clicks a point of the window, in its pixels.</summary>
    public void Click(Vector2 p)
    {
        XDoTool.MoveTo(display, origin.X + (int)p.X, origin.Y + (int)p.Y);
        XDoTool.Run(display, "mousedown", "1");
        Thread.Sleep(Hold);
        XDoTool.Run(display, "mouseup", "1");
    }

    public void Click(Rect r) => Click(r.Center);

    public void Key(string key)
    {
        XDoTool.Run(display, "keydown", key);
        Thread.Sleep(Hold);
        XDoTool.Run(display, "keyup", key);
    }

    /// <summary>Presses, then waits for the line the press leads to in the game's log, never for a guessed time.</summary>
    public void Then(Action press, string line, int seconds = 20)
    {
        int before = game.Count(line);
        lastPress = game.LineCount;
        press();
        game.WaitForLine(line, before + 1, seconds);
    }

    /// <summary>A press that scores and draws or re-arms the word: waits for the point, then for the word to settle.</summary>
    public void Point(Action press, int team)
    {
        Then(press, "point team " + team);
        Settled();
    }

    /// <summary>From the main screen by Enter through the settings into the first turn, one card guessed, the next one settled.</summary>
    public void FirstHushwordTurnWithAGuess()
    {
        Then(() => Key("Return"), Loaded(SceneManagerNorvo.GameConfig));
        Then(() => Key("Return"), Loaded(SceneManagerNorvo.GameScene));
        Then(() => Key("space"), "Correct : ");
        Settled();
        Then(() => Key("Right"), "correctAnswer True");
        Settled();
    }

    /// <summary>Where the log stood when the last press through <see cref="Then"/> was made.</summary>
    private int lastPress;

    /// <summary>
    /// Waits until the card on screen may be answered: a drawn card ignores presses for a moment, so a
    /// press meant for the last card can't count twice, and the game logs when that moment is over.
    /// The card is the one the last press brought up, unless <paramref name="newCard"/> says the press
    /// brought none (a resumed turn goes on with the card it had).
    /// </summary>
    public void Settled(bool newCard = true, int seconds = 20)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (!game.LastCardSettled(newCard ? lastPress : 0))
        {
            if (game.HasExited || DateTime.UtcNow > until) throw new TimeoutException("The card on screen never settled. The game logged:\n" + string.Join('\n', game.Lines));
            Thread.Sleep(10);
        }
    }

    /// <summary>Keeps a screenshot of what is on screen a frame from now, under <paramref name="name"/>.</summary>
    public Picture Shot(string name)
    {
        Thread.Sleep(Frame);
        return Capture(Path.Combine(shots, name + ".png"));
    }

    /// <summary>
    /// Looks at the window again and again until it shows what a press leads to; keeps that look
    /// under <paramref name="keep"/> when given.
    /// </summary>
    public Picture Until(Func<Picture, bool> shows, string what, string? keep = null)
    {
        var until = DateTime.UtcNow.AddSeconds(20);
        string look = Path.Combine(Path.GetTempPath(), $"hushword-look-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            while (true)
            {
                var picture = Capture(look);
                if (shows(picture))
                {
                    // The look that showed it is the one kept: a second look could come too late for a moment.
                    if (keep != null) File.Copy(look, Path.Combine(shots, keep + ".png"), overwrite: true);
                    return picture;
                }
                if (DateTime.UtcNow > until) throw new TimeoutException("The window never showed " + what);
                Thread.Sleep(50);
            }
        }
        finally
        {
            File.Delete(look);
        }
    }

    private Picture Capture(string png)
    {
        using var import = Process.Start(new ProcessStartInfo("import")
        {
            ArgumentList = { "-window", window, png },
            Environment = { ["DISPLAY"] = display },
        })!;
        import.WaitForExit();
        Assert.True(File.Exists(png), "no screenshot " + png);
        return new Picture(png);
    }

    public static string Loaded(string scene) => $"Scene {scene} loaded";
}
