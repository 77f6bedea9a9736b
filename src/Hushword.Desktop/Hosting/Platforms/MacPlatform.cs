using System.Diagnostics;
using Hushword.Desktop.Services;

namespace Hushword.Desktop.Hosting.Platforms;

/// <summary>macOS: Application Support, ~/Pictures, open and say.</summary>
internal sealed class MacPlatform(Func<string, string?> environment) : DesktopPlatform(environment)
{
    public override string? DataFolder() => Home() is { } home ? Path.Combine(home, "Library", "Application Support", Hosting.DataFolder.ProductFolderName) : null;

    public override string? PicturesFolder(Engine.ILog? log = null) => Home() is { } home ? Path.Combine(home, "Pictures") : null;

    public override ProcessStartInfo OpenUrl(string url) => RunWith("/usr/bin/open", url);

    // say reads its text from its input when given none; it speaks in the voice the player chose for the system.
    public override SpeechProgram Speech() => new("/usr/bin/say", static _ => [], static _ => []);
}
