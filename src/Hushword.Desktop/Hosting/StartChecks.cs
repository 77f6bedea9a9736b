using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// What a launch can find out before it opens anything, each answered with one line for the player
/// instead of a stack trace after the run.
/// </summary>
internal static class StartChecks
{
    /// <summary>Null when a screenshot can be written to <paramref name="path"/>; else why not.</summary>
    public static string? ScreenshotTarget(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"Can't write the screenshot to {path}: {e.Message}";
        }
        if (Directory.Exists(full)) return $"Can't write the screenshot to {full}: it is a folder.";
        // Opened to be written, a pipe would wait for a reader for ever.
        if (IsSpecial(full)) return $"Can't write the screenshot to {full}: {NotPlain}.";
        string? folder = Path.GetDirectoryName(full);
        if (folder == null || !Directory.Exists(folder)) return $"Can't write the screenshot to {full}: the folder {folder} does not exist.";
        try
        {
            if (File.Exists(full))
            {
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
                {
                }
            }
            else
            {
                // The very file, made and dropped again: proves the folder takes new files under this name.
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Can't write the screenshot to {full}: {e.Message}";
        }
        return null;
    }

    /// <summary>Null when <paramref name="path"/> is a file the game can read its cards from; else why not.</summary>
    public static string? DeckFile(string path)
    {
        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return $"Can't play the deck {full}: it is a folder.";
            if (!File.Exists(full)) return $"Can't play the deck {full}: there is no such file.";
            if (IsSpecial(full)) return $"Can't play the deck {full}: {NotPlain}.";
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException or UnauthorizedAccessException)
        {
            return $"Can't play the deck {path}: {e.Message}";
        }
    }

    private const string NotPlain = "it is not a plain file (a pipe, a device or a link to one)";

    private static bool IsSpecial(string path)
    {
        try
        {
            return BoundedFile.KindOf(path) == FileKind.Special;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false; // the open that follows says what is wrong
        }
    }

    /// <summary>
    /// Null when there is a display to open a window on; else why not. Only a Unix desktop says so
    /// through its environment; an explicit SDL video driver is taken as knowing better.
    /// </summary>
    public static string? Display(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return null;
        if (!string.IsNullOrEmpty(environment("SDL_VIDEODRIVER"))) return null;
        if (!string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))) return null;
        return "No display to open the game's window on: neither DISPLAY nor WAYLAND_DISPLAY is set.";
    }
}
