namespace Hushword.Engine;

public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
    /// <summary>Any platform the game has no branch for.</summary>
    Other,
}

/// <summary>Languages a device can report as its own.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Spanish,
    Catalan,
    French,
    Portuguese,
    Italian,
    German,
    Hungarian,
    Russian,
    Dutch,
    Czech,
    Croatian,
    Greek,
    Polish,
    Turkish,
    Chinese,
    Japanese,
    Arabic,
    Other,
}

/// <summary>What the build says about itself.</summary>
public interface IAppInfo
{
    string Identifier { get; }
    string ProductName { get; }
    string Version { get; }
    string Company { get; }
    PlatformKind Platform { get; }
}

public interface IDeviceInfo
{
    SystemLanguage SystemLanguage { get; }

    /// <summary>Keeps the screen awake while true (no screen saver, no dimming); lets it sleep when false.</summary>
    bool KeepAwake { get; set; }

    /// <summary>Folder where the game may write its files (preferences, logs, screenshots).</summary>
    string DataFolder { get; }
}

public interface IUrlOpener
{
    /// <summary>Hands a URL (http, https, mailto) to the system's default handler; false when none took it.</summary>
    bool OpenUrl(string url);
}

public interface IClipboard
{
    bool SetText(string text);
}

public interface IWebClient
{
    /// <summary>The body cap of a request that names none.</summary>
    const int DefaultMaxBytes = 1 << 20;

    /// <summary>Starts a GET; the request completes on its own and can be yielded by a coroutine.</summary>
    WebRequest Get(string url);

    /// <summary>Starts a GET whose answer fails when its body is longer than <paramref name="maxBytes"/>.</summary>
    WebRequest Get(string url, int maxBytes);
}

public interface IScreenCapture
{
    /// <summary>Captures the next presented frame as PNG bytes.</summary>
    CaptureRequest Capture();
}

public interface IImageCodec
{
    byte[] EncodePng(int width, int height, byte[] rgba);

    /// <summary>Decodes PNG or JPEG bytes to RGBA; null when the bytes are not a picture.</summary>
    DecodedImage? Decode(byte[] data);
}

public sealed record DecodedImage(int Width, int Height, byte[] Rgba);

public interface IAudio
{
    /// <summary>Plays a sound once.</summary>
    void Play(SoundClip clip, float volume = 1f);

    /// <summary>Starts a sound that repeats until <see cref="StopLoop"/>.</summary>
    void PlayLoop(SoundClip clip, float volume = 1f);

    void StopLoop();

    bool IsAvailable { get; }
}

public interface ISpeech
{
    bool IsAvailable { get; }

    /// <summary>Speaks a text in the voice of a language code, cutting off what was being said.</summary>
    void Speak(string text, string languageCode);

    void Stop();

    bool IsSpeaking { get; }
}

/// <summary>How tall a text is once laid out by the host's fonts; screens that scroll a text size it with this.</summary>
public interface ITextMetrics
{
    /// <summary>The height of the text's lines at its own font size, wrapped to a width, both in canvas units.</summary>
    float PreferredHeight(Text text, float width);

    /// <summary>Whether the host's fonts have a glyph for every character of the text; a host that can't tell says yes.</summary>
    bool CanShow(string text) => true;
}

/// <summary>The user's own folder for pictures, where a share keeps its picture.</summary>
public interface IPictureFolder
{
    /// <summary>
    /// Writes the PNG as a new file named after <paramref name="baseName"/> (a number is added when that
    /// name is taken; no file is ever replaced), creating the folder when it is missing.
    /// </summary>
    SavedPicture Save(byte[] png, string baseName);
}

/// <summary>Where a picture was written, or why it wasn't (then <see cref="Path"/> is null).</summary>
public sealed record SavedPicture(string? Path, string? Error)
{
    public bool Saved => Path != null;
}

/// <summary>Every device service the game may ask for, as one bundle the host fills.</summary>
public sealed class DeviceServices
{
    public required IAppInfo App { get; init; }
    public required IDeviceInfo Device { get; init; }
    public required IUrlOpener Urls { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IWebClient Web { get; init; }
    public required IScreenCapture Capture { get; init; }
    public required IImageCodec Images { get; init; }
    public required IAudio Audio { get; init; }
    public required ISpeech Speech { get; init; }

    /// <summary>Android's classes, on an Android build only.</summary>
    public IAndroidBridge? Android { get; init; }

    /// <summary>The native share sheet, on an iPhone build only.</summary>
    public IIosShareBridge? Ios { get; init; }

    /// <summary>Player sign-in, leaderboards and achievements; none where the build has no such platform.</summary>
    public IGameServicesPlatform? GameServices { get; init; }

    /// <summary>Text measurement with the fonts the host draws with; none on a host that draws no text.</summary>
    public ITextMetrics? TextMetrics { get; init; }

    /// <summary>The advert network; none on a host that shows no adverts.</summary>
    public IAdverts? Adverts { get; init; }

    /// <summary>The user's pictures folder; none on a host that keeps no pictures.</summary>
    public IPictureFolder? Pictures { get; init; }
}

/// <summary>The kinds of advert a screen can ask for.</summary>
public enum AdvertFormat
{
    Banner,
    Interstitial,
    /// <summary>The video network's default placement: a video that pays nothing.</summary>
    Video,
    RewardedVideo,
}

/// <summary>How a shown video ended.</summary>
public enum AdvertResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>One advert to show: a name, a line about it, the name of its picture and where pressing it leads (empty: nowhere).</summary>
public sealed record HouseAdvert(string Name, string Line, string Picture, string StoreUrl);

/// <summary>
/// The advert network as the game sees it: an advert of a format is loaded, becomes ready some time
/// later, and is taken to be shown, after which that format must be loaded again. Switched off, nothing
/// ever becomes ready.
/// </summary>
public interface IAdverts
{
    bool Enabled { get; }

    /// <summary>Starts loading an advert of the format; loading one that is loading or ready changes nothing.</summary>
    void Load(AdvertFormat format);

    bool IsReady(AdvertFormat format);

    /// <summary>Hands over the ready advert of the format, or null when none is ready.</summary>
    HouseAdvert? Take(AdvertFormat format);
}
