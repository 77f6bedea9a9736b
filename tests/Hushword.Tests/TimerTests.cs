/*
 * Checks the countdown timer: its clock text, bar, warning colour, pausing and the callback at the
 * end. Make builds a timer with its own text and bar on a headless host, and the tests drive it by
 * advancing the host's clock. A start is followed by a lead-in of half a second in which the full
 * time stays on display, so the advances below allow for it.
 */
using Hushword.Engine;

namespace Hushword.Tests;

public class TimerTests
{
    private static (Engine.Testing.HeadlessHost Host, Hushword.Timer Timer, Text Clock, Image Bar, List<double> Calls) Make(bool filling = true, bool warn = false)
    {
        var host = TestGame.Start();
        var frame = host.Runtime.CreateObject("Frame");
        frame.AddComponent<Image>();
        var barObj = host.Runtime.CreateObject("Bar", frame);
        var bar = barObj.AddComponent<Image>();
        var clock = host.Runtime.CreateObject("Clock").AddComponent<Text>();
        var calls = new List<double>();
        Hushword.Timer? timer = null;
        host.Runtime.CreateObject("Timer").AddComponent<Hushword.Timer>(t =>
        {
            t.timeBar = bar;
            t.textTime = clock;
            t.isUpgradeBar = filling;
            t.changecolor = warn;
            t.timeSeconds = 90;
            // Storing the game time of each call lets a test check both how often the callback ran
            // and when.
            t.callback = () => calls.Add(host.Runtime.Clock.TimeAsDouble);
            timer = t;
        });
        return (host, timer!, clock, bar, calls);
    }

    [Fact]
    public void A_ninety_second_run_shows_89_first_ends_about_ninety_seconds_later_and_calls_back_once()
    {
        var (host, timer, clock, _, calls) = Make();
        timer.startTime();
        Assert.Equal("90", clock.Content);
        Assert.Equal(0f, timer.getAmount());
        // Uses up the lead-in, so that the next frame is the first one that counts and shows 89.
        host.Advance(0.5);
        double began = host.Runtime.Clock.TimeAsDouble;
        host.Frame();
        Assert.Equal("89", clock.Content);
        host.Advance(0.3);
        Assert.Equal(1, timer.getSecondsPlayed());
        // Runs well past the end, so a callback that repeated after zero would be caught.
        host.Advance(95);
        Assert.Equal("0", clock.Content);
        Assert.Single(calls);
        Assert.InRange(calls[0] - began, 89.9, 90.2);
        timer.pause();
        host.Advance(2);
        Assert.Single(calls);
    }

    [Fact]
    public void Pause_freezes_the_clock_and_a_new_start_runs_again_after_the_end()
    {
        var (host, timer, clock, _, calls) = Make();
        timer.timeSeconds = 5;
        timer.startTime();
        host.Advance(2);
        timer.pause();
        string frozen = clock.Content;
        host.Advance(3);
        Assert.Equal(frozen, clock.Content);
        timer.startTime();
        // Seven seconds cover the lead-in and a full five second run. The second start comes after
        // the timer has ended, which gives the second call.
        host.Advance(7);
        timer.startTime();
        host.Advance(7);
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_pause_inside_the_lead_in_holds_until_the_next_start()
    {
        var (host, timer, clock, _, _) = Make();
        timer.startTime();
        host.Advance(0.2);
        // 0.2 s is still within the lead-in, so the pause must also cancel the start that is
        // pending.
        timer.pause();
        host.Advance(3);
        Assert.True(timer.isPauseTime);
        Assert.Equal("90", clock.Content);
        timer.startTime();
        host.Advance(0.6);
        Assert.False(timer.isPauseTime);
        Assert.Equal("89", clock.Content);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bar_turns_to_the_warning_colour_once_near_the_end(bool filling)
    {
        var (host, timer, _, bar, _) = Make(filling, warn: true);
        timer.timeSeconds = 20;
        timer.startTime();
        // Painted white after the start, so any later change of colour must come from the warning.
        bar.Color = Color.White;
        // At 16 of 20 seconds there is no warning yet; at 18.5 it must have come.
        host.Advance(0.5 + 16);
        Assert.Equal(Color.White, bar.Color);
        host.Advance(2.5);
        Assert.Equal(ColorUtil.hexToColor("FF7676"), bar.Color);
        Assert.False(timer.changecolor);
        // The timer clears changecolor when it warns. Painting the bar white again shows that it
        // does not write the colour a second time.
        bar.Color = Color.White;
        host.Advance(1);
        Assert.Equal(Color.White, bar.Color);
        // About 19.5 of 20 seconds have run, so a filling bar rounds to 1 and an emptying one to 0
        // at one decimal.
        Assert.Equal(filling ? 1f : 0f, bar.FillAmount, 1);
    }
}
