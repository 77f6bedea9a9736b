using System.Text.Json;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// For the window tests: a settings file named by <see cref="Variable"/> (not offered to players)
/// gives the games to advertise and the desktop's pages in place of the build's, which as shipped
/// name none, so a test can see an advert, a download button or the rate prompt. Nothing else is
/// taken from it; a file that is missing, too large or not settings leaves the build's in place.
/// </summary>
internal static class TestSettings
{
    public const string Variable = "HUSHWORD_TEST_SETTINGS";

    /// <summary>A test's settings are a few lines; anything much larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    public static AppSettings Apply(AppSettings settings, Func<string, string?> environment, ILog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(environment);
        string? path = environment(Variable);
        if (string.IsNullOrEmpty(path) || Read(path, log) is not { } given) return settings;
        // The reader leaves what a partial file does not name empty (null), not at its default.
        return settings with
        {
            Ads = settings.Ads with { HouseAdverts = [.. (given.Ads?.HouseAdverts ?? []).Select(Whole)] },
            DesktopGamePage = given.DesktopGamePage ?? "",
            DesktopMoreGames = given.DesktopMoreGames ?? "",
        };
    }

    private static HouseAdvertEntry Whole(HouseAdvertEntry a) =>
        new() { Name = a.Name ?? "", Line = a.Line ?? "", Picture = a.Picture ?? "", StoreUrl = a.StoreUrl ?? "" };

    private static AppSettings? Read(string path, ILog log)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            // Read up to one byte past the cap, whatever the file says its length is (a device says 0).
            var bytes = new byte[MaxBytes + 1];
            int read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > MaxBytes) throw new InvalidDataException($"over {MaxBytes} bytes");
            var given = AppSettings.Parse(System.Text.Encoding.UTF8.GetString(bytes, 0, read).TrimStart('\uFEFF'));
            log.Write(LogLevel.Info, $"Test settings from {LogText.Escape(path)}: {given.Ads?.HouseAdverts?.Count ?? 0} games to advertise.");
            return given;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            log.Write(LogLevel.Warning, $"Test settings {LogText.Escape(path)} not used: {LogText.Escape(e.Message)}");
            return null;
        }
    }
}
