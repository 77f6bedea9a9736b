using System.Diagnostics;
using Hushword.Desktop.Input;
using Hushword.Desktop.Rendering;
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

    /// <summary>Longest single wait for the next frame, so a quit signal is seen soon; input ends the wait early.</summary>
    private const double SleepSliceSeconds = 0.100;

    private readonly LaunchOptions options;
    private readonly DesktopLog log;
    private readonly string dataFolder;
    private readonly GraphicsDeviceManager graphics;
    private readonly Stopwatch clock;
    private readonly QuitSignals? signals;
    private readonly FramePacer pacer = new();
    private readonly FrameStats? stats;
    private readonly List<(XnaKeys Key, bool Down)> windowKeys = [];
    private Task<GameWorld>? worldTask;
    private GameWorld world = null!;
    private Runtime runtime = null!;
    private PointerInput pointer = null!;
    private UiRenderer renderer = null!;
    private bool attached;
    private double lastStep;
    private double frameStartedAt;
    private bool altHeld;
    private bool firstFramePresented;
    private bool firstScenePresented;
    private int framesSinceScene;
    private double sceneLoadedAt;
    private CaptureRequest? screenshot;
    private bool quitting;

    /// <summary>With --stats: when the window got a key press that no painted frame has shown yet.</summary>
    private double? keySeenAt;
    private bool keyInThisFrame;

    /// <param name="buildWorld">
    /// Starts building the game world at the given window size (see <see cref="GameWorld"/>); it is
    /// called once the size has been fitted to the display, and builds while the window opens.
    /// </param>
    /// <param name="signals">Quit requests from outside the window, answered by an ordinary quit.</param>
    public DesktopHost(LaunchOptions options, DesktopLog log, string dataFolder, Stopwatch sinceStart, Func<int, int, Task<GameWorld>> buildWorld, QuitSignals? signals = null)
    {
        ArgumentNullException.ThrowIfNull(buildWorld);
        this.options = options;
        this.log = log;
        this.dataFolder = dataFolder;
        this.signals = signals;
        if (signals != null) signals.Unanswered = SaveOutsideTheLoop;
        clock = sinceStart;
        if (options.Stats) stats = new FrameStats(log);
        CheckVideoDriver();
        graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        // Frames are paced here, not by MonoGame: its fixed step waits by spinning on short sleeps.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.KeyDown += (_, e) =>
        {
            windowKeys.Add((e.Key, true));
            keySeenAt ??= clock.Elapsed.TotalSeconds;
        };
        Window.KeyUp += (_, e) => windowKeys.Add((e.Key, false));
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) runtime?.Input.Enqueue(new InputEvent(InputKind.Text, Character: e.Character));
        };
        // Another window to the front, or the window minimised: the round pauses by itself.
        Activated += (_, _) => OnFocusChanged(true);
        Deactivated += (_, _) => OnFocusChanged(false);
        ChoosePlacement();
        worldTask = buildWorld(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight);
    }

    /// <summary>True once a frame has been shown: the window really ran.</summary>
    public bool WindowOpened => firstFramePresented;

    protected override void Initialize()
    {
        Window.Title = typeof(HushwordGame).Assembly.GetName().Name ?? "Hushword";
        PlaceWindow();
        base.Initialize();
    }

    /// <summary>
    /// Takes over the game world once the window has shown its first, cleared frame: the window
    /// appears as soon as a bare one would, and the scene follows a few frames later.
    /// </summary>
    private void AttachWorld()
    {
        world = worldTask!.GetAwaiter().GetResult();
        worldTask = null;
        if (stats != null) stats.GlyphPages = () => world.Fonts.GlyphPages;
        // Under --stats each scene says when it opens, for runs that follow the game from outside.
        if (stats != null) world.Runtime.SceneLoaded += name => log.Write(LogLevel.Info, $"Scene {name} open.");
        var rt = world.Runtime;
        Window.Title = rt.Services.App.ProductName;
        // SDL keeps the screen awake by default; the game asks for that only while it needs it.
        world.Device.KeepAwake = false;
        sceneLoadedAt = clock.Elapsed.TotalSeconds;
        rt.SceneLoaded += _ =>
        {
            framesSinceScene = 0;
            sceneLoadedAt = clock.Elapsed.TotalSeconds;
        };
        pointer = new PointerInput(rt.Input);
        if (!pointer.TryWatchEvents()) log.Write(LogLevel.Warning, "Window events can't be watched; the mouse is polled once a frame.");
        var pp = GraphicsDevice.PresentationParameters;
        rt.Screen.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
        renderer = new UiRenderer(GraphicsDevice, world.Fonts);
        lastStep = clock.Elapsed.TotalSeconds;
        runtime = rt;
        attached = true;
        UpdatePointerScale();
    }

    protected override void Update(GameTime gameTime)
    {
        double now = clock.Elapsed.TotalSeconds;
        frameStartedAt = now;
        if (signals?.Requested == true)
        {
            QuitFromSignal();
            return;
        }
        if (!attached)
        {
            if (firstFramePresented) AttachWorld();
            base.Update(gameTime);
            return;
        }
        stats?.Stepped(now);
        double delta = Math.Clamp(now - lastStep, 0.0, 0.25);
        lastStep = now;
        keyInThisFrame = keySeenAt != null;
        bool hadInput = ForwardKeys();
        pointer.Poll(Mouse.GetState());
        hadInput |= pointer.TakeEventCount() > 0;
        long bytes = FrameStats.Bytes;
        runtime.Step(delta);
        stats?.Took(FrameStats.Part.Step, bytes);
        if (runtime.HasQuit)
        {
            Exit();
            return;
        }
        framesSinceScene++;
        bytes = FrameStats.Bytes;
        world.DrawList.Build(runtime);
        stats?.Took(FrameStats.Part.DrawList, bytes);
        TakeScreenshotWhenSettled(now);
        if (pointer.TakeWindowEvents() > 0) pacer.Wake(now);
        bool paint = pacer.Update(now, hadInput, world.DrawList.Fingerprint) || world.Capture.HasPending;
        base.Update(gameTime);
        if (!paint)
        {
            // A press that changed nothing on screen has nothing to show.
            if (keyInThisFrame) keySeenAt = null;
            SuppressDraw();
            WaitForNextFrame();
        }
    }

    private void OnFocusChanged(bool hasFocus)
    {
        // Before the game is attached there is no round to pause.
        if (!attached || runtime.HasFocus == hasFocus) return;
        runtime.SetFocus(hasFocus);
        pacer.Wake(clock.Elapsed.TotalSeconds);
        log.Write(LogLevel.Info, hasFocus ? "Window has the focus again." : "Window lost the focus.");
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

    /// <summary>
    /// Sleeps until this frame's time is up, blocked on the window system so that any input or
    /// window event ends the wait at once and an idle window costs no wake-ups; in slices, so a quit
    /// signal is noticed. Without watched events, short sleeps stand in.
    /// </summary>
    private void WaitForNextFrame()
    {
        double until = frameStartedAt + pacer.FrameInterval;
        while (true)
        {
            double left = until - clock.Elapsed.TotalSeconds;
            if (left <= 0.0005 || signals?.Requested == true) return;
            double slice = Math.Min(left, SleepSliceSeconds);
            if (pointer.IsWatchingEvents)
            {
                if (pointer.WaitForActivity(slice))
                {
                    // Window events among what came make the next frame paint (see Update).
                    pacer.Active(clock.Elapsed.TotalSeconds);
                    return;
                }
                continue;
            }
            Thread.Sleep(TimeSpan.FromSeconds(slice));
        }
    }

    private void TakeScreenshotWhenSettled(double now)
    {
        if (options.ScreenshotPath == null) return;
        if (screenshot == null)
        {
            if (framesSinceScene >= ScreenshotFrames && now - sceneLoadedAt >= ScreenshotSeconds) screenshot = world.Capture.Capture();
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
            try
            {
                File.WriteAllBytes(path, png);
                log.Write(LogLevel.Info, $"Screenshot written to {path}.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Checked at start, but the disk may have filled or the folder gone since.
                log.Write(LogLevel.Error, $"The screenshot could not be written to {path}: {e.Message}");
                Environment.ExitCode = 1;
            }
        }
        runtime.Quit();
        Exit();
    }

    protected override void Draw(GameTime gameTime)
    {
        if (!attached)
        {
            GraphicsDevice.Clear(UiRenderer.Background);
            base.Draw(gameTime);
            return;
        }
        if (world.Fonts.TrimGlyphs()) log.Write(LogLevel.Info, $"Glyph pages past {GameFonts.MaxGlyphPages}: let go, the texts on screen are drawn afresh.");
        long bytes = FrameStats.Bytes;
        // A paint the picture didn't ask for (a window event, a screenshot) paints all of it:
        // whatever the window system or the device lost is put back whole.
        renderer.Paint(world.DrawList.Commands, whole: pacer.LastPaintForced || world.Capture.HasPending);
        stats?.Took(FrameStats.Part.Paint, bytes);
        stats?.Painted();
        world.Capture.CompletePending(GraphicsDevice);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!firstFramePresented)
        {
            firstFramePresented = true;
            log.Write(LogLevel.Info, $"First frame presented after {clock.Elapsed.TotalMilliseconds:F0} ms.");
            return;
        }
        if (!firstScenePresented && attached)
        {
            firstScenePresented = true;
            log.Write(LogLevel.Info, $"First scene frame presented after {clock.Elapsed.TotalMilliseconds:F0} ms.");
        }
        if (keyInThisFrame && keySeenAt is { } seen)
        {
            if (stats != null) log.Write(LogLevel.Info, FormattableString.Invariant($"{FrameStats.KeyShown}{(clock.Elapsed.TotalSeconds - seen) * 1000:F1} ms after the window got it."));
            keySeenAt = null;
            keyInThisFrame = false;
        }
        if (attached) WaitForNextFrame();
    }

    /// <summary>A signal asked us to quit: the same way out as the quit button, saving as it goes.</summary>
    private void QuitFromSignal()
    {
        if (quitting) return;
        quitting = true;
        signals!.Answer();
        log.Write(LogLevel.Info, $"{signals.Signal} received; saving and closing.");
        if (attached && !runtime.HasQuit) runtime.Quit();
        Exit();
    }

    /// <summary>
    /// The loop didn't come round to a quit signal: the preferences (the kept game among them) are
    /// saved from this other thread, under the store's own lock, and the process leaves. The window's
    /// placement belongs to the stuck thread and is not kept.
    /// </summary>
    private void SaveOutsideTheLoop()
    {
        log.Write(LogLevel.Warning, $"{signals!.Signal} received and the game loop didn't answer within {QuitGrace.Default.TotalSeconds:0} s; saving from another thread and closing.");
        var built = Volatile.Read(ref world) ?? (worldTask is { IsCompletedSuccessfully: true } task ? task.Result : null);
        try
        {
            built?.Runtime.Prefs.Save();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write(LogLevel.Error, $"The save outside the loop failed: {e.GetType().Name}: {e.Message}");
        }
        log.Write(LogLevel.Info, "Closed.");
        Environment.Exit(0);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // Only a window that ran has a placement worth keeping; one that failed on its way up
        // must not leave a file behind that fails the next start the same way.
        if (firstFramePresented) SavePlacement();
        if (attached && !runtime.HasQuit) runtime.Quit();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            pointer?.Dispose();
            renderer?.Dispose();
            world?.Dispose();
        }
        base.Dispose(disposing);
    }
}
