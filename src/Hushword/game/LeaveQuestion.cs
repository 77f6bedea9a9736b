using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The "leave this game?" question every round shares: Esc or the pause button opens it and holds the
/// round (its clock and the card's settle time stand still); Resume plays on, Leave goes.
/// </summary>
public static class LeaveQuestion
{
    /// <summary>Whether the back key was pressed for the round on <paramref name="screen"/>; while the question is open, Esc is its own.</summary>
    public static bool BackPressed(Component screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var runtime = screen.Runtime;
        return runtime.Input.BackPressed && !runtime.Events.KeyTaken(Key.Escape) && runtime.Events.IsReachable(screen.GameObject);
    }

    /// <summary>Opens the question and holds the round; a finished round has nothing to leave.</summary>
    public static void Ask(Dialog? dialog, RoundFlow flow, Timer? timer)
    {
        ArgumentNullException.ThrowIfNull(flow);
        if (dialog == null || dialog.IsOpen || flow.State == RoundState.Over) return;
        flow.Hold();
        timer?.pause();
        dialog.Show();
        Logs.info("Leave question open");
    }

    /// <summary>Closes the question and plays on; the clock gets its half-second lead-in again.</summary>
    public static void Resume(Dialog? dialog, RoundFlow flow, Timer? timer)
    {
        ArgumentNullException.ThrowIfNull(flow);
        dialog?.Hide();
        if (!flow.IsHeld) return;
        flow.Release();
        if (flow.IsRunning) timer?.resumeTime();
        Logs.info("Game resumed");
    }
}
