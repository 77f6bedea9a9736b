namespace Hushword;

/// <summary>
/// The round being played, apart from its widgets: the public part the whole room may see (the round's
/// state and, beside it, its clock) and the private part only the describer may, each published as it
/// changes. The round component is its only writer; widgets and views follow the events and draw what
/// they are sent.
/// </summary>
public sealed class RoundModel
{
    private Func<RoundView>? source;
    private Func<ClockView>? clockSource;

    /// <summary>The public state as last published; null when no round has started.</summary>
    public RoundView? Public { get; private set; }

    /// <summary>The clock as last published.</summary>
    public ClockView Clock { get; private set; }

    public RoundSecret Private { get; private set; } = RoundSecret.None;

    /// <summary>Raised with the new public state whenever it differs from the last.</summary>
    public event Action<RoundView>? PublicChanged;

    /// <summary>Raised with the clock whenever its seconds, running, cue or time-up moment change.</summary>
    public event Action<ClockView>? ClockChanged;

    /// <summary>Raised with the new card whenever it differs from the last.</summary>
    public event Action<RoundSecret>? PrivateChanged;

    /// <summary>A new round starts: <paramref name="state"/> and <paramref name="clock"/> read its public state, and its first state is always sent.</summary>
    public void Begin(Func<RoundView> state, Func<ClockView> clock)
    {
        source = state;
        clockSource = clock;
        Public = null;
        Changed();
    }

    /// <summary>The round's state may have changed (a press, a phase, a pause): it is read and sent when it differs.</summary>
    public void Changed()
    {
        if (source == null) return;
        var view = source();
        if (!view.Equals(Public))
        {
            Public = view;
            PublicChanged?.Invoke(view);
        }
        Ticked();
    }

    /// <summary>A second of the clock went by: only the clock is read, a value, so a running clock builds nothing.</summary>
    public void Ticked()
    {
        if (clockSource == null) return;
        var clock = clockSource();
        if (clock == Clock) return;
        Clock = clock;
        ClockChanged?.Invoke(clock);
    }

    public void Publish(RoundSecret secret)
    {
        ArgumentNullException.ThrowIfNull(secret);
        if (secret.Equals(Private)) return;
        Private = secret;
        PrivateChanged?.Invoke(secret);
    }
}
