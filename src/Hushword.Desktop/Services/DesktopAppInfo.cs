/*
 * Reads the game's identity from its assembly attributes once, in the constructor, so every
 * property but the constant platform is a stored string.
 */
using System.Reflection;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>What the build says about the game, read from the game assembly's attributes.</summary>
internal sealed class DesktopAppInfo : IAppInfo
{
    public DesktopAppInfo(Assembly game)
    {
        ArgumentNullException.ThrowIfNull(game);
        ProductName = game.GetCustomAttribute<AssemblyProductAttribute>()?.Product ?? "Hushword";
        Company = game.GetCustomAttribute<AssemblyCompanyAttribute>()?.Company ?? "";
        // The informational version wins, then the assembly version, then "0.0.0"; whichever is
        // found goes through CleanVersion.
        Version = CleanVersion(game.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? game.GetName().Version?.ToString() ?? "0.0.0");
        // Several metadata attributes may exist, each a key and value pair; the first with this
        // exact key counts, and none gives "".
        Identifier = game.GetCustomAttributes<AssemblyMetadataAttribute>()
            .FirstOrDefault(static a => a.Key == "ApplicationIdentifier")?.Value ?? "";
    }

    public string Identifier { get; }
    public string ProductName { get; }
    public string Version { get; }
    public string Company { get; }
    public PlatformKind Platform => PlatformKind.Desktop;

    /// <summary>The version without the source-control suffix the build appends ("1.0.0+abc123").</summary>
    internal static string CleanVersion(string version)
    {
        // For "1.0.0+abc123" the index is 5, so the first five characters, "1.0.0", remain.
        int plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? version : version[..plus];
    }
}
