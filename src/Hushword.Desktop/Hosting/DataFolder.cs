namespace Hushword.Desktop.Hosting;

/// <summary>Where the game keeps its files: the flag, else the XDG data home, else ~/.local/share, under hushword/.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "hushword";

    public static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrEmpty(overrideDir)) return Path.GetFullPath(overrideDir);
        // The XDG rules say a relative XDG_DATA_HOME is to be ignored.
        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
