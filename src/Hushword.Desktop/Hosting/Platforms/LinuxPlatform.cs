/*
 * Answers the base class's questions on systems that are neither Windows nor macOS, keeping no
 * state beyond the environment lookup.
 */
using System.Diagnostics;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Hosting.Platforms;

/// <summary>The freedesktop forms: XDG folders, xdg-open and espeak-ng.</summary>
internal sealed class LinuxPlatform(Func<string, string?> environment) : DesktopPlatform(environment)
{
    /// <summary>
    /// A relative XDG_DATA_HOME counts as unset, so .local/share under the home folder comes next;
    /// null means no absolute home either.
    /// </summary>
    public override string? DataFolder() =>
        Absolute("XDG_DATA_HOME") is { } xdg ? Path.Combine(xdg, Hosting.DataFolder.AppFolderName)
        : Home() is { } home ? Path.Combine(home, ".local", "share", Hosting.DataFolder.AppFolderName)
        : null;

    public override string? PicturesFolder(Engine.ILog? log = null) => DesktopPictureFolder.Resolve(Environment, log);

    /// <summary>
    /// The bare name is looked up on PATH, so starting it throws where xdg-open isn't installed.
    /// </summary>
    public override ProcessStartInfo OpenUrl(string url) => RunWith("xdg-open", url);

    public override SpeechProgram Speech() => SpeechProgram.Espeak();
}
