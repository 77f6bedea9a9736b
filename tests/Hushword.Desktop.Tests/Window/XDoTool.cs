using System.Diagnostics;
using System.Globalization;

namespace Hushword.Desktop.Tests.Window;

/// <summary>Real mouse and keyboard input from outside the game, through xdotool.</summary>
internal static class XDoTool
{
    public static string Run(string display, params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        // Both streams are read while xdotool runs; a full pipe that nobody empties would block it
        // until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        // With --sync, xdotool waits for its window or event, which may never come, so the wait
        // ends after 20 seconds.
        if (!process.WaitForExit(20_000))
        {
            process.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', args) + " hung");
        }
        if (process.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {stderr.Result}");
        return stdout.Result;
    }

    /// <summary>
    /// Moves the pointer to a point of the screen and waits until it is there. Not asked to move when it
    /// already is: xdotool then waits for a move that never comes, for fifteen seconds.
    /// </summary>
    public static void MoveTo(string display, int x, int y)
    {
        var at = Run(display, "getmouselocation", "--shell")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0].Trim(), p => p[1].Trim());
        if (at.GetValueOrDefault("X") == x.ToString(CultureInfo.InvariantCulture) && at.GetValueOrDefault("Y") == y.ToString(CultureInfo.InvariantCulture)) return;
        Run(display, "mousemove", "--sync", x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The id of the window titled exactly <paramref name="title"/>.</summary>
    public static string FindWindow(string display, string title) =>
        Run(display, "search", "--sync", "--name", $"^{title}$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

    /// <summary>The id of the screen's root window: focusing it takes the focus from every window on the screen.</summary>
    public static string RootWindow(string display) =>
        Run(display, "search", "--maxdepth", "0", "--name", "").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0].Trim();

    public static (int X, int Y) Position(string display, string window)
    {
        var values = Geometry(display, window);
        return (values["X"], values["Y"]);
    }

    public static (int Width, int Height) Size(string display, string window)
    {
        var values = Geometry(display, window);
        return (values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>
    /// Reads lines such as "WIDTH=700" into the pair WIDTH and 700, and skips lines that don't
    /// split into exactly two parts at "=".
    /// </summary>
    private static Dictionary<string, int> Geometry(string display, string window) =>
        Run(display, "getwindowgeometry", "--shell", window)
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('='))
            .Where(p => p.Length == 2)
            .ToDictionary(p => p[0].Trim(), p => int.Parse(p[1].Trim(), CultureInfo.InvariantCulture));
}
