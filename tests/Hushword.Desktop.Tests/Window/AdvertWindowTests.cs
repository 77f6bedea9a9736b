using Hushword.Engine;

namespace Hushword.Desktop.Tests.Window;

/// <summary>
/// The house adverts in a real window. As shipped the catalogue names no game a player can get, so
/// there are none; a test catalogue given through the hidden settings variable shows the banner, a rewarded
/// video, and a game's advert once the players have left its result.
/// </summary>
public sealed class AdvertWindowTests : WindowTest
{
    public AdvertWindowTests(XvfbFixture xvfb)
        : base(xvfb, "adverts")
    {
    }

    /// <summary>The hidden variable that names a settings file whose catalogue the game advertises.</summary>
    private const string Variable = "HUSHWORD_TEST_SETTINGS";

    private const string Catalogue = """
        { "ads": { "houseAdverts": [
          { "name": "Tangram Tide", "line": "Seven pieces, one shoreline.", "picture": "advert_tangram", "storeUrl": "https://games.example.org/tangram" },
          { "name": "Paper Kites", "line": "Keep the kite out of the trees.", "picture": "advert_kite", "storeUrl": "https://games.example.org/kites" }
        ] } }
        """;

    private string PlayedBefore()
    {
        string data = Path.Combine(dir.FullName, "data");
        GameProcess.PlayedBefore(data, prefs =>
        {
            prefs.SetInt(Keys.GameCoins, 5);
            prefs.SetInt(Keys.PuntsVictoria, 2);
            prefs.SetInt(Keys.TempsRonda, 6);
            // Today's coins already taken, so no shower changes the balance meanwhile.
            prefs.SetString(Keys.DailyCoins, DateTime.Now.Date.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        return data;
    }

    private string WriteCatalogue()
    {
        string catalogue = Path.Combine(dir.FullName, "adverts.json");
        File.WriteAllText(catalogue, Catalogue);
        return catalogue;
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void With_games_to_advertise_the_banner_and_a_rewarded_video_and_no_advert_right_after_it(int width, int height)
    {
        xvfb.SkipUnlessPlayable();
        string data = PlayedBefore();

        // As shipped: a debug build never shows the banner. The adverts' own log lines are written regardless.
        using var game = GameProcess.StartWith(debug: false, new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, [Variable] = WriteCatalogue() },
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

        // The rewarded video: watched to its end, it pays ten coins with a toast.
        player.Then(() => player.Click(counter), "Rewarded video ready");
        player.Shot("ads-2-shop");
        player.Then(() => player.Click(offer), "Advert shown: video");
        player.Shot("ads-3-rewarded-video");
        game.WaitForLine("The ad was successfully shown.", seconds: 30);
        player.Shot("ads-4-reward");

        // Back on the main screen: the entry the pacing had due, but the player has just watched a video.
        player.Then(() => player.Key("Escape"), "No advert right after a rewarded video");
        player.Shot("ads-5-main-after-the-video");
        Assert.Equal(1, game.Count("Advert shown"));
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));

        // The balance is written as soon as it changes: ten more than it was.
        var after = new PreferenceStore(Path.Combine(data, "preferences.json"), new MemoryLog());
        Assert.Equal(15, after.GetInt(Keys.GameCoins, 0));
    }

    [SkippableFact]
    public void A_games_advert_waits_while_its_result_is_up_and_comes_once_the_players_leave_it()
    {
        xvfb.SkipUnlessPlayable();
        string data = PlayedBefore();
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, [Variable] = WriteCatalogue() },
            "--data-dir", data, "--size", "1920x1080");
        game.WaitForLine("First scene frame presented");
        var player = new WindowPlayer(xvfb.Display!, game, Path.Combine(RepoPaths.Root, "TestResults", "screens", "1920x1080"));

        // A Pictionary game to two points: its end takes an advert, which waits while the result is up.
        player.Then(() => player.Key("p"), WindowPlayer.Loaded(SceneManagerNorvo.GameConfig));
        player.Then(() => player.Key("Return"), WindowPlayer.Loaded(SceneManagerNorvo.GameScenePic));
        player.Settled();
        player.Point(() => player.Key("Left"), 1);
        player.Then(() => player.Key("Left"), "Advert waits: a round or its result is on screen");
        game.WaitForLine("GamePref.getGameMode() 2");
        player.Shot("ads-6-result-uncovered");
        Assert.Equal(0, game.Count("Advert shown"));

        // Leaving the result brings it; the player closes it once it lets them.
        player.Then(() => player.Key("Escape"), "Advert shown: interstitial");
        Assert.Contains(game.Lines, l => l.Contains(WindowPlayer.Loaded(SceneManagerNorvo.MainScene), StringComparison.Ordinal));
        player.Shot("ads-7-advert-after-the-result");
        game.WaitForLine("Advert closable");
        player.Then(() => player.Key("Escape"), "Advert ended: Finished");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[Error]", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void As_shipped_no_advert_shows_and_the_coins_screen_says_no_video_is_available()
    {
        xvfb.SkipUnlessPlayable();
        string data = PlayedBefore();
        using var game = GameProcess.Start(new Dictionary<string, string> { ["DISPLAY"] = xvfb.Display!, [Variable] = "" },
            "--data-dir", data, "--size", "1280x720");
        game.WaitForLine("First scene frame presented");
        var player = new WindowPlayer(xvfb.Display!, game, Path.Combine(RepoPaths.Root, "TestResults", "screens", "1280x720"));
        player.Layout.Load(SceneManagerNorvo.MainScene);
        player.Then(() => player.Click("CanvasMain/CoinCounter"), "No rewarded video to offer");
        player.Shot("ads-shipped-coins-screen");
        // Back to the main screen: its second entry, the one the pacing shows an advert on when it has one.
        player.Then(() => player.Key("Escape"), "shaDeMostrar(True)");
        player.Shot("ads-shipped-main");
        Assert.Equal(0, game.Count("Advert shown"));
    }
}
