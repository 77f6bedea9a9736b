using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Holds the toasts of a round while a turn is played (over the scoreboard they would hide the points
/// and the clock the room is watching) and shows them one after another once it stops: between turns,
/// under review or on the result. It sits on an object of its own, which stays active when the round's
/// screen gives way to the result.
/// </summary>
public sealed class ToastHold : Component
{
    /// <summary>The most toasts kept waiting; a turn earns only a few.</summary>
    public const int MaxWaiting = 8;

    private readonly List<(string Text, float Seconds)> waiting = [];

    /// <summary>Whether a turn is being played now.</summary>
    public Func<bool>? inTurn { get; set; }

    public bool isHolding => inTurn?.Invoke() == true;

    public int Waiting => waiting.Count;

    /// <summary>The hold of a round: a turn is played while its screen is up and its flow is playing or settling a press.</summary>
    public static ToastHold Build(Runtime rt, Component round, Func<RoundFlow> flow)
    {
        ArgumentNullException.ThrowIfNull(rt);
        ArgumentNullException.ThrowIfNull(round);
        ArgumentNullException.ThrowIfNull(flow);
        return rt.CreateObject(nameof(ToastHold)).AddComponent<ToastHold>(h =>
            h.inTurn = () => round.IsActiveAndEnabled && flow().State is RoundState.Playing or RoundState.Settling);
    }

    /// <summary>Keeps a toast for later when the round holds them; false when it may show now.</summary>
    public static bool Hold(Runtime runtime, string text, float seconds)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var hold = runtime.FindObjectOfType<ToastHold>();
        if (hold == null || !hold.isHolding) return false;
        if (hold.waiting.Count < MaxWaiting) hold.waiting.Add((text, seconds));
        Logs.info("Toast held until the turn stops: " + LogText.Escape(text));
        return true;
    }

    protected override void Update()
    {
        if (waiting.Count == 0 || isHolding || Runtime.AnyWithTag(Util.ToastTag)) return;
        var (text, seconds) = waiting[0];
        waiting.RemoveAt(0);
        Util.showToast(this, text, seconds);
    }
}
