using System.Numerics;
using System.Reflection;

namespace Hushword.Engine.Testing;

/// <summary>
/// Runs a runtime without a window, frame by frame on a simulated clock, with fake device
/// services. Tests load scenes, advance time, press objects by path as a player would (the press
/// goes through the same routing as a real pointer) and read back texts, fills and colours.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        FramesPerSecond = options.FramesPerSecond;
        Log = new MemoryLog();
        Device = new FakeDevice(options.ProfileFiles, Log);
        Resources = new ResourceLibrary(options.Assemblies);
        Prefs = new PreferenceStore(options.PreferencesPath, Log, options.PreferenceFiles);
        Runtime = new Runtime(new RuntimeOptions
        {
            Log = Log,
            Services = Device.ToServices(options.Web, options.Images),
            Resources = Resources,
            Prefs = Prefs,
            ScreenWidth = options.Width,
            ScreenHeight = options.Height,
            ContinueAfterErrors = options.ContinueAfterErrors,
        });
    }

    public Runtime Runtime { get; }
    public MemoryLog Log { get; }
    public FakeDevice Device { get; }
    public ResourceLibrary Resources { get; }
    public PreferenceStore Prefs { get; }
    public int FramesPerSecond { get; }
    public double FrameSeconds => 1.0 / FramesPerSecond;

    /// <summary>Runs <paramref name="count"/> frames.</summary>
    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++) Runtime.Step(FrameSeconds);
    }

    /// <summary>Runs as many frames as fit in <paramref name="seconds"/> of real time (at least one).</summary>
    public void Advance(double seconds) => Frame(Math.Max(1, (int)Math.Round(seconds * FramesPerSecond)));

    public void LoadScene(string name)
    {
        Runtime.LoadScene(name);
        if (Runtime.SceneName != name) throw new InvalidOperationException($"Scene '{name}' didn't load.");
    }

    /// <summary>The object at a path from a root, active or not; fails the test when it is missing.</summary>
    public GameObject Object(string path) =>
        Runtime.FindPath(path) ?? throw new InvalidOperationException($"No object at '{path}'. Roots: {string.Join(", ", Runtime.RootObjects.Select(r => r.Name))}");

    public bool Exists(string path) => Runtime.FindPath(path) is { IsDestroyed: false };

    public bool IsActive(string path) => Runtime.FindPath(path) is { ActiveInHierarchy: true };

    /// <summary>The centre of an object in window pixels.</summary>
    public Vector2 PixelCenter(string path)
    {
        var obj = Object(path);
        var rect = obj.Transform.WorldRect;
        return rect.Center * CanvasScale(obj);
    }

    /// <summary>Presses and releases the pointer on the centre of an object, a frame each, as a tap.</summary>
    public void Press(string path) => Tap(PixelCenter(path));

    public void Tap(Vector2 pixel, int pointerId = 0)
    {
        PointerDown(pixel, pointerId);
        Frame();
        PointerUp(pixel, pointerId);
        Frame();
    }

    /// <summary>Holds the pointer on an object for <paramref name="seconds"/> before releasing it.</summary>
    public void Hold(string path, double seconds)
    {
        var pixel = PixelCenter(path);
        PointerDown(pixel);
        Advance(seconds);
        PointerUp(pixel);
        Frame();
    }

    public void PointerDown(Vector2 pixel, int pointerId = 0) => Enqueue(InputKind.PointerDown, pixel, pointerId);

    public void PointerUp(Vector2 pixel, int pointerId = 0) => Enqueue(InputKind.PointerUp, pixel, pointerId);

    public void PointerMove(Vector2 pixel) => Enqueue(InputKind.PointerMove, pixel, 0);

    /// <summary>Presses and releases a key inside one frame: the quickest tap a keyboard can make.</summary>
    public void PressKey(Key key)
    {
        Runtime.Input.Enqueue(new InputEvent(InputKind.KeyDown, key));
        Runtime.Input.Enqueue(new InputEvent(InputKind.KeyUp, key));
        Frame();
    }

    public void Back() => PressKey(Key.Escape);

    /// <summary>The text shown by an object: its own text component, else the first one among its children.</summary>
    public string Text(string path) => TextOf(path).Content;

    public Text TextOf(string path) =>
        Object(path).GetComponentInChildren<Text>(includeInactive: true) ?? throw new InvalidOperationException($"No text at '{path}'.");

    public float Fill(string path) => ImageOf(path).FillAmount;

    public Image ImageOf(string path) =>
        Object(path).GetComponent<Image>() ?? throw new InvalidOperationException($"No image at '{path}'.");

    /// <summary>The colour an object's graphic is drawn in, state tint included.</summary>
    public Color Color(string path) =>
        (Object(path).GetComponent<Graphic>() ?? throw new InvalidOperationException($"No graphic at '{path}'.")).DisplayColor;

    public Button ButtonOf(string path) =>
        Object(path).GetComponent<Button>() ?? throw new InvalidOperationException($"No button at '{path}'.");

    private void Enqueue(InputKind kind, Vector2 pixel, int id) => Runtime.Input.Enqueue(new InputEvent(kind, Position: pixel, PointerId: id));

    private static float CanvasScale(GameObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        return root.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
    }
}

public sealed class HeadlessOptions
{
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>A real web client (against a local test server); the fake one answers when null.</summary>
    public IWebClient? Web { get; init; }

    /// <summary>A real picture codec; the fake one answers when null.</summary>
    public IImageCodec? Images { get; init; }

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>Where the preferences live; null keeps them in memory.</summary>
    public string? PreferencesPath { get; init; }

    /// <summary>The disk the preferences go to; null for the real one. Tests stand in a failing one.</summary>
    public IPreferenceFiles? PreferenceFiles { get; init; }

    /// <summary>The disk the game services' profile lives on; null for a fresh one in memory.</summary>
    public MemoryPreferenceFiles? ProfileFiles { get; init; }

    /// <summary>Assemblies whose embedded resources the game loads by name.</summary>
    public Assembly[] Assemblies { get; init; } = [];

    /// <summary>False (the default for tests): an exception in game code fails the test.</summary>
    public bool ContinueAfterErrors { get; init; }
}
