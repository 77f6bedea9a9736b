using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The real game in a real window, played from outside with the mouse and the keyboard.</summary>
[Collection(XvfbCollection.Name)]
public sealed class GameWindowTests : IDisposable
{
    private readonly XvfbFixture xvfb;
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-game-");

    public GameWindowTests(XvfbFixture xvfb) => this.xvfb = xvfb;

    /// <summary>Screenshots of every screen are kept here for people to look at.</summary>
    private static string ShotFolder(string size) => Path.Combine(RepoPaths.Root, "TestResults", "screens", size);

    private string DataDir => Path.Combine(dir.FullName, "data");

    public void Dispose() => dir.Delete(true);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)] // portrait, as tall as the virtual screen allows
    public void A_whole_game_played_with_mouse_and_keys_reaches_the_result(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
        string shots = ShotFolder($"{width}x{height}");
        Directory.CreateDirectory(shots);

        // A short game: two points to win and thirty seconds a turn.
        var prefs = new PreferenceStore(Path.Combine(DataDir, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetInt(Keys.PuntsVictoria, 2);
        prefs.SetInt(Keys.TempsRonda, 1);
        prefs.SetInt(Keys.MaxOmisions, 5);
        prefs.SetInt(Keys.Dificultat, 3);
        prefs.SetString(Keys.ColorTeam1, "03A9F4");
        prefs.SetString(Keys.ColorTeam2, "FF9800");
        prefs.SetString(Keys.Idioma, "en");
        prefs.Save();

        string conf = Path.Combine(dir.FullName, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={Path.Combine(dir.FullName, "sound.wav")}\n");
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, ["ALSOFT_CONF"] = conf },
            "--data-dir", DataDir, "--size", $"{width}x{height}");
        game.WaitForLine("First frame presented");
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        var (x, y) = XDoTool.Position(xvfb.Display!, window);
        var (w, h) = XDoTool.Size(xvfb.Display!, window);
        Assert.Equal((width, height), (w, h));
        var layout = new Layout(w, h);

        void Click(string path)
        {
            var p = layout.Center(path);
            XDoTool.Run(xvfb.Display!, "mousemove", "--sync", $"{x + (int)p.X}", $"{y + (int)p.Y}");
            XDoTool.Run(xvfb.Display!, "mousedown", "1");
            Thread.Sleep(120);
            XDoTool.Run(xvfb.Display!, "mouseup", "1");
            Thread.Sleep(400);
        }

        void Key(string key)
        {
            XDoTool.Run(xvfb.Display!, "keydown", key);
            Thread.Sleep(120);
            XDoTool.Run(xvfb.Display!, "keyup", key);
            Thread.Sleep(400);
        }

        void Shot(string name)
        {
            Thread.Sleep(300);
            string png = Path.Combine(shots, name + ".png");
            var import = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("import")
            {
                ArgumentList = { "-window", window, png },
                Environment = { ["DISPLAY"] = xvfb.Display! },
            })!;
            import.WaitForExit();
            Assert.True(File.Exists(png), "no screenshot of " + name);
        }

        Shot("1-main");
        layout.Load(SceneManagerNorvo.MainScene);
        Click("CanvasMain/Modes/ButtonHushword");
        Shot("2-settings");
        layout.Load(SceneManagerNorvo.GameConfig);
        // Two is below the smallest number of points to win: the first step lifts it to five.
        Click("CanvasConfig/Options/List/RowPoints/ButtonPlus");
        Key("Return");
        Shot("3-turn-panel");
        layout.Load(SceneManagerNorvo.GameScene);
        Click("CanvasGame/PanelInfo/ButtonStart");
        Thread.Sleep(700);
        Shot("4-turn");

        // Team 1: a correct answer by mouse, a skip and four correct answers by keys reach the five points.
        Click("CanvasGame/PanelGame/Side/ButtonCorrect");
        Key("Left");
        Shot("5-after-answers");
        for (int i = 0; i < 4; i++) Key("Right");
        game.WaitForLine("correctAnswer True", times: 5);
        Assert.Equal(1, game.Count("correctAnswer False"));
        Thread.Sleep(1500);
        Shot("6-team-2-panel");

        // Team 2 takes a new card and lets its thirty seconds run out: the game is over, team 1 wins.
        Key("space");
        Thread.Sleep(700);
        Key("Down");
        game.WaitForLine("equipWin 1", seconds: 45);
        Shot("7-result");
        Key("Return");
        Shot("8-next-game-settings");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
    }

    /// <summary>Where things are on screen: the same scenes laid out headless at the window's size.</summary>
    private sealed class Layout(int width, int height)
    {
        private readonly HeadlessHost host = Start(width, height);

        private static HeadlessHost Start(int width, int height)
        {
            var host = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height });
            GameContext.Install(host.Runtime);
            host.Prefs.SetString(Keys.Idioma, "en");
            HushwordGame.Install(host.Runtime);
            GamePref.saveGameMode(GamePref.MODE_HUSHWORD);
            return host;
        }

        public void Load(string scene)
        {
            host.LoadScene(scene);
            host.Frame();
        }

        public Vector2 Center(string path) => host.PixelCenter(path);
    }
}
