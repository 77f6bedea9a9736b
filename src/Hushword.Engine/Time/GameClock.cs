namespace Hushword.Engine;

/// <summary>
/// The one clock of a runtime: scaled game time, the frame delta, the fixed step, the time scale
/// and real time. The host advances it; components read it.
/// </summary>
public sealed class GameClock
{
    /// <summary>Length of one fixed step in seconds of game time.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>A frame longer than this counts as this long in game time, so a stall doesn't jump the game.</summary>
    public const double MaxFrameDelta = 1.0 / 3.0;

    // A step is taken when the accumulator is within this of a full step, so that frame deltas
    // that don't add up exactly in binary (1/60 s) still give 50 steps a second.
    private const double StepTolerance = 1e-7;

    private double fixedAccumulator;
    private float timeScale = 1f;
    private double speed = 1;
    private bool inFixedStep;

    /// <summary>Scaled game time since the start, in seconds.</summary>
    public double TimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    /// <summary>Scaled seconds of the current frame; the fixed step inside FixedUpdate.</summary>
    public float DeltaTime => inFixedStep ? FixedStep * (timeScale > 0 ? 1f : 0f) : (float)ScaledDelta;

    public float FixedDeltaTime => FixedStep;

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Unscaled seconds since the start.</summary>
    public double RealTime { get; private set; }

    /// <summary>
    /// Seconds of the host's own clock since the start, never sped up: how long a player holds a
    /// press or a key is timed by this, since a hand keeps its pace when the game runs faster.
    /// </summary>
    public double HandTime { get; private set; }

    /// <summary>Game time of the fixed step being run, or of the last one.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    private double ScaledDelta { get; set; }

    /// <summary>How fast game time runs against real time: 1 normal, 0 paused.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>
    /// How many seconds of the game's time, scaled and unscaled alike, pass for each second of the
    /// host's: 1 for players; tests run the whole game faster (every timer, wait, settle time and
    /// clock of a round keeps its proportions), while <see cref="HandTime"/> keeps the host's pace.
    /// </summary>
    public double Speed
    {
        get => speed;
        set => speed = value > 0 && double.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    internal void Advance(double hostDelta)
    {
        if (!(hostDelta >= 0) || double.IsInfinity(hostDelta)) hostDelta = 0;
        FrameCount++;
        HandTime += hostDelta;
        double realDelta = hostDelta * speed;
        RealTime += realDelta;
        UnscaledDeltaTime = (float)realDelta;
        ScaledDelta = Math.Min(realDelta, MaxFrameDelta * speed) * timeScale;
        TimeAsDouble += ScaledDelta;
        fixedAccumulator += ScaledDelta;
    }

    /// <summary>Takes the whole fixed steps due this frame, at most <paramref name="cap"/>; the remainder carries over.</summary>
    internal int TakeFixedSteps(int cap)
    {
        int steps = 0;
        while (fixedAccumulator + StepTolerance >= FixedStep && steps < cap)
        {
            fixedAccumulator -= FixedStep;
            steps++;
        }
        if (steps == cap && fixedAccumulator >= FixedStep) fixedAccumulator %= FixedStep;
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        return steps;
    }

    internal void BeginFixedStep()
    {
        inFixedStep = true;
        FixedTime += FixedStep;
    }

    internal void EndFixedStep() => inFixedStep = false;
}
