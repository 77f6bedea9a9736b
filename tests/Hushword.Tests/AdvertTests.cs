/*
 * Exercises the pacing of full-window adverts and the panel that shows them. FullBanner decides
 * when to attempt one, from a counter moved by main-screen entries and by game ends; the device's
 * Adverts supplies one that a test has made ready, and lists it in Taken. Taking and showing are
 * separate steps: an advert can be taken at once and come up later, after a result or a toast.
 * FullBanner's state is static, so a test starts its game first and reads it afterwards.
 * AdPanelTests skips the pacing and opens the panel itself.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The advert pacing on the main screen and at a game's end, and the full-window advert itself.</summary>
public class InterstitialPacingTests
{
    private const string Advert = AdPanel.Name + "/Body";

    /// <summary>
    /// Loads the main scene and runs a frame, which counts as one entry for the pacing. Returns the
    /// host so that a fresh game can be wrapped in it.
    /// </summary>
    private static HeadlessHost Enter(HeadlessHost host)
    {
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        return host;
    }

    /// <summary>
    /// The first entry sets the counter to 3 and shows nothing. An entry that finds 3 shows an
    /// advert and sets it to 1; others add one. Five entries leave 3, 1, 2, 3, 1, with adverts on
    /// the second and fifth.
    /// </summary>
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
        // The cleared flag makes the next main-screen entry count as a first one again: it sets
        // the counter to 3 and shows nothing, and the entry after that shows the advert.
        Assert.False(FullBanner.isMainOpened);

        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        Enter(host);
        Assert.False(host.IsActive(Advert));
        Assert.Equal(3, FullBanner.getNum());
        Enter(host);
        Assert.True(host.IsActive(Advert));
        Assert.Equal(2, host.Device.Adverts.Taken.Count);
    }

    [Theory]
    [InlineData(Key.Escape, SceneManagerNorvo.MainScene)]
    [InlineData(Key.Enter, SceneManagerNorvo.GameConfig)]
    public void Nothing_of_an_advert_shows_during_a_turn_or_over_the_result_and_the_games_advert_comes_once_the_result_is_left(Key leave, string to)
    {
        var flow = new GameFlow();
        var adverts = flow.Host.Device.Adverts;
        adverts.MakeReady(AdvertFormat.Interstitial);
        adverts.MakeReady(AdvertFormat.Banner);
        flow.Host.Frame(2);
        // Seen here first, so that its absence during the turn below means it was hidden and not
        // that it never came.
        Assert.True(flow.Host.IsActive(BannerView.Name + "/Strip"));
        flow.ToRound(points: 1).BeginTurn().Press(GameFlow.Correct);
        // Everything is ready, yet nothing of an advert is on screen during a turn.
        Assert.False(flow.Host.Exists(Advert));
        Assert.False(flow.Host.IsActive(BannerView.Name + "/Strip"));
        flow.WaitTurnEnd().BeginTurn().Press(GameFlow.Correct).WaitTurnEnd();
        Assert.True(flow.ResultShown);

        // The game's end made its attempt (the pacing as before), but the result stays the players'.
        flow.Host.Advance(5);
        // Taken at the game's end although nothing is on screen: the flags below change with the
        // attempt, not with the display.
        Assert.Single(adverts.Taken, f => f == AdvertFormat.Interstitial);
        Assert.False(flow.Host.Exists(Advert));
        Assert.True(FullBanner.shaMostrat);
        Assert.False(FullBanner.isMainOpened);

        flow.Host.PressKey(leave);
        flow.Host.Frame();
        Assert.Equal(to, flow.Host.Runtime.SceneName);
        Assert.True(flow.Host.IsActive(Advert));
        // Still one: the advert taken at the game's end is the one now showing.
        Assert.Single(adverts.Taken, f => f == AdvertFormat.Interstitial);
        // A return to the main screen after a game only primes the counter, as before.
        if (to == SceneManagerNorvo.MainScene) Assert.Equal(3, FullBanner.getNum());
    }

    [Fact]
    public void Playing_catchphrase_again_straight_from_its_result_carries_the_advert_past_the_next_game_to_the_main_screen()
    {
        var flow = new PicFlow();
        var adverts = flow.Host.Device.Adverts;
        adverts.MakeReady(AdvertFormat.Interstitial);
        flow.Catchphrase().UntilResult();
        // Enter on the result starts the next game at once, so no screen comes between where the
        // held advert could show.
        flow.Host.PressKey(Key.Enter);
        flow.Host.Frame();
        Assert.Equal(SceneManagerNorvo.GameScenePic, flow.Host.Runtime.SceneName);
        Assert.False(flow.Host.Exists(Advert));

        // The second game's end finds one advert already due: it takes no other.
        adverts.MakeReady(AdvertFormat.Interstitial);
        flow.Settle().UntilResult();
        Assert.Single(adverts.Taken, f => f == AdvertFormat.Interstitial);
        flow.Host.PressKey(Key.Escape);
        flow.Host.Frame();
        Assert.True(flow.Host.IsActive(Advert));
        // Once past the close delay, Back removes the advert. With the panel gone as well, no
        // second advert was waiting behind it.
        flow.Host.Advance(AdPanel.CloseDelay + 0.1);
        flow.Host.Back();
        flow.Host.Frame();
        Assert.False(flow.Host.Exists(AdPanel.Name));
    }

    [Fact]
    public void An_advert_waits_for_a_toast_and_its_coin_shower_to_finish()
    {
        var host = Enter(TestGame.Start(dailyCoinsTaken: false));
        host.Frame(3);
        Assert.True(host.Exists(DailyCoinsManager.Template));
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        FullBanner.showInterstitial();
        Assert.Single(host.Device.Adverts.Taken);
        var shower = host.Runtime.FindObjectsOfType<CoinsEffect>();
        // Up to 600 steps of 0.05 seconds, so 30 simulated seconds at most. The loop ends when
        // both the toast and the coin effects are done, and the check inside runs at each step.
        for (int i = 0; i < 600 && (host.Exists(DailyCoinsManager.Template) || shower.Any(s => s.isPlaying)); i++)
        {
            Assert.False(host.Exists(Advert), "an advert came up over the toast or its coins");
            host.Advance(0.05);
        }
        host.Frame();
        Assert.True(host.IsActive(Advert));
    }

    [Fact]
    public void The_main_screen_right_after_a_rewarded_video_brings_no_advert_and_the_pacing_keeps_counting()
    {
        var host = Enter(TestGame.Start());
        host.Press("CanvasMain/CoinCounter");
        host.Frame();
        host.Device.Adverts.MakeReady(AdvertFormat.RewardedVideo);
        host.Press("CanvasShop/Content/Grid/ButtonShop");
        host.Advance(AdPanel.VideoSeconds + 0.5);
        Assert.Equal(10, CoinsHelper.getCoins());
        host.Advance(3);

        // Back on the main screen: the entry the pacing was due to show an advert on.
        host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        host.Back();
        host.Frame();
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        Assert.False(host.Exists(Advert));
        // The counter goes from 3 to 1 as if an advert had been shown, so the video uses up the
        // turn of this entry.
        Assert.Equal(1, FullBanner.getNum());
        Assert.DoesNotContain(AdvertFormat.Interstitial, host.Device.Adverts.Taken);

        // The next due entry brings one as usual.
        Enter(host);
        Enter(host);
        // From 1, two entries bring the counter to 2 and 3; the next one finds 3 and shows the
        // advert.
        Assert.False(host.Exists(Advert));
        Enter(host);
        Assert.True(host.IsActive(Advert));
    }

    [Fact]
    public void Without_an_interstitial_the_video_stands_in_every_other_attempt_and_only_attempts_that_reach_it_count()
    {
        var host = Enter(TestGame.Start());
        var adverts = host.Device.Adverts;
        var shown = new List<bool>();
        for (int i = 0; i < 4; i++)
        {
            // Only a video is on offer, so the interstitial attempt falls through to it. The
            // attempts in between leave it untaken, hence two taken out of four.
            adverts.MakeReady(AdvertFormat.Video);
            FullBanner.showInterstitialAndResetSteps();
            shown.Add(FullBanner.shaMostrat);
            host.Frame();
        }
        Assert.Equal([true, false, true, false], shown);
        Assert.Equal(2, adverts.Taken.Count(f => f == AdvertFormat.Video));

        // No video ready: the alternation stays where it was.
        adverts.Take(AdvertFormat.Video);
        // The video left over from the fourth attempt has just been used up, so the coming attempt
        // finds nothing and must not move the alternation.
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
        // This is the first entry of the run, which makes the one in the SecondMainEntry case the
        // second. No further advert is made ready, so an attempt that follows finds nothing and
        // clears the flag.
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
        // This entry primes the counter without attempting an advert, and it is an attempt that
        // resets the flag.
        Enter(host);
        Assert.True(FullBanner.shaMostrat);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Adverts_switched_off_in_the_settings_or_by_the_network_never_show(bool settingsOff, bool networkOff)
    {
        var host = TestGame.Start();
        // The settings are copied with Ads.Enabled alone changed, and the game is installed again
        // on top of them. Both happen before the first entry, so the pacing starts with adverts
        // off.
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
        // The same object after a second main entry and a move to another scene: the scene loads
        // neither destroyed it nor left a copy.
        Assert.Same(first, FullBanner.instance);
        Assert.Single(host.Runtime.FindObjectsOfType<FullBanner>());
    }
}

/// <summary>
/// Tests the panel alone, opened through AdPanelBuilder without FullBanner, so no counter or
/// waiting is involved.
/// </summary>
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
        // The panel calls results.Add with its outcome, so the list also shows that it reports
        // once.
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
        // Pressed only when there is a link; in the other case the list of opened pages must stay
        // empty.
        if (linked) host.Press(Body + "/ButtonStore");
        Assert.Equal(linked ? [url] : [], host.Device.Urls.Opened);
    }
}
