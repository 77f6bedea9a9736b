using System.Diagnostics;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Hosting.Platforms;

/// <summary>
/// What the operating system decides for the game: where its files and the player's pictures go,
/// how a link is opened and which program speaks. One form per system, chosen once at start.
/// </summary>
internal abstract class DesktopPlatform(Func<string, string?> environment)
{
    protected Func<string, string?> Environment { get; } = environment ?? throw new ArgumentNullException(nameof(environment));

    /// <summary>The form for the system this process runs on.</summary>
    public static DesktopPlatform ForThisSystem(Func<string, string?> environment) =>
        OperatingSystem.IsWindows() ? new WindowsPlatform(environment)
        : OperatingSystem.IsMacOS() ? new MacPlatform(environment)
        : new LinuxPlatform(environment);

    /// <summary>The game's own folder when no --data-dir names one; null when the system gives none (a relative HOME).</summary>
    public abstract string? DataFolder();

    /// <summary>The folder pictures are saved to, whether or not it exists yet; null when there is none.</summary>
    public abstract string? PicturesFolder(Engine.ILog? log = null);

    /// <summary>How a checked http, https or mailto address is handed to the system's handler.</summary>
    public abstract ProcessStartInfo OpenUrl(string url);

    /// <summary>The program that speaks a text read from its input.</summary>
    public abstract SpeechProgram Speech();

    /// <summary>A program run with the address as its one argument, never through a shell.</summary>
    public static ProcessStartInfo RunWith(string program, string url)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }

    /// <summary>The variable when it holds an absolute path; the XDG rules and Windows alike ignore a relative one.</summary>
    protected string? Absolute(string name) => Environment(name) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : null;

    /// <summary>The home folder; null for a relative HOME, which would put files under whatever folder the game started in.</summary>
    protected string? Home()
    {
        string? given = Environment("HOME");
        string home = string.IsNullOrEmpty(given) ? System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile) : given;
        return Path.IsPathRooted(home) ? home : null;
    }
}
