/*
 * Tests the adverts for the house's own games: when one becomes ready, which entries take turns,
 * which links are accepted and where the catalogue comes from. The clock is a delegate that
 * returns a local variable or a constant, so no test has to sleep. An advert goes through Load, a
 * wait and Take, and each Take uses up its load. Two of the tests read the settings file in the
 * repository's source tree through RepoPaths, so an edit to that file can make them fail.
 */
using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

public class HouseAdvertsTests
{
    /// <summary>
    /// The order matters: the tests expect turns in this order and cut slices by index. The middle
    /// entry has a link that SafeLink turns down, so it must be stepped over.
    /// </summary>
    private static readonly HouseAdvert[] Catalogue =
    [
        new("One", "First.", "advert_one", "https://hushword.app/one"),
        new("Two", "Second.", "advert_two", "javascript:alert(1)"),
        new("Three", "Third.", "advert_three", "https://hushword.app/three"),
    ];

    [Fact]
    public void An_advert_is_ready_only_a_moment_after_its_load_and_each_take_needs_a_new_load()
    {
        double now = 0;
        // The lambda captures the variable itself, so assigning to now moves the clock the adverts
        // see.
        var adverts = new HouseAdverts(Catalogue, enabled: true, loadSeconds: 1.5, () => now);
        Assert.False(adverts.IsReady(AdvertFormat.Interstitial));
        adverts.Load(AdvertFormat.Interstitial);
        now = 1.0;
        Assert.False(adverts.IsReady(AdvertFormat.Interstitial));
        // Taking too early gives null and must not cost the load or the turn: One still comes out
        // at 1.6.
        Assert.Null(adverts.Take(AdvertFormat.Interstitial));
        // Asking again while it loads does not start the wait over.
        adverts.Load(AdvertFormat.Interstitial);
        // The load at 0 is due at 1.5. Had the second Load at 1.0 started the wait over, it would
        // be due at 2.5 and this check would fail.
        now = 1.6;
        Assert.True(adverts.IsReady(AdvertFormat.Interstitial));
        // Each format is loaded on its own: the interstitial's load does not make a banner ready.
        Assert.False(adverts.IsReady(AdvertFormat.Banner));
        Assert.Equal("One", adverts.Take(AdvertFormat.Interstitial)?.Name);
        Assert.False(adverts.IsReady(AdvertFormat.Interstitial));

        // A game with nowhere to get it from is never advertised: the next is the third.
        adverts.Load(AdvertFormat.Interstitial);
        // Loaded at 1.6, so due at 3.1.
        now = 4;
        Assert.Equal("Three", adverts.Take(AdvertFormat.Interstitial)?.Name);
        adverts.Load(AdvertFormat.Interstitial);
        // Loaded at 4, so due at 5.5. After the last entry the turn goes back to the first.
        now = 6;
        Assert.Equal("One", adverts.Take(AdvertFormat.Interstitial)?.Name);
    }

    /// <summary>
    /// The rows are the full catalogue switched off, an empty catalogue, and only the second entry,
    /// whose link is not accepted. The wait is 0 and the clock stands still at 10, so time can't be
    /// what keeps an advert back.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 1)]
    public void Switched_off_or_with_no_game_a_player_can_get_no_advert_is_ever_ready(bool enabled, int from, int entries)
    {
        var adverts = new HouseAdverts(Catalogue.Skip(from).Take(entries).ToList(), enabled, 0, () => 10);
        adverts.Load(AdvertFormat.RewardedVideo);
        // Enabled is more than the flag passed in: it is false in the last two rows too, where the
        // flag is true but no entry can be used.
        Assert.False(adverts.Enabled);
        Assert.False(adverts.IsReady(AdvertFormat.RewardedVideo));
        Assert.Null(adverts.Take(AdvertFormat.RewardedVideo));
    }

    /// <summary>
    /// An accepted link comes back unchanged and a refused one as an empty string, not null. Plain
    /// http is refused here, though DesktopUrlOpener lets it through.
    /// </summary>
    [Theory]
    [InlineData("https://hushword.app/games/kites", "https://hushword.app/games/kites")]
    [InlineData("http://hushword.app/games/kites", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("javascript:alert(1)", "")]
    [InlineData("hushword.app", "")]
    [InlineData("", "")]
    public void Only_web_pages_over_https_are_ever_linked(string url, string linked) =>
        Assert.Equal(linked, HouseAdverts.SafeLink(url));

    private static AppSettings Shipped() => AppSettings.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "src", "Hushword", "app", "settings.json")));

    [Fact]
    public void The_shipped_catalogue_links_nowhere_so_the_desktop_shows_no_advert_at_all()
    {
        var settings = Shipped();
        // Assert.All passes on an empty list, so without this line an empty catalogue would go
        // unnoticed.
        Assert.NotEmpty(settings.Ads.HouseAdverts);
        Assert.All(settings.Ads.HouseAdverts, a =>
        {
            // The project has no store pages of its own yet: a link to a host nobody here controls would
            // send players wherever its owner liked, so the shipped entries link nowhere.
            Assert.Equal("", a.StoreUrl);
            // The picture is a name that must be among those AdArt knows.
            Assert.Contains(a.Picture, AdArt.Names);
            Assert.False(string.IsNullOrWhiteSpace(a.Name));
        });
        var catalogue = settings.Ads.HouseAdverts.Select(a => new HouseAdvert(a.Name, a.Line, a.Picture, a.StoreUrl)).ToList();
        var adverts = new HouseAdverts(catalogue, settings.Ads.Enabled, 0, () => 10);
        Assert.False(adverts.Enabled);
        adverts.Load(AdvertFormat.RewardedVideo);
        Assert.False(adverts.IsReady(AdvertFormat.RewardedVideo));
    }

    /// <summary>
    /// The states the settings file can be in. WithMark is the same text as Linked with a UTF-8
    /// byte order mark in front.
    /// </summary>
    public enum Given { Linked, Missing, NotSettings, TooLarge, WithMark }

    /// <summary>
    /// Kites is the entry in the file the test writes. Tangram Tide is the first shipped entry,
    /// expected whenever the file is passed over.
    /// </summary>
    [Theory]
    [InlineData(Given.Linked, "Kites")]
    [InlineData(Given.WithMark, "Kites")]
    [InlineData(Given.Missing, "Tangram Tide")]
    [InlineData(Given.NotSettings, "Tangram Tide")]
    [InlineData(Given.TooLarge, "Tangram Tide")]
    public void Test_settings_named_by_the_hidden_variable_give_the_catalogue_and_pages_only_when_they_read_as_settings(Given given, string first)
    {
        var dir = Directory.CreateTempSubdirectory("hushword-test-settings-");
        try
        {
            // The text below also sets supportMail and switches ads off. Neither may be taken
            // over, and the comparison of whole records further down would show it.
            string path = Path.Combine(dir.FullName, "settings.json");
            // A partial file, as a test writes one: what it leaves out stays empty.
            const string Linked = """
                { "desktopGamePage": "https://games.example.org/{package}", "supportMail": "not@taken.example",
                  "ads": { "enabled": false, "houseAdverts": [ { "name": "Kites", "line": "Fly.", "picture": "advert_kite", "storeUrl": "https://hushword.app/kites" } ] } }
                """;
            // Given.Missing matches none of these four conditions, so the path then points to no
            // file.
            if (given == Given.Linked) File.WriteAllText(path, Linked);
            if (given == Given.WithMark) File.WriteAllText(path, Linked, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
            if (given == Given.NotSettings) File.WriteAllText(path, """{ "ads": { "houseAdverts": "none" } }""");
            // Spaces after the JSON keep it valid, so its size is the only reason to refuse it.
            if (given == Given.TooLarge) File.WriteAllText(path, Linked + new string(' ', TestSettings.MaxBytes));
            var log = new MemoryLog();
            var shipped = Shipped();
            // The variable is looked up through a delegate, so the test leaves the environment of
            // its own process alone.
            var settings = TestSettings.Apply(shipped, v => v == TestSettings.Variable ? path : null, log);
            Assert.Equal(first, settings.Ads.HouseAdverts[0].Name);
            bool used = given is Given.Linked or Given.WithMark;
            // A file that is passed over must leave a warning, and one that is used must leave
            // none.
            Assert.Equal(!used, log.Lines.Any(l => l.Level == LogLevel.Warning));
            Assert.Equal(used ? "https://games.example.org/{package}" : "", settings.DesktopGamePage);
            // Only the catalogue and the pages are taken: the rest stays the build's.
            Assert.Equal(shipped with { Ads = shipped.Ads with { HouseAdverts = settings.Ads.HouseAdverts }, DesktopGamePage = settings.DesktopGamePage }, settings);
            // Neither text names this page, so it stays empty in all five cases.
            Assert.Equal("", settings.DesktopMoreGames);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
