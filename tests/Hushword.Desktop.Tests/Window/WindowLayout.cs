using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>Where things are on screen: the same scenes laid out headless at the window's size.</summary>
internal sealed class WindowLayout(int width, int height)
{
    private readonly HeadlessHost host = Start(width, height);

    /// <summary>The headless game itself, for a test to open what a press would open before it measures.</summary>
    public HeadlessHost Host => host;

    private static HeadlessHost Start(int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height });
        GameContext.Install(host.Runtime);
        host.Prefs.SetString(Keys.Idioma, "en");
        HushwordGame.Install(host.Runtime);
        GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
        return host;
    }

    /// <summary>Lays out a scene as the game shows it in <paramref name="mode"/>.</summary>
    public void Load(string scene, int mode = GamePref.MODE_HUSHWORD)
    {
        GamePref.saveGameMode(mode);
        host.LoadScene(scene);
        host.Frame();
    }

    public Vector2 Center(string path) => host.PixelCenter(path);

    /// <summary>Where an object lies in window pixels.</summary>
    public Rect Pixels(string path)
    {
        var obj = host.Object(path);
        float scale = host.Object(path.Split('/')[0]).GetComponent<Canvas>()!.ScaleFactor;
        var r = obj.Transform.WorldRect;
        return new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
    }
}
