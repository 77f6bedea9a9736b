namespace Hushword;

/// <summary>
/// The round's clock as the room may see it: the whole seconds left (null for a hidden clock), whether
/// it runs, its last-ten-seconds cue and the time-up moment. A value, so a clock published every
/// second costs nothing.
/// </summary>
public readonly record struct ClockView(ClockKind Kind, int? SecondsLeft, bool Running, bool LastTen, bool TimeUp)
{
    public static ClockView Of(ClockKind kind, Timer? timer, bool running, bool timeUp)
    {
        int whole = timer == null ? 0 : (int)(timer.minutes * 60 + timer.seconds);
        bool hidden = kind == ClockKind.Hidden;
        // A hidden clock's last seconds stay secret: no figure and no cue.
        bool lastTen = !hidden && running && timer != null && CountdownCue.InLastSeconds(timer);
        return new(kind, hidden ? null : whole, running, lastTen, timeUp);
    }
}
