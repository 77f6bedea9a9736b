namespace Hushword.Engine;

/// <summary>
/// Something a coroutine can yield to wait on. The wait keeps its own parameters only; the
/// coroutine that yields it remembers when it began, so one wait object never holds two timers.
/// </summary>
public abstract class Wait
{
    /// <summary>A value recorded when the wait begins, handed back to <see cref="IsOver"/>.</summary>
    internal virtual double Begin(GameClock clock) => 0;

    internal abstract bool IsOver(GameClock clock, double begun);
}

/// <summary>Waits seconds of scaled game time; under time scale 0 it never ends.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override double Begin(GameClock clock) => clock.TimeAsDouble;

    internal override bool IsOver(GameClock clock, double begun) => clock.TimeAsDouble - begun >= Seconds - 1e-6;
}

/// <summary>Waits seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    public float Seconds { get; } = seconds;

    internal override double Begin(GameClock clock) => clock.RealTime;

    internal override bool IsOver(GameClock clock, double begun) => clock.RealTime - begun >= Seconds - 1e-6;
}

/// <summary>Waits until a condition holds, checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override bool IsOver(GameClock clock, double begun) => condition();
}

/// <summary>Anything that finishes on its own: a web request, another coroutine.</summary>
public interface IAwaitable
{
    bool IsDone { get; }
}
