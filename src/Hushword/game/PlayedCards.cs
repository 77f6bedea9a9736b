using System.Text.Json.Serialization;

namespace Hushword;

/// <summary>What happened to a card in play.</summary>
[JsonConverter(typeof(JsonStringEnumConverter<CardOutcome>))]
public enum CardOutcome
{
    /// <summary>Guessed: a point for the team.</summary>
    Correct,

    /// <summary>Given up: one of the team's skips.</summary>
    Skipped,

    /// <summary>Swapped for a new card: costs the team a point (Hushword), or passed on (Catchphrase).</summary>
    NewCard,

    /// <summary>Still on the table when the turn's time ran out; counts nothing.</summary>
    Open,
}

/// <summary>One card played: the card as drawn, its word as shown, the team it counts for, and what happened.</summary>
public sealed class PlayedCard
{
    /// <summary>The card string as drawn (id;word;forbidden words), so it can be shown again.</summary>
    public string card { get; set; } = "";

    public string word { get; set; } = "";

    /// <summary>1 or 2.</summary>
    public int team { get; set; }

    public CardOutcome outcome { get; set; }

    /// <summary>What the players pressed for it in the turn, before any correction.</summary>
    public CardOutcome pressed { get; set; }

    /// <summary>The turn's started seconds when it was answered; a guessed card's score is worked out from them.</summary>
    public int seconds { get; set; }
}

/// <summary>The cards of one turn, in the order they were played. Picture and phrase games are one long turn.</summary>
public sealed class PlayedTurn
{
    /// <summary>The team on turn; 0 in a picture or phrase game, where either team may score.</summary>
    public int team { get; set; }

    public List<PlayedCard> cards { get; set; } = [];
}

/// <summary>
/// Every card of the game being played, turn by turn: what the end-of-turn review lists and corrects,
/// and what the result shows. Plain data, so it can be written out and read back as it is.
/// </summary>
public sealed class PlayedCards
{
    public List<PlayedTurn> turns { get; set; } = [];

    /// <summary>The turn being played or last played; null before the first.</summary>
    [JsonIgnore]
    public PlayedTurn? Current => turns.Count == 0 ? null : turns[^1];

    public void Clear() => turns.Clear();

    public PlayedTurn BeginTurn(int team)
    {
        var turn = new PlayedTurn { team = team };
        turns.Add(turn);
        return turn;
    }

    /// <summary>Adds a card to the current turn (starting one for team 0 when there is none).</summary>
    public PlayedCard Add(PlayedCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        (Current ?? BeginTurn(0)).cards.Add(card);
        return card;
    }

    /// <summary>Takes back the last card of the current turn when it is <paramref name="card"/>.</summary>
    public bool RemoveLast(PlayedCard card)
    {
        var cards = Current?.cards;
        if (cards == null || cards.Count == 0 || !ReferenceEquals(cards[^1], card)) return false;
        cards.RemoveAt(cards.Count - 1);
        return true;
    }

    /// <summary>All the cards a team played or scored, in the order of the game.</summary>
    public IEnumerable<PlayedCard> OfTeam(int team) => turns.SelectMany(t => t.cards).Where(c => c.team == team);

    /// <summary>
    /// The cards played that nobody scored or skipped for a team (Catchphrase's passed words). A word that
    /// scored and was then passed on by the other team is not one: it was guessed.
    /// </summary>
    [JsonIgnore]
    public IEnumerable<PlayedCard> Unclaimed
    {
        get
        {
            var scored = turns.SelectMany(t => t.cards).Where(c => c.team is 1 or 2 && c.outcome == CardOutcome.Correct).Select(c => c.card).ToHashSet(StringComparer.Ordinal);
            return turns.SelectMany(t => t.cards).Where(c => c.team is not (1 or 2) && !scored.Contains(c.card));
        }
    }
}
