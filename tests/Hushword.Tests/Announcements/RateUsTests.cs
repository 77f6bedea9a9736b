/*
 * Plays repeated starts of the main scene on a headless host while a test calendar moves time on,
 * then checks whether the rate-us dialog is up and what launch count and first-launch time were
 * stored. Game builds a host with a chosen rating page and hands back its calendar. Starts moves
 * the clock, loads the scene and fails if any start but the last prompted, so each test only has
 * to judge the final one.
 */
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>The rate-us prompt over counted starts of the main screen and days on the test calendar.</summary>
public class RateUsTests
{
    private const string Body = "CanvasMain/DialogRateUs/Body";
    private const string Buttons = Body + "/ImageBackground/Buttons/";

    private const string Page = "https://games.example.org/desktop/{package}";

    /// <summary>A build that names a desktop page to rate the game on (the shipped one names none).</summary>
    private static (HeadlessHost Host, TestCalendar Calendar) Game(string page = Page)
    {
        // The settings are copied with just the page changed, so an empty page is the only
        // difference from an ordinary test game.
        var host = TestGame.Start(settings: s => s with { DesktopGamePage = page });
        // The calendar belongs to the current game context, so it can be read only after the host
        // has started.
        return (host, (TestCalendar)GameContext.Current.Calendar);
    }

    /// <summary>Starts the main screen <paramref name="times"/> times, hours apart; says whether the last start prompted.</summary>
    private static bool Starts(HeadlessHost host, TestCalendar calendar, int times, double hoursApart = 1)
    {
        for (int i = 0; i < times; i++)
        {
            // Time moves before each load, so the first and last start lie (times - 1) *
            // hoursApart apart: 8 starts at 10 hours span 70 hours.
            calendar.Advance(TimeSpan.FromHours(hoursApart));
            host.LoadScene(SceneManagerNorvo.MainScene);
            host.Frame();
            if (i < times - 1) Assert.False(host.IsActive(Body), $"prompted on start {i + 1} of {times}");
        }
        return host.IsActive(Body);
    }

    /// <summary>
    /// Seven starts over 49 hours fail on the count, eight over one hour fail on the time, and only
    /// eight over 49 hours, one hour past two days, meet both.
    /// </summary>
    [Theory]
    [InlineData(7, 49, false)]
    [InlineData(8, 49, true)]
    [InlineData(8, 1, false)]
    public void The_eighth_start_prompts_once_two_days_have_passed_since_the_first(int starts, double hoursBetween, bool prompted)
    {
        var (host, calendar) = Game();
        // There is one gap fewer than there are starts: 49 / (8 - 1) gives 7 hours each. A row
        // needs at least two starts, or this divides by zero.
        Assert.Equal(prompted, Starts(host, calendar, starts, hoursBetween / (starts - 1)));
        Assert.Equal(starts, host.Prefs.GetInt(Keys.LaunchCount, 0));
        Assert.Equal(prompted, DialogNotification.shaMostrat);
    }

    [Fact]
    public void Within_two_days_the_count_keeps_rising_and_the_first_start_after_them_prompts()
    {
        var (host, calendar) = Game();
        Assert.False(Starts(host, calendar, 12, 1));
        Assert.Equal(12, host.Prefs.GetInt(Keys.LaunchCount, 0));
        // Twelve hourly starts span 11 hours. With these two days and the next start's hour, the
        // thirteenth comes 60 hours after the first.
        calendar.Advance(TimeSpan.FromDays(2));
        Assert.True(Starts(host, calendar, 1));
        Assert.Equal(13, host.Prefs.GetInt(Keys.LaunchCount, 0));
    }

    [Fact]
    public void Without_a_page_to_rate_on_the_prompt_never_comes_but_the_starts_are_counted()
    {
        var (host, calendar) = Game(page: "");
        // Nine starts ten hours apart span 80 hours, so count and time are both met and only the
        // empty page holds the prompt back.
        Assert.False(Starts(host, calendar, 9, 10));
        Assert.Equal(9, host.Prefs.GetInt(Keys.LaunchCount, 0));
        Assert.False(DialogNotification.shaMostrat);
    }

    [Fact]
    public void No_thanks_resets_only_the_count_and_the_next_prompt_comes_eight_starts_later()
    {
        var (host, calendar) = Game();
        Assert.True(Starts(host, calendar, 8, 10));
        float first = host.Prefs.GetFloat(Keys.FirstLaunch, 0);
        host.Press(Buttons + "ButtonNoThanks");
        Assert.False(host.IsActive(Body));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, host.Prefs.GetInt(Keys.LaunchCount, -1));
        Assert.Empty(host.Device.Urls.Opened);
        // Hourly starts are enough here because the first launch is already over two days old; had
        // it been reset, the eighth start would not prompt.
        Assert.True(Starts(host, calendar, 8));
        Assert.Equal(first, host.Prefs.GetFloat(Keys.FirstLaunch, 0));
    }

    [Fact]
    public void Rate_now_opens_the_stores_page_and_ends_the_prompt_for_good()
    {
        var (host, calendar) = Game();
        Assert.True(Starts(host, calendar, 8, 10));
        host.Press(Buttons + "ButtonRateNow");
        Assert.False(host.IsActive(Body));
        Assert.Equal(["https://games.example.org/desktop/com.norvo.hushword"], host.Device.Urls.Opened);
        // Both values are read after the press, so the comparison below covers only what the later
        // starts do: they neither prompt nor count.
        int count = host.Prefs.GetInt(Keys.LaunchCount, 0);
        float first = host.Prefs.GetFloat(Keys.FirstLaunch, 0);
        calendar.Advance(TimeSpan.FromDays(30));
        Assert.False(Starts(host, calendar, 20));
        Assert.Equal((count, first), (host.Prefs.GetInt(Keys.LaunchCount, 0), host.Prefs.GetFloat(Keys.FirstLaunch, 0)));
    }

    [Fact]
    public void Leaving_by_esc_changes_nothing_and_the_prompt_returns_on_the_next_start()
    {
        var (host, calendar) = Game();
        Assert.True(Starts(host, calendar, 8, 10));
        host.Back();
        Assert.False(host.IsActive(Body));
        Assert.Equal(SceneManagerNorvo.MainScene, host.Runtime.SceneName);
        // One more start is enough because leaving with Back keeps the count that had already
        // reached eight.
        Assert.True(Starts(host, calendar, 1));
    }

    [Fact]
    public void The_first_launch_is_kept_in_single_precision_so_it_falls_on_a_multiple_of_128_seconds()
    {
        var (host, calendar) = Game();
        calendar.Now = new DateTimeOffset(2026, 12, 23, 12, 0, 37, TimeSpan.Zero);
        // Zero hours keeps the clock at the time just set, so the timestamp read below is the one
        // this start saw.
        Starts(host, calendar, 1, 0);
        long now = DialogRateUs.GetCurrentUnixTimestampMillis();
        float stored = host.Prefs.GetFloat(Keys.FirstLaunch, 0);
        // Unix seconds here lie between 2^30 and 2^31, where neighbouring floats are 128 apart.
        // The time above is 1,798,027,237 in Unix seconds and rounds to 1,798,027,264, 27 too
        // high; the error cannot pass 64.
        Assert.Equal(0, (long)stored % 128);
        Assert.Equal((float)now, stored);
        Assert.InRange((long)stored - now, -64, 64);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_announcement_or_an_advert_just_shown_keeps_the_prompt_away(bool announcement, bool advert)
    {
        var (host, calendar) = Game();
        // Seven starts leave the count one short, so the next one, 61 hours after the first, would
        // prompt if nothing else were shown.
        Assert.False(Starts(host, calendar, 7, 10));
        // The eighth entry is the advert pacing's turn: with an interstitial ready, it shows.
        if (advert) host.Device.Adverts.MakeReady(AdvertFormat.Interstitial);
        if (announcement)
        {
            host.Prefs.SetInt(Keys.FirstTimeOpenApp, 1);
            host.Prefs.SetString(Keys.TextInformation, "7;5;0;9;all;;;A message from the makers that is longer than fifty characters.");
        }
        Assert.False(Starts(host, calendar, 1));
        Assert.Equal(announcement, host.IsActive(AnnouncementTests.Body));
        Assert.Equal(advert, host.IsActive(AdPanel.Name + "/Body"));
        // Clearing the text keeps the announcement from returning, and the ninth start then
        // prompts: being held back delays the prompt without using it up.
        host.Prefs.SetString(Keys.TextInformation, "");
        Assert.True(Starts(host, calendar, 1));
    }
}
