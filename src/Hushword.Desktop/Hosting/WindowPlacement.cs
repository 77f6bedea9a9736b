using System.Globalization;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>The window's size, position and full-screen state, kept between runs in a small file of its own.</summary>
internal sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const int MinWidth = 360;
    public const int MinHeight = 360;
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>No position: let the system centre the window.</summary>
    public const int Unplaced = int.MinValue;

    public static readonly WindowPlacement Default = new(Unplaced, Unplaced, DefaultWidth, DefaultHeight, false);

    public const string FileName = "window.txt";

    /// <summary>Farther from the origin than any arrangement of displays reaches.</summary>
    private const int MaxOffset = 4 * CommandLine.MaxSide;

    /// <summary>
    /// Keeps the window usable on the display it will open on: at least the minimum size, no larger
    /// than the display, and with its title area on screen (a display unplugged since last time).
    /// </summary>
    public WindowPlacement FitTo(int displayWidth, int displayHeight)
    {
        int w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, displayWidth));
        int h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, displayHeight));
        int x = X, y = Y;
        if (x != Unplaced && y != Unplaced && (x < -w / 2 || y < 0 || x > displayWidth - 64 || y > displayHeight - 64))
        {
            x = y = Unplaced;
        }
        return this with { X = x, Y = y, Width = w, Height = h };
    }

    /// <summary>The saved placement with what the command line asks for on top.</summary>
    public static WindowPlacement ForLaunch(WindowPlacement saved, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(saved);
        ArgumentNullException.ThrowIfNull(options);
        var placement = saved;
        if (options.Width is int w && options.Height is int h) placement = placement with { Width = w, Height = h };
        if (options.Fullscreen) placement = placement with { Fullscreen = true };
        return placement;
    }

    public string Serialize() =>
        string.Create(CultureInfo.InvariantCulture, $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(Fullscreen ? 1 : 0)}\n");

    /// <summary>Reads what <see cref="Serialize"/> wrote; anything damaged or missing falls back to the default.</summary>
    public static WindowPlacement Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return Default;
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in text.Split('\n'))
        {
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0) continue;
            if (int.TryParse(line.AsSpan(eq + 1).Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v))
            {
                values[line[..eq].Trim()] = v;
            }
        }
        // A size no window could have had (an edit by hand, a file from a broken build) would be
        // built before it is fitted to the display: such a file counts as damaged.
        if (!values.TryGetValue("width", out int width) || !values.TryGetValue("height", out int height)
            || width is < 1 or > CommandLine.MaxSide || height is < 1 or > CommandLine.MaxSide)
        {
            return Default;
        }
        int x = values.GetValueOrDefault("x", Unplaced);
        int y = values.GetValueOrDefault("y", Unplaced);
        if (Math.Abs((long)x) > MaxOffset || Math.Abs((long)y) > MaxOffset) x = y = Unplaced;
        return new WindowPlacement(x, y, width, height, values.GetValueOrDefault("fullscreen") == 1);
    }

    public static WindowPlacement Load(string path)
    {
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : Default;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Default;
        }
    }

    /// <summary>Replaces the file atomically and durably, so a crash never leaves half a file.</summary>
    public void Save(string path) => AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(Serialize()));
}
