using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// Moves a folder, pipe or device found where the game keeps a file of its own out of the way:
/// opening a pipe waits for a writer that never comes, and a device is no place for a lock or a log.
/// </summary>
internal static class OddFiles
{
    /// <summary>The line to log when something odd was at <paramref name="path"/> (moved aside or not); null when all is plain.</summary>
    public static string? SetAsideIfOdd(string path)
    {
        FileKind kind;
        try
        {
            kind = BoundedFile.KindOf(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null; // what can't be looked at can't be opened either; the open says why
        }
        if (kind is FileKind.Missing or FileKind.Regular) return null;
        string what = kind == FileKind.Directory ? "a folder" : "not a plain file (a pipe, a device or a link to one)";
        try
        {
            string aside = BoundedFile.SetAside(path, "not-a-file", DateTime.UtcNow);
            return $"{path} was {what}; kept it as {aside} and made a new one.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"{path} is {what} and couldn't be moved aside ({e.Message}); it is not used.";
        }
    }

    /// <summary>Refuses to open what isn't a plain file, instead of waiting on it for ever.</summary>
    /// <exception cref="IOException">Something other than a plain file is at <paramref name="path"/>.</exception>
    public static void ThrowIfOdd(string path)
    {
        if (BoundedFile.KindOf(path) is FileKind.Directory or FileKind.Special) throw new IOException($"{path} is not a plain file.");
    }
}
