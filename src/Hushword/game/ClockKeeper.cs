namespace Hushword;

/// <summary>
/// When a running turn's clock is due to be kept again. Every press keeps the game at once, but a
/// turn nobody presses in would otherwise come back after a crash with the time it had at its last press.
/// </summary>
public sealed class ClockKeeper
{
    /// <summary>The most play a crash gives back.</summary>
    public const float EverySeconds = 2f;

    private float since;

    /// <summary>True once every <see cref="EverySeconds"/> of game time while <paramref name="running"/>.</summary>
    public bool Due(bool running, float delta)
    {
        if (!running) return false;
        since += delta;
        if (since < EverySeconds) return false;
        since = 0;
        return true;
    }

    /// <summary>Whether a round's clock is running and is to be kept: games kept, the round in play, its timer neither held nor run out.</summary>
    public static bool Running(RoundFlow flow, Timer? timer) =>
        SavedGame.IsOn && flow.State == RoundState.Playing && timer is { isPauseTime: false, isTimeFinish: false };
}
