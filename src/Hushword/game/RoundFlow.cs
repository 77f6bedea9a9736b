namespace Hushword;

/// <summary>Where a round is: between turns, a turn running, a turn's last answer settling, or over.</summary>
public enum RoundState
{
    /// <summary>The "next up" panel: no card in play, the clock halted.</summary>
    BetweenTurns,

    /// <summary>A turn is running: a card is in play and the clock counts down.</summary>
    Playing,

    /// <summary>The answer that ends the turn has counted; the turn closes after a moment.</summary>
    Settling,

    /// <summary>The game is decided and the result is on screen.</summary>
    Over,

    /// <summary>The turn is over and its cards are listed for the players to correct before the turn passes.</summary>
    Reviewing,
}

/// <summary>
/// The flow of a round as one small state machine: the current state, hooks run on entering and
/// leaving each state, the time spent in it, and a hold (a question over the round) that stops that
/// time. It also owns the card in play, so answers count only while a turn runs and nothing holds it.
/// Any round screen can drive one: it ticks it every frame and asks it before acting on a press.
/// </summary>
public sealed class RoundFlow
{
    private readonly Dictionary<RoundState, Action> onEnter = [];
    private readonly Dictionary<RoundState, Action> onLeave = [];

    public RoundFlow(float settleSeconds, RoundState initial = RoundState.BetweenTurns)
    {
        Card = new AnswerGate(settleSeconds);
        State = initial;
    }

    public RoundState State { get; private set; }

    /// <summary>Seconds of game time in the current state, the held time left out.</summary>
    public float TimeInState { get; private set; }

    /// <summary>A question is open over the round: time in the state and the card's settle time stand still.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>The card in play: one answer each, once it has settled.</summary>
    public AnswerGate Card { get; }

    /// <summary>Raised after every change of state, with the state left and the state entered.</summary>
    public event Action<RoundState, RoundState>? Changed;

    /// <summary>Whether the turn's clock should run: a turn is playing and nothing holds it.</summary>
    public bool IsRunning => State == RoundState.Playing && !IsHeld;

    /// <summary>The moves a round can make; anything else is a stale or doubled call and is refused.</summary>
    public static bool CanMove(RoundState from, RoundState to) => from switch
    {
        RoundState.BetweenTurns => to == RoundState.Playing,
        RoundState.Playing => to is RoundState.Settling or RoundState.BetweenTurns or RoundState.Over or RoundState.Reviewing,
        RoundState.Settling => to is RoundState.BetweenTurns or RoundState.Over or RoundState.Reviewing,
        RoundState.Reviewing => to is RoundState.BetweenTurns or RoundState.Over,
        _ => false,
    };

    public RoundFlow OnEnter(RoundState state, Action action)
    {
        onEnter[state] = onEnter.TryGetValue(state, out var before) ? before + action : action;
        return this;
    }

    public RoundFlow OnLeave(RoundState state, Action action)
    {
        onLeave[state] = onLeave.TryGetValue(state, out var before) ? before + action : action;
        return this;
    }

    /// <summary>Moves to <paramref name="next"/>, running the leave and enter hooks; false when the move is not allowed.</summary>
    public bool GoTo(RoundState next)
    {
        if (!CanMove(State, next)) return false;
        var previous = State;
        if (onLeave.TryGetValue(previous, out var leave)) leave();
        State = next;
        TimeInState = 0;
        // A card belongs to a running turn only.
        if (next != RoundState.Playing) Card.Clear();
        if (onEnter.TryGetValue(next, out var enter)) enter();
        Changed?.Invoke(previous, next);
        return true;
    }

    /// <summary>
    /// Takes a closing turn back into play, when the answer that closed it was undone. The turn is not
    /// starting, so no hooks run; the owner shows the card again.
    /// </summary>
    public bool Reopen()
    {
        if (State != RoundState.Settling) return false;
        State = RoundState.Playing;
        TimeInState = 0;
        Changed?.Invoke(RoundState.Settling, RoundState.Playing);
        return true;
    }

    /// <summary>Claims the current card's one answer; false unless a turn runs, nothing holds it and the card has settled.</summary>
    public bool TryAnswer() => IsRunning && Card.TryTake();

    public void Hold() => IsHeld = true;

    public void Release() => IsHeld = false;

    /// <summary>Advances the time in the state and the card's settle time, unless the round is held.</summary>
    public void Tick(float seconds)
    {
        if (IsHeld || seconds <= 0) return;
        TimeInState += seconds;
        if (State == RoundState.Playing) Card.Tick(seconds);
    }

    /// <summary>Whether the round has spent <paramref name="seconds"/> in <paramref name="state"/> (and is still in it).</summary>
    public bool HasSpent(RoundState state, float seconds) => State == state && TimeInState >= seconds - 1e-4f;
}
