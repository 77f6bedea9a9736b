namespace Hushword;

/// <summary>How a mode's clock runs.</summary>
public enum ClockKind
{
    /// <summary>A visible clock for each team's turn (Hushword).</summary>
    PerTurn,

    /// <summary>A visible clock for the whole game (Pictionary).</summary>
    WholeGame,

    /// <summary>A hidden clock of fixed length for the whole game, heard ticking faster (Catchphrase).</summary>
    Hidden,
}

/// <summary>Who a point goes to.</summary>
public enum PointRule
{
    /// <summary>The team on turn scores its card; skips are limited and counted.</summary>
    TeamOnTurn,

    /// <summary>Either team's button scores for that team.</summary>
    EitherTeam,

    /// <summary>A point passes the word to the other team; the team holding it when the clock runs out loses.</summary>
    PassesTheWord,
}

/// <summary>
/// Everything that differs between the three modes, in one place: the round reads its rules here, the
/// screens their scenes and texts, the services their boards, the kept game what it may hold.
/// </summary>
public sealed record GameMode
{
    /// <summary>The mode's number as stored in the preferences and kept games.</summary>
    public required int Number { get; init; }

    /// <summary>The translation tag of the mode's name.</summary>
    public required string NameTag { get; init; }

    /// <summary>The scene the round is played in.</summary>
    public required string RoundScene { get; init; }

    /// <summary>The settings screen a new game starts from; null when the mode starts straight into its round.</summary>
    public string? SettingsScene { get; init; }

    public required ClockKind Clock { get; init; }

    /// <summary>The clock's length when the mode fixes it; 0 when the settings give it.</summary>
    public int FixedSeconds { get; init; }

    public required PointRule Points { get; init; }

    /// <summary>Whether the players can swap the card for a new one.</summary>
    public bool HasNewCard { get; init; }

    /// <summary>What a new card costs the team that asked for it.</summary>
    public int NewCardCost { get; init; }

    /// <summary>Whether reaching the points to win ends the game.</summary>
    public bool EndsOnPoints { get; init; }

    /// <summary>How many forbidden words a card shows at a difficulty; 0 in modes that show none.</summary>
    public Func<int, int> ForbiddenShown { get; init; } = _ => 0;

    /// <summary>Whether only cards that can be drawn are dealt, when the deck says which.</summary>
    public bool DrawableCardsOnly { get; init; }

    /// <summary>The board the mode's scores go to, from the build's boards; empty for none.</summary>
    public Func<LeaderboardSettings, string> Board { get; init; } = _ => "";

    /// <summary>The mode's rules among an interface language's three rule texts.</summary>
    public required Func<(string Hushword, string Pictionary, string Catchphrase), string> Rules { get; init; }

    /// <summary>The line on the round's card under the word; null where the card shows forbidden words instead.</summary>
    public string? InfoTag { get; init; }

    /// <summary>The caption of the time setting, where there is one.</summary>
    public string TimeCaptionTag { get; init; } = "round_time";

    /// <summary>Whether the settings offer skips and difficulty.</summary>
    public bool HasSkipsAndDifficulty { get; init; }

    /// <summary>Whether the result names the team caught holding the word, rather than the winner.</summary>
    public bool ResultNamesHolder { get; init; }

    /// <summary>Whether a new game from the main screen clears the Hushword counters too.</summary>
    public bool ClearsHushwordCounters { get; init; }

    /// <summary>The phases a kept game of the mode can stand in.</summary>
    public required IReadOnlySet<RoundState> KeptPhases { get; init; }

    /// <summary>Whether a kept game's points can pass the points to win (no mark ends the game).</summary>
    public bool KeptPointsUncapped { get; init; }

    /// <summary>Whether teams take turns (panels between turns, a review at a turn's end).</summary>
    public bool Turns => Clock == ClockKind.PerTurn;

    /// <summary>The team that holds the word or is on turn, named by speech and banners.</summary>
    public bool HasHolder => Points == PointRule.PassesTheWord;
}
