using System.Diagnostics;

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

    /// <summary>A drawn word ignores presses for a moment, so a press meant for the last word can't count twice.</summary>
    public const int Settle = 350;

    /// <summary>A frame or two of the software renderer, for what was just logged to be on screen.</summary>
    private const int Frame = 150;

    public void Click(string path)
    {
        var p = Layout.Center(path);
        XDoTool.Run(display, "mousemove", "--sync", $"{origin.X + (int)p.X}", $"{origin.Y + (int)p.Y}");
        XDoTool.Run(display, "mousedown", "1");
        Thread.Sleep(Hold);
        XDoTool.Run(display, "mouseup", "1");
    }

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
        press();
        game.WaitForLine(line, before + 1, seconds);
    }

    /// <summary>A press that scores and draws or re-arms the word: waits for the point, then for the word to settle.</summary>
    public void Point(Action press, int team)
    {
        Then(press, "point team " + team);
        Thread.Sleep(Settle);
    }

    public void Shot(string name)
    {
        Thread.Sleep(Frame);
        string png = Path.Combine(shots, name + ".png");
        using var import = Process.Start(new ProcessStartInfo("import")
        {
            ArgumentList = { "-window", window, png },
            Environment = { ["DISPLAY"] = display },
        })!;
        import.WaitForExit();
        Assert.True(File.Exists(png), "no screenshot of " + name);
    }

    public static string Loaded(string scene) => $"Scene {scene} loaded";
}
