namespace Hushword;

/// <summary>
/// The round being played, apart from its widgets: the public part the whole room may see and the
/// private part only the describer may, each published as it changes. The round component is its only
/// writer; screens follow the events and draw what they are sent.
/// </summary>
public sealed class RoundModel
{
    private Func<RoundView>? source;
    private RoundView? current;
    private bool stale;

    /// <summary>The public state as it stands; null when no round has started.</summary>
    public RoundView? Public
    {
        get
        {
            if (stale) Refresh();
            return current;
        }
    }

    public RoundSecret Private { get; private set; } = RoundSecret.None;

    /// <summary>Raised with the new public state whenever it differs from the last.</summary>
    public event Action<RoundView>? PublicChanged;

    /// <summary>Raised with the new card whenever it differs from the last.</summary>
    public event Action<RoundSecret>? PrivateChanged;

    /// <summary>A new round starts: <paramref name="state"/> reads its public state, and its first state is always sent.</summary>
    public void Begin(Func<RoundView> state)
    {
        source = state;
        current = null;
        Changed();
    }

    /// <summary>
    /// The round's public state may have changed. With a view following it is read and sent at once;
    /// with none it is read when next asked for, so a round nobody watches builds nothing a frame.
    /// </summary>
    public void Changed()
    {
        stale = true;
        if (PublicChanged != null) Refresh();
    }

    public void Publish(RoundSecret secret)
    {
        ArgumentNullException.ThrowIfNull(secret);
        if (secret.Equals(Private)) return;
        Private = secret;
        PrivateChanged?.Invoke(secret);
    }

    private void Refresh()
    {
        stale = false;
        if (source == null) return;
        var view = source();
        if (view.Equals(current)) return;
        current = view;
        PublicChanged?.Invoke(view);
    }
}
