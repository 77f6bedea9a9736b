using Hushword.Desktop.Hosting;

namespace Hushword.Desktop.Tests.Hosting;

public class FramePacerTests
{
    private const double Frame = 1.0 / 60;

    /// <summary>Runs frames with no input and the same picture from <paramref name="from"/> for <paramref name="seconds"/>; returns how many were painted.</summary>
    private static int RunQuiet(FramePacer pacer, double from, double seconds, int fingerprint = 7)
    {
        int painted = 0;
        // The interval is read again after every Update, so the steps widen as soon as the pacer
        // goes idle, as a real loop would.
        for (double t = from; t < from + seconds; t += pacer.FrameInterval)
        {
            if (pacer.Update(t, hadInput: false, fingerprint)) painted++;
        }
        return painted;
    }

    [Fact]
    public void An_unchanging_window_drops_to_the_idle_rate_and_seldom_repaints()
    {
        var pacer = new FramePacer();
        Assert.True(pacer.Update(0, hadInput: false, 7));
        Assert.False(pacer.IsIdle);
        RunQuiet(pacer, Frame, FramePacer.IdleAfterSeconds + 0.1);
        Assert.True(pacer.IsIdle);
        Assert.Equal(1.0 / FramePacer.IdleFramesPerSecond, pacer.FrameInterval, 6);
        // Twenty quiet seconds at the idle rate: a repaint every few seconds, not two hundred.
        int painted = RunQuiet(pacer, 2, 20);
        // The bounds allow one repaint either way, since the quiet stretch needn't start on a
        // repaint.
        Assert.InRange(painted, 20 / FramePacer.IdleRepaintSeconds - 1, 20 / FramePacer.IdleRepaintSeconds + 1);
    }

    [Fact]
    public void Input_or_a_changed_picture_brings_back_the_full_rate_at_once()
    {
        var pacer = new FramePacer();
        pacer.Update(0, false, 1);
        RunQuiet(pacer, 0.1, 2, fingerprint: 1);
        Assert.True(pacer.IsIdle);

        // Input brings back the full rate; the picture it left as it was needs no new paint.
        Assert.False(pacer.Update(3.0, hadInput: true, 1));
        Assert.False(pacer.IsIdle);
        Assert.Equal(1.0 / FramePacer.ActiveFramesPerSecond, pacer.FrameInterval, 6);

        RunQuiet(pacer, 3.1, 2, fingerprint: 1);
        Assert.True(pacer.IsIdle);
        Assert.True(pacer.Update(6.0, hadInput: false, 2));
        Assert.False(pacer.IsIdle);
    }

    [Fact]
    public void While_active_only_a_changed_picture_is_painted()
    {
        var pacer = new FramePacer();
        Assert.True(pacer.Update(0, hadInput: false, 3));
        for (int i = 1; i < 30; i++)
        {
            // Input keeps the full rate, but the same picture is not painted twice; a new one is painted at once.
            Assert.False(pacer.Update(i * Frame, hadInput: i % 5 == 0, 3));
            Assert.False(pacer.IsIdle);
        }
        Assert.True(pacer.Update(30 * Frame, hadInput: true, 4));
        Assert.Equal(1.0 / FramePacer.ActiveFramesPerSecond, pacer.FrameInterval, 6);
    }

    [Fact]
    public void A_wake_repaints_even_an_unchanged_idle_picture()
    {
        var pacer = new FramePacer();
        pacer.Update(0, false, 4);
        RunQuiet(pacer, 0.1, 2, fingerprint: 4);
        pacer.Wake(2.5);
        Assert.True(pacer.Update(2.55, false, 4));
        Assert.True(pacer.LastPaintForced);
        Assert.False(pacer.IsIdle);
        // A picture that changed by itself is a repaint of what changed, not a forced one.
        Assert.True(pacer.Update(2.6, false, 5));
        Assert.False(pacer.LastPaintForced);
    }

    [Fact]
    public void Activity_brings_back_the_full_rate_without_painting_an_unchanged_picture()
    {
        var pacer = new FramePacer();
        pacer.Update(0, false, 5);
        RunQuiet(pacer, 0.1, 2, fingerprint: 5);
        Assert.True(pacer.IsIdle);
        pacer.Active(2.5);
        Assert.False(pacer.Update(2.55, false, 5));
        Assert.False(pacer.IsIdle);
    }
}
