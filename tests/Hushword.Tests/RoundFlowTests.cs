/*
 * Exercises the round's state machine and its card gate by calling them directly and passing time
 * in with Tick, so every wait is an exact number of seconds. The flow tests record hooks and
 * Changed events in one list, whose final order shows which moves ran and which were refused
 * without effect. The log tests start a game first, because the gate's messages are read back from
 * that host's log.
 */
namespace Hushword.Tests;

public class RoundFlowTests
{
    [Fact]
    public void A_round_moves_through_its_states_with_hooks_in_order_and_refuses_stale_moves()
    {
        var seen = new List<string>();
        var flow = new RoundFlow(0.3f);
        foreach (var state in Enum.GetValues<RoundState>())
        {
            flow.OnEnter(state, () => seen.Add("enter " + state));
            flow.OnLeave(state, () => seen.Add("leave " + state));
        }
        flow.Changed += (from, to) => seen.Add($"{from}->{to}");

        // Settling can't follow BetweenTurns, as no turn is running. Refused moves are mixed in
        // with good ones so that the list compared at the end also shows they ran no hook.
        Assert.False(flow.GoTo(RoundState.Settling));
        Assert.True(flow.GoTo(RoundState.Playing));
        Assert.False(flow.GoTo(RoundState.Playing));
        Assert.True(flow.GoTo(RoundState.Settling));
        Assert.False(flow.GoTo(RoundState.Playing));
        Assert.True(flow.GoTo(RoundState.Over));
        // Over is final: it refuses each state, itself included.
        foreach (var state in Enum.GetValues<RoundState>()) Assert.False(flow.GoTo(state));

        Assert.Equal(
            ["leave BetweenTurns", "enter Playing", "BetweenTurns->Playing",
             "leave Playing", "enter Settling", "Playing->Settling",
             "leave Settling", "enter Over", "Settling->Over"],
            seen);
    }

    [Fact]
    public void A_closing_turn_reopens_without_starting_again_and_a_reviewed_turn_moves_on_only()
    {
        var seen = new List<string>();
        var flow = new RoundFlow(0.3f);
        flow.OnEnter(RoundState.Playing, () => seen.Add("turn starts"));
        flow.Changed += (from, to) => seen.Add($"{from}->{to}");
        Assert.False(flow.Reopen());
        flow.GoTo(RoundState.Playing);
        Assert.False(flow.Reopen());
        flow.GoTo(RoundState.Settling);
        flow.Tick(0.5f);
        Assert.True(flow.Reopen());
        // Reopening restarts the state's time at 0, so the 0.5 s spent in Settling isn't carried
        // into the turn.
        Assert.Equal((RoundState.Playing, 0f), (flow.State, flow.TimeInState));
        // Playing is entered twice but "turn starts" appears once: Reopen raises Changed and skips
        // the enter hook.
        Assert.Equal(["turn starts", "BetweenTurns->Playing", "Playing->Settling", "Settling->Playing"], seen);

        Assert.True(flow.GoTo(RoundState.Reviewing));
        Assert.False(flow.Reopen());
        Assert.False(flow.GoTo(RoundState.Playing));
        Assert.False(flow.GoTo(RoundState.Settling));
        Assert.False(flow.TryAnswer());
        Assert.True(flow.GoTo(RoundState.BetweenTurns));
    }

    [Fact]
    public void A_card_takes_one_answer_once_settled_and_only_while_the_turn_runs_unheld()
    {
        var flow = new RoundFlow(0.3f);
        flow.Card.CardShown();
        flow.Tick(1f);
        Assert.False(flow.TryAnswer()); // between turns

        flow.GoTo(RoundState.Playing);
        flow.Card.CardShown();
        flow.Tick(0.2f);
        Assert.False(flow.TryAnswer());
        flow.Hold();
        flow.Tick(5f);
        Assert.False(flow.TryAnswer());
        // The 5 s tick under Hold counts for neither the state nor the card. Time stays at 0.2,
        // and the 0.1 after Release brings the card to its 0.3.
        Assert.Equal(0.2f, flow.TimeInState, 3);
        flow.Release();
        flow.Tick(0.1f);
        Assert.True(flow.TryAnswer());
        Assert.False(flow.TryAnswer());

        // A press that counted nothing gives the card back.
        flow.Card.Release();
        Assert.True(flow.TryAnswer());
        // A newly shown card must settle from zero, even though the one before it could be
        // answered.
        flow.Card.CardShown();
        Assert.False(flow.TryAnswer());

        flow.GoTo(RoundState.Settling);
        flow.Tick(1f);
        Assert.True(flow.HasSpent(RoundState.Settling, 1f));
        Assert.False(flow.TryAnswer());
    }
}

/// <summary>What the log says of each card: people following a round read it, and the window tests wait on it.</summary>
public class AnswerGateLogTests
{
    [Fact]
    public void Each_card_is_said_once_when_it_comes_up_and_once_when_it_may_be_answered()
    {
        var host = TestGame.Start(settings: s => s with { DebugLogging = true });
        var gate = new AnswerGate(0.3f);
        string[] Said() => [.. host.Log.Lines.Select(l => l.Message).Where(m => m is AnswerGate.CardOnScreen or AnswerGate.CardSettled)];

        gate.Tick(1f);
        Assert.Empty(Said());
        gate.CardShown();
        gate.Tick(0.2f);
        Assert.Equal([AnswerGate.CardOnScreen], Said());
        gate.Tick(0.2f);
        // The card is past 0.3 at 0.4 already; this tick, to 0.6, must not log it again.
        gate.Tick(0.2f);
        Assert.Equal([AnswerGate.CardOnScreen, AnswerGate.CardSettled], Said());
        // The next card is said again; one taken back into play (shown again) too.
        gate.CardShown();
        gate.Tick(0.5f);
        gate.Clear();
        gate.Tick(0.5f);
        Assert.Equal([AnswerGate.CardOnScreen, AnswerGate.CardSettled, AnswerGate.CardOnScreen, AnswerGate.CardSettled], Said());
    }
}
