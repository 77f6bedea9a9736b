/*
 * Drives whole rounds through GameFlow and PicFlow on a headless host and checks what a pause
 * holds still: the clock, the score, the end of a turn and the card's time on screen. A test plays
 * up to a known state, notes the clock or the points, pauses, lets time pass and presses keys that
 * would otherwise count, then resumes and checks that play goes on from where it stood. The host's
 * time moves only when a test advances it, so the seconds given are exact steps and not real
 * waiting.
 */
using Hushword.Engine;

namespace Hushword.Tests;

/// <summary>The pause of every round: P, Esc, the pause button and a lost window focus; the panel's Resume, Rules and Leave.</summary>
public class PauseTests
{
    /// <summary>
    /// The pause has no panel of its own: it uses the one that asks about leaving.
    /// </summary>
    private const string Panel = GameFlow.LeaveQuestion;
    private const string Card = "CanvasGame/PanelGame/Card";
    private const string Rules = "CanvasGame/RulesOverlay";
    private const string RulesButton = Panel + "/ImageBackground/ButtonRules";

    /// <summary>
    /// The ways into a pause, as test data; PauseBy turns each into input on the host, with
    /// FocusLoss as its default branch.
    /// </summary>
    public enum How { PKey, Esc, Button, FocusLoss }

    /// <summary>Pausing on focus loss and keeping the game switched on, whatever the shipped settings say.</summary>
    private static AppSettings On(AppSettings s) => s with { KeepUnfinishedGame = true, PauseOnFocusLoss = true };

    private static void PauseBy(GameFlow flow, How how)
    {
        switch (how)
        {
            case How.PKey: flow.Host.PressKey(Key.P); break;
            case How.Esc: flow.Host.Back(); break;
            case How.Button: flow.Host.Press(GameFlow.Pause); break;
            default: LoseFocus(flow.Host); break;
        }
    }

    /// <summary>
    /// The change of focus is followed by one frame, so that the game has had a chance to react
    /// before the caller checks anything. It is shared with other tests of the assembly, as is
    /// RegainFocus.
    /// </summary>
    internal static void LoseFocus(Engine.Testing.HeadlessHost host)
    {
        host.Runtime.SetFocus(false);
        host.Frame();
    }

    internal static void RegainFocus(Engine.Testing.HeadlessHost host)
    {
        host.Runtime.SetFocus(true);
        host.Frame();
    }

    [Theory]
    [InlineData(How.PKey)]
    [InlineData(How.Esc)]
    [InlineData(How.Button)]
    [InlineData(How.FocusLoss)]
    public void A_pause_stops_the_clock_hides_the_card_and_lets_nothing_count_until_the_turn_resumes(How how)
    {
        var flow = new GameFlow(settings: On).ToRound(points: 10);
        var host = flow.Host;
        // Debug logging is on before the pause, because the test looks for the line it logs.
        Logs.isDebug = true;
        flow.BeginTurn().Press(GameFlow.Correct);
        host.Advance(2);
        PauseBy(flow, how);
        Assert.True(host.IsActive(Panel));
        Assert.False(host.IsActive(Card));
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith("Game paused (", StringComparison.Ordinal));
        // Read after the pause has begun, so that it is the frozen value; the six seconds advanced
        // below must leave it as it is.
        string clock = host.Text(GameFlow.Clock);
        host.Advance(5);
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);
        host.Advance(1);
        // Only this case has lost the focus; the other three go on with the window focused
        // throughout.
        if (how == How.FocusLoss) RegainFocus(host);
        // Coming back to the window is not a decision to play on: the panel waits for the players.
        Assert.True(host.IsActive(Panel));
        Assert.Equal(clock, host.Text(GameFlow.Clock));
        Assert.Equal(1, CanvasGame.team1Points);

        // P again plays on, as the panel's Resume does.
        host.PressKey(Key.P);
        Assert.False(host.IsActive(Panel));
        Assert.True(host.IsActive(Card));
        // Gives the clock time to show another value and the card its moment on screen, without
        // which the answer below would not count.
        host.Advance(2.6);
        Assert.NotEqual(clock, host.Text(GameFlow.Clock));
        flow.Press(GameFlow.Correct);
        Assert.Equal(2, CanvasGame.team1Points);
    }

    [Fact]
    public void A_pause_in_the_second_after_the_winning_answer_holds_the_end_of_the_turn_until_a_second_of_play_has_passed()
    {
        var flow = new GameFlow(settings: On).ToRound(points: 2);
        var host = flow.Host;
        flow.BeginTurn().Press(GameFlow.Correct);
        host.Press(GameFlow.Correct);
        // Half of the settling second is used up before the pause. The five seconds paused add
        // nothing, 0.3 more make 0.8 and the turn is still settling, and another 0.4 make 1.2,
        // which ends it.
        host.Advance(0.5);
        Assert.Equal(RoundState.Settling, flow.Game.flow.State);
        host.PressKey(Key.P);
        host.Advance(5);
        // If the held time counted, the turn would have passed to team 2 by now.
        Assert.Equal((RoundState.Settling, 1), (flow.Game.flow.State, flow.Game.equip));
        host.Press(Panel + "/ImageBackground/ButtonResume");
        host.Advance(0.3);
        Assert.Equal(RoundState.Settling, flow.Game.flow.State);
        host.Advance(0.4);
        Assert.Equal((RoundState.BetweenTurns, 2), (flow.Game.flow.State, flow.Game.equip));
    }

    [Fact]
    public void A_card_drawn_just_before_a_pause_still_needs_its_moment_on_screen_after_it()
    {
        var flow = new GameFlow(settings: On).ToRound(points: 10);
        var host = flow.Host;
        flow.BeginTurn();
        // This answer scores the first point and brings up a new card, which has had only one
        // frame on screen when P pauses the round.
        host.Press(GameFlow.Correct);
        host.Frame();
        host.PressKey(Key.P);
        host.Advance(3);
        host.PressKey(Key.P);
        // Nobody saw the new card while it was hidden: an answer at once counts nothing.
        host.Press(GameFlow.Correct);
        Assert.Equal(1, CanvasGame.team1Points);
        // Settle gives the card its time in view, after which the same press counts and the score
        // goes from 1 to 2.
        flow.Settle().Press(GameFlow.Correct);
        Assert.Equal(2, CanvasGame.team1Points);
    }

    [Fact]
    public void A_focus_loss_between_turns_opens_no_panel_and_the_next_turn_starts_as_usual()
    {
        var flow = new GameFlow(settings: On).ToRound(points: 10);
        var host = flow.Host;
        // Team 1 scores and its time runs out, which leaves the round waiting for team 2 with no
        // clock to stop.
        flow.BeginTurn().Press(GameFlow.Correct).TimeOut();
        Assert.Equal((RoundState.BetweenTurns, 2), (flow.Game.flow.State, flow.Game.equip));
        LoseFocus(host);
        host.Advance(3);
        RegainFocus(host);
        Assert.False(host.IsActive(Panel));
        // A hold left behind without a panel would be invisible to the players and keep the next
        // turn from running, so it is checked apart from the panel.
        Assert.False(flow.Game.flow.IsHeld);
        host.PressKey(Key.Space);
        host.Advance(0.6);
        Assert.Equal(RoundState.Playing, flow.Game.flow.State);
        flow.Settle().Press(GameFlow.Correct);
        Assert.Equal(1, CanvasGame.team2Points);
    }

    [Fact]
    public void With_pausing_on_focus_loss_switched_off_the_turn_runs_on_behind_another_window()
    {
        // Changes only this one setting and does not go through On, which would switch it back on.
        var flow = new GameFlow(settings: s => s with { PauseOnFocusLoss = false }).ToRound(points: 10);
        var host = flow.Host;
        flow.BeginTurn();
        string clock = host.Text(GameFlow.Clock);
        LoseFocus(host);
        host.Advance(3);
        Assert.False(host.IsActive(Panel));
        Assert.NotEqual(clock, host.Text(GameFlow.Clock));
        // The focus is still lost here, so the point shows that the round itself goes on and not
        // just its clock.
        flow.Press(GameFlow.Correct);
        Assert.Equal(1, CanvasGame.team1Points);
    }

    [Fact]
    public void Rules_open_over_the_pause_and_their_back_comes_back_to_it_with_the_game_still_held()
    {
        var flow = new GameFlow(settings: On).ToRound(points: 10);
        var host = flow.Host;
        flow.BeginTurn().Press(GameFlow.Correct);
        host.Press(GameFlow.Pause);
        string clock = host.Text(GameFlow.Clock);
        host.Press(RulesButton);
        host.Frame();
        Assert.True(host.IsActive(Rules));
        // Made only to read its texts; the overlay must show the same English rules after
        // WithCaptions has worked on them.
        var rules = new CanvasHowToPlayHushword();
        Assert.Equal(CanvasHowToPlayHushword.WithCaptions(rules.english), host.Text(Rules + "/Page/Viewport/TextRules"));
        // Keys are the rules' own: the arrows scroll them and score nothing.
        host.PressKey(Key.Right);
        host.PressKey(Key.Down);
        host.Advance(4);
        // Back closes just the uppermost layer: the rules go, the pause panel under them stays,
        // and the scene does not change. Further down, one more Back closes the panel and resumes
        // play.
        host.Back();
        Assert.False(host.IsActive(Rules));
        Assert.True(host.IsActive(Panel));
        Assert.Equal(SceneManagerNorvo.GameScene, host.Runtime.SceneName);

        // H opens them again, and their back button closes them just the same.
        host.PressKey(Key.H);
        host.Frame();
        Assert.True(host.IsActive(Rules));
        host.Press(Rules + "/Header/ButtonBack");
        Assert.True(host.IsActive(Panel));
        // Neither the four seconds nor the arrow keys spent in the rules may have reached the
        // round underneath.
        Assert.Equal((clock, 1), (host.Text(GameFlow.Clock), CanvasGame.team1Points));

        host.Back();
        Assert.False(host.IsActive(Panel));
        flow.Settle().Press(GameFlow.Correct);
        Assert.Equal(2, CanvasGame.team1Points);
    }

    [Theory]
    [InlineData(GamePref.MODE_PICTONARY)]
    [InlineData(GamePref.MODE_CATCHPHRASE)]
    public void The_picture_and_phrase_rounds_pause_by_P_and_by_focus_loss_hide_the_word_and_show_their_own_rules(int mode)
    {
        var flow = new PicFlow(settings: On);
        var host = flow.Host;
        if (mode == GamePref.MODE_PICTONARY) flow.Pictionary(timeStep: 1);
        else flow.Catchphrase();
        const string panel = PicFlow.LeaveQuestion;
        // Runs the same checks twice in one round, so the second pause also shows that the first
        // was released completely.
        foreach (var pause in new Action[] { () => host.PressKey(Key.P), () => LoseFocus(host) })
        {
            pause();
            Assert.True(host.IsActive(panel));
            Assert.False(host.IsActive("CanvasGamePic/PanelGame/Card"));
            float left = flow.Game.timer!.seconds;
            int ticks = host.Device.Audio.Played.Count;
            host.Advance(10);
            host.PressKey(Key.Left);
            // The number of sounds played stands for the ticking: it must not grow in ten seconds
            // of pause, just as the timer and both teams' points must not move.
            Assert.Equal((left, ticks, (0, 0)), (flow.Game.timer!.seconds, host.Device.Audio.Played.Count, flow.Points));
            // After the focus loss, P resumes while the window is still unfocused and the focus
            // returns afterwards, which must not bring the panel back. In the first pass the focus
            // was never lost.
            host.PressKey(Key.P);
            RegainFocus(host);
            Assert.False(host.IsActive(panel));
            Assert.True(host.IsActive("CanvasGamePic/PanelGame/Card"));
        }

        host.PressKey(Key.P);
        Assert.True(host.IsActive(panel));
        host.Press(panel + "/ImageBackground/ButtonRules");
        Assert.True(host.IsActive("CanvasGamePic/RulesOverlay"));
        host.Frame();
        var rules = new CanvasHowToPlayHushword();
        string expected = mode == GamePref.MODE_PICTONARY ? rules.englishPictonary : rules.englishCatch;
        Assert.Equal(CanvasHowToPlayHushword.WithCaptions(expected), host.Text("CanvasGamePic/RulesOverlay/Page/Viewport/TextRules"));
        // The first Back closes the rules and the second the pause panel, so the answer that
        // follows counts for team 1.
        host.Back();
        host.Back();
        flow.Settle().Press(PicFlow.Team1);
        Assert.Equal((1, 0), flow.Points);
    }

    [Fact]
    public void Leaving_from_the_pause_panel_ends_the_game_and_keeps_nothing_to_offer_back()
    {
        var flow = new GameFlow(settings: On).ToRound(points: 10);
        var host = flow.Host;
        flow.BeginTurn().Press(GameFlow.Correct);
        // Makes sure there is a kept game to lose; otherwise the last check would pass even if
        // leaving removed nothing.
        Assert.True(Shared.exist(Keys.SavedGame));
        host.PressKey(Key.P);
        host.Press(GameFlow.Leave);
        Assert.Equal(SceneManagerNorvo.GameConfig, host.Runtime.SceneName);
        Assert.False(Shared.exist(Keys.SavedGame));
    }
}
