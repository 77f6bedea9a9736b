/*
 * Follows the banner through three states that can differ: asked for, loaded and visible. Tests
 * load a scene, which makes the request, then mark an advert ready on the test device and run
 * frames before looking at the strip. Requests are counted from the device's list, loading is read
 * from the static SmallBanner.isLoaded, and visibility is whether the strip object is active.
 * Dialogs, toasts and overlapping controls should change only the last of these.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The one banner of the process: when it is asked for, where it sits, and what it never covers.</summary>
public class BannerTests
{
    /// <summary>
    /// The strip is the part that is shown and hidden. Tests look for the parent object instead
    /// when the banner should be gone altogether.
    /// </summary>
    private const string Strip = BannerView.Name + "/Strip";

    private static HeadlessHost Load(HeadlessHost host, string scene)
    {
        host.LoadScene(scene);
        host.Frame();
        return host;
    }

    /// <summary>
    /// The list covers the host's whole life and other advert formats too, so this is a running
    /// total of banner requests, not a figure for the current scene.
    /// </summary>
    private static int BannerLoads(HeadlessHost host) => host.Device.Adverts.Loads.Count(f => f == AdvertFormat.Banner);

    private static HeadlessHost WithBannerShown(string scene = SceneManagerNorvo.MainScene, int width = 1280, int height = 720)
    {
        var host = Load(TestGame.Start(width: width, height: height), scene);
        // The scene has already made its request by now; the two frames give the strip time to
        // appear before a test looks at it.
        host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        host.Frame(2);
        return host;
    }

    [Fact]
    public void Two_screens_in_a_row_that_carry_it_ask_once_and_the_banner_stays()
    {
        var host = WithBannerShown();
        Assert.True(host.IsActive(Strip));
        Assert.Equal("Test Game", host.Text(Strip + "/TextName"));
        Load(host, SceneManagerNorvo.Shop);
        host.Frame();
        // The total is still one after the second screen, so the Shop took over the loaded banner
        // instead of asking for another.
        Assert.Equal(1, BannerLoads(host));
        Assert.True(host.IsActive(Strip));
        Assert.True(SmallBanner.isLoaded);
    }

    [Fact]
    public void The_catalogues_lines_are_in_every_language_and_the_banner_follows_a_change_of_language()
    {
        var host = TestGame.Start("es");
        var catalogue = GameContext.Current.Settings.Ads.HouseAdverts;
        Assert.NotEmpty(catalogue);
        foreach (string language in Idioma.All)
        {
            // The lookup takes no language of its own, so each one has to be saved first. A line
            // that comes back equal to its key counts as untranslated.
            Idioma.saveIdioma(language);
            Assert.All(catalogue, a => Assert.NotEqual(a.Line, Idioma.getText(a.Line)));
        }
        // The loop leaves the last language saved, and the banner below is expected in Spanish
        // first.
        Idioma.saveIdioma("es");
        var quiz = catalogue.Single(a => a.Picture == "advert_quiz");
        host.Device.Adverts.Advert = new HouseAdvert(quiz.Name, quiz.Line, quiz.Picture, "https://hushword.app/quiz");
        Load(host, SceneManagerNorvo.MainScene);
        host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        host.Frame(2);
        Assert.Equal("Preguntas para toda la mesa, un móvil en el centro.", host.Text(Strip + "/TextLine"));
        // No frame or reload follows, so the change of language itself has to rewrite the text on
        // the strip.
        Idioma.changeLanguageStatic("de");
        Assert.Equal("Fragen für den ganzen Tisch, ein Handy in der Mitte.", host.Text(Strip + "/TextLine"));
    }

    [Fact]
    public void The_banner_gives_way_to_a_dialog_of_the_screen_and_comes_back_when_it_closes()
    {
        var host = WithBannerShown();
        Assert.True(host.IsActive(Strip));
        DialogChangeLanguage.Open(host.Runtime);
        host.Frame(2);
        Assert.False(host.IsActive(Strip));
        // Back closes the dialog, and the frames after it let the strip work out again whether it
        // may show.
        host.Back();
        host.Frame(2);
        Assert.True(host.IsActive(Strip));
    }

    [Fact]
    public void A_banner_that_has_not_loaded_yet_is_not_drawn()
    {
        var host = Load(TestGame.Start(), SceneManagerNorvo.Shop);
        host.Frame(5);
        // Five more frames without an advert bring no second request: the first one stays pending.
        Assert.Equal(1, BannerLoads(host));
        Assert.False(SmallBanner.isLoaded);
        Assert.False(host.IsActive(Strip));
    }

    [Fact]
    public void A_screen_that_takes_the_banner_away_removes_it_and_the_next_one_asks_afresh()
    {
        var host = WithBannerShown();
        var screen = host.Runtime.CreateObject("NoBannerHere");
        // The flag is set in the callback while the component is being added. Turning it off
        // removes the whole banner and its loaded state, where a dialog would only hide the strip.
        screen.AddComponent<SmallBanner>(b => b.loadFirst = false);
        host.Frame(2);
        Assert.False(host.Exists(BannerView.Name));
        Assert.False(SmallBanner.isLoaded);
        Load(host, SceneManagerNorvo.Shop);
        // One request came from the first screen and one from the Shop, since nothing was left to
        // carry over.
        Assert.Equal(2, BannerLoads(host));
    }

    [Fact]
    public void With_debug_logging_on_no_banner_is_ever_asked_for()
    {
        var host = TestGame.Start();
        // The settings are replaced and the game installed again before any scene loads, so the
        // Shop's first chance to ask already sees debug logging on.
        GameContext.Install(host.Runtime, GameContext.Current.Settings with { DebugLogging = true });
        HushwordGame.Install(host.Runtime);
        Load(host, SceneManagerNorvo.Shop);
        host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        host.Frame(2);
        // An advert is ready by now, so the zero shows that no request was made, not that one went
        // unanswered.
        Assert.Equal(0, BannerLoads(host));
        Assert.False(host.Exists(BannerView.Name));
    }

    [Fact]
    public void A_later_screen_asking_for_the_top_does_not_move_a_banner_already_at_the_bottom()
    {
        var host = WithBannerShown(SceneManagerNorvo.Shop);
        // The position is taken before the second component arrives, to be compared with the same
        // edge afterwards. The request count shows the banner was not replaced either.
        float bottom = host.Object(Strip).Transform.WorldRect.Bottom;
        var later = host.Runtime.CreateObject("TopBannerScreen");
        later.AddComponent<SmallBanner>(b => b.isTop = true);
        host.Frame(2);
        Assert.Equal(bottom, host.Object(Strip).Transform.WorldRect.Bottom);
        Assert.Equal(1, BannerLoads(host));
    }

    [Fact]
    public void A_screen_without_a_banner_of_its_own_never_shows_it_though_it_stays_loaded_for_the_next_that_wants_it()
    {
        var host = WithBannerShown();
        Load(host, SceneManagerNorvo.GameConfig);
        host.Frame();
        Assert.False(host.IsActive(Strip));
        // Hidden and unloaded are different things: the banner stays loaded through GameConfig, so
        // the main scene can show it again.
        Assert.True(SmallBanner.isLoaded);
        Load(host, SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.True(host.IsActive(Strip));
    }

    /// <summary>
    /// Each screen is tried wide and tall, because a layout that leaves room in one shape may not
    /// in the other.
    /// </summary>
    [Theory]
    [InlineData(SceneManagerNorvo.MainScene, 1280, 720)]
    [InlineData(SceneManagerNorvo.MainScene, 675, 1150)]
    [InlineData(SceneManagerNorvo.Shop, 1280, 720)]
    [InlineData(SceneManagerNorvo.Shop, 675, 1150)]
    public void The_banner_covers_no_control_of_the_screens_that_carry_it(string scene, int width, int height)
    {
        var host = WithBannerShown(scene, width, height);
        Assert.True(host.IsActive(Strip));
        var strip = host.Object(Strip).Transform.WorldRect;
        // Only controls under a canvas count, and the banner's own are left out because they would
        // overlap the strip. The check for an empty list matters, since Assert.All passes when
        // there is nothing to test.
        var controls = host.Runtime.FindObjectsOfType<Selectable>().Where(s => s.GameObject.Path.StartsWith("Canvas", StringComparison.Ordinal) && !s.GameObject.Path.StartsWith(BannerView.Name, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(controls);
        Assert.All(controls, c => Assert.False(c.Transform.WorldRect.Overlaps(strip), c.GameObject.Path + " is under the banner"));
    }

    [Fact]
    public void A_banner_that_would_cover_a_control_hides_until_the_control_goes()
    {
        var host = WithBannerShown(SceneManagerNorvo.Shop);
        var root = host.Object("CanvasShop");
        var low = UiKit.Button(root, "LowButton", Theme.Neutral, static () => { });
        // This places a 200 by 60 button at the middle of the bottom edge, where the Shop's banner
        // sits.
        low.Transform.Place(new System.Numerics.Vector2(0.5f, 1), new System.Numerics.Vector2(200, 60), default, new System.Numerics.Vector2(0.5f, 1));
        host.Frame(2);
        Assert.False(host.IsActive(Strip));
        // Switching the button off is enough to bring the strip back; it does not have to be
        // destroyed.
        low.GameObject.SetActive(false);
        host.Frame(2);
        Assert.True(host.IsActive(Strip));
    }

    [Fact]
    public void The_banner_gives_way_to_a_toast_and_comes_back_after_it()
    {
        var host = WithBannerShown(SceneManagerNorvo.Shop);
        // Adding coins is used here for the toast it raises; nothing dismisses that toast, so only
        // the time advanced below ends it.
        CoinsHelper.upCoins(host.Object("CanvasShop").GetComponent<Util>(), 3);
        host.Frame(2);
        Assert.False(host.IsActive(Strip));
        host.Advance(2);
        Assert.True(host.IsActive(Strip));
    }

    [Theory]
    [InlineData("https://hushword.app/games/x", true)]
    [InlineData("", false)]
    public void Pressing_the_banner_opens_its_page_and_brings_a_fresh_banner_while_one_without_a_page_links_nowhere(string url, bool linked)
    {
        var host = Load(TestGame.Start(), SceneManagerNorvo.Shop);
        // The address is set before the banner is made ready, so the one that appears already
        // carries it.
        host.Device.Adverts.Advert = host.Device.Adverts.Advert with { StoreUrl = url };
        host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        host.Frame(2);
        host.Press(Strip);
        host.Frame();
        Assert.Equal(linked ? [url] : [], host.Device.Urls.Opened);
        // A linked press drops the used banner and asks for another, giving two requests. The new
        // one is never made ready, so isLoaded is false; without a link the first banner stays
        // loaded.
        Assert.Equal(linked ? 2 : 1, BannerLoads(host));
        Assert.Equal(!linked, SmallBanner.isLoaded);
    }
}
