using Hushword.Engine;

namespace Hushword;

/// <summary>
/// Catchphrase's sound: the hidden clock ticks out loud, faster and faster as the time runs down, so
/// the room feels it without seeing it, and a buzzer sounds when the time is up. It follows the round's
/// timer, so it stands still while the timer is paused (the leave question) and goes quiet with the screen.
/// </summary>
public sealed class CatchphraseClock : Component
{
    /// <summary>The timer it follows.</summary>
    public Timer? timer { get; set; }

    /// <summary>The hourglass on the scoreboard: it beats with every tick, the ticking's twin for the eyes.</summary>
    public Image? hourglass { get; set; }

    private bool playing;
    private float sinceBeat = float.MaxValue;
    private bool tock;
    private float sinceTick;

    public bool isPlaying => playing;

    /// <summary>Starts ticking: the first tick comes at once.</summary>
    public void Play()
    {
        playing = true;
        tock = false;
        sinceTick = float.MaxValue;
    }

    public void Stop() => playing = false;

    /// <summary>The buzzer that ends the game; the ticking stops with it.</summary>
    public void Buzz()
    {
        Stop();
        GameSounds.Play(GameSounds.Buzzer);
    }

    /// <summary>Seconds between ticks with <paramref name="secondsLeft"/> to go out of <paramref name="total"/>: one a second at the start, eight a second at the end.</summary>
    public static float Interval(float secondsLeft, float total)
    {
        float share = total <= 0 ? 0 : Math.Clamp(secondsLeft / total, 0f, 1f);
        // Squared, so most of the hurry comes in the last third.
        return 0.125f + 0.875f * share * share;
    }

    /// <summary>How long a beat of the hourglass lasts; near the end the beats run into each other.</summary>
    public const float BeatSeconds = 0.12f;

    protected override void Update()
    {
        Beat();
        if (!playing || timer == null || timer.isPauseTime || timer.isTimeFinish) return;
        sinceTick += Time.DeltaTime;
        float left = timer.seconds + Math.Abs(timer.miliseconds) / 100f;
        if (sinceTick < Interval(left, timer.timeSeconds)) return;
        sinceTick = 0;
        GameSounds.Play(tock ? GameSounds.ClockTock : GameSounds.ClockTick);
        tock = !tock;
        // The beat belongs to the count-down cues: with them off the hourglass stands still, as it used to.
        if (RoomPrefs.CountdownCues) sinceBeat = 0;
    }

    /// <summary>Whether the hourglass is in a beat now.</summary>
    public bool IsBeating => sinceBeat < BeatSeconds;

    private void Beat()
    {
        if (hourglass == null || sinceBeat == float.MaxValue) return;
        sinceBeat += Time.DeltaTime;
        float swell = IsBeating ? 1f - sinceBeat / BeatSeconds : 0f;
        float scale = 1f + 0.14f * swell;
        hourglass.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
        if (!IsBeating) sinceBeat = float.MaxValue;
    }

    protected override void OnDisable()
    {
        Stop();
        if (hourglass != null) hourglass.Transform.LocalScale = System.Numerics.Vector2.One;
        sinceBeat = float.MaxValue;
    }
}
