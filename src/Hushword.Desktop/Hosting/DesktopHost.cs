using System.Diagnostics;
using Hushword.Desktop.Audio;
using Hushword.Desktop.Diagnostics;
using Hushword.Desktop.Input;
using Hushword.Desktop.Rendering;
using Hushword.Desktop.Services;
using Hushword.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// The game's window: runs one engine frame per MonoGame update, feeds it the window's input,
/// paints its UI tree, and slows down when nothing happens.
/// </summary>
internal sealed partial class DesktopHost : Game
{
    /// <summary>Frames and seconds a first scene gets to settle before a --screenshot is taken.</summary>
    public const int ScreenshotFrames = 30;
    public const double ScreenshotSeconds = 0.5;

    private readonly LaunchOptions options;
    private readonly DesktopLog log;
    private readonly string dataFolder;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch clock;
    private readonly FramePacer pacer = new();
    private readonly WindowCapture capture = new();
    private readonly List<(XnaKeys Key, bool Down)> windowKeys = [];
    private Runtime runtime = null!;
    private PointerInput pointer = null!;
    private GameFonts fonts = null!;
    private DrawList drawList = null!;
    private UiRenderer renderer = null!;
    private MonoGameAudio audio = null!;
    private EspeakSpeech speech = null!;
    private HttpWebClient web = null!;
    private double lastStep;
    private bool altHeld;
    private bool firstFramePresented;
    private int framesSinceScene;
    private double sceneLoadedAt;
    private CaptureRequest? screenshot;

    public DesktopHost(LaunchOptions options, DesktopLog log, string dataFolder, Stopwatch sinceStart)
    {
        this.options = options;
        this.log = log;
        this.dataFolder = dataFolder;
        clock = sinceStart;
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / FramePacer.ActiveFramesPerSecond);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.KeyDown += (_, e) => windowKeys.Add((e.Key, true));
        Window.KeyUp += (_, e) => windowKeys.Add((e.Key, false));
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) runtime?.Input.Enqueue(new InputEvent(InputKind.Text, Character: e.Character));
        };
    }

    public Runtime Runtime => runtime;

    protected override void Initialize()
    {
        var game = typeof(HushwordGame).Assembly;
        var app = new DesktopAppInfo(game);
        Window.Title = app.ProductName;
        PlaceWindow();
        audio = new MonoGameAudio(log);
        audio.Open();
        speech = new EspeakSpeech(log);
        web = new HttpWebClient();
        var language = DesktopDeviceInfo.FromEnvironment(Environment.GetEnvironmentVariable, System.Globalization.CultureInfo.CurrentUICulture);
        var device = new DesktopDeviceInfo(dataFolder, language, log);
        // SDL keeps the screen awake by default; the game asks for that only while it needs it.
        device.KeepAwake = false;
        var services = new DeviceServices
        {
            App = app,
            Device = device,
            Urls = new DesktopUrlOpener(log),
            Clipboard = new SdlClipboard(log),
            Web = web,
            Capture = capture,
            Images = new StbImageCodec(),
            Audio = audio,
            Speech = speech,
        };
        var resources = new Engine.ResourceLibrary(game, typeof(DesktopHost).Assembly);
        var prefs = new PreferenceStore(Path.Combine(dataFolder, "preferences.json"), log);
        runtime = new Runtime(new RuntimeOptions
        {
            Log = log,
            Services = services,
            Resources = resources,
            Prefs = prefs,
            ScreenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth,
            ScreenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight,
            ContinueAfterErrors = true,
        });
        runtime.SceneLoaded += _ =>
        {
            framesSinceScene = 0;
            sceneLoadedAt = clock.Elapsed.TotalSeconds;
        };
        pointer = new PointerInput(runtime.Input);
        if (!pointer.TryWatchEvents()) log.Write(LogLevel.Warning, "Window events can't be watched; the mouse is polled once a frame.");
        UpdatePointerScale();
        log.Write(LogLevel.Info, $"{app.ProductName} {app.Version} starting; data in {dataFolder}; language {language}; audio {(audio.IsAvailable ? "on" : "off")}; speech {(speech.IsAvailable ? "on" : "off")}.");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var resources = runtime.Resources;
        byte[] regular = resources.LoadBytes("NotoSans-Regular.ttf") ?? throw new InvalidOperationException("The font NotoSans-Regular.ttf is missing from the game's resources.");
        byte[] bold = resources.LoadBytes("NotoSans-Bold.ttf") ?? regular;
        fonts = new GameFonts(regular, bold);
        drawList = new DrawList(fonts);
        renderer = new UiRenderer(GraphicsDevice, fonts);
        HushwordGame.Install(runtime);
        DesktopCheckScene.Register(runtime);
        string scene = options.Scene ?? HushwordGame.StartScene;
        if (!runtime.Scenes.Contains(scene))
        {
            log.Write(LogLevel.Error, $"No scene named '{scene}'; opening {HushwordGame.StartScene}. Scenes: {string.Join(", ", runtime.Scenes.Names)}.");
            scene = HushwordGame.StartScene;
        }
        runtime.LoadScene(scene);
        lastStep = clock.Elapsed.TotalSeconds;
    }

    protected override void Update(GameTime gameTime)
    {
        double now = clock.Elapsed.TotalSeconds;
        double delta = Math.Clamp(now - lastStep, 0.0, 0.25);
        lastStep = now;
        bool hadInput = ForwardKeys();
        pointer.Poll(Mouse.GetState());
        hadInput |= pointer.TakeEventCount() > 0;
        runtime.Step(delta);
        if (runtime.HasQuit)
        {
            Exit();
            return;
        }
        framesSinceScene++;
        drawList.Build(runtime);
        TakeScreenshotWhenSettled(now);
        bool paint = pacer.Update(now, hadInput, drawList.Fingerprint) || capture.HasPending;
        TargetElapsedTime = TimeSpan.FromSeconds(pacer.FrameInterval);
        if (!paint) SuppressDraw();
        base.Update(gameTime);
    }

    /// <summary>Hands the window's key events to the engine, after taking the window's own shortcuts out.</summary>
    private bool ForwardKeys()
    {
        if (windowKeys.Count == 0) return false;
        foreach (var (key, down) in windowKeys)
        {
            if (key is XnaKeys.LeftAlt or XnaKeys.RightAlt) altHeld = down;
            if (down && KeyMap.TogglesFullscreen(key, altHeld))
            {
                ToggleFullscreen();
                continue;
            }
            var engineKey = KeyMap.ToEngine(key);
            if (engineKey == Engine.Key.None) continue;
            runtime.Input.Enqueue(new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, engineKey));
        }
        windowKeys.Clear();
        return true;
    }

    private void TakeScreenshotWhenSettled(double now)
    {
        if (options.ScreenshotPath == null) return;
        if (screenshot == null)
        {
            if (framesSinceScene >= ScreenshotFrames && now - sceneLoadedAt >= ScreenshotSeconds) screenshot = capture.Capture();
            return;
        }
        if (!screenshot.IsDone) return;
        var png = screenshot.Png;
        if (png == null)
        {
            log.Write(LogLevel.Error, "The screenshot could not be read from the window.");
            Environment.ExitCode = 1;
        }
        else
        {
            string path = Path.GetFullPath(options.ScreenshotPath);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, png);
            log.Write(LogLevel.Info, $"Screenshot written to {path}.");
        }
        runtime.Quit();
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        renderer.Paint(drawList.Commands);
        capture.CompletePending(GraphicsDevice);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (firstFramePresented) return;
        firstFramePresented = true;
        log.Write(LogLevel.Info, $"First frame presented after {clock.Elapsed.TotalMilliseconds:F0} ms.");
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        SavePlacement();
        if (!runtime.HasQuit) runtime.Quit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            pointer?.Dispose();
            renderer?.Dispose();
            fonts?.Dispose();
            audio?.Dispose();
            speech?.Dispose();
            web?.Dispose();
        }
        base.Dispose(disposing);
    }
}
