using System.Globalization;
using Hushword.Desktop.Audio;
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Hosting.Platforms;
using Hushword.Desktop.Rendering;
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// Everything of the game that doesn't need the graphics device: the runtime with its services,
/// the fonts and the first scene, built and laid out once. It is made on a worker thread while the
/// window and its device open, which is most of a window's start-up, so the two costs overlap.
/// </summary>
internal sealed class GameWorld : IDisposable
{
    public const string PreferencesFile = "preferences.json";
    public const string LogFile = "hushword.log";
    public const string ProfileFile = "profile.json";

    private GameWorld(Runtime runtime, GameFonts fonts, DrawList drawList, MonoGameAudio audio, ProcessSpeech speech, HttpWebClient web, DesktopDeviceInfo device, WindowCapture capture)
    {
        Runtime = runtime;
        Fonts = fonts;
        DrawList = drawList;
        Audio = audio;
        Speech = speech;
        Web = web;
        Device = device;
        Capture = capture;
    }

    public Runtime Runtime { get; }
    public GameFonts Fonts { get; }
    public DrawList DrawList { get; }
    public MonoGameAudio Audio { get; }
    public ProcessSpeech Speech { get; }
    public HttpWebClient Web { get; }
    public DesktopDeviceInfo Device { get; }
    public WindowCapture Capture { get; }

    /// <summary>
    /// What the world needs that depends on nothing else, started on worker threads as soon as the
    /// program runs, side by side: the faces, the shipped settings, and the pictures drawn in code
    /// (their first use draws them once for the process). The faces and the settings only read the
    /// library, and nothing is added to it before both are done.
    /// </summary>
    internal sealed class Preload
    {
        private Preload(ResourceLibrary resources)
        {
            Resources = resources;
            Fonts = Task.Run(() => GameFonts.FromResources(resources));
            Settings = Task.Run(() => GameContext.LoadSettings(resources));
            Art = Task.WhenAll(
                Task.Run(static () => ModeArt.Register(new ResourceLibrary())),
                Task.Run(static () => CoinArt.Register(new ResourceLibrary())),
                Task.Run(static () => AppIcon.Register(new ResourceLibrary())));
        }

        public ResourceLibrary Resources { get; }
        public Task<GameFonts> Fonts { get; }
        public Task<AppSettings> Settings { get; }
        public Task Art { get; }

        public static Preload Start() => new(new ResourceLibrary(typeof(HushwordGame).Assembly, typeof(GameWorld).Assembly));
    }

    /// <summary>Starts building the world on a worker thread, from what <paramref name="preload"/> started.</summary>
    public static Task<GameWorld> BuildAsync(Preload preload, LaunchOptions options, DesktopPlatform platform, ILog log, string dataFolder, int width, int height) =>
        Task.Factory.StartNew(() => Build(preload, options, platform, log, dataFolder, width, height), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>Every scene a launch can open with --scene, without building a game.</summary>
    public static IReadOnlyList<string> SceneNames()
    {
        var scenes = new SceneRegistry();
        HushwordGame.RegisterScenes(scenes);
        DesktopCheckScene.Register(scenes);
        return [.. scenes.Names];
    }

    private static GameWorld Build(Preload preload, LaunchOptions options, DesktopPlatform platform, ILog log, string dataFolder, int width, int height)
    {
        var game = typeof(HushwordGame).Assembly;
        var app = new DesktopAppInfo(game);
        var audio = new MonoGameAudio(log);
        var speech = new ProcessSpeech(log, platform.Speech());
        var web = new HttpWebClient();
        var language = DesktopDeviceInfo.FromEnvironment(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture);
        var device = new DesktopDeviceInfo(dataFolder, language, log);
        var capture = new WindowCapture();
        var resources = preload.Resources;
        var fonts = preload.Fonts.GetAwaiter().GetResult();
        // --debug turns the game's own log lines on over what the build ships with.
        var settings = preload.Settings.GetAwaiter().GetResult();
        settings = TestSettings.Apply(settings, Environment.GetEnvironmentVariable, log);
        if (options.Debug) settings = settings with { DebugLogging = true };
        if (options.Announcements != null) settings = settings with { AnnouncementsHost = options.Announcements };
        if (options.NoAdverts) settings = settings with { Ads = settings.Ads with { Enabled = false } };
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var catalogue = settings.Ads.HouseAdverts.Select(a => new HouseAdvert(a.Name, a.Line, a.Picture, a.StoreUrl)).ToList();
        var services = new DeviceServices
        {
            App = app,
            Device = device,
            Urls = new DesktopUrlOpener(log, platform.OpenUrl),
            Clipboard = new SdlClipboard(log),
            Web = web,
            Capture = capture,
            Images = new StbImageCodec(),
            Audio = audio,
            Speech = speech,
            TextMetrics = new TextMetrics(fonts, fonts.CanShow),
            // The player's own login name is the name a first sign-in suggests.
            GameServices = new LocalGameServices(Path.Combine(dataFolder, ProfileFile), log, static () => DateTimeOffset.Now, Environment.UserName),
            Adverts = new HouseAdverts(catalogue, settings.Ads.Enabled, settings.Ads.LoadSeconds, () => clock.Elapsed.TotalSeconds * options.TimeScale),
            Pictures = new DesktopPictureFolder(platform, log),
        };
        var runtime = new Runtime(new RuntimeOptions
        {
            Log = log,
            Services = services,
            Resources = resources,
            Prefs = new PreferenceStore(Path.Combine(dataFolder, PreferencesFile), log),
            ScreenWidth = width,
            ScreenHeight = height,
            ContinueAfterErrors = true,
        });
        runtime.Clock.Speed = options.TimeScale;
        if (options.TimeScale != 1) log.Write(LogLevel.Info, FormattableString.Invariant($"The game's clock runs {options.TimeScale}x for tests."));
        var drawList = new DrawList(fonts);
        // The sound device opens beside the rest; a missing one is logged, once.
        audio.OpenInBackground();
        log.Write(LogLevel.Info, $"{app.ProductName} {app.Version} ({app.Identifier}) starting; data in {dataFolder}; language {language}; speech {(speech.IsAvailable ? "on" : "off")}.");

        GameContext.Install(runtime, settings);
        preload.Art.GetAwaiter().GetResult();
        HushwordGame.Install(runtime);
        DesktopCheckScene.Register(runtime.Scenes);
        if (options.Lang != null) Idioma.saveIdioma(options.Lang);
        if (options.Deck != null)
        {
            // The run plays the file it was given; the settings screen can still choose another deck.
            GameContext.Current.DeckFile = Path.GetFullPath(options.Deck);
            OwnDecks.Choose(OwnDecks.Entries().Find(e => e.Id == OwnDecks.CommandLineId)!);
        }
        string scene = options.Scene ?? HushwordGame.StartScene;
        if (!runtime.Scenes.Contains(scene))
        {
            log.Write(LogLevel.Error, $"No scene named '{scene}'; opening {HushwordGame.StartScene}. Scenes: {string.Join(", ", runtime.Scenes.Names)}.");
            scene = HushwordGame.StartScene;
        }
        HushwordGame.Open(runtime, scene);
        // Lays out the first scene's texts now, so the first frame finds them measured.
        drawList.Build(runtime);
        return new GameWorld(runtime, fonts, drawList, audio, speech, web, device, capture);
    }

    public void Dispose()
    {
        Audio.Dispose();
        Speech.Dispose();
        Web.Dispose();
        Fonts.Dispose();
    }
}
