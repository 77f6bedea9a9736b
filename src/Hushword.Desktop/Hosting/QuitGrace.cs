namespace Hushword.Desktop.Hosting;

/// <summary>
/// The time a quit signal gives the game loop to answer it. A loop held up somewhere (a file that
/// won't open, a driver that won't return) never comes round to save; past the grace, a thread of
/// its own does what is left to do.
/// </summary>
internal sealed class QuitGrace(TimeSpan grace, Action onTimeout)
{
    /// <summary>Long enough for a busy frame, short enough for a shutdown that waits only a few seconds.</summary>
    public static readonly TimeSpan Default = TimeSpan.FromSeconds(1);

    private readonly ManualResetEventSlim answered = new();
    private int started;

    /// <summary>Starts the count; a second call does nothing.</summary>
    public void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        var watch = new Thread(() =>
        {
            if (!answered.Wait(grace)) onTimeout();
        })
        {
            IsBackground = true,
            Name = "Quit grace",
        };
        watch.Start();
    }

    /// <summary>The loop came round to the request: nothing more for the grace to do.</summary>
    public void Answer() => answered.Set();
}
