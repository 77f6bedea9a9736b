using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>A fresh game on the headless host: the game's resources and settings, fake devices, an in-memory store.</summary>
internal static class TestGame
{
    public static HeadlessHost Start(
        string? language = "en",
        int seed = 1234,
        int width = 1280,
        int height = 720,
        PlatformKind platform = PlatformKind.Desktop,
        SystemLanguage device = SystemLanguage.English,
        IPreferenceFiles? files = null,
        bool dailyCoinsTaken = true,
        int fps = 60,
        MemoryPreferenceFiles? profile = null,
        Func<AppSettings, AppSettings>? settings = null,
        IWebClient? web = null,
        IImageCodec? images = null,
        bool turnReview = false)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            // A test may bring a profile disk; otherwise the main screen's automatic sign-in makes a
            // profile for the computer's user, as a first launch does (the fake device's user is Sam).
            ProfileFiles = profile,
            Assemblies = [typeof(HushwordGame).Assembly],
            FramesPerSecond = fps,
            Width = width,
            Height = height,
            // A stand-in disk gets a file; otherwise the store lives in memory.
            PreferencesPath = files == null ? null : PreferencesFile,
            PreferenceFiles = files,
            Web = web,
            Images = images,
        });
        host.Device.App.Platform = platform;
        host.Device.Device.SystemLanguage = device;
        var shipped = GameContext.LoadSettings(host.Resources);
        var context = GameContext.Install(host.Runtime, settings?.Invoke(shipped) ?? shipped, new Random(seed));
        context.Calendar = new TestCalendar(TestCalendar.Default);
        if (language != null) host.Prefs.SetString(Keys.Idioma, language);
        // The rules' own turn end, where a turn passes at once, unless a test plays with the review.
        if (!turnReview) host.Prefs.SetInt(Keys.TurnReview, 0);
        // Today's coins already taken, so the main screen opens without their toast unless a test wants it.
        if (dailyCoinsTaken) host.Prefs.SetString(Keys.DailyCoins, DailyCoinsManager.todayTicks().ToString(System.Globalization.CultureInfo.InvariantCulture));
        HushwordGame.Install(host.Runtime);
        return host;
    }

    public const string PreferencesFile = "/data/hushword/preferences.json";

    /// <summary>The teams as they were before shapes, readable text and own names: colour alone, "Team 1" and "Team 2", and a share of text only.</summary>
    public static AppSettings PlainTeams(AppSettings s) => s with { TeamMarks = false, TeamNames = false, SharePicture = false };

    /// <summary>The repository's top folder.</summary>
    public static string Root => DeckTool.Deck.FindRoot(AppContext.BaseDirectory);
}
