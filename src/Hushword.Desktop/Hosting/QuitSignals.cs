using System.Runtime.InteropServices;

namespace Hushword.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP (logout, shutdown, kill, Ctrl+C, a closed terminal) into a request
/// for the game loop to quit the ordinary way, so the last answers and the window's placement are
/// saved. The first signal is held back from the runtime's default (an immediate exit); a second one,
/// for a loop that doesn't come round, is let through. A loop that hasn't answered within
/// <see cref="QuitGrace.Default"/> gets <see cref="Unanswered"/> run for it on a thread of its own.
/// On Windows the same three are the console's Ctrl+C, its closing and the end of the session, after
/// which Windows ends the process as soon as the handler returns: there the handler waits until the
/// game has closed.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private readonly QuitGrace grace;

    // The first signal's number, 0 until one comes: set in one step, so the loop that sees a request
    // always sees which signal made it (a request read before its name was written logged no name).
    private int first;

    /// <summary>How long a Windows handler holds the process for the game to save: Windows allows a closing console five seconds.</summary>
    public static readonly TimeSpan WindowsGrace = TimeSpan.FromSeconds(4.5);

    private readonly ManualResetEventSlim closed = new();
    private readonly bool waitForClose;

    public QuitSignals()
        : this(OperatingSystem.IsWindows())
    {
    }

    internal QuitSignals(bool waitForClose)
    {
        this.waitForClose = waitForClose;
        grace = new QuitGrace(QuitGrace.Default, () => Unanswered?.Invoke());
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without one of them still has the others watched.
            }
        }
    }

    /// <summary>Set by the first signal; read by the game loop.</summary>
    public bool Requested => Volatile.Read(ref first) != 0;

    /// <summary>The signal that asked, for the log.</summary>
    public PosixSignal? Signal => Volatile.Read(ref first) is int number and not 0 ? (PosixSignal)number : null;

    /// <summary>What to do when the loop doesn't answer in time: save what is in memory and leave.</summary>
    public Action? Unanswered { get; set; }

    /// <summary>The loop has taken up the request.</summary>
    public void Answer() => grace.Answer();

    /// <summary>Told once the game has saved and closed: a handler holding the process lets it go.</summary>
    public void Closed() => closed.Set();

    internal void OnSignal(PosixSignalContext context)
    {
        // No PosixSignal is 0, so 0 stands for none yet.
        if (Interlocked.CompareExchange(ref first, (int)context.Signal, 0) != 0) return;
        context.Cancel = true;
        grace.Start();
        if (waitForClose) closed.Wait(WindowsGrace);
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
        registrations.Clear();
        closed.Set();
    }
}
