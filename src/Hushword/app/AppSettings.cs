using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hushword;

/// <summary>The build's own settings, read once from app/settings.json (embedded as "settings").</summary>
public sealed record AppSettings
{
    /// <summary>
    /// Whether the game's own log lines (cards drawn, answers, timers) are written; off in a shipped
    /// build, on with --debug. The application identifier is not here: the build file names it, and
    /// the platform reports it (<see cref="Engine.IAppInfo.Identifier"/>).
    /// </summary>
    public bool DebugLogging { get; init; }
    public string IosStoreId { get; init; } = "";
    public string IosAdsAppId { get; init; } = "";
    public AdSettingsValues Ads { get; init; } = new();
    public LeaderboardSettings Leaderboards { get; init; } = new();
    public string AnnouncementsHost { get; init; } = "";
    public string SupportMail { get; init; } = "";
    public string AndroidStoreHost { get; init; } = "";
    public string AppStoreHost { get; init; } = "";
    public string AppStoreDeveloperPage { get; init; } = "";
    public string MakerSocialPage { get; init; } = "";
    public string MakerWebsite { get; init; } = "";

    /// <summary>
    /// Where the maker's desktop games are published, "{package}" standing for a game's identifier:
    /// the desktop's rate link, an announcement's download and the share's link. Empty: the desktop has
    /// no such page, and the entries and buttons that would open one are hidden.
    /// </summary>
    public string DesktopGamePage { get; init; } = "";

    /// <summary>The maker's page of desktop games ("More games"); empty hides the entry.</summary>
    public string DesktopMoreGames { get; init; } = "";
    public CipherSettings CardCipher { get; init; } = new();

    /// <summary>How long a drawn card is on screen before an answer, skip or new card counts for it.</summary>
    public float AnswerSettleSeconds { get; init; } = 0.3f;

    /// <summary>Whether a round pauses by itself when the window loses the focus or is minimised.</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Whether an unfinished game is kept in the preferences, so the next start offers it back.</summary>
    public bool KeepUnfinishedGame { get; init; } = true;

    /// <summary>How long after a press of a round it can still be taken back; 0 turns the undo off.</summary>
    public float UndoSeconds { get; init; } = 5f;

    /// <summary>
    /// Teams told apart without colour: a shape beside each team's name, bars and buttons, black or
    /// white text on a team colour (whichever reads better), the team on turn lit on the scoreboard,
    /// and a palette that says whose colour it picks. Off: white text and colour alone.
    /// </summary>
    public bool TeamMarks { get; init; } = true;

    /// <summary>Players name their teams on the settings screen. Off: the teams are "Team 1" and "Team 2".</summary>
    public bool TeamNames { get; init; } = true;

    /// <summary>A result screen's share also saves a picture of the result (the desktop's pictures folder). Off: the text alone.</summary>
    public bool SharePicture { get; init; } = true;

    /// <summary>
    /// Reads the settings text; a broken file is a build fault, so it throws with the reason. The
    /// reader is generated at build time: working it out by reflection was most of a start-up's wait.
    /// </summary>
    public static AppSettings Parse(string json) =>
        JsonSerializer.Deserialize(json, AppSettingsJson.Default.AppSettings) ?? throw new JsonException("settings.json is empty");
}

/// <summary>The settings file's reader: camel-case names, comments allowed, no unknown names.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = JsonCommentHandling.Skip,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class AppSettingsJson : JsonSerializerContext;

public sealed record AdSettingsValues
{
    public string BannerAndroid { get; init; } = "";
    public string BannerIos { get; init; } = "";
    public string InterstitialAndroid { get; init; } = "";
    public string InterstitialIos { get; init; } = "";
    public string RewardedPlacement { get; init; } = "rewardedVideo";
    public IReadOnlyList<string> TestDevices { get; init; } = [];

    /// <summary>Off: no advert of any kind is ever shown.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>How long the desktop's house adverts take to load.</summary>
    public double LoadSeconds { get; init; } = 1.5;

    /// <summary>The maker's other games, shown as the desktop's adverts.</summary>
    public IReadOnlyList<HouseAdvertEntry> HouseAdverts { get; init; } = [];
}

/// <summary>
/// One game of the maker's: its name, one line about it (a tag of the translation table, or plain
/// text shown as it is), the drawn picture's name and its store page.
/// </summary>
public sealed record HouseAdvertEntry
{
    public string Name { get; init; } = "";
    public string Line { get; init; } = "";
    public string Picture { get; init; } = "";
    public string StoreUrl { get; init; } = "";
}

public sealed record LeaderboardSettings
{
    public string Hushword { get; init; } = "";
    public string Pictionary { get; init; } = "";
}

public sealed record CipherSettings
{
    public string Password { get; init; } = "";

    /// <summary>The eight salt bytes of the card cipher as 16 hexadecimal digits.</summary>
    public string SaltHex { get; init; } = "";

    /// <summary>The salt bytes, built afresh on each call so no caller can change the shared value.</summary>
    public byte[] SaltBytes()
    {
        if (SaltHex.Length != 16) throw new FormatException("The card cipher's salt must be 16 hexadecimal digits.");
        var bytes = new byte[8];
        for (int i = 0; i < 8; i++) bytes[i] = byte.Parse(SaltHex.AsSpan(i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return bytes;
    }
}
