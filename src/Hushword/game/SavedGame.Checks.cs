namespace Hushword;

// Every field checked before a kept game is offered: it comes from a file anyone can edit.
public sealed partial record SavedGame
{
    /// <summary>The longest kept game read: a long evening's game keeps a few hundred cards.</summary>
    public const int MaxJsonChars = 512 * 1024;

    /// <summary>The longest card or word taken: a card is a word and a few forbidden words.</summary>
    public const int MaxCardChars = 1000;

    /// <summary>The most cards a kept game lists, over all its turns.</summary>
    public const int MaxPlayedCards = 5000;

    private const int MaxColorChars = 16;
    private const int MaxCount = 1_000_000;

    /// <summary>What makes this game unplayable, or null when it is whole.</summary>
    private string? Fault() =>
        Version != CurrentVersion ? "version " + Version
        : GameModes.Find(Mode) is not { } mode ? "mode " + Mode
        : Team is not (1 or 2) ? "team " + Team
        : Phase is not (RoundState.BetweenTurns or RoundState.Playing or RoundState.Settling or RoundState.Reviewing) ? "phase " + Phase
        : !mode.KeptPhases.Contains(Phase) ? "no turns in mode " + Mode
        : SettingsFault() ?? CountersFault()
        // A turn ends on the points to win, so only Catchphrase goes past them; skips stop at the limit.
        // Under review a flip may take a team past them.
        ?? (!mode.KeptPointsUncapped && Phase != RoundState.Reviewing && Math.Max(Team1Points, Team2Points) > PointsToWin ? "points"
        : Math.Min(Team1Skips, Team2Skips) < 0 || Math.Max(Team1Skips, Team2Skips) > MaxSkips ? "skips"
        : !float.IsFinite(SecondsLeft) || SecondsLeft is < 0 or > MaxSecondsLeft ? "time"
        : Card is null ? "no card"
        : Card.Length > MaxCardChars ? "a card of " + Card.Length + " characters"
        : Phase != RoundState.BetweenTurns && Card.Split(';').Length < 2 ? "no card"
        : PlayedFault());

    /// <summary>Longer than any turn runs: the longest is three minutes.</summary>
    private const float MaxSecondsLeft = 600f;

    private string? SettingsFault() =>
        PointsToWin is < 1 or > 100 || MaxSkips is < 1 or > 100 || TimeStep is < 1 or > 6 || Difficulty is < 0 or > 5 ? "settings"
        : !IsColor(ColorTeam1) || !IsColor(ColorTeam2) ? "colours"
        : null;

    private string? CountersFault()
    {
        // Hushword's new cards cost a point, so a team may stand below zero, though never by more than a game's cards.
        int[] records = [Score, CardsPlayed, CorrectAnswers, HushwordCorrect, HushwordSkipped];
        if (Array.Exists(records, r => r is < -MaxCount or > MaxCount) || Math.Min(CardsPlayed, Math.Min(CorrectAnswers, Math.Min(HushwordCorrect, HushwordSkipped))) < 0) return "records";
        return Math.Abs((long)Team1Points) > MaxCount || Math.Abs((long)Team2Points) > MaxCount ? "points" : null;
    }

    private static bool IsColor(string? color) => color is { Length: <= MaxColorChars };

    /// <summary>What is wrong with the list of cards played, or null when it is whole or absent.</summary>
    private string? PlayedFault()
    {
        if (Played == null) return null;
        if (Played.turns is not { } turns) return "no turns";
        int count = 0;
        foreach (var turn in turns)
        {
            if (turn?.cards is not { } cards) return "a turn without cards";
            if (turn.team is < 0 or > 2) return "a turn of team " + turn.team;
            count += cards.Count;
            if (count > MaxPlayedCards) return "more than " + MaxPlayedCards + " cards played";
            foreach (var card in cards)
            {
                if (CardFault(card) is { } fault) return fault;
            }
        }
        return null;
    }

    private static string? CardFault(PlayedCard? card) =>
        card == null ? "an empty card played"
        : card.card is null || card.word is null ? "a card played without its text"
        : card.card.Length > MaxCardChars || card.word.Length > MaxCardChars ? "a card played of " + Math.Max(card.card.Length, card.word.Length) + " characters"
        : card.team is < 0 or > 2 ? "a card played for team " + card.team
        : !Enum.IsDefined(card.outcome) || !Enum.IsDefined(card.pressed) ? "a card played with no outcome"
        : card.seconds is < 0 or > MaxCount ? "a card played at " + card.seconds + " seconds"
        : null;
}
