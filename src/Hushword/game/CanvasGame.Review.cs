namespace Hushword;

// The round's memory of its cards: every press goes into the game's list of played cards, the last
// press can be taken back for a few seconds, and at the end of a turn the players may correct the list.
public sealed partial class CanvasGame
{
    /// <summary>Whether a turn ends with its cards listed for correction (the "turnReview" preference).</summary>
    private bool reviewTurns;

    /// <summary>The caption of the switch between turns that turns the review on or off.</summary>
    public TextScript? reviewSwitchCaption { get; set; }

    /// <summary>The switch between turns (or R): the review on or off, kept for the next games too; it takes effect at the end of the next turn.</summary>
    public void buttonClickReviewSwitch()
    {
        reviewTurns = !reviewTurns;
        Shared.save(Keys.TurnReview, reviewTurns ? 1 : 0);
        ShowReviewSwitch();
        Logs.info("Turn review " + (reviewTurns ? "on" : "off"));
    }

    private void ShowReviewSwitch() => reviewSwitchCaption?.setTagName(reviewTurns ? "review_on" : "review_off");

    /// <summary>The list of the turn's cards shown when a turn ends.</summary>
    public TurnReview? reviewPanel { get; set; }

    /// <summary>The cards of the turn being played or reviewed.</summary>
    public IReadOnlyList<PlayedCard> turnCards => Played.Current?.cards ?? [];

    /// <summary>What a press changes beside the counters, kept so it can be put back.</summary>
    private readonly record struct Press(string PreviousCard, int Streak)
    {
        public static Press Before() => new(DataBaseAccess.getPreguntaActual2(), GameContext.Current.GameServices.streak);
    }

    /// <summary>Writes the card on screen into the turn's list with its outcome, and counts it.</summary>
    private PlayedCard Play(CardOutcome outcome, int seconds)
    {
        string drawn = DataBaseAccess.getPreguntaActual();
        var card = Played.Add(new PlayedCard { card = drawn, word = WordOf(drawn), team = equip, outcome = outcome, pressed = outcome, seconds = seconds });
        Count(card, +1);
        return card;
    }


    /// <summary>What a guessed card adds to the running score: less for each second of the turn it took.</summary>
    public static int CardScore(int seconds) => 1000 - 20 * seconds;

    /// <summary>Counts a card's outcome (<paramref name="sign"/> +1) or takes it back (−1): points, skips, the running score and the game's records.</summary>
    private void Count(PlayedCard card, int sign)
    {
        switch (card.outcome)
        {
            case CardOutcome.Correct:
                GamePref.saveRespostesCorrectesQuiz(GamePref.getRespostesCorrectesQuiz() + sign);
                GamePref.HushwordSaveCorrectes(GamePref.HushwordGetCorrectes() + sign);
                AddPoints(card.team, sign);
                puntuation += sign * CardScore(card.seconds);
                break;
            case CardOutcome.Skipped:
                GamePref.HushwordSaveInCorrectes(GamePref.HushwordGetInCorrectes() + sign);
                if (card.team == 1) team1Omisions += sign;
                else team2Omisions += sign;
                break;
            case CardOutcome.NewCard:
                AddPoints(card.team, -sign * Mode.NewCardCost);
                break;
        }
    }

    private static void AddPoints(int team, int points)
    {
        if (team == 1) team1Points += points;
        else team2Points += points;
    }

    private void RememberUndo(PlayedCard card, Press press, bool raisedLevel)
    {
        undo.Remember(Mark(card.outcome) + " " + card.word, () =>
        {
            Count(card, -1);
            Played.RemoveLast(card);
            if (raisedLevel) GamePref.saveNivellQuiz(GamePref.getNivellQuiz() - 1);
            // A new card stores nothing; an answer stored the score it changed.
            if (card.outcome != CardOutcome.NewCard) GamePref.savePoints(puntuation);
            GameAchievements.answerUndone(press.Streak);
            var prefs = GameContext.Current.Prefs;
            prefs.SetString(Keys.QuestionActual, card.card);
            prefs.SetString(Keys.QuestionActual2, press.PreviousCard);
            if (flow.Reopen()) timer?.resumeTime();
            // The card is back and must settle again, so the press that follows is a fresh one.
            flow.Card.CardShown();
            ShowCard();
            updateBars();
            GameSounds.Play(GameSounds.NewCard);
            Logs.info("Answer undone: " + card.outcome);
            keepGame();
        });
    }


    public static string Mark(CardOutcome outcome) => outcome switch
    {
        CardOutcome.Correct => "✓",
        CardOutcome.Skipped => "✗",
        CardOutcome.NewCard => "↻",
        _ => "·",
    };

    private void ShowReview()
    {
        timer?.pause();
        panelGame?.SetActive(false);
        panelInfo?.SetActive(false);
        Logs.info("Turn review: team " + equip + ", " + turnCards.Count + " cards");
        reviewPanel?.Show(this);
    }

    /// <summary>Whether the game would be decided if the review ended now.</summary>
    public bool reviewEndsGame => equip == 2 && (HasReached(1) || HasReached(2));

    /// <summary>
    /// Flips a card of the turn under review between guessed and not: a card not guessed becomes
    /// correct; a correct one goes back to what was pressed for it, or, when it was pressed correct,
    /// to a skip (to "not counted" while the team has no skips left).
    /// </summary>
    public bool flipCard(int index)
    {
        if (flow.State != RoundState.Reviewing || index < 0 || index >= turnCards.Count) return false;
        var card = turnCards[index];
        var was = card.outcome;
        Count(card, -1);
        card.outcome = Flipped(card);
        Count(card, +1);
        GamePref.savePoints(puntuation);
        updateBars();
        GameSounds.Play(card.outcome == CardOutcome.Correct ? GameSounds.Correct : GameSounds.Skip);
        Logs.info("Card flipped: " + was + " -> " + card.outcome);
        reviewPanel?.Refresh();
        keepGame();
        return true;
    }

    /// <summary>The other side of a card, worked out with the card's own outcome already taken out of the counters.</summary>
    private CardOutcome Flipped(PlayedCard card)
    {
        if (card.outcome != CardOutcome.Correct) return CardOutcome.Correct;
        var miss = card.pressed == CardOutcome.Correct ? CardOutcome.Skipped : card.pressed;
        int skips = card.team == 1 ? team1Omisions : team2Omisions;
        // As in the turn, a skip past the limit counts nothing.
        return miss == CardOutcome.Skipped && skips >= maxOmisions ? CardOutcome.Open : miss;
    }

    /// <summary>The review's done: the turn passes, or the game is decided, on the corrected counters.</summary>
    public void confirmReview()
    {
        if (flow.State != RoundState.Reviewing) return;
        reviewPanel?.Hide();
        Logs.info("Turn review done");
        decideTurn();
    }
}
