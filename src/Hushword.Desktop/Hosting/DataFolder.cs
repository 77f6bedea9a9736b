using Hushword.Desktop.Hosting.Platforms;

namespace Hushword.Desktop.Hosting;

/// <summary>Where the game keeps its files: the flag, else the system's place for them.</summary>
internal static class DataFolder
{
    /// <summary>The folder's name on Linux, under the XDG data home.</summary>
    public const string AppFolderName = "hushword";

    /// <summary>The folder's name where names are capitalised (Windows, macOS).</summary>
    public const string ProductFolderName = "Hushword";

    /// <summary>The data folder, always absolute; null when the system gives none (see <see cref="DesktopPlatform.DataFolder"/>).</summary>
    public static string? Resolve(string? overrideDir, DesktopPlatform platform)
    {
        ArgumentNullException.ThrowIfNull(platform);
        return string.IsNullOrEmpty(overrideDir) ? platform.DataFolder() : Path.GetFullPath(overrideDir);
    }
}
