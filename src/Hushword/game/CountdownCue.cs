using System.Numerics;
using Hushword.Engine;

namespace Hushword;

/// <summary>
/// The feel of a turn's last ten seconds: the clock's digits turn red and pulse once a second, and a
/// tick sounds with every second, the pulse being the tick's twin for a room too loud to hear it.
/// Switched off in the preferences, the clock keeps its own colour and the round ticks as it used to.
/// Disabled where the clock is hidden, so its last seconds stay secret.
/// </summary>
public sealed class CountdownCue : Component
{
    /// <summary>The digits turn this red in the last seconds, and flare brighter at each tick.</summary>
    public static readonly Color Red = ColorUtil.hexToColor("FF4B4B");
    private static readonly Color Flare = ColorUtil.hexToColor("FFD0C8");

    public Timer? timer { get; set; }
    public Text? digits { get; set; }

    private Color ownColor;
    private bool marked;

    /// <summary>Whether the digits are red now; the screenshots and tests read it.</summary>
    public bool IsMarked => marked;

    protected override void Awake()
    {
        if (digits != null) ownColor = digits.Color;
        if (timer != null) timer.SecondElapsed += OnSecond;
    }

    protected override void OnDestroy()
    {
        if (timer != null) timer.SecondElapsed -= OnSecond;
    }

    /// <summary>Whether a running (or held) turn of this clock is in its last ten seconds; a clock not yet started is not.</summary>
    public static bool InLastSeconds(Timer timer) =>
        timer.IsActiveAndEnabled && !timer.isTimeFinish && timer.seconds is >= 0 and < RoomPrefs.CountdownSeconds && timer.minutes <= 0;

    /// <summary>
    /// Time up: with the cues on, a buzzer (unless the round <paramref name="buzzed"/> already) and the
    /// window's flash; with them off, the round's horn alone.
    /// </summary>
    public static void TimeUp(TimeUpFlash? flash, bool buzzed = false)
    {
        bool cues = RoomPrefs.CountdownCues;
        if (!buzzed) GameSounds.Play(cues ? GameSounds.Buzzer : GameSounds.TimeUp);
        if (cues) flash?.Flash();
    }

    private void OnSecond(int secondsLeft)
    {
        if (!IsActiveAndEnabled || !RoomPrefs.CountdownCues) return;
        if (secondsLeft is >= 0 and < RoomPrefs.CountdownSeconds) GameSounds.Play(GameSounds.Tick);
    }

    protected override void Update()
    {
        if (timer == null || digits == null) return;
        bool mark = RoomPrefs.CountdownCues && InLastSeconds(timer);
        if (!mark)
        {
            if (marked) Unmark();
            return;
        }
        if (!marked) Logs.info("Last ten seconds");
        marked = true;
        // Each second opens with a flare that dies away before the next; a held clock stands still in red.
        float flare = timer.isPauseTime ? 0f : Math.Clamp(MathF.Abs(timer.miliseconds) / 100f, 0f, 1f);
        flare *= flare * flare;
        digits.Color = Color.Lerp(Red, Flare, flare * 0.6f);
        float scale = 1f + 0.16f * flare;
        digits.Transform.LocalScale = new Vector2(scale, scale);
    }

    protected override void OnDisable()
    {
        if (marked) Unmark();
    }

    private void Unmark()
    {
        marked = false;
        if (digits == null) return;
        digits.Color = ownColor;
        digits.Transform.LocalScale = Vector2.One;
    }
}
