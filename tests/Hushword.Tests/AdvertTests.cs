using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The advert pacing on the main screen and at a game's end, and the full-window advert itself.</summary>
public class InterstitialPacingTests
{
    private const string Advert = AdPanel.Name + "/Body";

    private static HeadlessHost Enter(HeadlessHost host)
    {
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        return host;
    }

    [Theory]
    [InlineData(1, false, 3, 0)]
    [InlineData(2, true, 1, 1)]
    [InlineData(3, false, 2, 1)]
    [InlineData(4, false, 3, 1)]
    [InlineData(5, true, 1, 2)]
    public void Main_screen_entries_show_an_advert_on_the_second_and_every_third_after(int entry, bool shown, int counterAfter, int shownSoFar)
    {
        var host = TestGame.Start();
        // Something on the stored counter from an earlier run: the first entry of a run overwrites it.
        Shared.save(Keys.NumInterticial, 7);
        for (int i = 1; i <= entry; i++)
        {
            host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
            Enter(host);
        }
        Assert.Equal(shown, host.IsActive(Advert));
        Assert.Equal(shown, FullBanner.shaMostrat);
        Assert.Equal(counterAfter, FullBanner.getNum());
        Assert.Equal(shownSoFar, host.Device.Adverts.Taken.Count);
    }

    [Fact]
    public void A_game_end_shows_an_advert_then_the_first_return_only_primes_and_the_second_shows_one()
    {
        var host = Enter(TestGame.Start());
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        FullBanner.showInterstitialAndResetSteps();
        Assert.Single(host.Device.Adverts.Taken);
        Assert.False(FullBanner.isMainOpened);

        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        Enter(host);
        Assert.False(host.IsActive(Advert));
        Assert.Equal(3, FullBanner.getNum());
        Enter(host);
        Assert.True(host.IsActive(Advert));
        Assert.Equal(2, host.Device.Adverts.Taken.Count);
    }

    [Fact]
    public void Nothing_of_an_advert_shows_during_a_turn_and_the_games_end_hands_over_to_the_pacing_once_the_result_is_up()
    {
        var flow = new GameFlow();
        var adverts = flow.Host.Device.Adverts;
        adverts.MakeReady(AdvertFormat.Interstitial);
        adverts.MakeReady(AdvertFormat.Banner);
        flow.Host.Frame(2);
        Assert.True(flow.Host.IsActive(BannerView.Name + "/Strip"));
        flow.ToRound(points: 1).BeginTurn().Press(GameFlow.Correct);
        // Everything is ready, yet nothing of an advert is on screen during a turn.
        Assert.False(flow.Host.Exists(Advert));
        Assert.False(flow.Host.IsActive(BannerView.Name + "/Strip"));
        flow.WaitTurnEnd().BeginTurn().Press(GameFlow.Correct).WaitTurnEnd();
        Assert.True(flow.ResultShown);
        Assert.True(flow.Host.IsActive(Advert));
        Assert.False(FullBanner.isMainOpened);
    }

    [Fact]
    public void Without_an_interstitial_the_video_stands_in_every_other_attempt_and_only_attempts_that_reach_it_count()
    {
        var host = Enter(TestGame.Start());
        var adverts = host.Device.Adverts;
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            adverts.MakeReady(AdvertFormat.Video);
            FullBanner.showInterstitialAndResetSteps();
            shown.Add(FullBanner.shaMostrat);
            host.Frame();
        }
        Assert.Equal([true, false, true, false], shown);
        Assert.Equal(2, adverts.Taken.Count(f => f == AdvertFormat.Video));

        // No video ready: the alternation stays where it was.
        adverts.Take(AdvertFormat.Video);
        int state = FullBanner.getIsShowVideo();
        FullBanner.showInterstitialAndResetSteps();
        Assert.Equal(state, FullBanner.getIsShowVideo());
        Assert.False(FullBanner.shaMostrat);
    }

    public enum Clearer { SecondMainEntry, GameEnd, NothingAfter }

    [Theory]
    [InlineData(Clearer.SecondMainEntry, false)]
    [InlineData(Clearer.GameEnd, false)]
    [InlineData(Clearer.NothingAfter, true)]
    public void The_advert_just_shown_flag_lasts_until_the_next_main_entry_or_game_end(Clearer next, bool stillSet)
    {
        var host = Enter(TestGame.Start());
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        FullBanner.showInterstitial();
        Assert.True(FullBanner.shaMostrat);
        host.Frame(5);
        if (next == Clearer.SecondMainEntry) Enter(host);
        if (next == Clearer.GameEnd) FullBanner.showInterstitialAndResetSteps();
        Assert.Equal(stillSet, FullBanner.shaMostrat);
    }

    [Fact]
    public void The_first_main_entry_after_a_game_end_leaves_the_flag_as_it_was()
    {
        var host = Enter(TestGame.Start());
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        FullBanner.showInterstitialAndResetSteps();
        Assert.True(FullBanner.shaMostrat);
        Enter(host);
        Assert.True(FullBanner.shaMostrat);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Adverts_switched_off_in_the_settings_or_by_the_network_never_show(bool settingsOff, bool networkOff)
    {
        var host = TestGame.Start();
        if (settingsOff) GameContext.Install(host.Runtime, GameContext.Current.Settings with { Ads = GameContext.Current.Settings.Ads with { Enabled = false } });
        if (settingsOff) HushwordGame.Install(host.Runtime);
        host.Device.Adverts.Enabled = !networkOff;
        Enter(host);
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        host.Device.Adverts.MakeReady(AdvertFormat.Video);
        FullBanner.showInterstitialAndResetSteps();
        Assert.False(host.Exists(Advert));
        Assert.Empty(host.Device.Adverts.Taken);
    }

    [Fact]
    public void Only_one_pacing_component_lives_and_it_outlasts_scene_loads()
    {
        var host = Enter(TestGame.Start());
        var first = FullBanner.instance;
        Assert.NotNull(first);
        Enter(host);
        host.LoadScene(SceneManagerNorvo.GameConfig);
        host.Frame();
        Assert.Same(first, FullBanner.instance);
        Assert.Single(host.Runtime.FindObjectsOfType<FullBanner>());
    }
}

public class AdPanelTests
{
    private const string Body = AdPanel.Name + "/Body";

    [Fact]
    public void An_interstitial_is_modal_marked_as_an_advert_and_closes_only_after_its_delay()
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        var results = new List<AdvertResult>();
        AdPanelBuilder.Show(host.Runtime, host.Device.Adverts.Advert, video: false, results.Add);
        host.Frame();
        Assert.Equal("Advert", host.Text(Body + "/Badge/Text"));
        Assert.True(host.Object(Body).GetComponent<ModalScope>()!.IsTop);

        // Too soon: neither Esc nor the button closes it, and the main screen behind gets nothing.
        host.Back();
        host.Press(Body + "/ButtonClose");
        Assert.True(host.IsActive(Body));
        Assert.False(host.Runtime.HasQuit);

        host.Advance(AdPanel.CloseDelay);
        host.Back();
        host.Frame();
        Assert.False(host.Exists(AdPanel.Name));
        Assert.Equal([AdvertResult.Finished], results);
        Assert.False(host.Runtime.HasQuit);
    }

    [Theory]
    [InlineData("https://hushword.app/games/x", true)]
    [InlineData("", false)]
    public void The_store_button_opens_the_advertised_page_and_is_hidden_without_one(string url, bool linked)
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        AdPanelBuilder.Show(host.Runtime, host.Device.Adverts.Advert with { StoreUrl = url }, video: false);
        host.Frame();
        Assert.Equal(linked, host.IsActive(Body + "/ButtonStore"));
        if (linked) host.Press(Body + "/ButtonStore");
        Assert.Equal(linked ? [url] : [], host.Device.Urls.Opened);
    }
}
