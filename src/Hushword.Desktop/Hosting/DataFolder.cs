namespace Hushword.Desktop.Hosting;

/// <summary>Where the game keeps its files: the flag, else the XDG data home, else ~/.local/share, under hushword/.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "hushword";

    /// <summary>
    /// The data folder, always absolute; null when none can be had: the XDG rules ignore a relative
    /// XDG_DATA_HOME, and a relative HOME would put the player's files under whatever folder the game
    /// was started from.
    /// </summary>
    public static string? Resolve(string? overrideDir, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.IsPathRooted(home) ? Path.Combine(home, ".local", "share", AppFolderName) : null;
    }
}
