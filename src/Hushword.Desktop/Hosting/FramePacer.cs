namespace Hushword.Desktop.Hosting;

/// <summary>
/// Chooses the frame rate and which frames are painted: frames are stepped at the full rate while
/// the player acts or the picture changes, and at a slow idle rate once nothing has happened for a
/// while; only a frame whose picture changed is painted, so a count-down costs a paint when its
/// digits or its bar move by a pixel, not sixty a second.
/// </summary>
internal sealed class FramePacer
{
    public const double ActiveFramesPerSecond = 60;
    public const double IdleFramesPerSecond = 10;

    /// <summary>Quiet time before dropping to the idle rate.</summary>
    public const double IdleAfterSeconds = 1.0;

    /// <summary>
    /// An unchanged picture is repainted only this seldom: the window system's own events (uncovered,
    /// resized) wake the pacer, so this is a safety net, not the way a repaint happens.
    /// </summary>
    public const double IdleRepaintSeconds = 5.0;

    private double lastActivity = double.NegativeInfinity;
    private double lastPaint = double.NegativeInfinity;
    private int? lastFingerprint;

    public bool IsIdle { get; private set; }

    /// <summary>
    /// The frame <see cref="Update"/> last chose to paint was asked for by a wake (a window event),
    /// not by a change of the picture: it is painted whole. The safety net only shows the kept
    /// picture again, which costs a copy, not a repaint.
    /// </summary>
    public bool LastPaintForced { get; private set; }

    private bool woken;

    /// <summary>Seconds between frames at the current rate.</summary>
    public double FrameInterval => 1.0 / (IsIdle ? IdleFramesPerSecond : ActiveFramesPerSecond);

    /// <summary>
    /// Called each frame after the draw list is built; returns whether this frame must be painted.
    /// </summary>
    public bool Update(double now, bool hadInput, int fingerprint)
    {
        bool changed = lastFingerprint != fingerprint;
        lastFingerprint = fingerprint;
        if (hadInput || changed) lastActivity = now;
        IsIdle = now - lastActivity >= IdleAfterSeconds;
        bool paint = changed || now - lastPaint >= IdleRepaintSeconds;
        LastPaintForced = paint && woken;
        woken = false;
        if (paint) lastPaint = now;
        return paint;
    }

    /// <summary>The player did something: back to the full rate; the picture is painted only if it changes.</summary>
    public void Active(double now) => lastActivity = now;

    /// <summary>Something outside the picture happened (a resize, focus): back to full rate and paint.</summary>
    public void Wake(double now)
    {
        lastActivity = now;
        lastFingerprint = null;
        woken = true;
    }
}
