using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The house adverts in a real window: the banner, an interstitial on a return to the main screen, and a rewarded video.</summary>
[Collection(XvfbCollection.Name)]
public sealed class AdvertWindowTests : IDisposable
{
    private readonly XvfbFixture xvfb;
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("hushword-adverts-");

    public AdvertWindowTests(XvfbFixture xvfb) => this.xvfb = xvfb;

    public void Dispose() => dir.Delete(true);

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_banner_an_interstitial_and_a_rewarded_video_as_a_player_meets_them(int width, int height)
    {
        xvfb.SkipIfUnavailable();
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("xdotool") == null, "xdotool is not installed");
        Skip.If(Desktop.Services.EspeakSpeech.FindOnPath("import") == null, "imagemagick's import is not installed");
        string shots = Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}");
        Directory.CreateDirectory(shots);

        var layout = new Layout(width, height);
        string data = Path.Combine(dir.FullName, "data");
        var prefs = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        prefs.SetInt(Keys.FirstTimeCoins, 1);
        prefs.SetString(Keys.Idioma, "en");
        prefs.SetInt(Keys.GameCoins, 5);
        // Today's coins already taken, so no shower changes the balance meanwhile.
        prefs.SetString(Keys.DailyCoins, DailyCoinsManager.todayTicks().ToString(System.Globalization.CultureInfo.InvariantCulture));
        prefs.Save();
        GameProcess.ReturningPlayer(data);

        // As shipped: a debug build never shows the banner. The adverts' own log lines are written regardless.
        using var game = GameProcess.StartWith(debug: false, new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! },
            "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("First scene frame presented");
        var window = XDoTool.FindWindow(xvfb.Display!, "Hushword");
        XDoTool.Run(xvfb.Display!, "windowfocus", "--sync", window);
        var (x, y) = XDoTool.Position(xvfb.Display!, window);
        var counter = layout.Center("CanvasMain/CoinCounter");
        var strip = layout.Strip();
        layout.Load(SceneManagerNorvo.Shop);
        var offer = layout.Center("CanvasShop/Content/Grid/ButtonShop");

        void Click(Vector2 p)
        {
            XDoTool.Run(xvfb.Display!, "mousemove", "--sync", $"{x + (int)p.X}", $"{y + (int)p.Y}");
            XDoTool.Run(xvfb.Display!, "mousedown", "1");
            Thread.Sleep(Hold);
            XDoTool.Run(xvfb.Display!, "mouseup", "1");
        }

        void Key(string key)
        {
            XDoTool.Run(xvfb.Display!, "keydown", key);
            Thread.Sleep(Hold);
            XDoTool.Run(xvfb.Display!, "keyup", key);
        }

        void Then(Action press, string line)
        {
            int before = game.Count(line);
            press();
            game.WaitForLine(line, before + 1);
        }

        Picture Shot(string name)
        {
            Thread.Sleep(Frame);
            string png = Path.Combine(shots, name + ".png");
            System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo("import")
            {
                ArgumentList = { "-window", window, png },
                Environment = { ["DISPLAY"] = xvfb.Display! },
            })!.WaitForExit();
            Assert.True(File.Exists(png), "no screenshot of " + name);
            return new Picture(png);
        }

        // The banner arrives a moment after the main screen, at its bottom.
        game.WaitForLine("Banner loaded");
        var banner = Shot("ads-1-main-banner");
        Assert.True(Picture.Distance(banner.At((int)strip.Right - 40, (int)strip.Center.Y), Theme.Primary) <= 40, "no advert badge on the banner");

        // To the shop by the coin counter and back: the second main-screen entry of the run brings an interstitial.
        Then(() => Click(counter), "Rewarded video ready");
        Shot("ads-2-shop");
        Then(() => Key("Escape"), "Advert shown: interstitial");
        Shot("ads-3-interstitial");
        game.WaitForLine("Advert closable");
        Then(() => Key("Escape"), "Advert ended: Finished");
        Assert.Equal(1, game.Count("Advert ended"));

        // The rewarded video: watched to its end, it pays ten coins with a toast.
        Then(() => Click(counter), "Rewarded video ready");
        Then(() => Click(offer), "Advert shown: video");
        Shot("ads-4-rewarded-video");
        game.WaitForLine("The ad was successfully shown.", seconds: 30);
        Shot("ads-5-reward");
        Assert.Equal(2, game.Count("Advert ended: Finished"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        // The balance is written as soon as it changes: ten more than it was.
        var after = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        Assert.Equal(15, after.GetInt(Keys.GameCoins, 0));
    }

    private const int Hold = 120;
    private const int Frame = 200;

    /// <summary>Where things are on screen: the same scenes laid out headless at the window's size.</summary>
    private sealed class Layout(int width, int height)
    {
        private readonly HeadlessHost host = Start(width, height);

        private static HeadlessHost Start(int width, int height)
        {
            var host = new HeadlessHost(new HeadlessOptions { Assemblies = [typeof(HushwordGame).Assembly], Width = width, Height = height, ProfileFiles = TestProfiles.ReturningPlayer() });
            GameContext.Install(host.Runtime);
            host.Prefs.SetString(Keys.Idioma, "en");
            HushwordGame.Install(host.Runtime);
            host.LoadScene(SceneManagerNorvo.MainScene);
            host.Device.Adverts.MakeReady(AdvertFormat.Banner);
            host.Frame(2);
            return host;
        }

        public void Load(string scene)
        {
            host.LoadScene(scene);
            host.Frame();
        }

        public Vector2 Center(string path) => host.PixelCenter(path);

        /// <summary>The banner's strip in window pixels.</summary>
        public Rect Strip()
        {
            var obj = host.Object(BannerView.Name + "/Strip");
            var r = obj.Transform.WorldRect;
            float s = host.Object(BannerView.Name).GetComponent<Canvas>()!.ScaleFactor;
            return new Rect(r.X * s, r.Y * s, r.Width * s, r.Height * s);
        }
    }
}
