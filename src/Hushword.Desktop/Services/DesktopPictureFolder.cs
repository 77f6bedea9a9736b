using Hushword.Desktop.Hosting.Platforms;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// Saves pictures in the user's pictures folder as the system names it (see
/// <see cref="DesktopPlatform.PicturesFolder"/>; on Linux <see cref="Resolve"/>). Created when
/// missing; a picture is always a new file, never one of the user's replaced.
/// </summary>
internal sealed class DesktopPictureFolder(DesktopPlatform platform, ILog? log = null) : IPictureFolder
{
    /// <summary>How many numbered names are tried before a save gives up.</summary>
    private const int MaxTries = 1000;

    /// <summary>The largest user-dirs.dirs read: the desktop writes a dozen short lines.</summary>
    public const int MaxUserDirsBytes = 64 * 1024;

    public SavedPicture Save(byte[] png, string baseName)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (platform.PicturesFolder(log) is not { } folder) return new SavedPicture(null, "there is no pictures folder: HOME is not an absolute path");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return new SavedPicture(null, $"can't make the pictures folder {folder}: {e.Message}");
        }
        string name = SafeName(baseName);
        for (int n = 1; n <= MaxTries; n++)
        {
            string path = Path.Combine(folder, n == 1 ? name + ".png" : $"{name}-{n}.png");
            FileStream stream;
            try
            {
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return new SavedPicture(null, $"can't write in {folder}: {e.Message}");
            }
            try
            {
                using (stream) stream.Write(png);
                return new SavedPicture(path, null);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A half-written picture (a full disk) is no picture: it goes.
                TryDelete(path);
                return new SavedPicture(null, $"can't write {path}: {e.Message}");
            }
        }
        return new SavedPicture(null, $"every name like {name}.png is taken in {folder}");
    }

    /// <summary>
    /// The freedesktop pictures folder: $XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of
    /// user-dirs.dirs (what xdg-user-dir reads), else ~/Pictures; whether or not it exists yet, null when there is none to be had
    /// (the XDG rules ignore a relative folder, and a relative HOME gives nothing to go under).
    /// </summary>
    public static string? Resolve(Func<string, string?> environment, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(environment);
        string? given = environment("HOME");
        string? home = Absolute(string.IsNullOrEmpty(given) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : given);
        if (Usable(environment("XDG_PICTURES_DIR"), home) is { } set) return set;
        string? config = Absolute(environment("XDG_CONFIG_HOME")) ?? (home == null ? null : Path.Combine(home, ".config"));
        if (config != null && home != null && Usable(FromUserDirs(Path.Combine(config, "user-dirs.dirs"), home, log), home) is { } listed) return listed;
        return home == null ? null : Path.Combine(home, "Pictures");
    }

    private static string? Absolute(string? folder) => folder is { Length: > 0 } && Path.IsPathRooted(folder) ? folder : null;

    /// <summary>An absolute folder other than home itself (which user-dirs.dirs uses to say "none").</summary>
    private static string? Usable(string? folder, string? home)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathRooted(folder)) return null;
        return home != null && Path.TrimEndingDirectorySeparator(folder) == Path.TrimEndingDirectorySeparator(home) ? null : folder;
    }

    /// <summary>The XDG_PICTURES_DIR line of a user-dirs.dirs file: a quoted path, absolute or starting with $HOME/.</summary>
    internal static string? FromUserDirs(string file, string home, ILog? log = null)
    {
        string[] lines;
        try
        {
            var read = BoundedFile.Read(file, MaxUserDirsBytes);
            if (read.Status == FileReadStatus.Missing) return null;
            if (!read.IsRead)
            {
                // The desktop's file, not ours to move: passed over.
                log?.Write(LogLevel.Warning, $"{file} {read.Why(MaxUserDirsBytes)}; pictures go to ~/Pictures.");
                return null;
            }
            lines = System.Text.Encoding.UTF8.GetString(read.Bytes).Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        foreach (string raw in lines)
        {
            string line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal)) continue;
            string value = line["XDG_PICTURES_DIR=".Length..].Trim();
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
            value = value[1..^1];
            if (value == "$HOME") return home;
            if (value.StartsWith("$HOME/", StringComparison.Ordinal)) return Path.Combine(home, value["$HOME/".Length..]);
            return value.StartsWith('/') ? value : null;
        }
        return null;
    }

    /// <summary>The name as given when it is a plain file name; "picture" otherwise.</summary>
    private static string SafeName(string baseName) =>
        baseName.Length > 0 && baseName == Path.GetFileName(baseName) && baseName.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && baseName[0] != '.'
            ? baseName
            : "picture";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more can be done about a file that can't be written or removed.
        }
    }
}
