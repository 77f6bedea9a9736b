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

    /// <summary>The largest file read: ours is five short lines.</summary>
    public const int MaxFileBytes = 4096;

    /// <summary>Reads what <see cref="Serialize"/> wrote; anything damaged or missing falls back to the default.</summary>
    public static WindowPlacement Parse(string? text) => TryParse(text) ?? Default;

    /// <summary>What <see cref="Serialize"/> wrote, or null when the text is damaged.</summary>
    private static WindowPlacement? TryParse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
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
            return null;
        }
        int x = values.GetValueOrDefault("x", Unplaced);
        int y = values.GetValueOrDefault("y", Unplaced);
        if (Math.Abs((long)x) > MaxOffset || Math.Abs((long)y) > MaxOffset) x = y = Unplaced;
        return new WindowPlacement(x, y, width, height, values.GetValueOrDefault("fullscreen") == 1);
    }

    /// <summary>
    /// The saved placement, or the default. A file the game can't use (damaged, too large, a folder,
    /// a pipe or a device in its place) is kept aside under another name, with a line in
    /// <paramref name="log"/>, so the save on quitting doesn't replace it.
    /// </summary>
    public static WindowPlacement Load(string path, ILog? log = null)
    {
        string why;
        string reason;
        try
        {
            var read = BoundedFile.Read(path, MaxFileBytes);
            if (read.Status == FileReadStatus.Missing) return Default;
            if (read.IsRead && TryParse(System.Text.Encoding.UTF8.GetString(read.Bytes)) is { } placement) return placement;
            (reason, why) = read.Status switch
            {
                FileReadStatus.NotAFile => ("not-a-file", read.Why(MaxFileBytes)),
                FileReadStatus.TooLarge => ("too-large", read.Why(MaxFileBytes)),
                _ => ("damaged", "was damaged"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Maybe only out of reach for now: left where it is.
            log?.Write(LogLevel.Warning, $"Window placement {path} couldn't be read ({e.Message}); opening at the default size.");
            return Default;
        }
        KeepAside(path, reason, why, log);
        return Default;
    }

    private static void KeepAside(string path, string reason, string why, ILog? log)
    {
        try
        {
            string aside = BoundedFile.SetAside(path, reason, DateTime.UtcNow);
            log?.Write(LogLevel.Warning, $"Window placement {path} {why}; kept it as {aside} and opened at the default size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write(LogLevel.Warning, $"Window placement {path} {why} and couldn't be moved aside ({e.Message}); opened at the default size.");
        }
    }

    /// <summary>Replaces the file atomically and durably, so a crash never leaves half a file.</summary>
    public void Save(string path) => AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(Serialize()));
}
