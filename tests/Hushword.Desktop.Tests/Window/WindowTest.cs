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
