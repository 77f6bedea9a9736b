namespace Hushword;

/// <summary>
/// Lets one answer through per card, and only once the card has been on screen long enough to be
/// seen. Without it a double click, or two keys in one frame, scores the freshly drawn card that
/// nobody has read yet.
/// </summary>
public sealed class AnswerGate
{
    private float shownFor;
    private bool hasCard;
    private bool settledTold;

    public AnswerGate(float settleSeconds) => SettleSeconds = Math.Max(0f, settleSeconds);

    // Said once a card, for people and tests following a round in the log: a card is up, and an answer now counts.
    public const string CardOnScreen = "Card on screen";
    public const string CardSettled = "Card settled";

    /// <summary>How long a card stays on screen before an answer counts for it.</summary>
    public float SettleSeconds { get; }

    /// <summary>The current card has had its answer.</summary>
    public bool IsTaken { get; private set; }

    /// <summary>The current card has been on screen for the settle time.</summary>
    public bool IsSettled => hasCard && shownFor >= SettleSeconds;

    /// <summary>Whether an answer would count now.</summary>
    public bool IsOpen => IsSettled && !IsTaken;

    /// <summary>A new card is on screen: its settle time starts and it may be answered once.</summary>
    public void CardShown()
    {
        hasCard = true;
        shownFor = 0;
        IsTaken = false;
        settledTold = false;
        Logs.info(CardOnScreen);
    }

    /// <summary>No card is in play (between turns).</summary>
    public void Clear()
    {
        hasCard = false;
        IsTaken = false;
    }

    /// <summary>Counts the time the card has been on screen; the owner leaves it out while the game is held.</summary>
    public void Tick(float seconds)
    {
        if (hasCard && seconds > 0) shownFor += seconds;
        if (!IsSettled || settledTold) return;
        settledTold = true;
        Logs.info(CardSettled);
    }

    /// <summary>Claims the card's one answer; false when it is not settled yet or already answered.</summary>
    public bool TryTake()
    {
        if (!IsOpen) return false;
        IsTaken = true;
        return true;
    }

    /// <summary>Gives the card's answer back when the press it was claimed for counted nothing.</summary>
    public void Release() => IsTaken = false;
}
