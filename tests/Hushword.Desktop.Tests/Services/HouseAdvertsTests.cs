using Hushword.Desktop.Services;
using Hushword.Engine;

namespace Hushword.Desktop.Tests.Services;

public class HouseAdvertsTests
{
    private static readonly HouseAdvert[] Catalogue =
    [
        new("One", "First.", "advert_one", "https://hushword.app/one"),
        new("Two", "Second.", "advert_two", "javascript:alert(1)"),
    ];

    [Fact]
    public void An_advert_is_ready_only_a_moment_after_its_load_and_each_take_needs_a_new_load()
    {
        double now = 0;
        var adverts = new HouseAdverts(Catalogue, enabled: true, loadSeconds: 1.5, () => now);
        Assert.False(adverts.IsReady(AdvertFormat.Interstitial));
        adverts.Load(AdvertFormat.Interstitial);
        now = 1.0;
        Assert.False(adverts.IsReady(AdvertFormat.Interstitial));
        Assert.Null(adverts.Take(AdvertFormat.Interstitial));
        // Asking again while it loads does not start the wait over.
        adverts.Load(AdvertFormat.Interstitial);
        now = 1.6;
        Assert.True(adverts.IsReady(AdvertFormat.Interstitial));
        Assert.False(adverts.IsReady(AdvertFormat.Banner));
        Assert.Equal("One", adverts.Take(AdvertFormat.Interstitial)?.Name);
        Assert.False(adverts.IsReady(AdvertFormat.Interstitial));

        adverts.Load(AdvertFormat.Interstitial);
        now = 4;
        var second = adverts.Take(AdvertFormat.Interstitial);
        Assert.Equal("Two", second?.Name);
        Assert.Equal("", second?.StoreUrl);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void Switched_off_or_with_nothing_to_show_no_advert_is_ever_ready(bool enabled, int entries)
    {
        var adverts = new HouseAdverts(Catalogue.Take(entries).ToList(), enabled, 0, () => 10);
        adverts.Load(AdvertFormat.RewardedVideo);
        Assert.False(adverts.Enabled);
        Assert.False(adverts.IsReady(AdvertFormat.RewardedVideo));
        Assert.Null(adverts.Take(AdvertFormat.RewardedVideo));
    }

    [Theory]
    [InlineData("https://hushword.app/games/kites", "https://hushword.app/games/kites")]
    [InlineData("http://hushword.app/games/kites", "")]
    [InlineData("file:///etc/passwd", "")]
    [InlineData("javascript:alert(1)", "")]
    [InlineData("hushword.app", "")]
    [InlineData("", "")]
    public void Only_web_pages_over_https_are_ever_linked(string url, string linked) =>
        Assert.Equal(linked, HouseAdverts.SafeLink(url));

    [Fact]
    public void The_shipped_catalogue_links_nowhere_and_draws_every_picture()
    {
        var settings = AppSettings.Parse(File.ReadAllText(Path.Combine(RepoPaths.Root, "src", "Hushword", "app", "settings.json")));
        Assert.NotEmpty(settings.Ads.HouseAdverts);
        Assert.All(settings.Ads.HouseAdverts, a =>
        {
            // The project has no store pages of its own yet: a link to a host nobody here controls would
            // send players wherever its owner liked, so the shipped entries link nowhere.
            Assert.Equal("", a.StoreUrl);
            Assert.Contains(a.Picture, AdArt.Names);
            Assert.False(string.IsNullOrWhiteSpace(a.Name));
        });
    }
}
