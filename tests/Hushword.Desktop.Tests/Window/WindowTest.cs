namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// What every window test class starts from: a virtual screen of the class's own, so classes run
/// side by side (tests of one class share it and take turns), and a fresh folder for each test with
/// the data folder in it. The game is started through <see cref="GameProcess"/>, with its clock sped up.
/// </summary>
public abstract class WindowTest : IClassFixture<XvfbFixture>, IDisposable
{
    // The names the test bodies have always used for their screen and their folder.
#pragma warning disable CA1051, SA1401 // protected fields, so the classes' bodies read as they always have
    protected readonly XvfbFixture xvfb;
    protected readonly DirectoryInfo dir;
#pragma warning restore CA1051, SA1401

    protected WindowTest(XvfbFixture xvfb, string name)
    {
        this.xvfb = xvfb;
        dir = Directory.CreateTempSubdirectory("hushword-" + name + "-");
    }

    protected string DataDir => Path.Combine(dir.FullName, "data");

    /// <summary>Where screenshots of a whole game are kept for people to look at.</summary>
    protected static string ShotFolder(params string[] parts) => Path.Combine([RepoPaths.Root, "TestResults", "screens", .. parts]);

    /// <summary>The environment of a game on this class's screen: DISPLAY, and whatever <paramref name="more"/> adds.</summary>
    protected Dictionary<string, string> OnScreen(IReadOnlyDictionary<string, string>? more = null)
    {
        var environment = new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! };
        foreach (var (name, value) in more ?? new Dictionary<string, string>()) environment[name] = value;
        return environment;
    }

    /// <summary>
    /// Starts the game on this class's screen in a window of the given size with the test's data folder
    /// (and <paramref name="more"/> arguments), and waits until its first screen is up.
    /// </summary>
    private protected GameProcess StartOnScreen(int width, int height, IReadOnlyDictionary<string, string>? environment = null, bool debug = true, params string[] more)
    {
        var game = GameProcess.StartWith(debug, OnScreen(environment), ["--data-dir", DataDir, "--size", $"{width}x{height}", .. more]);
        game.WaitForLine("First scene frame presented");
        return game;
    }

    /// <summary>A player at the game's window, keeping screenshots under screens/WxH (and <paramref name="folder"/>).</summary>
    private protected WindowPlayer PlayerAt(GameProcess game, int width, int height, string? folder = null) =>
        new(xvfb.Display!, game, folder == null ? ShotFolder($"{width}x{height}") : ShotFolder($"{width}x{height}", folder));

    /// <summary>An OpenAL configuration that plays into <paramref name="wav"/>, for tests that listen.</summary>
    protected string SoundInto(string wav)
    {
        string conf = Path.Combine(dir.FullName, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        return conf;
    }

    public void Dispose()
    {
        dir.Delete(true);
        GC.SuppressFinalize(this);
    }
}
