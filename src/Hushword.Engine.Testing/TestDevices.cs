namespace Hushword.Engine.Testing;

/// <summary>Stand-ins for the device services that record what the game asked of them.</summary>
public sealed class FakeAppInfo : IAppInfo
{
    public string Identifier { get; set; } = "com.norvo.hushword";
    public string ProductName { get; set; } = "Hushword";
    public string Version { get; set; } = "1.0.0";
    public string Company { get; set; } = "Norvo Games";
    public PlatformKind Platform { get; set; } = PlatformKind.Desktop;
}

public sealed class FakeDeviceInfo : IDeviceInfo
{
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;
    public bool KeepAwake { get; set; }
    /// <summary>
    /// A folder of this device's own that nobody has made yet: a game reads nothing another test or
    /// program left in a shared folder (decks/ under the temporary folder), and makes it when it writes.
    /// </summary>
    public string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "hw" + Guid.NewGuid().ToString("N")[..6]);
}

public sealed class FakeUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool OpenUrl(string url)
    {
        Opened.Add(url);
        return true;
    }
}

public sealed class FakeClipboard : IClipboard
{
    public string? Text { get; private set; }

    public bool SetText(string text)
    {
        Text = text;
        return true;
    }
}

/// <summary>Answers GETs from a table of URLs; anything else fails like an unreachable host.</summary>
public sealed class FakeWebClient : IWebClient
{
    public Dictionary<string, byte[]> Responses { get; } = new(StringComparer.Ordinal);
    public List<string> Requested { get; } = [];

    public WebRequest Get(string url) => Get(url, IWebClient.DefaultMaxBytes);

    public WebRequest Get(string url, int maxBytes)
    {
        Requested.Add(url);
        if (!Responses.TryGetValue(url, out var body)) return WebRequest.Failed(url, "host unreachable");
        return body.Length <= maxBytes ? WebRequest.Completed(url, body) : WebRequest.Failed(url, "answer too long");
    }
}

public sealed class FakeCapture : IScreenCapture
{
    public int Captures { get; private set; }

    public CaptureRequest Capture()
    {
        Captures++;
        var request = new CaptureRequest();
        request.Complete(PngEncoder.Encode(1, 1, [0, 0, 0, 255]));
        return request;
    }
}

public sealed class FakeImageCodec : IImageCodec
{
    public byte[] EncodePng(int width, int height, byte[] rgba) => PngEncoder.Encode(width, height, rgba);

    public DecodedImage? Decode(byte[] data) =>
        data.Length >= 24 && data[1] == (byte)'P' && data[2] == (byte)'N' && data[3] == (byte)'G'
            ? new DecodedImage(1, 1, [0, 0, 0, 255])
            : null;
}

public sealed class FakeAudio : IAudio
{
    public List<string> Played { get; } = [];
    public string? Looping { get; private set; }
    public bool IsAvailable => true;

    /// <summary>The volume of each sound in <see cref="Played"/>, in the same order.</summary>
    public List<float> Volumes { get; } = [];

    public void Play(SoundClip clip, float volume = 1f)
    {
        Played.Add(clip.Name);
        Volumes.Add(volume);
    }

    public void PlayLoop(SoundClip clip, float volume = 1f) => Looping = clip.Name;

    public void StopLoop() => Looping = null;
}

public sealed class FakeSpeech : ISpeech
{
    public List<(string Text, string Language)> Spoken { get; } = [];
    public bool IsAvailable { get; set; } = true;
    public bool IsSpeaking { get; private set; }

    public void Speak(string text, string languageCode)
    {
        Spoken.Add((text, languageCode));
        IsSpeaking = true;
    }

    public void Stop() => IsSpeaking = false;
}

/// <summary>A bundle of fakes, each reachable by its concrete type for assertions.</summary>
public sealed class FakeDevice
{
    /// <summary>Where the local game services keep the profile.</summary>
    public const string ProfilePath = "/data/hushword/profile.json";

    /// <param name="profileFiles">The disk the profile lives on; share one between two devices to play a restart.</param>
    /// <param name="log">Where the game services write their log lines.</param>
    public FakeDevice(MemoryPreferenceFiles? profileFiles = null, ILog? log = null)
    {
        ProfileFiles = profileFiles ?? new MemoryPreferenceFiles();
        GameServices = new LocalGameServices(ProfilePath, log ?? new MemoryLog(), () => Now, "Sam", ProfileFiles);
    }

    public MemoryPreferenceFiles ProfileFiles { get; }

    /// <summary>The wall clock the game services date results and unlocks by; tests move it.</summary>
    public DateTimeOffset Now { get; set; } = new(2026, 12, 24, 19, 30, 0, TimeSpan.Zero);

    public LocalGameServices GameServices { get; }

    public FakeAppInfo App { get; } = new();
    public FakeDeviceInfo Device { get; } = new();
    public FakeUrlOpener Urls { get; } = new();
    public FakeClipboard Clipboard { get; } = new();
    public FakeWebClient Web { get; } = new();
    public FakeCapture Capture { get; } = new();
    public FakeImageCodec Images { get; } = new();
    public FakeAudio Audio { get; } = new();
    public FakeSpeech Speech { get; } = new();
    public FakeAndroidBridge Android { get; } = new();
    public FakeIosShareBridge Ios { get; } = new();
    public FakeTextMetrics TextMetrics { get; } = new();
    public FakeAdverts Adverts { get; } = new();
    public FakePictureFolder Pictures { get; } = new();

    /// <summary>The services, with a real web client or picture codec in place of the fake when one is given.</summary>
    public DeviceServices ToServices(IWebClient? web = null, IImageCodec? images = null) => new()
    {
        App = App,
        Device = Device,
        Urls = Urls,
        Clipboard = Clipboard,
        Web = web ?? Web,
        Capture = Capture,
        Images = images ?? Images,
        Audio = Audio,
        Speech = Speech,
        Android = Android,
        Ios = Ios,
        TextMetrics = TextMetrics,
        GameServices = GameServices,
        Adverts = Adverts,
        Pictures = Pictures,
    };
}

/// <summary>
/// Text measured as if every character were half the font size wide and every line 1.2 font sizes
/// tall: rough, but it grows with the text and shrinks with the width the way real fonts do.
/// </summary>
public sealed class FakeTextMetrics : ITextMetrics
{
    public float PreferredHeight(Text text, float width)
    {
        ArgumentNullException.ThrowIfNull(text);
        float perLine = MathF.Max(1f, MathF.Floor(width / (text.FontSize * 0.5f)));
        int lines = text.Content.ReplaceLineEndings("\n").Split('\n').Sum(p => Math.Max(1, (int)MathF.Ceiling(p.Length / perLine)));
        float lineHeight = text.FontSize * 1.2f;
        return lineHeight + (lines - 1) * lineHeight * text.LineSpacing;
    }

    /// <summary>Like the game's fonts, these have no Chinese, Japanese or Korean characters.</summary>
    public bool CanShow(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return !text.Any(static c => c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF');
    }
}

/// <summary>A pictures folder in memory: what was saved, under which name; or one that refuses every picture.</summary>
public sealed class FakePictureFolder : IPictureFolder
{
    public const string Folder = "/home/player/Pictures";

    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>The reason every save fails with; null: saves succeed.</summary>
    public string? Failure { get; set; }

    public SavedPicture Save(byte[] png, string baseName)
    {
        ArgumentNullException.ThrowIfNull(png);
        if (Failure != null) return new SavedPicture(null, Failure);
        string path = Folder + "/" + baseName + ".png";
        for (int n = 2; Files.ContainsKey(path); n++) path = Folder + "/" + baseName + "-" + n + ".png";
        Files[path] = png;
        return new SavedPicture(path, null);
    }
}

/// <summary>Records every call made through the Android bridge as one line of text.</summary>
public sealed class FakeAndroidBridge : IAndroidBridge
{
    public List<string> Calls { get; } = [];

    /// <summary>What "getLaunchIntentForPackage" finds: installed packages yield an intent.</summary>
    public HashSet<string> Installed { get; } = [];

    public IJavaObject New(string className, params object?[] args)
    {
        Calls.Add($"new {className}({string.Join(", ", args)})");
        return new FakeJavaObject(this, className);
    }

    public object? GetStatic(string className, string field) => $"{className}.{field}";

    public IJavaObject CurrentActivity => new FakeJavaObject(this, "activity");

    private sealed class FakeJavaObject(FakeAndroidBridge bridge, string name) : IJavaObject
    {
        public object? Call(string method, params object?[] args)
        {
            bridge.Calls.Add($"{name}.{method}({string.Join(", ", args)})");
            return method switch
            {
                "getPackageManager" => new FakeJavaObject(bridge, "packageManager"),
                "getLaunchIntentForPackage" => args.Length > 0 && bridge.Installed.Contains(args[0] as string ?? "") ? new FakeJavaObject(bridge, "intent") : null,
                "parse" => new FakeJavaObject(bridge, "uri"),
                _ => null,
            };
        }

        public override string ToString() => name;
    }
}

public sealed class FakeIosShareBridge : IIosShareBridge
{
    public List<string> Shared { get; } = [];

    public void ShareSimpleText(string message) => Shared.Add(message);

    public void ShareTextWithImage(string imagePath, string message) => Shared.Add(imagePath + "|" + message);
}

/// <summary>An advert network whose adverts become ready only when a test says so.</summary>
public sealed class FakeAdverts : IAdverts
{
    private readonly HashSet<AdvertFormat> ready = [];

    public bool Enabled { get; set; } = true;
    public List<AdvertFormat> Loads { get; } = [];
    public List<AdvertFormat> Taken { get; } = [];

    /// <summary>What a taken advert shows.</summary>
    public HouseAdvert Advert { get; set; } = new("Test Game", "A game for tests.", "advert_test", "https://hushword.app/test");

    public void Load(AdvertFormat format) => Loads.Add(format);

    /// <summary>Finishes loading an advert of the format, as the network would a moment after a load.</summary>
    public void MakeReady(AdvertFormat format)
    {
        if (Enabled) ready.Add(format);
    }

    public bool IsReady(AdvertFormat format) => ready.Contains(format);

    public HouseAdvert? Take(AdvertFormat format)
    {
        if (!ready.Remove(format)) return null;
        Taken.Add(format);
        return Advert;
    }
}
