using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>The house adverts in a real window: the banner, an interstitial on a return to the main screen, and a rewarded video.</summary>
public sealed class AdvertWindowTests : WindowTest
{
    public AdvertWindowTests(XvfbFixture xvfb)
        : base(xvfb, "adverts")
    {
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_banner_an_interstitial_and_a_rewarded_video_as_a_player_meets_them(int width, int height)
    {
        xvfb.SkipUnlessPlayable();
        string data = Path.Combine(dir.FullName, "data");
        GameProcess.PlayedBefore(data, prefs =>
        {
            prefs.SetInt(Keys.GameCoins, 5);
            // Today's coins already taken, so no shower changes the balance meanwhile.
            prefs.SetString(Keys.DailyCoins, DateTime.Now.Date.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });

        // As shipped: a debug build never shows the banner. The adverts' own log lines are written regardless.
        using var game = GameProcess.StartWith(debug: false, new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display! },
            "--data-dir", data, "--size", $"{width}x{height}");
        game.WaitForLine("First scene frame presented");
        var player = new WindowPlayer(xvfb.Display!, game, Path.Combine(RepoPaths.Root, "TestResults", "screens", $"{width}x{height}"));

        // Where things are: the main screen with its banner loaded, and the coins screen.
        var layout = player.Layout;
        layout.Load(SceneManagerNorvo.MainScene);
        layout.Host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        layout.Host.Frame(2);
        var counter = layout.Center("CanvasMain/CoinCounter");
        var strip = layout.Pixels(BannerView.Name + "/Strip");
        layout.Load(SceneManagerNorvo.Shop);
        var offer = layout.Center("CanvasShop/Content/Grid/ButtonShop");

        // The banner arrives a moment after the main screen, at its bottom.
        game.WaitForLine("Banner loaded");
        var banner = player.Shot("ads-1-main-banner");
        Assert.True(Picture.Distance(banner.At((int)strip.Right - 40, (int)strip.Center.Y), Theme.Primary) <= 40, "no advert badge on the banner");

        // To the shop by the coin counter and back: the second main-screen entry of the run brings an interstitial.
        player.Then(() => player.Click(counter), "Rewarded video ready");
        player.Shot("ads-2-shop");
        player.Then(() => player.Key("Escape"), "Advert shown: interstitial");
        player.Shot("ads-3-interstitial");
        game.WaitForLine("Advert closable");
        player.Then(() => player.Key("Escape"), "Advert ended: Finished");
        Assert.Equal(1, game.Count("Advert ended"));

        // The rewarded video: watched to its end, it pays ten coins with a toast.
        player.Then(() => player.Click(counter), "Rewarded video ready");
        player.Then(() => player.Click(offer), "Advert shown: video");
        player.Shot("ads-4-rewarded-video");
        game.WaitForLine("The ad was successfully shown.", seconds: 30);
        player.Shot("ads-5-reward");
        Assert.Equal(2, game.Count("Advert ended: Finished"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        // The balance is written as soon as it changes: ten more than it was.
        var after = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        Assert.Equal(15, after.GetInt(Keys.GameCoins, 0));
    }
}
