using Hushword.Engine;
using Hushword.Engine.Testing;

namespace Hushword.Tests;

/// <summary>A toast never lies over a control the players could press: it takes the foot when that is free, else the top, else a free height between.</summary>
public sealed class ToastPlacementTests
{
    private const string Pill = "CanvasToast/Toast";

    /// <summary>The controls input can reach that the pill lies over, by name.</summary>
    private static string[] Covered(HeadlessHost host, string pill)
    {
        var area = host.Object(pill).Transform.WorldRect;
        var toast = host.Object(pill).Parent!;
        return [.. host.Runtime.FindObjectsOfType<Selectable>()
            .Where(c => !c.GameObject.IsWithin(toast) && host.Runtime.Events.IsReachable(c.GameObject) && c.Transform.WorldRect.Overlaps(area))
            .Select(c => c.GameObject.Name)];
    }

    /// <summary>Lets the turn's clock run out, to the frame the turn stops in.</summary>
    private static void UntilTurnStops(GameFlow flow)
    {
        for (int i = 0; i < 3000 && flow.Game.flow.State is RoundState.Playing or RoundState.Settling; i++) flow.Host.Advance(0.1);
        flow.Host.Frame();
    }

    private static float Foot(HeadlessHost host, string pill) =>
        host.Object(pill).Parent!.Transform.WorldRect.Bottom - host.Object(pill).Transform.WorldRect.Bottom;

    [Theory]
    [InlineData("result", 1280, 720)]
    [InlineData("result", 675, 1150)]
    [InlineData("turn", 1280, 720)]
    [InlineData("turn", 675, 1150)]
    public void An_achievement_keeps_clear_of_the_results_buttons_and_headings_and_of_the_next_up_panels_buttons(string when, int width, int height)
    {
        var flow = new GameFlow(width: width, height: height);
        if (when == "result")
        {
            // A won game without a skip, ended on the result.
            flow.ToRound(points: 1).BeginTurn().Press(GameFlow.Correct).WaitTurnEnd().BeginTurn().TimeOut();
            Assert.True(flow.ResultShown);
        }
        else
        {
            // Five in a row in one turn: the toast waits for the turn to end, off the scoreboard the room watches.
            flow.ToRound(points: 20).BeginTurn().Press(GameFlow.Correct, 5);
            Assert.Empty(flow.Host.Runtime.FindWithTag(Util.ToastTag));
            UntilTurnStops(flow);
        }
        flow.Host.Frame();
        Assert.Contains(when == "result" ? "Never passed" : "On a roll", flow.Host.Text(Pill + "/TextToast"), StringComparison.Ordinal);
        Assert.Empty(Covered(flow.Host, Pill));
        var pill = flow.Host.Object(Pill).Transform.WorldRect;
        if (when == "result") Assert.DoesNotContain(new[] { "Title", "TextFinish" }, h => flow.Host.Object("CanvasFinish/Top/" + h).Transform.WorldRect.Overlaps(pill));
    }

    [Fact]
    public void Toasts_earned_in_a_turn_come_one_after_another_once_it_stops_and_a_picture_game_keeps_them_for_its_result()
    {
        var flow = new GameFlow().ToRound(points: 20).BeginTurn();
        var host = flow.Host;
        host.Prefs.SetInt(Keys.ServicesCardsPlayed, 95);
        // The fifth card in a row is also the hundredth played: two achievements on one press.
        flow.Press(GameFlow.Correct, 5);
        Assert.Empty(host.Runtime.FindWithTag(Util.ToastTag));
        UntilTurnStops(flow);
        var shown = new List<string> { host.Text(Pill + "/TextToast") };
        host.Advance(3);
        shown.Add(host.Text(Pill + "/TextToast"));
        Assert.Equal(2, shown.Distinct().Count());
        Assert.Contains(shown, t => t.Contains("On a roll", StringComparison.Ordinal));

        var pic = new PicFlow().Pictionary(points: 20);
        pic.Host.Prefs.SetInt(Keys.ServicesCardsPlayed, 99);
        pic.Press(PicFlow.Team1);
        pic.Host.Advance(3);
        Assert.Empty(pic.Host.Runtime.FindWithTag(Util.ToastTag));
        pic.UntilResult();
        var toasts = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            foreach (var toast in pic.Host.Runtime.FindWithTag(Util.ToastTag)) toasts.UnionWith(toast.GetComponentsInChildren<Text>().Select(t => t.Content));
            pic.Host.Advance(0.25);
        }
        Assert.Contains(toasts, t => t.Contains(Idioma.getText("ach_cards_100"), StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_daily_coins_keep_clear_of_the_main_screens_buttons(int width, int height)
    {
        var host = TestGame.Start(width: width, height: height, dailyCoinsTaken: false);
        host.LoadScene(SceneManagerNorvo.MainScene);
        // Past the buttons' glide-in, so they are where they stay.
        host.Advance(1.5);
        const string coins = DailyCoinsManager.Template + "/Toast";
        Assert.True(host.Exists(coins));
        Assert.Empty(Covered(host, coins));
    }

    [Fact]
    public void With_nothing_at_the_foot_the_toast_stays_there_and_goes_back_there_when_a_control_leaves()
    {
        var host = TestGame.Start();
        var screen = host.Runtime.CreateObject("Screen");
        screen.AddComponent<Canvas>();
        var routines = screen.AddComponent<RoutineHost>();
        host.Frame();
        Util.showToast(routines, "hello", 5f);
        host.Frame();
        Assert.Equal(ToastPlacement.Margin, Foot(host, Pill), 1f);

        // A button put at the foot sends the toast up, and its going brings the toast back down.
        var blocker = host.Runtime.CreateObject("Blocker", screen);
        blocker.AddComponent<Image>();
        blocker.AddComponent<Button>();
        blocker.Transform.Place(new(0.5f, 1), new(300, 100), new(0, -30));
        host.Frame(2);
        Assert.Empty(Covered(host, Pill));
        Assert.True(Foot(host, Pill) > ToastPlacement.Margin + 1);

        host.Runtime.Destroy(blocker);
        host.Frame(2);
        Assert.Equal(ToastPlacement.Margin, Foot(host, Pill), 1f);
    }
}
