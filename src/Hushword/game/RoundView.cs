namespace Hushword;

/// <summary>
/// The round as the whole room may see it: the mode, the phase, both teams, whose turn it is (or who
/// holds the word), the score, the outcomes of the turn under review and the result; the clock, which
/// changes every second, is published beside it (<see cref="ClockView"/>). It never holds a card's word or its forbidden words: those are in <see cref="RoundSecret"/>.
/// </summary>
public sealed record RoundView
{
    public required int Mode { get; init; }
    public required RoundState Phase { get; init; }

    /// <summary>Whether the pause panel holds the round.</summary>
    public bool Paused { get; init; }

    /// <summary>The team on turn, or holding the word; 0 where both teams play at once.</summary>
    public int OnTurn { get; init; }

    public required TeamView Team1 { get; init; }
    public required TeamView Team2 { get; init; }

    /// <summary>The game's shared score.</summary>
    public int Score { get; init; }

    public int PointsToWin { get; init; }

    /// <summary>The skips each team has for the game; 0 where skips are not counted.</summary>
    public int SkipsPerTeam { get; init; }

    /// <summary>The outcomes of the turn's cards while it is reviewed, in order; empty otherwise.</summary>
    public IReadOnlyList<CardOutcome> Review { get; init; } = [];

    /// <summary>The result once the game is over: 1 or 2 the team named on the result, 3 a draw; 0 while it is played.</summary>
    public int Result { get; init; }

    public bool Equals(RoundView? other) =>
        other is not null
        && (Mode, Phase, Paused, OnTurn, Team1, Team2, Score, PointsToWin, SkipsPerTeam, Result)
            == (other.Mode, other.Phase, other.Paused, other.OnTurn, other.Team1, other.Team2, other.Score, other.PointsToWin, other.SkipsPerTeam, other.Result)
        && Review.SequenceEqual(other.Review);

    public override int GetHashCode() => HashCode.Combine(Mode, Phase, OnTurn, Team1, Team2, Score, Result);
}
