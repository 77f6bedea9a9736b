/*
 * Runs the coin code inside a headless game whose clock moves only when a test steps it: the
 * stored balance, the shower of flying coins and the once-a-day gift. CoinsHelper is called
 * statically, so a test that touches the balance starts a game first and reads its results back
 * from the helper or from label text. Scene loads come after the balance, calendar or preference
 * files are in place, and a frame is stepped before the screen is read. The shower tests share
 * CoinsFixture, which fixes the timing their second counts rest on, while the daily tests swap in
 * a calendar they can move.
 */
using System.Globalization;
using System.Numerics;
using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

public class WalletTests
{
    public enum Op { Up, Down }

    /// <summary>
    /// The rows walk the edges. A credit of 10 on int.MaxValue - 3 stops at int.MaxValue instead of
    /// wrapping, and a credit of -5 changes nothing. A debit of the whole balance succeeds and
    /// leaves 0, while a debit of 5 from 3 or of -4 returns false and leaves the balance as it was.
    /// </summary>
    [Theory]
    [InlineData(5, Op.Up, 10, 15, true)]
    [InlineData(0, Op.Up, 1, 1, true)]
    [InlineData(int.MaxValue - 3, Op.Up, 10, int.MaxValue, true)]
    [InlineData(7, Op.Up, -5, 7, true)]
    [InlineData(3, Op.Down, 5, 3, false)]
    [InlineData(5, Op.Down, 5, 0, true)]
    [InlineData(9, Op.Down, 4, 5, true)]
    [InlineData(2, Op.Down, -4, 2, false)]
    public void Credits_saturate_debits_the_balance_cannot_cover_are_refused_and_the_balance_never_goes_negative(int start, Op op, int amount, int expected, bool done)
    {
        TestGame.Start();
        CoinsHelper.saveCoins(start);
        // upCoins reports no result here, so credit rows keep this true and only debits can turn
        // it false.
        bool result = true;
        if (op == Op.Up) CoinsHelper.upCoins(amount);
        else result = CoinsHelper.downCoins(amount);
        Assert.Equal(done, result);
        Assert.Equal(expected, CoinsHelper.getCoins());
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), CoinsHelper.getCoinsString());
    }

    [Fact]
    public void The_counter_of_the_current_screen_follows_the_balance_and_a_gain_is_told_in_a_toast()
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        Assert.Equal("0", host.Text(CoinsFixture.CounterLabel));

        CoinsHelper.saveCoins(5);
        // The overloads that take a screen also handle the toast, so the test needs the Util
        // component of the canvas that is showing now.
        var screen = host.Object("CanvasMain").GetComponent<Util>()!;
        CoinsHelper.upCoins(screen, 10);
        Assert.Equal("+ 10", host.Text("CanvasToast/Toast/TextToast"));
        Assert.Equal(15, CoinsHelper.getCoins());
        Assert.Equal("15", host.Text(CoinsFixture.CounterLabel));

        // A refused debit neither toasts nor changes the counter.
        host.Advance(2);
        // 16 is one more than the 15 held. The two seconds stepped just before let the "+ 10"
        // toast run out, otherwise the tag search below would find that one and not prove anything
        // about the debit.
        Assert.False(CoinsHelper.downCoins(screen, 16));
        Assert.Empty(host.Runtime.FindWithTag(Util.ToastTag));
        Assert.Equal("15", host.Text(CoinsFixture.CounterLabel));

        // The label is kept across the reload because the same path then finds the new screen's
        // label. The credit of 3 must reach the new one, 15 + 3 = 18, and leave the old one at
        // "15".
        var oldLabel = host.TextOf(CoinsFixture.CounterLabel);
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame();
        CoinsHelper.upCoins(3);
        Assert.Equal("18", host.Text(CoinsFixture.CounterLabel));
        Assert.Equal("15", oldLabel.Content);
    }

    [Fact]
    public void The_balance_survives_a_restart()
    {
        // These files are all that passes from the first game to the second. Nothing asks for a
        // save in between, so the credit and the debit must have written 12 - 2 = 10 by
        // themselves.
        var files = new MemoryPreferenceFiles();
        TestGame.Start(files: files);
        CoinsHelper.upCoins(12);
        Assert.True(CoinsHelper.downCoins(2));

        var again = TestGame.Start(files: files);
        again.LoadScene(SceneManagerNorvo.MainScene);
        again.Frame();
        Assert.Equal(10, CoinsHelper.getCoins());
        Assert.Equal("10", again.Text(CoinsFixture.CounterLabel));
    }
}

public class CoinShowerTests
{
    /// <summary>
    /// A label that parses gets a "+" in front of the new number, which is why "5" becomes "+4" and
    /// "+0" becomes "+-1". "+1" is the special case: it becomes empty, not "+0". Spaces around the
    /// number are accepted, a fraction is not.
    /// </summary>
    [Theory]
    [InlineData("+10", "+9", true)]
    [InlineData("+2", "+1", true)]
    [InlineData("+1", "", true)]
    [InlineData("+0", "+-1", true)]
    [InlineData(" + 5 ", "+4", true)]
    [InlineData("5", "+4", true)]
    [InlineData("", "", false)]
    [InlineData("+", "+", false)]
    [InlineData("coins", "coins", false)]
    [InlineData("+1.5", "+1.5", false)]
    public void The_count_down_takes_one_off_and_leaves_a_label_without_a_whole_number_alone(string before, string after, bool counted)
    {
        var label = new Text { Content = before };
        Assert.Equal(counted, CoinEffect.CountDown(label));
        Assert.Equal(after, label.Content);
    }

    [Fact]
    public void Ten_coins_land_one_by_one_while_the_label_counts_down_and_raise_the_balance_by_exactly_ten()
    {
        var f = new CoinsFixture(balance: 20);
        f.Shower.Play(10);
        // Both lists record changes only, starting from the value before the first frame. Two
        // steps falling in one frame would leave a gap in the sequence, so the comparisons below
        // also prove that the coins come singly.
        var labels = new List<string> { f.Packet.CountDown.Content };
        var balances = new List<int> { CoinsHelper.getCoins() };
        bool packetHiddenEarly = false;
        // Four seconds at the fixture's default of 60 frames a second, well past the 2.2 s at
        // which the packet goes.
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            f.Host.Frame();
            if (labels[^1] != f.Packet.CountDown.Content) labels.Add(f.Packet.CountDown.Content);
            if (balances[^1] != CoinsHelper.getCoins()) balances.Add(CoinsHelper.getCoins());
            // Flags a packet that disappears while fewer than seven of the ten coins have landed,
            // 20 + 7 = 27.
            if (!f.Packet.Root.ActiveSelf && CoinsHelper.getCoins() < 27) packetHiddenEarly = true;
        }

        Assert.Equal(["+10", "+9", "+8", "+7", "+6", "+5", "+4", "+3", "+2", "+1", ""], labels);
        // The second argument is a count: eleven values, from 20 to 30.
        Assert.Equal(Enumerable.Range(20, 11), balances);
        Assert.Equal("30", f.Host.Text(CoinsFixture.CounterLabel));
        Assert.False(packetHiddenEarly);
        Assert.False(f.Packet.Root.ActiveSelf);
        // Destroyed coins may still be listed as children, so the check asks about the living
        // ones.
        Assert.DoesNotContain(f.Packet.NewCoins.Children, c => !c.IsDestroyed);
        Assert.Equal(0, f.Shower.owed);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_shower_keeps_its_timing_whatever_the_frame_rate(int fps)
    {
        var f = new CoinsFixture(balance: 0, fps: fps);
        f.Shower.Play(10);
        // Result timing: coins leave at 1.0 … 1.9 s and fly 0.2 s; the packet goes at 2.2 s.
        f.Host.Advance(0.95);
        Assert.Equal("+10", f.Packet.CountDown.Content);
        f.Host.Advance(0.3);
        // The clock stands at 1.25 s. The first coin is due at 1.0 + 0.2 = 1.2 s and the second at
        // 1.3 s, so at most one has landed; 0 is allowed because a slow frame rate may land it a
        // step late.
        Assert.InRange(CoinsHelper.getCoins(), 0, 1);
        f.Host.Advance(1.1);
        // Now at 2.35 s: the last coin was due at 2.1 s and the packet at 2.2 s, which leaves
        // about four frames of slack at 30 fps.
        Assert.Equal(10, CoinsHelper.getCoins());
        Assert.False(f.Packet.Root.ActiveSelf);
    }

    [Fact]
    public void A_coin_lands_exactly_where_its_target_was_at_launch_adds_one_and_goes_in_the_same_step()
    {
        var f = new CoinsFixture(balance: 4);
        var target = f.Host.Object("CanvasMain/CoinCounter");
        var label = f.Packet.CountDown;
        label.Content = "+1";
        var coin = f.Host.Runtime.Instantiate(CoinEffect.Template, f.Packet.NewCoins);
        var effect = coin.GetComponent<CoinEffect>()!;
        effect.endObject = target;
        effect.textDown = label;
        // Taken before launch, because the target is moved during the flight and the coin must
        // still land on this old spot.
        Vector2 aim = WorldPlace.Of(target);
        Vector2? landedAt = null;
        // The position has to be read inside the callback: the coin is already destroyed by the
        // time Advance returns.
        effect.landed = () => landedAt = WorldPlace.Of(coin);
        Assert.True(effect.StartLerping());
        Assert.Equal("", label.Content);

        target.Transform.AnchoredPosition += new Vector2(-300, 200);
        // 0.1 s is mid-flight, and the further 0.15 s passes the end of the flight, so the landing
        // falls between the two checks.
        f.Host.Advance(0.1);
        Assert.Null(landedAt);
        Assert.Equal(4, CoinsHelper.getCoins());
        f.Host.Advance(0.15);
        Assert.NotNull(landedAt);
        Assert.True(Vector2.Distance(aim, landedAt.Value) < 0.01f, $"landed at {landedAt}, aimed at {aim}");
        Assert.Equal(5, CoinsHelper.getCoins());
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void A_count_down_without_a_number_lets_the_one_coin_fly_and_stops_the_shower_with_the_packet_left()
    {
        var f = new CoinsFixture(balance: 7);
        f.Shower.Play(10);
        // Play has just written "+10", so the text is spoiled afterwards and before the first
        // launch at 1.0 s. The first coin finds no number to lower, still flies and pays, 7 + 1 =
        // 8, and the other nine are dropped.
        f.Packet.CountDown.Content = "coins";
        f.Host.Advance(4);
        Assert.Equal(8, CoinsHelper.getCoins());
        Assert.Equal("coins", f.Packet.CountDown.Content);
        Assert.True(f.Packet.Root.ActiveSelf);

        // Nothing more is owed once the shower has stopped, not even when its screen goes.
        f.Host.LoadScene(SceneManagerNorvo.MainScene);
        f.Host.Frame();
        Assert.Equal(8, CoinsHelper.getCoins());
    }

    [Fact]
    public void A_shower_of_none_launches_no_coin_and_hides_the_packet_after_both_pauses()
    {
        var f = new CoinsFixture(balance: 3);
        f.Shower.Play(0);
        Assert.Equal("+0", f.Packet.CountDown.Content);
        // With no coins only the pauses of 1.0 s and 0.2 s remain, so the packet goes at 1.2 s,
        // between the checks at 1.1 s and 1.3 s.
        f.Host.Advance(1.1);
        Assert.True(f.Packet.Root.ActiveSelf);
        f.Host.Advance(0.2);
        Assert.False(f.Packet.Root.ActiveSelf);
        Assert.Equal(3, CoinsHelper.getCoins());
        Assert.Empty(f.Packet.NewCoins.Children);
    }

    /// <summary>
    /// The three moments differ in what is outstanding: at 0.5 s no coin has left, at 1.35 s two
    /// have landed with others in the air or waiting, and at 2.05 s only the last coin is still
    /// flying.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(1.35)]
    [InlineData(2.05)]
    public void A_shower_cut_short_by_leaving_the_screen_still_pays_exactly_what_it_promised(double after)
    {
        var f = new CoinsFixture(balance: 20);
        f.Shower.Play(10);
        f.Host.Advance(after);
        f.Host.LoadScene(SceneManagerNorvo.MainScene);
        // Three more seconds on the new screen would expose a coin paid twice, once on leaving and
        // once on landing.
        f.Host.Advance(3);
        Assert.Equal(30, CoinsHelper.getCoins());
        Assert.Equal("30", f.Host.Text(CoinsFixture.CounterLabel));
    }

    [Fact]
    public void A_shower_restarted_midway_or_started_while_hidden_neither_loses_nor_doubles_coins()
    {
        var f = new CoinsFixture(balance: 0);
        f.Shower.Play(10);
        f.Host.Advance(1.35);
        // About two of the ten coins have landed by now. The restart pays the rest at once, so the
        // balance reads 10 before any of the five new coins flies.
        f.Shower.Play(5);
        Assert.Equal(10, CoinsHelper.getCoins());
        Assert.Equal("+5", f.Packet.CountDown.Content);
        f.Host.Advance(3);
        Assert.Equal(15, CoinsHelper.getCoins());

        // A disabled shower can't fly its coins, so Play credits all four immediately; the later
        // check shows that they don't arrive a second time.
        f.Shower.Enabled = false;
        f.Shower.Play(4);
        Assert.Equal(19, CoinsHelper.getCoins());
        f.Host.Advance(3);
        Assert.Equal(19, CoinsHelper.getCoins());
    }
}

public class DailyCoinsTests
{
    /// <summary>
    /// A fixed offset without daylight saving. It also keeps the local day apart from the UTC day:
    /// 23:59 here is 20:59 UTC, so a day counted in UTC would not change two minutes later.
    /// </summary>
    private static readonly TimeZoneInfo Plus3 = TimeZoneInfo.CreateCustomTimeZone("Test+3", TimeSpan.FromHours(3), "Test+3", "Test+3");

    /// <summary>
    /// Starts a game with the day's coins still to be had and puts the calendar in before any scene
    /// is loaded, so the main screen meets the test's date first.
    /// </summary>
    private static HeadlessHost Start(TestCalendar calendar, IPreferenceFiles? files = null)
    {
        var host = TestGame.Start(files: files, dailyCoinsTaken: false);
        GameContext.Current.Calendar = calendar;
        return host;
    }

    /// <summary>Opens the main screen and lets any daily shower run out; true when the daily toast showed.</summary>
    private static bool Visit(HeadlessHost host)
    {
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(3);
        // Must be read before the clock runs on, because the toast is gone after ToastSeconds.
        bool shown = host.Exists(DailyCoinsManager.Template + "/Toast/TextToast");
        host.Advance(DailyCoinsManager.ToastSeconds + 0.5);
        Assert.False(host.Exists(DailyCoinsManager.Template));
        return shown;
    }

    [Fact]
    public void The_coins_come_once_a_day_again_the_next_day_and_not_on_a_clock_set_back()
    {
        var calendar = new TestCalendar(new DateTimeOffset(2026, 3, 10, 23, 59, 0, TimeSpan.FromHours(3)), Plus3);
        var files = new MemoryPreferenceFiles();
        var host = Start(calendar, files);

        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Frame(3);
        Assert.Equal(Idioma.getText("daily_coins"), host.Text(DailyCoinsManager.Template + "/Toast/TextToast"));
        Assert.Equal("+10", host.Text(DailyCoinsManager.Template + "/Toast/PaquetCoin/TextCoinDown"));
        host.Advance(DailyCoinsManager.ToastSeconds + 0.5);
        Assert.Equal(10, CoinsHelper.getCoins());
        Assert.Equal("10", host.Text(CoinsFixture.CounterLabel));

        Assert.False(Visit(host));
        Assert.Equal(10, CoinsHelper.getCoins());

        // Two minutes later it is the next day, also after a restart.
        calendar.Advance(TimeSpan.FromMinutes(2));
        host = Start(calendar, files);
        Assert.True(Visit(host));
        Assert.Equal(20, CoinsHelper.getCoins());

        // The clock goes back three days and then returns. The visit in the past must leave the
        // stamp alone: had it stored the earlier day, the return would count as a new day and pay
        // again.
        calendar.Advance(TimeSpan.FromDays(-3));
        Assert.False(Visit(host));
        calendar.Advance(TimeSpan.FromDays(3));
        Assert.False(Visit(host));
        Assert.Equal(20, CoinsHelper.getCoins());
    }

    [Fact]
    public void The_stamp_is_local_midnight_so_a_minute_either_side_of_it_is_one_day_apart()
    {
        var calendar = new TestCalendar(new DateTimeOffset(2026, 3, 10, 23, 59, 0, TimeSpan.FromHours(3)), Plus3);
        Start(calendar);
        Assert.Equal(0, DailyCoinsManager.getTicks());
        DailyCoinsManager.saveTicks();
        long before = DailyCoinsManager.getTicks();
        // The stamp holds midnight, not the moment of saving. 23:59 and 00:01 therefore differ by
        // a whole day of ticks, not by two minutes.
        Assert.Equal(new DateTime(2026, 3, 10).Ticks, before);
        calendar.Advance(TimeSpan.FromMinutes(2));
        DailyCoinsManager.saveTicks();
        Assert.Equal(TimeSpan.TicksPerDay, DailyCoinsManager.getTicks() - before);

        // A stamp that can't be parsed reads as 0, the same as no stamp at all.
        Shared.save(Keys.DailyCoins, "not a day");
        Assert.Equal(0, DailyCoinsManager.getTicks());
    }

    [Fact]
    public void The_daily_toast_waits_for_another_toast_to_go_and_its_own_removal_takes_any_toast()
    {
        var host = Start(new TestCalendar(TestCalendar.Default));
        host.LoadScene(SceneManagerNorvo.MainScene);
        var screen = host.Object("CanvasMain").GetComponent<Util>()!;
        Util.showToast(screen, "first", 1.5f);
        host.Frame(3);
        Assert.Equal("first", host.Text("CanvasToast/Toast/TextToast"));
        Assert.False(host.Exists(DailyCoinsManager.Template));
        // The day is not stamped while the daily toast is still waiting, only once it has
        // appeared.
        Assert.NotEqual(DailyCoinsManager.todayTicks(), DailyCoinsManager.getTicks());

        host.Advance(1.6);
        Assert.True(host.Exists(DailyCoinsManager.Template));
        Assert.Equal(DailyCoinsManager.todayTicks(), DailyCoinsManager.getTicks());

        // A shared toast can't show over the daily one, but one put up by hand goes with it.
        var manager = host.Object("CanvasMain/CoinCounter").GetComponent<DailyCoinsManager>()!;
        Assert.False(manager.showToast("again", 1f));
        // Removal goes by tag, so an object that never was a real toast is enough to show it.
        var stray = host.Runtime.CreateObject("Stray");
        stray.Tag = Util.ToastTag;
        host.Advance(DailyCoinsManager.ToastSeconds + 0.2);
        Assert.Empty(host.Runtime.FindWithTag(Util.ToastTag));
        Assert.Equal(10, CoinsHelper.getCoins());
    }

    [Fact]
    public void The_daily_toast_waits_for_an_open_dialog_to_close()
    {
        // The language dialog opened at once, before the coins came.
        var host = TestGame.Start(dailyCoinsTaken: false);
        host.LoadScene(SceneManagerNorvo.MainScene);
        // Pressed before the first frame, so that the dialog is open before the daily toast can
        // appear.
        host.PressKey(Key.L);
        host.Frame(3);
        Assert.True(host.IsActive("CanvasMain/DialogChangeLanguage/Body"));
        host.Advance(2);
        Assert.False(host.Exists(DailyCoinsManager.Template));

        host.Back();
        host.Frame(2);
        Assert.True(host.Exists(DailyCoinsManager.Template));
        Assert.Equal(DailyCoinsManager.todayTicks(), DailyCoinsManager.getTicks());
    }
}

/// <summary>The main screen with a result-style coin shower placed on it, aimed at the screen's counter.</summary>
internal sealed class CoinsFixture
{
    public const string CounterLabel = "CanvasMain/CoinCounter/TextCoins";

    /// <summary>
    /// The balance is stored before the scene loads, and the frame lets the screen settle before
    /// the packet and the shower are attached to it.
    /// </summary>
    public CoinsFixture(int balance, int fps = 60)
    {
        Host = TestGame.Start(fps: fps);
        CoinsHelper.saveCoins(balance);
        Host.LoadScene(SceneManagerNorvo.MainScene);
        Host.Frame();
        var main = Host.Object("CanvasMain");
        Packet = CoinKit.Packet(main);
        Packet.Root.Transform.Place(new Vector2(0, 1), new Vector2(300, 90), new Vector2(40, -40));
        Shower = main.AddComponent<CoinsEffect>(e =>
        {
            // Only a test's own Play may launch coins; a shower starting by itself would change
            // the balance under test.
            e.autoStart = false;
            // The times in the shower tests are worked out from this timing and must change with
            // it.
            e.timing = CoinShowerTiming.Result;
            e.coinsNewCoins = Packet.NewCoins;
            e.coinsUpMeter = Host.Object("CanvasMain/CoinCounter/ImageCoin");
            e.paquetCoin = Packet.Root;
            e.textCoinDown = Packet.CountDown;
        });
    }

    public HeadlessHost Host { get; }
    public CoinPacketParts Packet { get; }
    public CoinsEffect Shower { get; }
}
