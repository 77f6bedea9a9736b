namespace Hushword;

/// <summary>
/// The last press of a round, kept for a few seconds so a slip of the finger can be taken back. Only
/// the last press is kept: a new press replaces it, and taking it back empties the slot. The round
/// ticks it with the time nothing holds the game, and empties it when the turn is over.
/// </summary>
public sealed class UndoSlot
{
    private Action? undo;

    public UndoSlot(float seconds) => Seconds = Math.Max(0f, seconds);

    /// <summary>How long a press can be taken back; 0 means never.</summary>
    public float Seconds { get; }

    /// <summary>Seconds since the kept press.</summary>
    public float Age { get; private set; }

    /// <summary>What the kept press was, for the button and the log.</summary>
    public string What { get; private set; } = "";

    /// <summary>Whether a press can be taken back now.</summary>
    public bool IsOpen => undo != null && Age < Seconds;

    /// <summary>The part of the undo time left, 1 just after the press and 0 once it is gone.</summary>
    public float Left => IsOpen ? 1f - Age / Seconds : 0f;

    /// <summary>Keeps a press; <paramref name="takeBack"/> undoes everything it did.</summary>
    public void Remember(string what, Action takeBack)
    {
        if (Seconds <= 0) return;
        undo = takeBack;
        What = what;
        Age = 0;
    }

    public void Forget()
    {
        undo = null;
        What = "";
    }

    public void Tick(float seconds)
    {
        if (undo == null || seconds <= 0) return;
        Age += seconds;
        if (Age >= Seconds) Forget();
    }

    /// <summary>Takes the kept press back; false when there is none or its time is up.</summary>
    public bool TryUndo()
    {
        if (!IsOpen) return false;
        var takeBack = undo!;
        Forget();
        takeBack();
        return true;
    }
}
