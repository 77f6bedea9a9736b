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
            .Where(c => !c.GameObject.IsWithin(toast) && host.Runtime.Events.IsReachable(c.GameObject) && BannerView.overlap(c.Transform.WorldRect, area))
            .Select(c => c.GameObject.Name)];
    }

    private static float Foot(HeadlessHost host, string pill) =>
        host.Object(pill).Parent!.Transform.WorldRect.Bottom - host.Object(pill).Transform.WorldRect.Bottom;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_achievement_of_a_won_game_keeps_clear_of_the_results_buttons(int width, int height)
    {
        var flow = new GameFlow(width: width, height: height).ToRound(points: 1).BeginTurn();
        flow.Press(GameFlow.Correct).WaitTurnEnd().BeginTurn().TimeOut();
        Assert.True(flow.ResultShown);
        flow.Host.Frame();
        Assert.Contains("Never passed", flow.Host.Text(Pill + "/TextToast"), StringComparison.Ordinal);
        Assert.Empty(Covered(flow.Host, Pill));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(675, 1150)]
    public void The_streak_unlocked_in_a_turn_keeps_clear_of_the_answer_and_undo_buttons(int width, int height)
    {
        var flow = new GameFlow(width: width, height: height).ToRound(points: 20).BeginTurn();
        flow.Press(GameFlow.Correct, 5);
        flow.Host.Frame();
        Assert.Contains("On a roll", flow.Host.Text(Pill + "/TextToast"), StringComparison.Ordinal);
        Assert.Empty(Covered(flow.Host, Pill));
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

    /// <summary>Bytes the main screen allocates over <paramref name="frames"/> frames once at rest, with or without a toast up.</summary>
    private static long MainScreenFrames(bool toast, int frames)
    {
        var host = TestGame.Start();
        host.LoadScene(SceneManagerNorvo.MainScene);
        host.Advance(3);
        if (toast) Util.showToast(host.Object("CanvasMain").GetComponent<Util>(), "hello", 60f);
        host.Frame(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frame(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_toast_finding_its_place_allocates_nothing_per_frame()
    {
        MainScreenFrames(toast: true, 240);
        // What 240 more frames cost: a frame's garbage would show 240 times over.
        long bare = MainScreenFrames(toast: false, 480) - MainScreenFrames(toast: false, 240);
        long toastUp = MainScreenFrames(toast: true, 480) - MainScreenFrames(toast: true, 240);
        Assert.True(toastUp - bare < 512, $"{toastUp - bare} bytes more over 240 frames ({bare} without)");
    }
}
