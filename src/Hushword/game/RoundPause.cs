using Hushword.Engine;

namespace Hushword;

/// <summary>Where a pause came from, as the log says it.</summary>
public enum PauseCause
{
    /// <summary>P or Esc.</summary>
    Key,

    /// <summary>The pause button on the scoreboard.</summary>
    Button,

    /// <summary>The window lost the focus or was minimised.</summary>
    Focus,

    /// <summary>A kept game came back in the middle of its turn.</summary>
    Resumed,
}

/// <summary>
/// The pause every round shares: P, Esc, the pause button or the window losing the focus opens the
/// pause panel and holds the round (its clock, the card's settle time and the second after a winning
/// answer stand still) and hides the card; Resume plays on, Rules shows the mode's rules over it,
/// Leave ends the game.
/// </summary>
public sealed class RoundPause
{
    public RoundPause(Dialog? panel, GameObject? card, GameObject? rules)
    {
        Panel = panel;
        Card = card;
        Rules = rules;
    }

    /// <summary>The pause panel (Resume, Rules, Leave).</summary>
    public Dialog? Panel { get; }

    /// <summary>The card, hidden while the game is paused so nobody reads it meanwhile.</summary>
    public GameObject? Card { get; }

    /// <summary>The rules, shown over the pause panel.</summary>
    public GameObject? Rules { get; }

    public bool IsPaused => Panel?.IsOpen == true;

    /// <summary>Whether a round pauses by itself when the window loses the focus (the build setting).</summary>
    public static bool OnFocusLoss => GameContext.Current.Settings.PauseOnFocusLoss;

    /// <summary>
    /// Whether P or Esc was pressed for the round on <paramref name="screen"/>; while the panel is open
    /// those keys are the panel's. The press is taken, so the panel it opens does not answer it too.
    /// </summary>
    public static bool KeyPressed(Component screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var runtime = screen.Runtime;
        var input = runtime.Input;
        bool asked = (input.BackPressed && !runtime.Events.KeyTaken(Key.Escape)) || (input.GetKeyDown(Key.P) && !runtime.Events.KeyTaken(Key.P));
        if (!asked || !runtime.Events.IsReachable(screen.GameObject)) return false;
        runtime.Events.TakeKey(Key.P);
        runtime.Events.TakeKey(Key.Escape);
        return true;
    }

    /// <summary>Opens the panel and holds the round; false when it is open already or the game is over.</summary>
    public bool Pause(RoundFlow flow, Timer? timer, PauseCause cause)
    {
        ArgumentNullException.ThrowIfNull(flow);
        if (Panel == null || Panel.IsOpen || flow.State == RoundState.Over) return false;
        flow.Hold();
        timer?.pause();
        Card?.SetActive(false);
        Panel.Show();
        Logs.info("Game paused (" + cause.ToString().ToLowerInvariant() + ")");
        return true;
    }

    /// <summary>Closes the panel and plays on; the clock gets its half-second lead-in again.</summary>
    public void Resume(RoundFlow flow, Timer? timer)
    {
        ArgumentNullException.ThrowIfNull(flow);
        Rules?.SetActive(false);
        Panel?.Hide();
        Card?.SetActive(true);
        if (!flow.IsHeld) return;
        flow.Release();
        if (flow.IsRunning) timer?.resumeTime();
        Logs.info("Game resumed");
    }

    /// <summary>Shows the mode's rules over the panel; Esc or their back button goes back to it.</summary>
    public void ShowRules()
    {
        if (Rules == null || !IsPaused) return;
        Rules.SetAsLastSibling();
        Rules.SetActive(true);
        Logs.info("Rules shown over the pause");
    }

    public void CloseRules()
    {
        if (Rules == null || !Rules.ActiveSelf) return;
        Rules.SetActive(false);
        Logs.info("Rules closed");
    }
}
