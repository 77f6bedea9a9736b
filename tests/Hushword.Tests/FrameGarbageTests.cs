using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>A screen at rest makes no garbage a frame: the window steps ten frames a second there, for as long as the game stays open.</summary>
public sealed class FrameGarbageTests
{
    /// <summary>
    /// Steps 240 frames and fails when they made garbage: a frame's would show 240 times over. The
    /// least of three runs counts, since the runtime itself may allocate once on the thread when it
    /// recompiles a hot method, later when tests run side by side; a frame's garbage shows in every run.
    /// </summary>
    private static void NothingAllocatedOver240Frames(Engine.Testing.HeadlessHost host, string what)
    {
        long spent = long.MaxValue;
        for (int run = 0; run < 3 && spent >= 512; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Frame(240);
            spent = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.True(spent < 512, $"{what}: {spent} bytes over 240 frames");
    }

    [Theory]
    [InlineData(SceneManagerNorvo.MainScene)]
    [InlineData(SceneManagerNorvo.GameConfig)]
    [InlineData(SceneManagerNorvo.GameScene)]
    [InlineData(SceneManagerNorvo.GameScenePic)]
    [InlineData(SceneManagerNorvo.HowToPlay)]
    [InlineData(GameServices.LeaderboardsScene)]
    [InlineData(GameServices.AchievementsScene)]
    [InlineData(SceneManagerNorvo.Shop)]
    public void A_screen_at_rest_allocates_nothing_a_frame(string scene)
    {
        // A picture round's clock runs here, and a running clock is kept on disk every two seconds:
        // a save, not a frame's garbage, so keeping is left off for this look.
        var host = TestGame.Start(settings: scene == SceneManagerNorvo.GameScenePic ? static s => s with { KeepUnfinishedGame = false } : null);
        host.LoadScene(scene);
        host.Device.Adverts.MakeReady(AdvertFormat.Banner);
        // Past every glide-in, count-down and first-time toast, then some frames to settle.
        host.Advance(5);
        host.Frame(60);
        NothingAllocatedOver240Frames(host, scene);
    }

    [Theory]
    [InlineData("language dialog", "CanvasMain/DialogChangeLanguage")]
    [InlineData("menu", "CanvasMain/Menu/VerticalLayout")]
    [InlineData("pause", GameFlow.LeaveQuestion)]
    [InlineData("review", "CanvasGame/PanelReview")]
    [InlineData("palette", "CanvasConfig/CanvasSelectColors")]
    [InlineData("result", "CanvasFinish")]
    [InlineData("toast", "CanvasToast")]
    public void A_dialog_or_panel_at_rest_allocates_nothing_a_frame(string open, string shown)
    {
        var flow = new GameFlow(turnReview: open == "review");
        var host = flow.Host;
        switch (open)
        {
            case "language dialog": DialogChangeLanguage.Open(host.Runtime); break;
            case "menu": host.Press("CanvasMain/Menu/ButtonMenu"); break;
            case "pause": flow.ToRound().BeginTurn().Press(GameFlow.Pause); break;
            case "review": flow.ToRound().BeginTurn().Press(GameFlow.Correct).TimeOut(); break;
            case "palette":
                host.Press("CanvasMain/Modes/ButtonHushword");
                host.Press("CanvasConfig/Side/Teams/ButtonColor1Holder/ButtonColor1");
                break;
            case "result": flow.ToRound(points: 1).BeginTurn().Press(GameFlow.Correct).WaitTurnEnd().BeginTurn().TimeOut(); break;
            // A toast looks for its place every frame it is up.
            case "toast": Util.showToast(host.Object("CanvasMain").GetComponent<Util>(), "hello", 60f); break;
            default: throw new ArgumentException("Nothing to open called " + open, nameof(open));
        }
        // Past the result's coin shower and cheer, which make a little garbage while they run.
        host.Advance(15);
        host.Frame(60);
        Assert.True(host.IsActive(shown), open + " is not up");
        NothingAllocatedOver240Frames(host, open);
    }
}
