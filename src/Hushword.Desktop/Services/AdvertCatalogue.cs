using System.Text.Json;
using Hushword.Engine;

namespace Hushword.Desktop.Services;

/// <summary>
/// The games the desktop advertises: the build's catalogue, or, for the window tests, the catalogue of
/// a settings file named by <see cref="Variable"/> (not offered to players: the shipped catalogue links
/// nowhere yet, so without one the tests could not see an advert). Only the catalogue is taken from
/// that file; a file that is missing, too large or not settings leaves the build's catalogue in place.
/// </summary>
internal static class AdvertCatalogue
{
    public const string Variable = "HUSHWORD_ADVERT_CATALOGUE";

    /// <summary>A catalogue is a few lines; anything much larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    public static List<HouseAdvert> Load(AppSettings settings, Func<string, string?> environment, ILog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(environment);
        var entries = settings.Ads.HouseAdverts;
        string? path = environment(Variable);
        if (!string.IsNullOrEmpty(path))
        {
            var given = Read(path, log);
            if (given != null) entries = given;
        }
        return [.. entries.Select(a => new HouseAdvert(a.Name, a.Line, a.Picture, a.StoreUrl))];
    }

    private static IReadOnlyList<HouseAdvertEntry>? Read(string path, ILog log)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read);
            // Read up to one byte past the cap, whatever the file says its length is (a device says 0).
            var bytes = new byte[MaxBytes + 1];
            int read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > MaxBytes) throw new InvalidDataException($"over {MaxBytes} bytes");
            var entries = AppSettings.Parse(System.Text.Encoding.UTF8.GetString(bytes, 0, read).TrimStart('\uFEFF')).Ads.HouseAdverts;
            log.Write(LogLevel.Info, $"Advert catalogue: {entries.Count} games from {LogText.Escape(path)}.");
            return entries;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or ArgumentException or NotSupportedException)
        {
            log.Write(LogLevel.Warning, $"Advert catalogue {LogText.Escape(path)} not used: {LogText.Escape(e.Message)}");
            return null;
        }
    }
}
